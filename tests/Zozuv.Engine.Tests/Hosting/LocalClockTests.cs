/*
 * Checks the host's local clock at the ends of the DateTime range, where plain date arithmetic
 * would throw, and which start times are accepted.
 */
using Zozuv.Engine.Hosting;

namespace Zozuv.Engine.Tests.Hosting;

public class LocalClockTests
{
    [Theory]
    [InlineData("9999-12-31T23:30", false)]
    [InlineData("9999-12-22T12:00", false)] // less than a day before the clock stops
    [InlineData("9999-12-01T00:00", true)]
    [InlineData("2026-01-05T09:00", true)]
    [InlineData("0001-01-01T00:00", false)]
    public void A_local_start_must_leave_a_day_to_run(string start, bool accepted)
    {
        var t = DateTime.ParseExact(start, "yyyy-MM-ddTHH:mm", System.Globalization.CultureInfo.InvariantCulture);
        // LocalStartProblem returns null for an accepted start and something else for a refused
        // one.
        Assert.Equal(accepted, GameHost.LocalStartProblem(t) == null);
    }

    [Fact]
    public void The_local_clock_stops_at_either_end_of_the_calendar_instead_of_throwing()
    {
        var late = HeadlessHost.Create(localStart: DateTime.MaxValue.AddSeconds(-30));
        // 2400 frames of 1/60 s make 40 seconds, ten more than DateTime has left from this start.
        late.Frames(60 * 40);
        Assert.Equal(GameHost.LatestLocal, late.LocalNow);
        var early = HeadlessHost.Create(localStart: new DateTime(1, 1, 2));
        // Three days back from 2 January of year 1 would fall before DateTime.MinValue.
        early.ShiftLocalClock(TimeSpan.FromDays(-3));
        Assert.Equal(GameHost.EarliestLocal, early.LocalNow);
        var normal = HeadlessHost.Create(localStart: new DateTime(2026, 1, 5, 9, 0, 0));
        normal.Frames(60);
        Assert.Equal(new DateTime(2026, 1, 5, 9, 0, 1), normal.LocalNow);
    }
}
