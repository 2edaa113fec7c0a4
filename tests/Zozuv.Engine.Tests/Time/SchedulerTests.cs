/*
 * Runs the Scheduler through components on a headless host: calls delayed by name (Invoke,
 * InvokeRepeating) and coroutines. Objects are made after the host and act on it without being
 * handed it, so the host has to be created first. The tests move time themselves with Frames or
 * Advance, in steps of 1/60 s, which lets them predict the frame in which something happens. Two
 * tests keep a plain list as a model of the calls that should fire and compare it with what the
 * scheduler did.
 */
using System.Collections;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Time;

namespace Zozuv.Engine.Tests.Time;

/// <summary>
/// Classes in one xUnit collection do not run at the same time as each other, which keeps the other
/// tests of this collection away from the allocation count below.
/// </summary>
[Collection(MeasuresGarbage.Name)]
public class SchedulerTests
{
    sealed class Caller : Component
    {
        public readonly List<float> Fired = new();
        public int Ticks;
        public void Ping() => Fired.Add(Time.Time);
        public void Tick() => Ticks++;
        public IEnumerator Steps(List<string> log)
        {
            log.Add("start");
            yield return null;
            log.Add("frame");
            yield return new WaitForSeconds(1f);
            log.Add("scaled");
            yield return new WaitForSecondsRealtime(1f);
            log.Add("real");
            var go = false;
            Invoke(nameof(Ping), 0.5f);
            yield return new WaitUntil(() => go = Fired.Count > 0);
            log.Add("until");
        }
    }

    static (HeadlessHost, Caller) Make()
    {
        var host = HeadlessHost.Create();
        return (host, new GameObject("c").AddComponent<Caller>());
    }

    /// <summary>
    /// A frame is 1/60 s, so game time is frames / 60 × scale: 6001 frames at 0.01 give about
    /// 1.0002 s. The one frame beyond 6000 keeps rounding from deciding the result.
    /// </summary>
    [Theory]
    [InlineData(1f, 60, true)]      // one second of real time fires a 1 s call
    [InlineData(0f, 600, false)]    // time scale 0: it never fires
    [InlineData(0.01f, 600, false)] // 10 s of real time is only 0.1 s of game time
    [InlineData(0.01f, 6001, true)] // 100 s of real time reaches it
    public void Delayed_calls_follow_the_scaled_clock(float scale, int frames, bool fired)
    {
        var (host, c) = Make();
        host.Clock.TimeScale = scale;
        c.Invoke(nameof(Caller.Ping), 1f);
        host.Frames(frames);
        Assert.Equal(fired, c.Fired.Count == 1);
    }

    [Fact]
    public void Delayed_calls_fire_on_inactive_objects_and_cancel_by_name()
    {
        var (host, c) = Make();
        c.Invoke(nameof(Caller.Ping), 0.5f);
        c.Invoke(nameof(Caller.Tick), 0.5f);
        c.GameObject.SetActive(false);
        c.CancelInvoke(nameof(Caller.Tick));
        Assert.True(c.IsInvoking(nameof(Caller.Ping)));
        Assert.False(c.IsInvoking(nameof(Caller.Tick)));
        host.Advance(0.6f);
        Assert.Single(c.Fired);
        Assert.Equal(0, c.Ticks);
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void Repeating_calls_fire_each_period_and_an_unknown_name_fails_at_once()
    {
        var (host, c) = Make();
        c.InvokeRepeating(nameof(Caller.Tick), 0.5f, 0.25f);
        host.Advance(1.5f); // 0.5, 0.75, 1.0, 1.25, 1.5
        Assert.Equal(5, c.Ticks);
        Assert.Throws<ArgumentException>(() => c.Invoke("NoSuchMethod", 1));
    }

    [Fact]
    public void Routines_wait_frames_scaled_and_real_time_and_conditions()
    {
        var (host, c) = Make();
        var log = new List<string>();
        c.StartCoroutine(c.Steps(log));
        // StartCoroutine runs the routine up to its first yield before it returns, so "start" is
        // logged without a frame.
        Assert.Equal(new[] { "start" }, log);
        host.Frames(1);
        Assert.Equal(new[] { "start", "frame" }, log);
        host.Clock.TimeScale = 0;
        host.Advance(5f);
        Assert.Equal(2, log.Count); // scaled wait stands still
        host.Clock.TimeScale = 1;
        // The 0.02 s beyond the wait is a little more than one frame, which leaves room for the
        // wait to end on a frame boundary.
        host.Advance(1.02f);
        Assert.Contains("scaled", log);
        host.Clock.TimeScale = 0;
        host.Advance(1.02f);
        Assert.Contains("real", log); // real-time wait runs at time scale 0
        host.Clock.TimeScale = 1;
        // Ping was scheduled for 0.5 s of game time while the scale was 0, so it needs the clock
        // running again; once it has fired, the WaitUntil condition holds.
        host.Advance(0.6f);
        Assert.Equal("until", log[^1]);
    }

    sealed class FrameWaiter : Component
    {
        public readonly List<long> Resumed = new();
        public bool StartNow;
        public IEnumerator WaitOneFrame()
        {
            yield return null;
            Resumed.Add(Time.FrameCount);
        }
        protected internal override void Update()
        {
            if (!StartNow) return;
            // Cleared before the routine starts, so one request gives one routine and not one per
            // update.
            StartNow = false;
            StartCoroutine(WaitOneFrame());
        }
        public void StartFromCall() => StartCoroutine(WaitOneFrame());
    }

    [Fact]
    public void A_routine_started_inside_a_frame_waits_for_the_next_one()
    {
        var host = HeadlessHost.Create();
        var w = new GameObject("w").AddComponent<FrameWaiter>();
        host.Frames(1);
        w.StartNow = true;   // started in an update
        host.Frames(1);
        var startedIn = host.Clock.FrameCount;
        Assert.Empty(w.Resumed);
        host.Frames(1);
        Assert.Equal(new[] { startedIn + 1 }, w.Resumed);

        // The delay of 0 makes the call fire in the next frame, which starts the second routine,
        // so its resume is recorded one frame later still.
        w.Invoke(nameof(FrameWaiter.StartFromCall), 0); // started by a delayed call
        host.Frames(1);
        Assert.Single(w.Resumed);
        host.Frames(1);
        Assert.Equal(host.Clock.FrameCount, w.Resumed[^1]);
    }

    [Fact]
    public void Deactivating_stops_routines_and_drop_owners_clears_everything()
    {
        var (host, c) = Make();
        var log = new List<string>();
        var r = c.StartCoroutine(c.Steps(log));
        c.GameObject.SetActive(false);
        Assert.True(r.IsDone);

        c.GameObject.SetActive(true);
        // Ping would survive a deactivated object, so DropOwners is what must remove it; the 2 s
        // advance passes its due time of 1 s.
        c.Invoke(nameof(Caller.Ping), 1f);
        var r2 = c.StartCoroutine(c.Steps(new List<string>()));
        host.Scheduler.DropOwners(new[] { (Component)c });
        host.Advance(2f);
        Assert.Empty(c.Fired);
        Assert.True(r2.IsDone);
    }

    sealed class Recorder : Component
    {
        /// <summary>
        /// Static, so calls of different recorders land in one list and their order can be
        /// compared. It outlives a test, hence the Clear at the start of those that read it.
        /// </summary>
        public static readonly List<(int Id, string Method)> Order = new();
        public int Id;
        public int Again;
        public void A() => Order.Add((Id, nameof(A)));
        public void B() => Order.Add((Id, nameof(B)));
        /// <summary>
        /// A delay of 0 makes the new call due at once, within the frame that is still firing
        /// calls.
        /// </summary>
        public void Loop() { Again++; Invoke(nameof(Loop), 0); }
    }

    [Fact]
    public void Calls_fire_in_due_order_then_in_the_order_they_were_made_and_cancelled_ones_never()
    {
        var host = HeadlessHost.Create();
        Recorder.Order.Clear();
        var random = new Random(7);
        var owners = Enumerable.Range(0, 50).Select(i => { var r = new GameObject("r" + i).AddComponent<Recorder>(); r.Id = i; return r; }).ToArray();
        var expected = new List<(double Due, int Seq, int Id, string Method)>();
        for (var n = 0; n < 3000; n++)
        {
            var o = owners[random.Next(owners.Length)];
            var method = random.Next(2) == 0 ? nameof(Recorder.A) : nameof(Recorder.B);
            var delay = random.Next(0, 20) * 0.05f;          // many calls share a due time
            host.Scheduler.Invoke(o, method, delay);
            // The scheduler and this list get the same float delay, and the calls are all made at
            // time 0, so equal delays give equal due times and n decides between them.
            expected.Add(((double)delay, n, o.Id, method));
        }
        // Cancel most of them, by name and by owner, so the heap carries many dead entries.
        for (var i = 0; i < 40; i++) owners[i].CancelInvoke(nameof(Recorder.A));
        for (var i = 0; i < 30; i++) owners[i].CancelInvoke();
        // Owners 0 to 29 lose both methods and 30 to 39 lose A, which is about seven calls in ten.
        // The pending count must leave out the cancelled ones even while their entries are still
        // waiting.
        expected.RemoveAll(e => e.Id < 30 || (e.Id < 40 && e.Method == nameof(Recorder.A)));
        Assert.Equal(expected.Count, host.Scheduler.PendingCallCount);

        host.Advance(1.1f);
        Assert.Equal(expected.OrderBy(e => e.Due).ThenBy(e => e.Seq).Select(e => (e.Id, e.Method)), Recorder.Order);
        Assert.Equal(0, host.Scheduler.PendingCallCount);
    }

    [Fact]
    public void Calls_scheduled_while_cancelled_ones_still_wait_fire_exactly_as_a_fresh_schedule_would_and_make_no_garbage()
    {
        // Fired and cancelled calls are reused for later ones: a cancelled call still waiting in the heap must
        // never fire, nor swallow or double the call that takes its record later.
        var host = HeadlessHost.Create();
        Recorder.Order.Clear();
        var random = new Random(11);
        var owners = Enumerable.Range(0, 20).Select(i => { var r = new GameObject("r" + i).AddComponent<Recorder>(); r.Id = i; return r; }).ToArray();
        var pending = new List<(double Due, long Seq, int Id, string Method)>();
        var expected = new List<(int Id, string Method)>();
        long seq = 0;
        var now = 0.0;
        void Round(int calls)
        {
            for (var n = 0; n < calls; n++)
            {
                var o = owners[random.Next(owners.Length)];
                var method = random.Next(2) == 0 ? nameof(Recorder.A) : nameof(Recorder.B);
                var delay = random.Next(1, 30) * 0.05f + 0.01f; // off the frame grid: no ties with a frame's time
                host.Scheduler.Invoke(o, method, delay);
                pending.Add((now + delay, seq++, o.Id, method));
            }
            for (var i = 0; i < 5; i++)
            {
                var o = owners[random.Next(owners.Length)];
                o.CancelInvoke(nameof(Recorder.A));
                pending.RemoveAll(e => e.Id == o.Id && e.Method == nameof(Recorder.A));
            }
        }
        void Run(float seconds)
        {
            host.Advance(seconds);
            // Later calls count from the clock's own time, not from a sum of the seconds asked
            // for, so the model keeps to the frames that really ran.
            now = host.Clock.TimeD;
            var due = pending.Where(e => e.Due <= now + 1e-6).OrderBy(e => e.Due).ThenBy(e => e.Seq).ToList();
            expected.AddRange(due.Select(e => (e.Id, e.Method)));
            pending.RemoveAll(due.Contains);
        }
        for (var round = 0; round < 30; round++) { Round(40); Run(0.5f); }
        // The longest delay is 29 × 0.05 + 0.01 = 1.46 s, so 2 s empties the schedule.
        Run(2f);
        Assert.Equal(expected, Recorder.Order);
        Assert.Equal(0, host.Scheduler.PendingCallCount);

        // Once warm, scheduling and firing again reuses records and bound methods.
        Recorder.Order.Clear();
        // Room for the 20 × 20 = 400 records to come, so that the list's own growth does not enter
        // the count.
        Recorder.Order.Capacity = 1000;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            foreach (var o in owners) { o.Invoke(nameof(Recorder.A), 0.05f); o.Invoke(nameof(Recorder.B), 0.5f); o.CancelInvoke(nameof(Recorder.B)); }
            host.Advance(0.1f);
        }
        // Taken before the asserts, which allocate themselves. The limit of 1024 bytes covers 800
        // scheduled calls, so allocating even one object per call would break it.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(20 * owners.Length, Recorder.Order.Count(o => o.Method == nameof(Recorder.A)));
        Assert.DoesNotContain(Recorder.Order, o => o.Method == nameof(Recorder.B));
        Assert.True(bytes < 1024, $"{bytes} bytes");
    }

    [Fact]
    public void A_call_that_keeps_coming_due_is_stopped_for_the_frame_and_named_in_the_log()
    {
        var host = HeadlessHost.Create();
        var r = new GameObject("r").AddComponent<Recorder>();
        r.Invoke(nameof(Recorder.Loop), 0);
        host.Frames();
        Assert.Equal(Scheduler.MaxCallsPerFrame, r.Again);
        Assert.Contains(host.Log.Recent, l => l.StartsWith("[error]") && l.Contains("Recorder.Loop"));
        host.Frames();                                        // the frame after goes on where it stopped
        Assert.Equal(2 * Scheduler.MaxCallsPerFrame, r.Again);
        // One call is still pending from the stopped frame; cancelling it ends the loop, so the
        // count stays put.
        r.CancelInvoke();
        host.Frames();
        Assert.Equal(2 * Scheduler.MaxCallsPerFrame, r.Again);
    }
}
