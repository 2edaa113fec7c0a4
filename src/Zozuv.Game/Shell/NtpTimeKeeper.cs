using Zozuv.Engine.Hosting;
using Zozuv.Engine.Platform;

namespace Zozuv.Game.Shell;

/// <summary>Keeps the network clock without ever holding up a frame. A question runs in the background; its
/// outcome is kept and read back on the main thread. A kept answer is carried forward on the unscaled clock
/// (which the player cannot set) and refreshed in the background every <see cref="RefreshAfter"/> seconds;
/// after a failure no question is asked for <see cref="RetryAfterFailure"/> seconds.</summary>
public sealed class NtpTimeKeeper
{
    public const double RetryAfterFailure = 60;
    public const double RefreshAfter = 600;

    Task<DateTime?>? inFlight;
    DateTime? answer;
    double answeredAt;
    double failedAt = double.NegativeInfinity;

    /// <summary>True while a question is out.</summary>
    public bool Asking => inFlight != null;

    /// <summary>The network's time now, or null while there is no kept answer (never asked, still waiting,
    /// or the last question failed). Asks when due. <paramref name="answered"/> hears each new answer once.</summary>
    public DateTime? Now(GameHost host, Action<DateTime> answered)
    {
        var clock = host.Clock.UnscaledTimeD;
        Collect(clock, answered);
        var stale = answer == null || clock - answeredAt >= RefreshAfter;
        if (inFlight == null && stale && clock - failedAt >= RetryAfterFailure)
        {
            host.ServiceLog.Write("network-time", "ask", null, clock);
            try { inFlight = host.Platform.NetworkTime.QueryUtcAsync(); }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                host.Log.Warn($"Network time could not be asked: {e.Message}");
                Fail(clock);
            }
            Collect(clock, answered); // a stand-in may have answered at once
        }
        return answer?.AddSeconds(clock - answeredAt);
    }

    void Collect(double clock, Action<DateTime> answered)
    {
        if (inFlight is not { IsCompleted: true } done) return;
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
