using Zozuv.Engine.Time;

namespace Zozuv.Engine.Tweens;

/// <summary>Advances every running tween once per frame, after delayed calls.</summary>
public sealed class TweenRunner
{
    internal void Tick(GameClock clock) { }
}
