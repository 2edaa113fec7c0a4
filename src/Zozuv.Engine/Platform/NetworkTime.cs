namespace Zozuv.Engine.Platform;

/// <summary>Asks the network what time it is. The query runs off the frame loop; the task ends with the
/// network's UTC time, or null when the query failed or timed out. A stand-in may answer at once
/// (a task already completed).</summary>
public interface INetworkTimeSource
{
    Task<DateTime?> QueryUtcAsync();
}

/// <summary>No network: every query fails at once.</summary>
public sealed class NoNetworkTime : INetworkTimeSource
{
    public static readonly NoNetworkTime Instance = new();
    public Task<DateTime?> QueryUtcAsync() => Task.FromResult<DateTime?>(null);
}

/// <summary>Answers at once from a clock it is given (by default the network agrees with the local clock),
/// fails or never answers on request, and counts its queries; for the headless host and tests.</summary>
public sealed class RecordingNetworkTime(ServiceLog log, Func<DateTime> clock) : INetworkTimeSource
{
    TaskCompletionSource<DateTime?>? pending;

    /// <summary>How far the network is from the clock given (network minus clock).</summary>
    public TimeSpan Skew { get; set; }
    public bool Fails { get; set; }
    /// <summary>When false, a query stays unanswered until <see cref="Answer"/> is called.</summary>
    public bool Answers { get; set; } = true;
    public int Queries { get; private set; }

    public Task<DateTime?> QueryUtcAsync()
    {
        Queries++;
        log.Write("network-time", "query", new { answers = Answers, fails = Fails });
        if (!Answers)
        {
            pending = new TaskCompletionSource<DateTime?>(TaskCreationOptions.RunContinuationsAsynchronously);
            return pending.Task;
        }
        return Task.FromResult(Reply());
    }

    /// <summary>Answers the query left waiting, as it would have been answered now.</summary>
    public void Answer() { pending?.TrySetResult(Reply()); pending = null; }

    DateTime? Reply() => Fails ? null : clock() + Skew;
}
