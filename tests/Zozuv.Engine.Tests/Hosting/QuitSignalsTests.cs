/*
 * Checks how QuitSignals answers process signals, using contexts built by hand so that no real
 * signal is raised.
 */
using System.Runtime.InteropServices;
using Zozuv.Engine.Hosting;

namespace Zozuv.Engine.Tests.Hosting;

public class QuitSignalsTests
{
    [Fact]
    public void The_first_signal_asks_for_an_orderly_quit_and_a_second_one_ends_at_once()
    {
        using var signals = new QuitSignals();
        Assert.False(signals.Requested);

        var first = new PosixSignalContext(PosixSignal.SIGTERM);
        signals.Handle(first);
        Assert.True(signals.Requested);
        Assert.True(first.Cancel); // the frame loop ends and saves instead of the process dying

        // A different signal still counts as the second; leaving Cancel false lets the default
        // action end the process.
        var second = new PosixSignalContext(PosixSignal.SIGINT);
        signals.Handle(second);
        Assert.False(second.Cancel);
    }
}
