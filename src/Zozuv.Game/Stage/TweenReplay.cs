using Zozuv.Engine.UI;

namespace Zozuv.Game.Stage;

/// <summary>The stage's widget tweens always replay from their start value, whichever way they last ran.</summary>
internal static class TweenReplay
{
    /// <summary>Shows From at once and plays forward to To (after the tween's delay).</summary>
    public static void Replay(this UITweener tween)
    {
        tween.SetFactor(0);
        tween.PlayForward();
    }
}
