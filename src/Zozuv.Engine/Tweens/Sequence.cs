namespace Zozuv.Engine.Tweens;

/// <summary>A timeline of tweens, waits and callbacks. Append puts a part after everything so far, Join runs
/// it together with the last appended part, Insert at a given time. Parts belong to the sequence: they are
/// driven and killed by it only.</summary>
public sealed class Sequence : Tween
{
    sealed class Entry
    {
        public double Start;
        public Tween? Tween;
        public Action? Callback;
        public bool Fired;
    }

    // Kept in the order of start times, equal starts in the order they were added.
    readonly List<Entry> entries = new();
    // The entries as the timeline walks them, taken again only after an entry is added: a part added by a
    // callback joins at the next step, not in the walk under way.
    Entry[]? ordered;
    double lastAppendStart;
    double length;

    internal Sequence() => EaseType = Ease.Linear;

    public Sequence Append(Tween tween) { lastAppendStart = length; return Insert(length, tween); }

    public Sequence Join(Tween tween) => Insert(lastAppendStart, tween);

    public Sequence Insert(double time, Tween tween)
    {
        Adopt(tween);
        time = Seconds(time);
        AddEntry(new Entry { Start = time, Tween = tween });
        var end = time + (double.IsInfinity(tween.FullDuration) ? tween.Duration + tween.Delay : tween.FullDuration);
        length = Math.Max(length, end);
        Duration = (float)length;
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastAppendStart = length;
        length += Seconds(seconds);
        Duration = (float)length;
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        var s = Seconds(seconds);
        foreach (var e in entries) e.Start += s;
        lastAppendStart += s;
        length += s;
        Duration = (float)length;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(length, callback);

    public Sequence InsertCallback(double time, Action callback)
    {
        time = Seconds(time);
        AddEntry(new Entry { Start = time, Callback = callback });
        length = Math.Max(length, time);
        Duration = (float)length;
        return this;
    }

    void AddEntry(Entry e)
    {
        var at = entries.Count;
        while (at > 0 && entries[at - 1].Start > e.Start) at--;
        entries.Insert(at, e);
        ordered = null;
    }

    Entry[] Ordered() => ordered ??= entries.ToArray();

    void Adopt(Tween tween)
    {
        if (tween.Parent != null) throw new InvalidOperationException("A tween can be part of one sequence only.");
        if (tween.IsStarted) throw new InvalidOperationException("A tween that has started cannot join a sequence.");
        tween.Runner?.Detach(tween);
        tween.Parent = this;
        tween.Runner = Runner;
    }

    /// <summary>Adds every part, and the parts of parts, to the list.</summary>
    internal void CollectParts(List<Tween> into)
    {
        foreach (var e in entries)
        {
            if (e.Tween == null) continue;
            into.Add(e.Tween);
            if (e.Tween is Sequence s) s.CollectParts(into);
        }
    }

    internal bool HasPartOn(object target)
    {
        foreach (var e in entries)
        {
            if (e.Tween == null) continue;
            if (ReferenceEquals(e.Tween.Target, target)) return true;
            if (e.Tween is Sequence s && s.HasPartOn(target)) return true;
        }
        return false;
    }

    // Asked every frame of every running sequence: walks the entries without an enumerator of Parts.
    internal override bool TargetIsGone() => Target != null ? base.TargetIsGone() : AnyLivePartTargetGone();

    bool AnyLivePartTargetGone()
    {
        foreach (var e in entries)
        {
            if (e.Tween is not { } t) continue;
            if (t.IsAlive && t.TargetIsGone()) return true;
            if (t is Sequence s && s.AnyLivePartTargetGone()) return true;
        }
        return false;
    }

    internal override bool IsOwnedBy(ISet<Core.GameObject> objects)
    {
        if (base.IsOwnedBy(objects)) return true;
        foreach (var e in entries) if (e.Tween != null && e.Tween.IsOwnedBy(objects)) return true;
        return false;
    }

    protected override void Startup() { }

    protected override void Evaluate(float loopTime, bool backwards)
    {
        // Parts run in the order of their start times; equal starts keep the order they were added in.
        foreach (var e in Ordered())
        {
            if (!IsAlive) return;
            var local = loopTime - e.Start;
            if (local < -1e-7) continue;
            if (e.Callback != null)
            {
                if (e.Fired) continue;
                e.Fired = true;
                e.Callback();
            }
            else if (e.Tween is { IsAlive: true } t)
            {
                t.GotoTime(Math.Max(0, local) + (loopTime >= Duration - 1e-7 ? 1e-6 : 0));
                if (loopTime >= Duration - 1e-7 && t.IsAlive && t.Loops >= 0) t.Complete();
            }
        }
    }

    protected override void CompleteParts()
    {
        foreach (var e in Ordered())
        {
            if (!IsAlive) return;
            if (e.Callback != null) { if (!e.Fired) { e.Fired = true; e.Callback(); } }
            else if (e.Tween is { IsAlive: true } t) t.Complete();
        }
    }

    protected override void OnLoopRestart()
    {
        foreach (var e in entries)
        {
            e.Fired = false;
            e.Tween?.Rewind();
        }
    }

    protected override void OnKilled()
    {
        foreach (var e in entries) e.Tween?.Drop();
    }
}
