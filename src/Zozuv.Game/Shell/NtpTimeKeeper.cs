using Zozuv.Engine.Hosting;
using Zozuv.Engine.Platform;

namespace Zozuv.Game.Shell;

/// <summary>Keeps the network clock without ever holding up a frame. A question runs in the background; its
/// outcome is collected on the main thread (by <see cref="Poll"/> each frame, so an answer is kept on the frame
/// it arrives). A kept answer is carried forward on the unscaled clock (which the player cannot set) and
/// refreshed in the background every <see cref="RefreshAfter"/> seconds; after a failure no question is asked
/// for <see cref="RetryAfterFailure"/> seconds. A question still out after <see cref="AnswerTimeout"/> seconds
/// counts as failed for whoever waits on it, though an answer that comes in later is still kept.</summary>
public sealed class NtpTimeKeeper
{
    public const double RetryAfterFailure = 60;
    public const double RefreshAfter = 600;
    public const double AnswerTimeout = 4;

    Task<DateTime?>? inFlight;
    double askedAt;
    bool timedOut;
    DateTime? answer;
    double answeredAt;
    double failedAt = double.NegativeInfinity;

    /// <summary>True while a question is out and still worth waiting for.</summary>
    public bool Asking => inFlight != null && !timedOut;

    /// <summary>The network's time now, or null while there is no kept answer (never asked, still waiting,
    /// or the last question failed). Asks when due. <paramref name="answered"/> hears each new answer once.</summary>
    public DateTime? Now(GameHost host, Action<DateTime> answered)
    {
        var clock = host.Clock.UnscaledTimeD;
        Poll(host, answered);
        // A question that has hung for a whole retry period is given up, so one lost reply never stops asking.
        if (timedOut && clock - askedAt >= RetryAfterFailure) inFlight = null;
        var stale = answer == null || clock - answeredAt >= RefreshAfter;
        if (inFlight == null && stale && clock - failedAt >= RetryAfterFailure)
        {
            host.ServiceLog.Write("network-time", "ask", null, clock);
            try
            {
                inFlight = host.Platform.NetworkTime.QueryUtcAsync();
                askedAt = clock;
                timedOut = false;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                host.Log.Warn($"Network time could not be asked: {e.Message}");
                Fail(clock);
            }
            Poll(host, answered); // a stand-in may have answered at once
        }
        if (answer is not DateTime a) return null;
        var since = clock - answeredAt;
        return (DateTime.MaxValue - a).TotalSeconds > since ? a.AddSeconds(since) : DateTime.MaxValue;
    }

    /// <summary>Takes in the outcome of the question out, if it has come, and gives up waiting on one that
    /// has taken too long. Never waits.</summary>
    public void Poll(GameHost host, Action<DateTime> answered)
    {
        var clock = host.Clock.UnscaledTimeD;
        if (inFlight == null) return;
        if (!inFlight.IsCompleted)
        {
            if (!timedOut && clock - askedAt >= AnswerTimeout)
            {
                timedOut = true;
                // Only the waiting ends: the question stays out, so no second one is asked beside it.
                if (answer == null) failedAt = clock;
                host.Log.Warn($"Network time has not answered in {AnswerTimeout} s; the guard counts it as failed for now.");
            }
            return;
        }
        var done = inFlight;
        inFlight = null;
        if (done.IsFaulted) _ = done.Exception; // observed: a failed question is an answer, not a crash
        var time = done.IsCompletedSuccessfully ? done.Result : null;
        if (time is DateTime t)
        {
            answer = t;
            answeredAt = clock;
            answered(t);
        }
        else Fail(clock);
    }

    void Fail(double clock)
    {
        answer = null;
        failedAt = clock;
    }
}
