using Zozuv.Engine.Time;

namespace Zozuv.Engine.Skeletal;

/// <summary>Advances every animated skeleton once per frame, after tweens.</summary>
public sealed class SkeletonRunner
{
    internal void Tick(GameClock clock) { }
}
