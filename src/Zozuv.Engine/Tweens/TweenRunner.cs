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

    long step;

    internal void Add(Tween t)
    {
        t.Runner = this;
        t.Listed = true;
        added.Add(t);
    }

    /// <summary>A tween played again: one still listed (it ended in this step, or since the last) stays where it
    /// is and moves from the next step, as a new one would.</summary>
    internal void Rejoin(Tween t)
    {
        if (!t.Listed) Add(t);
        else t.MovesFromStep = step + 1;
    }

    internal void Detach(Tween t)
    {
        running.Remove(t);
        added.Remove(t);
        t.Listed = false;
    }

    internal void Tick(GameClock clock)
    {
        step++;
        if (added.Count > 0) { running.AddRange(added); added.Clear(); }
        try
        {
            // Tweens made during this loop join the next frame (they sit in 'added').
            for (var i = 0; i < running.Count; i++)
            {
                var t = running[i];
                if (!t.IsAlive || t.MovesFromStep > step) continue;
                if (t.TargetIsGone()) { t.Drop(); continue; }
                t.Advance(t.IsRealTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
            }
        }
        finally
        {
            foreach (var t in running) t.Listed = t.IsAlive;
            running.RemoveAll(static t => !t.Listed);
        }
    }

    IEnumerable<Tween> AllTopLevel()
    {
        foreach (var t in running) if (t.IsAlive) yield return t;
        foreach (var t in added) if (t.IsAlive) yield return t;
    }

    // The tweens a start compares itself with, copied first (a kill's handler may start others); a kill's handler
    // may also start a tween that replaces others, so each call works on its own end of the one list.
    readonly List<Tween> compared = new();

    /// <summary>Copies the live top-level tweens to the end of <see cref="compared"/>: they lie from the returned
    /// index to <paramref name="end"/>.</summary>
    int CompareLive(out int end)
    {
        var from = compared.Count;
        foreach (var t in running) if (t.IsAlive) compared.Add(t);
        foreach (var t in added) if (t.IsAlive) compared.Add(t);
        end = compared.Count;
        return from;
    }

    /// <summary>A tween has started: any other started tween on the same target and property is killed. Many
    /// tweens start every second of a busy run: the walk makes no garbage.</summary>
    internal void ReplaceOthers(Tween starting)
    {
        if (starting.Target == null || starting.Property == null) return;
        var from = CompareLive(out var tops);
        for (var i = from; i < tops; i++)
        {
            var top = compared[i];
            if (Same(top, starting)) top.Kill();
            else if (top is Sequence s)
            {
                var parts = compared.Count;
                s.CollectParts(compared);
                for (var j = parts; j < compared.Count; j++)
                    if (Same(compared[j], starting)) compared[j].Kill();
                compared.RemoveRange(parts, compared.Count - parts);
            }
        }
        compared.RemoveRange(from, compared.Count - from);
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
        var from = CompareLive(out var end);
        for (var i = from; i < end; i++)
        {
            var t = compared[i];
            if (!Matches(t, target)) continue;
            t.Kill(complete);
            n++;
        }
        compared.RemoveRange(from, compared.Count - from);
        return n;
    }

    static bool Matches(Tween t, object target) => ReferenceEquals(t.Target, target) || t is Sequence s && s.HasPartOn(target);

    /// <summary>True while a live tween (or a sequence holding one) is on the target; asked every frame by some
    /// screens, so it makes no garbage.</summary>
    public bool IsTweening(object target)
    {
        foreach (var t in running) if (t.IsAlive && Matches(t, target)) return true;
        foreach (var t in added) if (t.IsAlive && Matches(t, target)) return true;
        return false;
    }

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
