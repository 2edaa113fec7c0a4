using System.Globalization;
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Hub;

/// <summary>Play tickets: the count, the refill clock (one ticket per <see cref="RefillIntervalSec"/> up to 5)
/// and the count and countdown on the hub and the stage-select screen. The number refilled is computed from
/// the local date and time, so ticks that do not run lose nothing.</summary>
public sealed class ZVTicketManager : Component
{
    public const float LabelTween = 0.15f;

    public int RefillIntervalSec = 1800;
    public Label? TicketAmountText, TicketRemainSecText;
    public bool bTicketTimerActive;
    public Label? StageSelect_TicketAmountText, StageSelect_TicketRemainSecText;
    public bool bPauseUpdateTicket;
    public GameObject? TicketBuyButton;

    static int Refill => GameData.MAX_AUTO_RESPAWN_TICKET_COUNT;

    public static int GetTicket() => SecurityPrefs.GetInt(StoreKeys.Tickets, 0);

    static DateTime Now => GameHost.RequireCurrent().LocalNow;

    static DateTime Stamp() => GPManager.ToDateInt(SecurityPrefs.GetInt(StoreKeys.TicketRefillDay, 0), SecurityPrefs.GetInt(StoreKeys.TicketRefillSecond, 0));

    /// <summary>Whole seconds from the refill stamp to now; negative while the stamp lies in the future.</summary>
    public static int GetRemainNewRefillTime()
    {
        var seconds = Math.Truncate((Stamp() - Now).TotalSeconds);
        return (int)Math.Clamp(-seconds, int.MinValue, int.MaxValue);
    }

    public static void SetLastTicketRefillTime() => Store(Now);

    public static void SetLastTicketRefillTime(int AmountSec) => Store(Stamp().AddSeconds(AmountSec));

    static void Store(DateTime t)
    {
        SecurityPrefs.SetInt(StoreKeys.TicketRefillDay, (t.Year - 2000) * 10000 + t.Month * 100 + t.Day);
        SecurityPrefs.SetInt(StoreKeys.TicketRefillSecond, t.Hour * 10000 + t.Minute * 100 + t.Second);
        SecurityPrefs.Save();
    }

    /// <summary>Adds <paramref name="Amount"/> tickets (negative spends); the refill passes auto = true.</summary>
    public void AddTicket(int Amount, bool bAutoRefillTicket)
    {
        var c = GetTicket();
        if (Amount < 0 && c >= Refill) SetLastTicketRefillTime();
        if (Amount >= 0 && bAutoRefillTicket && (long)c + Amount < Refill) SetLastTicketRefillTime(Amount * RefillIntervalSec);
        var sum = (long)GetTicket() + Amount;
        SecurityPrefs.SetInt(StoreKeys.Tickets, (int)Math.Clamp(sum, 0, GameData.PROFIT_MAX));
        SecurityPrefs.Save();
        UpdateValueRelated();
    }

    /// <summary>One step of the refill loop, which keeps itself running once a second; true when tickets came.</summary>
    public bool DoRefill()
    {
        CancelInvoke(nameof(DoRefillTick));
        Invoke(nameof(DoRefillTick), 1f);
        UpdateValueRelated();
        var c = GetTicket();
        if (c >= Refill) return false;
        var k = RefillIntervalSec == 0 ? 0 : GetRemainNewRefillTime() / RefillIntervalSec;
        if (k <= 0) return false;
        if (c + k >= Refill) k = Refill - c;
        AddTicket(k, true);
        return true;
    }

    void DoRefillTick() => DoRefill();

    public void UpdateValueRelated()
    {
        if (bPauseUpdateTicket) return;
        var c = GetTicket();
        var count = c.ToString(CultureInfo.InvariantCulture);
        if (TicketAmountText != null) TicketAmountText.Text = count;
        if (StageSelect_TicketAmountText != null) StageSelect_TicketAmountText.Text = count;
        TicketBuyButton?.SetActive(c < Refill);
        if (c < Refill)
        {
            if (!bTicketTimerActive)
            {
                GrowCountdown(true);
                bTicketTimerActive = true;
            }
            var text = Countdown((long)RefillIntervalSec - GetRemainNewRefillTime());
            if (TicketRemainSecText != null) TicketRemainSecText.Text = text;
            if (StageSelect_TicketRemainSecText != null) StageSelect_TicketRemainSecText.Text = text;
        }
        else if (bTicketTimerActive)
        {
            GrowCountdown(false);
            bTicketTimerActive = false;
        }
    }

    /// <summary>Minutes (at least two digits) and seconds: 1800 reads "30:00", 7200 "120:00".</summary>
    public static string Countdown(long r)
    {
        var a = Math.Abs(r);
        return (r < 0 ? "-" : "") + (a / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (a % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>The countdown labels grow from nothing when the count drops below five and shrink away at five.</summary>
    void GrowCountdown(bool show)
    {
        foreach (var label in new[] { TicketRemainSecText, StageSelect_TicketRemainSecText })
        {
            if (label == null) continue;
            var tween = label.GameObject.GetComponent<TweenScale>();
            if (tween == null)
            {
                tween = label.GameObject.AddComponent<TweenScale>();
                tween.From = new Vector3(0, 0, 1);
                tween.To = Vector3.One;
                tween.Duration = LabelTween;
                tween.Method = UITweenMethod.EaseOut;
            }
            if (show) { tween.SetFactor(0); tween.PlayForward(); }
            else tween.PlayReverse();
        }
    }

    public void StopTicketRewardEffect()
    {
        CancelInvoke(nameof(StopTicketRewardEffect));
        bPauseUpdateTicket = false;
    }

    public void TestAddTicket1() => AddTicket(1, false);
    public void TestRemoveTicket1() => AddTicket(-1, false);
}
