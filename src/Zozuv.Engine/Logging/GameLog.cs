namespace Zozuv.Engine.Logging;

/// <summary>The run's log. Debug lines can be switched off; warnings and errors always reach the sinks.
/// Never write a secret here.</summary>
public sealed class GameLog
{
    readonly List<Action<string>> sinks = new();
    readonly List<string> recent = new();
    readonly HashSet<string> onceKeys = new();

    public bool DebugEnabled { get; set; } = true;
    public IReadOnlyList<string> Recent => recent;

    public void AddSink(Action<string> sink) => sinks.Add(sink);

    public void Debug(string message) { if (DebugEnabled) Write("debug", message); }
    public void Info(string message) => Write("info", message);
    public void Warn(string message) => Write("warn", message);
    public void Error(string message) => Write("error", message);

    /// <summary>Logs a warning the first time a key is seen, e.g. a missing sprite name.</summary>
    public void WarnOnce(string key, string message)
    {
        lock (onceKeys) { if (!onceKeys.Add(key)) return; }
        Warn(message);
    }

    void Write(string level, string message)
    {
        var line = $"[{level}] {message}";
        lock (recent)
        {
            recent.Add(line);
            if (recent.Count > 500) recent.RemoveAt(0);
            foreach (var s in sinks) s(line);
        }
    }
}
