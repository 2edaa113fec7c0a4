using Zozuv.Engine.Time;

namespace Zozuv.Engine.Skeletal;

/// <summary>Advances every active animated skeleton once per frame, after tweens: on the scaled clock, or on real
/// frame time for those marked <see cref="SkeletonAnimation.UnscaledTime"/>.</summary>
public sealed class SkeletonRunner
{
    readonly List<SkeletonAnimation> active = new();
    readonly List<SkeletonAnimation> buffer = new();

    public int Count => active.Count;

    internal void Add(SkeletonAnimation s) { if (!active.Contains(s)) active.Add(s); }
    internal void Remove(SkeletonAnimation s) => active.Remove(s);

    internal void Tick(GameClock clock)
    {
        buffer.Clear();
        buffer.AddRange(active);
        foreach (var s in buffer)
        {
            if (!s.IsActiveAndEnabled) continue;
            s.Advance(s.UnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
        }
    }
}
