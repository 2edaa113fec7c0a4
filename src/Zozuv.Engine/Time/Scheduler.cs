using System.Collections;
using System.Reflection;
using Zozuv.Engine.Core;
using Zozuv.Engine.Logging;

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
/// cancelling drops them. Routines stop when their object is deactivated. Pending calls wait in a heap on
/// (due time, order of scheduling), so firing n calls costs n log n however many are pending.</summary>
public sealed class Scheduler
{
    sealed class Call
    {
        // The owner is the bound delegate's target; not keeping it twice holds a call to the size it had
        // before the owner chain was added.
        public Component Owner => (Component)Action.Target!;
        public required string Method;
        public required Action Action;
        public double Due;
        public float Rate; // < 0: once
        public long Seq;
        public bool Cancelled;
        /// <summary>The owner's next live call: each owner's calls form a chain from the owner index.</summary>
        public Call? Next;
    }

    /// <summary>Calls fired in one frame before the rest wait for the next: a call that keeps scheduling
    /// itself at no delay must not hang the frame.</summary>
    public const int MaxCallsPerFrame = 10000;

    static readonly Dictionary<(Type, string), MethodInfo> MethodCache = new();
    readonly GameClock clock;
    readonly GameLog? log;
    // The heap may hold cancelled calls; they are skipped when they surface, and the heap is rebuilt when they
    // outnumber the live ones. The owner index holds exactly the live calls.
    readonly CallHeap heap = new();
    readonly Dictionary<Component, Call> byOwner = new();
    int live, cancelledInHeap;
    readonly List<Routine> routines = new();
    readonly List<Routine> routineBuffer = new();
    long seq;
    // Calls that left the heap for good, for the next ones: a pooled object's spawn schedules a few.
    readonly Stack<Call> spare = new();
    const int SpareKept = 256;

    void Recycle(Call call)
    {
        if (spare.Count < SpareKept) spare.Push(call);
    }

    public Scheduler(GameClock clock, GameLog? log = null)
    {
        this.clock = clock;
        this.log = log;
    }

    public int PendingCallCount => live;
    public int RunningRoutineCount => routines.Count;

    static Action Bind(Component owner, string method)
    {
        var bound = owner.BoundMethods ??= new List<(string, Action)>(2);
        foreach (var (m, a) in bound) if (m == method) return a;
        var made = BindNew(owner, method);
        bound.Add((method, made));
        return made;
    }

    static Action BindNew(Component owner, string method)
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
        var action = Bind(owner, method);
        Call call;
        if (spare.Count > 0)
        {
            call = spare.Pop();
            call.Method = method;
            call.Action = action;
            call.Cancelled = false;
            call.Next = null;
        }
        else call = new Call { Method = method, Action = action };
        call.Due = clock.TimeD + Math.Max(0, seconds);
        call.Rate = rate;
        call.Seq = seq++;
        call.Next = byOwner.GetValueOrDefault(owner);
        byOwner[owner] = call;
        live++;
        heap.Enqueue(call);
    }

    /// <summary>Takes live calls out of the owner index (all of the owner's, or those of one method); their
    /// heap entries are skipped when they surface.</summary>
    void CancelWhere(Component owner, string? method)
    {
        if (!byOwner.TryGetValue(owner, out var head)) return;
        Call? kept = null, last = null;
        for (var c = head; c != null; c = c.Next)
        {
            if (method == null || c.Method == method) { c.Cancelled = true; live--; cancelledInHeap++; continue; }
            if (last == null) kept = c; else last.Next = c;
            last = c;
        }
        if (last != null) last.Next = null;
        if (kept == null) byOwner.Remove(owner); else byOwner[owner] = kept;
        if (cancelledInHeap > 64 && cancelledInHeap > live) Rebuild();
    }

    /// <summary>Takes one fired call out of its owner's chain.</summary>
    void Unlink(Call call)
    {
        var head = byOwner[call.Owner];
        if (head == call)
        {
            if (call.Next == null) byOwner.Remove(call.Owner); else byOwner[call.Owner] = call.Next;
        }
        else
        {
            var c = head;
            while (c.Next != call) c = c.Next!;
            c.Next = call.Next;
        }
        call.Next = null;
        call.Cancelled = true;
        live--;
    }

    void Rebuild()
    {
        for (var i = 0; i < heap.Count; i++) if (heap[i].Cancelled) Recycle(heap[i]);
        heap.Clear();
        foreach (var head in byOwner.Values)
            for (var c = head; c != null; c = c.Next) heap.Enqueue(c);
        cancelledInHeap = 0;
    }

    public void CancelInvoke(Component owner, string method) => CancelWhere(owner, method);

    public void CancelInvoke(Component owner) => CancelWhere(owner, null);

    public bool IsInvoking(Component owner, string method)
    {
        if (!byOwner.TryGetValue(owner, out var head)) return false;
        for (var c = head; c != null; c = c.Next) if (c.Method == method) return true;
        return false;
    }

    public bool IsInvoking(Component owner) => byOwner.ContainsKey(owner);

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
        foreach (var owner in set) CancelWhere(owner, null);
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
        var fired = 0;
        while (heap.Count > 0 && heap[0].Due <= now)
        {
            var first = heap[0];
            if (first.Cancelled) { heap.Dequeue(); cancelledInHeap--; Recycle(first); continue; }
            if (fired++ == MaxCallsPerFrame)
            {
                log?.Error($"{MaxCallsPerFrame} delayed calls fired in one frame; {first.Owner.GetType().Name}.{first.Method} " +
                    "and the calls due after it wait for the next frame.");
                break;
            }
            heap.Dequeue();
            var action = first.Action;
            var owner = first.Owner;
            if (first.Rate < 0)
            {
                // Out of the heap and the owner's chain: nothing holds it any more.
                Unlink(first);
                Recycle(first);
            }
            else
            {
                first.Due += first.Rate;
                heap.Enqueue(first);
            }
            if (!owner.IsDestroyed) action();
        }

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

    /// <summary>A binary min-heap of calls on (due time, order of scheduling); a call's two keys do not change
    /// while it is in the heap. Ours, not the framework's priority queue: that one over a pair of numbers is
    /// compiled at run time, on the first frame of a start.</summary>
    sealed class CallHeap
    {
        Call[] items = new Call[16];

        public int Count { get; private set; }

        /// <summary>The first call at index 0, the rest in no particular order.</summary>
        public Call this[int i] => items[i];

        static bool Before(Call a, Call b)
        {
            var due = a.Due.CompareTo(b.Due);
            return due < 0 || (due == 0 && a.Seq < b.Seq);
        }

        public void Enqueue(Call call)
        {
            if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
            var i = Count++;
            while (i > 0)
            {
                var parent = (i - 1) / 2;
                if (!Before(call, items[parent])) break;
                items[i] = items[parent];
                i = parent;
            }
            items[i] = call;
        }

        public void Dequeue()
        {
            var last = items[--Count];
            items[Count] = null!;
            if (Count == 0) return;
            var i = 0;
            while (true)
            {
                var child = 2 * i + 1;
                if (child >= Count) break;
                if (child + 1 < Count && Before(items[child + 1], items[child])) child++;
                if (!Before(items[child], last)) break;
                items[i] = items[child];
                i = child;
            }
            items[i] = last;
        }

        public void Clear()
        {
            Array.Clear(items, 0, Count);
            Count = 0;
        }
    }
}
