using System.Globalization;
using Zozuv.Game.Data;

namespace Zozuv.Game.Tests.Data;

public class DayClockTests
{
    [Theory]
    [InlineData(0, "2000-01-01 00")]
    [InlineData(26043115, "2026-04-30 15")]   // day 31 of a 30-day month
    [InlineData(24022917, "2024-02-29 17")]
    [InlineData(25022917, "2025-02-28 17")]   // no 29th that year
    [InlineData(26139925, "2026-12-31 23")]   // month 13, day 99, hour 25
    [InlineData(26000000, "2026-01-01 00")]   // month 00, day 00
    public void Date_codes_read_back_with_every_field_clamped(int code, string expected)
    {
        Assert.Equal(expected, DayClock.ToDateInt(code).ToString("yyyy-MM-dd HH", CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData(0, 0, "2000-01-01 00:00:00")]
    [InlineData(260230, 256199, "2026-02-28 23:59:59")]
    [InlineData(261305, 123456, "2026-12-05 12:34:56")]
    public void Ticket_stamps_read_back_with_every_field_clamped(int day, int time, string expected)
    {
        Assert.Equal(expected, DayClock.ToDateInt(day, time).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_date_code_drops_minutes_and_round_trips()
    {
        var t = new DateTime(2026, 3, 9, 21, 47, 30);
        Assert.Equal(26030921, DayClock.ToIntDate(t));
        Assert.Equal(new DateTime(2026, 3, 9, 21, 0, 0), DayClock.ToDateInt(DayClock.ToIntDate(t)));
    }

    [Theory]
    [InlineData(0, 26010500, true)]
    [InlineData(26010423, 26010500, true)]    // 23:00 yesterday is due at midnight
    [InlineData(26010500, 26010523, false)]   // 00:00 today waits for tomorrow, whatever the hour
    [InlineData(26010500, 26010600, true)]
    [InlineData(26123123, 27010100, true)]    // across the new year
    public void Daily_gate_opens_once_a_calendar_day(int stamp, int now, bool due)
    {
        Assert.Equal(due, DayClock.IsDailyDue(stamp, now));
    }

    [Theory]
    [InlineData(0, 26010500, true)]
    [InlineData(26010509, 26011123, false)]   // Monday 5 Jan: not on Sunday 11th
    [InlineData(26010509, 26011200, true)]    // ... but on Monday 12th
    [InlineData(26010423, 26010500, true)]    // Sunday: due the next day
    [InlineData(26010423, 26010423, false)]
    [InlineData(26010712, 26011123, false)]   // Wednesday 7th: due Monday 12th
    [InlineData(26010712, 26011200, true)]
    [InlineData(26122812, 27010400, true)]    // Monday 28 Dec 2026 -> Monday 4 Jan 2027
    public void Weekly_gate_opens_on_the_first_Monday_after_the_stamp(int stamp, int now, bool due)
    {
        Assert.Equal(due, DayClock.IsWeeklyDue(stamp, now));
    }
}
