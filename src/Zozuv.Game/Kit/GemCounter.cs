using Zozuv.Engine.UI;

namespace Zozuv.Game.Kit;

/// <summary>The gem counter's bounce when gems land on it, shared by the garden and the hub.</summary>
public static class GemCounter
{
    public static void Bounce(TweenScale? scale, TweenColor? color)
    {
        if (scale != null)
        {
            scale.Method = UITweenMethod.BounceIn;
            scale.ResetToBeginning();
            scale.PlayForward();
        }
        color?.ResetToBeginning();
        color?.PlayForward();
    }
}
