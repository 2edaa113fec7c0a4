namespace Zozuv.Game.Data;

/// <summary>Date codes: int32 YYMMDDHH of a local date and hour ((year mod 100) * 1000000 + month * 10000 +
/// day * 100 + hour), 0 for never; a day code is a date code divided by 100. Codes compare in time order
/// within one century.</summary>
public static class DayClock
{
    /// <summary>The clock a failed network query answers with; far enough back that every check refuses.</summary>
    public static readonly DateTime NetworkFailureTime = new(1900, 9, 19, 0, 0, 0);

    public static int ToIntDate(DateTime t) => t.Year % 100 * 1000000 + t.Month * 10000 + t.Day * 100 + t.Hour;

    /// <summary>A date code back to a date-time, with every out-of-range field clamped: day 00 reads as the 1st,
    /// day 31 of a 30-day month as the 30th.</summary>
    public static DateTime ToDateInt(int code)
    {
        var year = 2000 + Math.Clamp(code / 1000000, 0, 99);
        var month = Math.Clamp(code / 10000 % 100, 1, 12);
        var day = code / 100 % 100;
        day = day == 0 ? 1 : Math.Clamp(day, 1, DateTime.DaysInMonth(year, month));
        return new DateTime(year, month, day, Math.Clamp(code % 100, 0, 23), 0, 0);
    }

    /// <summary>A day code YYMMDD and a time HHMMSS (the ticket clock's stamps) to a date-time, fields clamped.</summary>
    public static DateTime ToDateInt(int dayCode, int time)
    {
        var year = 2000 + Math.Clamp(dayCode / 10000, 0, 99);
        var month = Math.Clamp(dayCode / 100 % 100, 1, 12);
        var day = dayCode % 100;
        day = day <= 0 ? 1 : Math.Clamp(day, 1, DateTime.DaysInMonth(year, month));
        return new DateTime(year, month, day,
            Math.Clamp(time / 10000 % 100, 0, 23), Math.Clamp(time / 100 % 100, 0, 59), Math.Clamp(time % 100, 0, 59));
    }

    /// <summary>Whole days from <paramref name="earlier"/> to <paramref name="later"/>, truncated toward zero.</summary>
    public static int WholeDays(DateTime later, DateTime earlier) => (int)(later - earlier).TotalDays;

    /// <summary>Once a calendar day: due when the stamp's day is before today's, whatever its hour.</summary>
    public static bool IsDailyDue(int stamp, int now) => stamp / 100 < now / 100;

    /// <summary>Once a week: due from the first Monday after the stamp's day (a Monday stamp waits a full week).</summary>
    public static bool IsWeeklyDue(int stamp, int now)
    {
        if (stamp == 0) return true;
        var d = ToDateInt(stamp);
        var days = (8 - (int)d.DayOfWeek) % 7;
        var monday = d.AddDays(days == 0 ? 7 : days);
        return now / 100 >= ToIntDate(monday) / 100;
    }
}
