using System.Collections;
using System.Reflection;
using Zozuv.Engine.Core;

namespace Zozuv.Engine.Time;

/// <summary>A running routine. <see cref="IsDone"/> turns true when it ends or is stopped.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal Routine(Component owner, IEnumerator body) { Owner = owner; Stack.Push(body); }
    public Component Owner { get; }
    public bool IsDone { get; internal set; }
    internal object? Waiting;
    /// <summary>The frame in which it last yielded a one-frame wait; it resumes in a later frame.</summary>
    internal long YieldFrame = -1;
}

/// <summary>Delayed calls by method name and routines. Delayed calls run on the scaled clock, so they stand
/// still at time scale 0, and keep firing while their object is inactive; only destroying the component or
/// cancelling drops them. Routines stop when their object is deactivated.</summary>
public sealed class Scheduler
{
    sealed class Call
    {
        public required Component Owner;
        public required string Method;
        public required Action Action;
        public double Due;
        public float Rate; // < 0: once
        public long Seq;
        public bool Cancelled;
    }

    static readonly Dictionary<(Type, string), MethodInfo> MethodCache = new();
    readonly GameClock clock;
    readonly List<Call> calls = new();
    readonly List<Call> dueBuffer = new();
    readonly List<Routine> routines = new();
    readonly List<Routine> routineBuffer = new();
    long seq;

    public Scheduler(GameClock clock) => this.clock = clock;

    public int PendingCallCount => calls.Count;
    public int RunningRoutineCount => routines.Count;

    static Action Bind(Component owner, string method)
    {
        var key = (owner.GetType(), method);
        MethodInfo? mi;
        lock (MethodCache)
        {
            if (!MethodCache.TryGetValue(key, out mi))
            {
                for (var t = owner.GetType(); t != null && mi == null; t = t.BaseType)
                    mi = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (mi == null)
                    throw new ArgumentException($"{owner.GetType().Name} has no parameterless method '{method}' to invoke.");
                MethodCache[key] = mi;
            }
        }
        return mi.CreateDelegate<Action>(owner);
    }

    public void Invoke(Component owner, string method, float seconds) => Add(owner, method, seconds, -1);

    /// <summary>Repeats every <paramref name="rate"/> seconds after the first delay. A frame that falls behind
    /// fires each missed repeat in that frame, so the count over time is exact.</summary>
    public void InvokeRepeating(Component owner, string method, float seconds, float rate) =>
        Add(owner, method, seconds, Math.Max(rate, 0.0001f));

    void Add(Component owner, string method, float seconds, float rate)
    {
        if (owner.IsDestroyed) return;
        calls.Add(new Call { Owner = owner, Method = method, Action = Bind(owner, method), Due = clock.TimeD + Math.Max(0, seconds), Rate = rate, Seq = seq++ });
    }

    public void CancelInvoke(Component owner, string method)
    {
        foreach (var c in calls) if (c.Owner == owner && c.Method == method) c.Cancelled = true;
        calls.RemoveAll(c => c.Cancelled);
    }

    public void CancelInvoke(Component owner)
    {
        foreach (var c in calls) if (c.Owner == owner) c.Cancelled = true;
        calls.RemoveAll(c => c.Cancelled);
    }

    public bool IsInvoking(Component owner, string method)
    {
        foreach (var c in calls) if (c.Owner == owner && c.Method == method && !c.Cancelled) return true;
        return false;
    }

    public bool IsInvoking(Component owner)
    {
        foreach (var c in calls) if (c.Owner == owner && !c.Cancelled) return true;
        return false;
    }

    public Routine StartCoroutine(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (!owner.IsActiveAndEnabled) { r.IsDone = true; return r; }
        routines.Add(r);
        Advance(r); // a routine runs up to its first wait at once
        return r;
    }

    public void StopCoroutine(Routine r) => r.IsDone = true;

    public void StopAllCoroutines(Component owner)
    {
        foreach (var r in routines) if (r.Owner == owner) r.IsDone = true;
    }

    /// <summary>Drops every delayed call and routine owned by the given components (a screen re-initialising its run).</summary>
    public void DropOwners(IEnumerable<Component> owners)
    {
        var set = owners as ISet<Component> ?? new HashSet<Component>(owners);
        foreach (var c in calls) if (set.Contains(c.Owner)) c.Cancelled = true;
        calls.RemoveAll(c => c.Cancelled);
        foreach (var r in routines) if (set.Contains(r.Owner)) r.IsDone = true;
    }

    internal void DropOwner(Component owner)
    {
        CancelInvoke(owner);
        StopAllCoroutines(owner);
    }

    /// <summary>Fires every due call in due order, then resumes routines.</summary>
    internal void Run()
    {
        var now = clock.TimeD + 1e-9;
        var guard = 0;
        while (guard++ < 10000)
        {
            dueBuffer.Clear();
            foreach (var c in calls) if (!c.Cancelled && c.Due <= now) dueBuffer.Add(c);
            if (dueBuffer.Count == 0) break;
            dueBuffer.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Seq.CompareTo(b.Seq));
            var first = dueBuffer[0];
            if (first.Rate < 0) { first.Cancelled = true; calls.Remove(first); }
            else first.Due += first.Rate;
            if (!first.Owner.IsDestroyed) first.Action();
        }
        calls.RemoveAll(static c => c.Cancelled);

        routineBuffer.Clear();
        routineBuffer.AddRange(routines);
        foreach (var r in routineBuffer)
            if (!r.IsDone && WaitOver(r)) Advance(r);
        routines.RemoveAll(static r => r.IsDone);
    }

    bool WaitOver(Routine r) => r.Waiting switch
    {
        null => clock.FrameCount > r.YieldFrame,
        Wait w => w.Done(clock),
        Routine other => other.IsDone,
        _ => true,
    };

    void Advance(Routine r)
    {
        r.Waiting = null;
        while (!r.IsDone)
        {
            if (!r.Owner.IsActiveAndEnabled) { r.IsDone = true; return; }
            var top = r.Stack.Peek();
            if (!top.MoveNext())
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) r.IsDone = true;
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested: r.Stack.Push(nested); continue;
                case Wait w: w.Begin(clock); if (w.Done(clock) && w is not WaitForSeconds and not WaitForSecondsRealtime) continue; r.Waiting = w; return;
                case Routine other: r.Waiting = other; return;
                default: r.YieldFrame = clock.FrameCount; return; // null or anything else: the next frame, even when yielded mid-frame
            }
        }
    }
}
