using Zozuv.Engine.Core;
using Zozuv.Engine.Time;

namespace Zozuv.Engine.Tweens;

/// <summary>Advances every running tween once per frame, after delayed calls. Tweens on the scaled clock
/// stand still at time scale 0; real-time tweens keep going. Tweens run whether or not their object is
/// active; a tween whose target has been destroyed ends silently.</summary>
public sealed class TweenRunner
{
    readonly List<Tween> running = new();
    readonly List<Tween> added = new();

    /// <summary>Capacity hint for tweens and sequences at once. The runner grows as needed, so this only
    /// reserves room; it never limits.</summary>
    public void SetCapacity(int tweens, int sequences)
    {
        var want = Math.Max(0, tweens) + Math.Max(0, sequences);
        if (running.Capacity < want) running.Capacity = want;
    }

    /// <summary>Top-level tweens that are still alive (parts of sequences are counted with their sequence).</summary>
    public int Count => running.Count(static t => t.IsAlive) + added.Count(static t => t.IsAlive);

    internal void Add(Tween t)
    {
        t.Runner = this;
        added.Add(t);
    }

    internal void Detach(Tween t)
    {
        running.Remove(t);
        added.Remove(t);
    }

    internal void Tick(GameClock clock)
    {
        if (added.Count > 0) { running.AddRange(added); added.Clear(); }
        try
        {
            // Tweens made during this loop join the next frame (they sit in 'added').
            for (var i = 0; i < running.Count; i++)
            {
                var t = running[i];
                if (!t.IsAlive) continue;
                if (t.TargetIsGone()) { t.Drop(); continue; }
                t.Advance(t.IsRealTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
            }
        }
        finally
        {
            running.RemoveAll(static t => !t.IsAlive);
        }
    }

    IEnumerable<Tween> AllTopLevel()
    {
        foreach (var t in running) if (t.IsAlive) yield return t;
        foreach (var t in added) if (t.IsAlive) yield return t;
    }

    /// <summary>A tween has started: any other started tween on the same target and property is killed.</summary>
    internal void ReplaceOthers(Tween starting)
    {
        if (starting.Target == null || starting.Property == null) return;
        foreach (var top in AllTopLevel().ToArray())
        {
            if (Same(top, starting)) top.Kill();
            else if (top is Sequence s)
                foreach (var p in s.Parts.ToArray())
                    if (Same(p, starting)) p.Kill();
        }
    }

    static bool Same(Tween other, Tween starting) =>
        other != starting && other.IsAlive && other.IsStarted && other.Property == starting.Property
        && ReferenceEquals(other.Target, starting.Target) && !IsAncestor(other, starting);

    static bool IsAncestor(Tween maybe, Tween of)
    {
        for (var p = of.Parent; p != null; p = p.Parent) if (p == maybe) return true;
        return false;
    }

    /// <summary>Kills every tween on the target (and every sequence holding one), optionally completing them.</summary>
    public int Kill(object target, bool complete = false)
    {
        var n = 0;
        foreach (var t in AllTopLevel().ToArray())
        {
            if (!Matches(t, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    static bool Matches(Tween t, object target)
    {
        if (ReferenceEquals(t.Target, target)) return true;
        if (t is Sequence s) foreach (var p in s.Parts) if (ReferenceEquals(p.Target, target)) return true;
        return false;
    }

    public bool IsTweening(object target) => AllTopLevel().Any(t => Matches(t, target));

    /// <summary>Drops, without callbacks, every tween whose target belongs to one of the objects (a screen
    /// re-initialising its run), so nothing from the old run fires into the new one.</summary>
    public void DropOwners(IEnumerable<GameObject> objects)
    {
        var set = objects as ISet<GameObject> ?? new HashSet<GameObject>(objects);
        foreach (var t in AllTopLevel().ToArray())
            if (t.IsOwnedBy(set)) t.Drop();
    }

    /// <summary>Drops every tween of an object and all its descendants.</summary>
    public void DropUnder(GameObject root) => DropOwners(Scene.Subtree(root));

    /// <summary>Kills everything (scene change).</summary>
    public void KillAll(bool complete = false)
    {
        foreach (var t in AllTopLevel().ToArray()) t.Kill(complete);
    }
}
