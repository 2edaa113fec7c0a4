using Zozuv.Engine.Hosting;
using Zozuv.Game.Data;

namespace Zozuv.Game.Shell;

// The day clock: everything that happens once a day or once a week, and every dated event period, asks here.
// A device clock set forward is caught by comparing it with the network's clock.
public sealed partial class GPManager
{
    public const string KeyLastNtp = StoreKeys.LastNetworkTimeDate;
    public const string KeyFreeGem = StoreKeys.FreeGems;
    public const string KeyPayGem = StoreKeys.PaidGems;
    /// <summary>The device clock may run this many whole days past the last network answer unchecked.</summary>
    public const int NtpCheckDays = 2;
    /// <summary>A device clock this many whole days ahead of the network refuses every guarded grant.</summary>
    public const int NtpRefuseDays = 5;
    /// <summary>Below this date code (2016-11-30 00:00) the clock is too early to judge and is let through.</summary>
    public const int NtpRefuseFrom = 16113000;
    internal NtpTimeKeeper NetworkClock { get; } = new();

    /// <summary>The date code of the local date and hour now.</summary>
    public static int LocalTime() => ToIntDate(GameHost.RequireCurrent().LocalNow);

    public static int ToIntDate(DateTime t) => DayClock.ToIntDate(t);
    public static DateTime ToDateInt(int code) => DayClock.ToDateInt(code);
    public static DateTime ToDateInt(int dayCode, int time) => DayClock.ToDateInt(dayCode, time);

    /// <summary>The network's time. It never waits: while the answer is still out, or after a failed question,
    /// it returns the failure time (1900-09-19), which refuses every guarded check. A new answer is stored
    /// under StoreKeys.LastNetworkTimeDate with a save.</summary>
    public static DateTime NtpTime() => Instance.NetworkClock.Now(GameHost.RequireCurrent(), KeepAnswer) ?? DayClock.NetworkFailureTime;

    static void KeepAnswer(DateTime t)
    {
        SecurityPrefs.SetInt(StoreKeys.LastNetworkTimeDate, ToIntDate(t));
        SecurityPrefs.Save();
    }

    /// <summary>Asks the network now when the next guarded check would need its answer, so that the answer
    /// is usually in before any grant asks. Called at start-up and on each hub build.</summary>
    public static void RequestNetworkTimeIfDue()
    {
        if (NetworkAnswerIsOld()) NtpTime();
    }

    /// <summary>True while the daily grant under <paramref name="key"/> is due and only the network's answer is
    /// missing: a caller that can wait polls this each frame, and grants once it turns false. The wait ends
    /// with the answer, its failure or the keeper's time-out.</summary>
    public static bool GrantWaitsForNetwork(string key) =>
        !string.IsNullOrEmpty(key) && DayClock.IsDailyDue(SecurityPrefs.GetInt(key, 0), LocalTime()) && Guard() == GuardState.Waiting;

    /// <summary>Collects the network's answer on the frame it arrives.</summary>
    protected override void Update() => NetworkClock.Poll(Host, KeepAnswer);

    /// <summary>The network-time guard, then the daily gate or, with <paramref name="weekly"/>, the weekly one.</summary>
    public static bool CheckFreeDate(int stamp, bool weekly)
    {
        if (!PassesNetworkGuard()) return false;
        var now = LocalTime();
        return weekly ? DayClock.IsWeeklyDue(stamp, now) : DayClock.IsDailyDue(stamp, now);
    }

    /// <summary>The guard and the daily gate on the date code stored under <paramref name="key"/>.</summary>
    public static bool CheckFreeDate(string key)
    {
        if (string.IsNullOrEmpty(key)) return false;
        return CheckFreeDate(SecurityPrefs.GetInt(key, 0), false);
    }

    /// <summary>The guard, then start &lt;= now &lt;= end in date codes.</summary>
    public static bool CheckEventPeriodDate(int start, int end)
    {
        if (!PassesNetworkGuard()) return false;
        var now = LocalTime();
        return start <= now && now <= end;
    }

    /// <summary>Adds free gems up to the currency bound and saves; returns what was added (negative when a stored
    /// value above the bound was brought back to it).</summary>
    public static int GiveFreeGem(int amount)
    {
        if (amount <= 0) return 0;
        var cur = SecurityPrefs.GetInt(StoreKeys.FreeGems, 0);
        var next = cur < GameData.PROFIT_MAX - amount ? cur + amount : GameData.PROFIT_MAX;
        SecurityPrefs.SetInt(StoreKeys.FreeGems, next);
        SecurityPrefs.Save();
        return (int)Math.Clamp((long)next - cur, int.MinValue, int.MaxValue);
    }

    /// <summary>Once a day per key: -1 when the key's day has not come (nothing changes), else the gems added,
    /// with the key stamped now.</summary>
    public static int GiveFreeGem(string key, int amount)
    {
        if (!CheckFreeDate(key)) return -1;
        var added = GiveFreeGem(amount);
        SecurityPrefs.SetInt(key, LocalTime());
        SecurityPrefs.Save();
        return added;
    }

    public static int GetGem() =>
        (int)Math.Clamp((long)SecurityPrefs.GetInt(StoreKeys.FreeGems, 0) + SecurityPrefs.GetInt(StoreKeys.PaidGems, 0), int.MinValue, int.MaxValue);

    enum GuardState { Pass, Refuse, Waiting }

    static bool PassesNetworkGuard() => Guard() == GuardState.Pass;

    /// <summary>Whole days from the last network answer to the device clock reach the point where the guard asks.</summary>
    static bool NetworkAnswerIsOld() =>
        DayClock.WholeDays(ToDateInt(LocalTime()), ToDateInt(SecurityPrefs.GetInt(StoreKeys.LastNetworkTimeDate, 0))) >= NtpCheckDays;

    static GuardState Guard()
    {
        // Within two days of the last answer (or with a device clock set back before it) nothing is asked.
        if (!NetworkAnswerIsOld()) return GuardState.Pass;
        var keeper = Instance.NetworkClock;
        var network = keeper.Now(GameHost.RequireCurrent(), KeepAnswer);
        if (network == null) return keeper.Asking ? GuardState.Waiting : GuardState.Refuse;
        var now = LocalTime();
        return DayClock.WholeDays(ToDateInt(now), network.Value) >= NtpRefuseDays && now > NtpRefuseFrom ? GuardState.Refuse : GuardState.Pass;
    }
}
