using System.Globalization;
using System.Numerics;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;
using Zozuv.Engine.UI;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Stage;

// Combo tiers, the combo guard, coins and the angel.
public sealed partial class GameScript
{
    static readonly (int From, float Rate)[] ComboTiers = { (500, 4.0f), (300, 3.4f), (200, 3.0f), (100, 2.4f), (50, 1.8f), (10, 1.4f), (5, 1.2f), (2, 1.0f) };
    static readonly int[] ComboAchievements = { 10, 50, 100, 150, 200, 250, 300, 350, 400, 450 };
    static readonly string[] ComboAchievementIds = ComboIds();

    // A loop, not a query over ints: that is compiled at run time, on the first screen's build.
    static string[] ComboIds()
    {
        var ids = new string[ComboAchievements.Length];
        for (var i = 0; i < ids.Length; i++) ids[i] = "achievement_combo_" + ComboAchievements[i].ToString(CultureInfo.InvariantCulture);
        return ids;
    }

    /// <summary>Where the guard banner rests; it slides in from 350 units to the left and out 350 to the right.</summary>
    public Vector3 ComboGuardRest;
    Action<int>? coinArrived;
    Action? hideCoinPlusLabel;
    /// <summary>The completion every flying coin carries (made once, so a kill allocates no delegate).</summary>
    public Action<int> CoinArrived => coinArrived ??= PlayCoinWindow;

    int ComboLevel() => DogIdx switch
    {
        0 => SecurityPrefs.GetInt(StoreKeys.LuckyComboLevel, 0),
        1 => SecurityPrefs.GetInt(StoreKeys.LackComboLevel, 0),
        _ => 0,
    };

    int ComboGuardLevel() => DogIdx switch
    {
        0 => SecurityPrefs.GetInt(StoreKeys.LuckyComboGuardLevel, 0),
        1 => SecurityPrefs.GetInt(StoreKeys.LackComboGuardLevel, 0),
        _ => 0,
    };

    public static float ComboTierRate(int combo)
    {
        foreach (var (from, rate) in ComboTiers) if (combo >= from) return rate;
        return 1f;
    }

    // A kill's coins all show the same "+N"; combos and their rates repeat from run to run.
    readonly TextsByValue ComboTexts = new(static v => v.ToString(CultureInfo.InvariantCulture));
    readonly TextsByValue BonusTexts = new(static bits => BitConverter.Int32BitsToSingle((int)bits).ToString("F0", CultureInfo.InvariantCulture) + "%");
    readonly TextsByValue CoinPlusTexts = new(static v => "+" + v.ToString("#,##0", CultureInfo.InvariantCulture));

    public void SetCombo(int newCombo, bool bGuard)
    {
        if (TutorialPhase != -1 || newCombo == GI.Combo) return;
        GI.Combo = newCombo;
        GI.ComboMax = Math.Max(GI.ComboMax, newCombo);

        if (newCombo == 0)
        {
            if (ComboBonusPanel != null && ComboBonusPanel.ActiveSelf)
            {
                GI.ComboBonusRate = 1;
                ComboPanelSST?.Down();
                ComboBonusPanel.SetActive(false);
                HideComboGuard();
            }
            return;
        }
        if (newCombo == 1) return;

        var r = ComboTierRate(newCombo);
        var a = Array.IndexOf(ComboAchievements, newCombo);
        if (a >= 0) GPManager.ReportProgress(ComboAchievementIds[a], 100);

        var link = MyGameData.FrontFootList.Link;
        var l = ComboLevel();
        if (l >= 0 && l < link.Count && link[l] > 0) r = r * link[l] + 1;
        GI.ComboBonusRate = r + GI.ComboBonusRateBase;

        ComboPanelSST?.Up();
        if (ComboBonusPanel != null && !ComboBonusPanel.ActiveSelf) ComboBonusPanel.SetActive(true);
        if (ComboLabelText != null) ComboLabelText.Text = ComboTexts[GI.Combo];
        ComboPanelSST?.Play();
        ComboBonusPanelSST?.Play();
        // By the rate's exact bits, so each shown text is the one the rate always gave.
        if (ComboBonusLabelText != null) ComboBonusLabelText.Text = BonusTexts[BitConverter.SingleToInt32Bits(GetBonusRate() * 100 - 100)];
        if (bGuard) PlayComboGuard();
    }

    public float GetBonusRate() => GI.Combo < 2 ? GI.CoinBonusRateBase : GI.CoinBonusRateBase + (GI.ComboBonusRate - 1);

    public bool CanComboGuard()
    {
        if (GI.Combo <= 2) return false;
        var g = ComboGuardLevel();
        var def = MyGameData.FrontFootList.LinkDef;
        if (g < 0 || g >= def.Count || !(def[g] > 0)) return false;
        return Projectile.Chance(Host.Random, def[g]);
    }

    public void PlayComboGuard()
    {
        if (ComboWindow == null || !ComboWindow.ActiveSelf || ComboGuardWindow == null) return;
        PlaySfx(16);
        if (ComboGuardWindowTP != null)
        {
            ComboGuardWindowTP.From = ComboGuardRest - new Vector3(350, 0, 0);
            ComboGuardWindowTP.To = ComboGuardRest;
            ComboGuardWindowTP.Method = UITweenMethod.BounceIn;
            ComboGuardWindowTP.ClearOnFinished();
            ComboGuardWindowTP.Replay();
        }
        CancelInvoke(nameof(CloseComboGuard));
        Invoke(nameof(CloseComboGuard), 0.6f);
        ComboGuardWindowTA?.Replay();
        ComboGuardWindow.SetActive(true);
    }

    public void CloseComboGuard()
    {
        if (ComboGuardWindowTP != null)
        {
            var end = ComboGuardWindowTP.To;
            ComboGuardWindowTP.From = end;
            ComboGuardWindowTP.To = end + new Vector3(350, 0, 0);
            ComboGuardWindowTP.Method = UITweenMethod.Linear;
            ComboGuardWindowTP.SetOnFinished(HideComboGuard);
            ComboGuardWindowTP.Replay();
        }
        CancelInvoke(nameof(CloseComboGuard));
        ComboGuardWindowTA?.PlayReverse();
    }

    public void HideComboGuard() => ComboGuardWindow?.SetActive(false);

    /// <summary>One ghost killed: its gold at the current coin rate.</summary>
    public void GiveCoin(int amount)
    {
        GI.GhostKill++;
        GI.Coin = Math.Clamp(GI.Coin + CoinsFor(GetBonusRate(), amount), 0f, int.MaxValue);
    }

    /// <summary>A kill's gold at a coin rate: the product is taken in single precision before it is cut, as
    /// the rates are floats (1.4f x 100 is 140 in float, 139.99999 once widened to double).</summary>
    public static int CoinsFor(float rate, int amount)
    {
        var product = (float)(rate * amount);
        return float.IsNaN(product) ? 0 : (int)MathF.Truncate(Math.Clamp(product, 0f, int.MaxValue));
    }

    /// <summary>A flying coin has reached the counter.</summary>
    public void PlayCoinWindow(int plusCoin)
    {
        if (CoinPlusLabel != null)
        {
            if (CoinPlusLabelText != null) CoinPlusLabelText.Text = CoinPlusTexts[plusCoin];
            CoinPlusLabel.SetActive(true);
            if (CoinPlusLabelTA != null) { CoinPlusLabelTA.SetOnFinished(hideCoinPlusLabel ??= HideCoinPlusLabel); CoinPlusLabelTA.Replay(); }
            CoinPlusLabelTP?.Replay();
        }
        CoinWindowTS?.Replay();
        CoinWindowTC?.Replay();
        if (CoinLabel != null)
        {
            // Counts on from what the label shows now, so a count cut short by the next coin carries on smoothly.
            var shown = CoinWindowText != null && UILabel_SmoothValue.TryParseShown(CoinWindowText.Text, out var s) ? s : 0;
            var from = (int)Math.Clamp(shown, 0, int.MaxValue);
            var to = (int)Math.Clamp((double)GI.Coin, 0, int.MaxValue);
            if (CoinLabel.PlaySmoothValue(from, to, 1, 0.3f)) PlaySfx(26);
        }
    }

    public void HideCoinPlusLabel() => CoinPlusLabel?.SetActive(false);

    public void ShowAngel()
    {
        Angel?.SetActive(true);
        if (AngelSprite != null && AngelSpriteList.Count >= 3)
        {
            var i = -1;
            for (var k = 0; k < 3; k++) if (AngelSprite.SpriteName == AngelSpriteList[k]) i = k;
            if (i >= 0) AngelSprite.SpriteName = AngelSpriteList[(i + 1) % 3];
        }
        CancelInvoke(nameof(ShowAngel));
        Invoke(nameof(ShowAngel), 0.25f);
    }

    public void HideAngel()
    {
        CancelInvoke(nameof(ShowAngel));
        Angel?.SetActive(false);
    }

    void HideComboPanels()
    {
        ComboPanel?.SetActive(false);
        ComboBonusPanel?.SetActive(false);
        ComboGuardWindow?.SetActive(false);
        ComboChainWindow?.SetActive(false);
        JudgeIcon?.SetActive(false);
        CoinPlusLabel?.SetActive(false);
    }
}
