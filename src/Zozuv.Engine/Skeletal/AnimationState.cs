namespace Zozuv.Engine.Skeletal;

/// <summary>One animation played (or waiting to play) on a track.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(Animation animation, bool loop, float delay) { Animation = animation; Loop = loop; Delay = delay; }

    /// <summary>A spare entry taken up for a new animation: it is what a new entry would be, and the handlers
    /// of its old animation are gone.</summary>
    internal TrackEntry Reuse(Animation animation, bool loop, float delay)
    {
        Animation = animation;
        Loop = loop;
        Delay = delay;
        TrackTime = 0;
        TimeScale = 1;
        CompleteCount = 0;
        QueuedAt = 0;
        Played = false;
        Complete = null;
        Event = null;
        return this;
    }

    public Animation Animation { get; private set; }
    public bool Loop { get; set; }
    /// <summary>Seconds after the previous entry's end before this one starts.</summary>
    public float Delay { get; private set; }
    /// <summary>Seconds since the entry started.</summary>
    public float TrackTime { get; internal set; }
    public float TimeScale { get; set; } = 1;
    /// <summary>How many times the entry has reached its end.</summary>
    public int CompleteCount { get; internal set; }
    public bool IsComplete => CompleteCount > 0;
    public float Duration => Animation.Duration;

    /// <summary>The previous entry's track time when this one was queued behind it (0 behind an entry not yet playing).</summary>
    internal float QueuedAt;
    /// <summary>False until the first update moves it: that update also fires the events keyed at time 0.</summary>
    internal bool Played;

    /// <summary>When a queued entry (queued at <paramref name="queuedAt"/> of this entry's time) may take over,
    /// before its own delay: the end of the loop under way when looping, else the end, or at once when the end
    /// has passed already (a held last pose).</summary>
    internal float EndAfter(float queuedAt)
    {
        var dur = Math.Max(Duration, 0);
        if (dur <= 0) return queuedAt;
        return Loop ? (MathF.Floor(queuedAt / dur) + 1) * dur : Math.Max(dur, queuedAt);
    }

    /// <summary>The time inside the animation: wrapped when looping, held at the end when not.</summary>
    public float AnimationTime => Duration <= 0 ? 0 : Loop ? TrackTime % Duration : Math.Min(TrackTime, Duration);

    /// <summary>Raised each time the entry reaches the end of its animation (every loop when looping).</summary>
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry, string>? Event;

    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEvent(string name) => Event?.Invoke(this, name);

    public override string ToString() => Animation.Name;
}

/// <summary>Plays animations on track 0: set one (dropping what played and its queue), queue more that start
/// when the previous one ends, loop, and hold the last pose of a finished one-shot. Unknown names do nothing.</summary>
public sealed class AnimationState
{
    readonly List<TrackEntry> queue = new();

    /// <summary>Loop ends and queued starts handled in one update before the rest wait for the next one: an
    /// animation far shorter than the frame must not hang it.</summary>
    public const int MaxStepsPerUpdate = 10000;

    public AnimationState(SkeletonData data) => Data = data;

    // Entries that stopped playing are kept for the next animations: a skeleton switches animation many times a
    // second in a busy run. One dropped during an update may still be compared with the current entry further up
    // that update, so dropped entries wait until the next update begins before they are handed out again.
    const int SparesKept = 8;
    readonly List<TrackEntry> dropped = new();
    readonly Stack<TrackEntry> spare = new();
    int updating;

    /// <summary>Back to what a new state is: nothing playing, no handlers, normal speed.</summary>
    internal void ResetAsNew()
    {
        ClearTracks();
        Complete = null;
        Event = null;
        TimeScale = 1;
    }

    TrackEntry Entry(Animation a, bool loop, float delay) =>
        spare.Count > 0 ? spare.Pop().Reuse(a, loop, delay) : new TrackEntry(a, loop, delay);

    void Drop(TrackEntry? e)
    {
        if (e != null && dropped.Count < SparesKept) dropped.Add(e);
    }

    void DropQueue()
    {
        foreach (var e in queue) Drop(e);
        queue.Clear();
    }

    public SkeletonData Data { get; }
    /// <summary>Where a runaway animation is reported.</summary>
    public Logging.GameLog? Log { get; set; }
    public float TimeScale { get; set; } = 1;
    public TrackEntry? Current { get; private set; }
    public IReadOnlyList<TrackEntry> Queue => queue;

    /// <summary>Raised for every completion of every entry, after the entry's own handlers.</summary>
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry, string>? Event;

    public TrackEntry? GetCurrent(int trackIndex) => trackIndex == 0 ? Current : null;

    /// <summary>Plays the animation now, replacing the current entry and its queue. Null when the name is unknown.</summary>
    public TrackEntry? SetAnimation(int trackIndex, string? animationName, bool loop)
    {
        var a = Data.FindAnimation(animationName);
        if (a == null || trackIndex != 0) return null;
        DropQueue();
        Drop(Current);
        Current = Entry(a, loop, 0);
        return Current;
    }

    /// <summary>Queues the animation to start when the last queued (or current) entry ends, plus the delay.
    /// With nothing playing it starts at once. Null when the name is unknown.</summary>
    public TrackEntry? AddAnimation(int trackIndex, string? animationName, bool loop, float delay)
    {
        var a = Data.FindAnimation(animationName);
        if (a == null || trackIndex != 0) return null;
        var e = Entry(a, loop, Math.Max(0, delay));
        if (Current == null) Current = e;
        else
        {
            e.QueuedAt = queue.Count == 0 ? Current.TrackTime : 0;
            queue.Add(e);
        }
        return e;
    }

    /// <summary>Stops the track; the skeleton keeps its last pose until the next pose is applied.</summary>
    public void ClearTracks()
    {
        Drop(Current);
        Current = null;
        DropQueue();
    }

    /// <summary>Advances by the elapsed seconds, raising events and completions and starting queued entries.</summary>
    public void Update(float delta)
    {
        if (updating == 0)
        {
            foreach (var e in dropped) if (spare.Count < SparesKept) spare.Push(e);
            dropped.Clear();
        }
        var entry = Current;
        if (entry == null || delta <= 0 || float.IsNaN(delta)) return;
        var step = delta * TimeScale * entry.TimeScale;
        if (step <= 0) return;
        var before = entry.Played ? entry.TrackTime : -1;
        entry.Played = true;
        entry.TrackTime += step;
        updating++;
        try { Run(entry, before); }
        finally { updating--; }
    }

    void Run(TrackEntry entry, float before)
    {
        FireEvents(entry, before, entry.TrackTime);
        for (var guard = 0; entry == Current; guard++)
        {
            if (guard == MaxStepsPerUpdate)
            {
                Log?.Error($"Animation '{entry.Animation.Name}' reached {MaxStepsPerUpdate} loop ends and starts in one update; " +
                    "the rest wait for the next update.");
                return;
            }
            var dur = Math.Max(entry.Duration, 0);
            // The next end this entry reaches: each loop's end when looping, the one end otherwise.
            var nextEnd = (entry.CompleteCount + 1) * dur;
            var reachesEnd = (entry.Loop || entry.CompleteCount == 0) && entry.TrackTime >= nextEnd - 1e-6f;
            if (reachesEnd)
            {
                entry.CompleteCount++;
                entry.RaiseComplete();
                if (entry != Current) return;
                Complete?.Invoke(entry);
                if (entry != Current) return;
            }

            // A queued entry takes over once this one has ended and its delay has passed.
            if (queue.Count > 0 && entry.IsComplete)
            {
                var next = queue[0];
                var startAt = entry.EndAfter(next.QueuedAt) + next.Delay;
                if (entry.TrackTime >= startAt - 1e-6f)
                {
                    queue.RemoveAt(0);
                    next.TrackTime = Math.Max(0, entry.TrackTime - startAt);
                    Drop(entry);
                    Current = next;
                    entry = next;
                    entry.Played = true;
                    FireEvents(entry, -1, entry.TrackTime);
                    continue;
                }
            }
            // An empty looping animation completes once per update.
            if (!reachesEnd || (dur <= 0 && entry.Loop)) return;
        }
    }

    void FireEvents(TrackEntry entry, float from, float to)
    {
        var events = entry.Animation.Events;
        if (events.Count == 0 || to < from) return;
        var dur = entry.Duration;
        for (var e = 0; e < events.Count; e++)
        {
            var ev = events[e];
            // An event fires when its time is passed, once per loop for looping entries.
            if (dur <= 0) continue;
            var loops = entry.Loop ? (int)MathF.Floor(from / dur) : 0;
            for (var l = Math.Max(loops, 0); ; l++)
            {
                var t = ev.Time + l * dur;
                if (t > to) break;
                if (t > from || (from < 0 && t >= 0 && t <= to))
                {
                    entry.RaiseEvent(ev.Name);
                    if (entry != Current) return;
                    Event?.Invoke(entry, ev.Name);
                    if (entry != Current) return;
                }
                if (!entry.Loop) break;
            }
        }
    }

    /// <summary>Poses the skeleton for the current entry (setup pose first).</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetToSetupPose();
        Current?.Animation.Apply(skeleton, Current.AnimationTime);
        skeleton.UpdateWorldTransform();
    }

}
