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

    // Skeletons that pooled objects let go of at a reload, with their states, by data: the next pooled object
    // loading that data takes one up instead of building bones and slots anew. A pool of ghosts cycles through
    // many looks, so one object rarely meets its own old look again, but the pool as a whole does.
    const int SparesPerData = 32;
    readonly Dictionary<SkeletonData, Stack<(Skeleton, AnimationState?)>> spares = new();

    internal void Keep(Skeleton skeleton, AnimationState? state)
    {
        if (!spares.TryGetValue(skeleton.Data, out var kept)) spares[skeleton.Data] = kept = new Stack<(Skeleton, AnimationState?)>(2);
        if (kept.Count < SparesPerData) kept.Push((skeleton, state));
    }

    internal bool TryTake(SkeletonData data, out Skeleton skeleton, out AnimationState? state)
    {
        if (spares.TryGetValue(data, out var kept) && kept.TryPop(out var spare))
        {
            (skeleton, state) = spare;
            return true;
        }
        (skeleton, state) = (null!, null);
        return false;
    }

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
