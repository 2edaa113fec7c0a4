using System.Runtime.InteropServices;

namespace Zozuv.Engine.Hosting;

/// <summary>Turns Ctrl+C in a terminal and the system's requests to end (SIGTERM, a closed terminal) into an
/// ordinary quit: the frame loop sees <see cref="Requested"/>, ends, and saves as the close button does. A
/// second signal ends the program at once, for a game that no longer answers.</summary>
public sealed class QuitSignals : IDisposable
{
    readonly List<PosixSignalRegistration> registrations = new();
    int received;

    /// <summary>True once a signal asked the program to end; read by the main thread each frame.</summary>
    public bool Requested => Volatile.Read(ref received) > 0;

    public static QuitSignals Listen()
    {
        var signals = new QuitSignals();
        foreach (var s in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try { signals.registrations.Add(PosixSignalRegistration.Create(s, signals.Handle)); }
            catch (PlatformNotSupportedException) { }
        }
        return signals;
    }

    /// <summary>Runs on a signal thread: it only raises the flag for the main thread.</summary>
    public void Handle(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref received) == 1) context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
