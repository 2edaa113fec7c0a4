using System.Globalization;
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Hub;

// The shop window: opening and closing, the counters, the tabs and plus buttons that scroll the list to an
// offer. The rows themselves are filled in MainScene.ShopRows.cs.
public sealed partial class MainScene
{
    public const float ShopTabDelay = 0.2f;
    /// <summary>Rows the shop fills; the list may hold more objects.</summary>
    public const int ShopRowLast = 46;
    public const int ShopRowAdvert = 11, ShopRowSecondDog = 3, ShopRowMilk = 5, ShopRowGoldSmall = 8, ShopRowAvatars = 22,
        ShopRowLittleDogBasket = 38, ShopRowLittleDog = 4;
    /// <summary>Where a scrolled-to row's top comes to rest under the top of the list.</summary>
    public const float ShopScrollMargin = 12f;

    public GameObject? ShopWindow, ShopTabOne, ShopTabTwo, ShopTabThree, ShopWindowBackground, ShopWindowScrollViewOne;
    public TweenPosition? ShopWindowTP;
    public TweenAlpha? ShopWindowTA;
    /// <summary>The offer rows; a row's index here is its row number.</summary>
    public List<GameObject?> ShopList = new();
    public Table? ShopTable;
    public Label? ShopValueCoinText, ShopValueGemText, ShopValueRubyText, ShopValueLittleDogFoodText;
    /// <summary>Fixed labels of the window (title, tabs) and the locale text each shows.</summary>
    public List<(Label Label, int Text)> ShopWindowTexts = new();

    bool shopClosing;

    public bool IsShopWindowOpen => Open(ShopWindow);
    /// <summary>True while the shop takes presses: open and not closing.</summary>
    bool ShopLive => IsShopWindowOpen && !shopClosing;

    /// <summary>A row button's press: ignored while the shop is closing, so one press buys one thing.</summary>
    public void OnShopPress(Action offer)
    {
        if (ShopLive) offer();
    }

    public void OnClickShopWindow()
    {
        if (IsShopWindowOpen && !shopClosing) return;
        CloseWindows();
        shopClosing = false;
        UpdateShopWindow();
        FollowShopTab();
        if (ShopWindowTP != null) { ShopWindowTP.ClearOnFinished(); ShopWindowTP.PlayForward(); }
        if (ShopWindowTA != null) { ShopWindowTA.ClearOnFinished(); ShopWindowTA.PlayForward(); }
        ShopWindow?.SetActive(true);
    }

    public void OnClickShopWindowClose()
    {
        if (!IsShopWindowOpen || shopClosing) return;
        shopClosing = true;
        if (ShopWindowTP == null) HideShopWindow();
        else
        {
            ShopWindowTP.SetOnFinished(HideShopWindow);
            ShopWindowTP.PlayReverse();
        }
        ShopWindowTA?.PlayReverse();
        UICamera.SelectedObject = null;
    }

    public void HideShopWindow()
    {
        shopClosing = false;
        ShopWindow?.SetActive(false);
    }

    /// <summary>Fills the counters and every row from the stored values.</summary>
    void UpdateShopWindow()
    {
        foreach (var (label, text) in ShopWindowTexts) label.Text = GetLocaleText(text);
        if (ShopValueCoinText != null) ShopValueCoinText.Text = Plain(SecurityPrefs.GetInt(StoreKeys.Gold, 0));
        if (ShopValueGemText != null) ShopValueGemText.Text = Plain(GetGem());
        if (ShopValueRubyText != null) ShopValueRubyText.Text = Plain(GetRuby());
        if (ShopValueLittleDogFoodText != null) ShopValueLittleDogFoodText.Text = Plain(SecurityPrefs.GetInt(StoreKeys.Milk, 0));
        for (var i = 0; i < ShopList.Count && i <= ShopRowLast; i++)
        {
            var slot = ShopList[i]?.GetComponent<ShopSlot>();
            if (slot != null) UpdateShopRow(i, slot);
        }
        if (ShopTable != null) ShopTable.Reposition();
        UpdateScrollView(ShopWindowBackground);
    }

    ScrollView? ShopScrollView() =>
        ShopWindowBackground?.GetComponent<ScrollView>() ?? ShopWindowBackground?.GetComponentInParent<ScrollView>();

    /// <summary>Springs the list so that row <paramref name="ShopIdx"/> comes to the top, or as near as the
    /// list's end allows.</summary>
    public void DragShopScroll(int ShopIdx)
    {
        var view = ShopScrollView();
        if (view == null) return;
        UpdateScrollView(view.GameObject);
        if (ShopIdx < 0 || ShopIdx >= ShopList.Count || ShopList[ShopIdx] is not { } row || !row.ActiveSelf) return;
        view.UpdatePosition();
        if (view.Panel.UIClip is not { } clip || view.ContentBounds() is not { } content || RowBounds(row) is not { } r) return;
        // How far the content must rise (UI units) for the row's top to sit just under the clip's top; never
        // so far that the list's end leaves the window, nor above its start.
        var rise = clip.Max.Y - ShopScrollMargin - r.Max.Y;
        var most = MathF.Max(0, clip.Min.Y - content.Min.Y);
        var least = MathF.Min(0, clip.Max.Y - content.Max.Y);
        rise = Math.Clamp(rise, least, most);
        var scale = view.Transform.Parent?.LossyScale.Y ?? 1;
        var local = view.Transform.LocalPosition;
        view.StopMotion();
        SpringPanel.Begin(view.GameObject, new Vector3(local.X, local.Y + (scale == 0 ? 0 : rise / scale), 0), Kit.ZVUI.ScrollSpringStrength);
    }

    static (Vector2 Min, Vector2 Max)? RowBounds(GameObject row)
    {
        (Vector2 Min, Vector2 Max)? b = null;
        foreach (var w in row.GetComponentsInChildren<Widget>())
        {
            var r = w.UIBounds;
            b = b is { } c ? (Vector2.Min(c.Min, r.Min), Vector2.Max(c.Max, r.Max)) : r;
        }
        return b;
    }

    /// <summary>Requested by name by the little-dog tutorial. The little dogs are offers of the Dogs tab, so the
    /// highlight moves there as a press on that tab would move it, instead of staying on the tab pressed last.</summary>
    public void DragShopScrollLittleDogBasket() => ShopTab(TabButton(ShopTabRowOf(ShopRowLittleDogBasket)), ShopRowLittleDogBasket);

    /// <summary>The row a tab scrolls to, for the tab whose offers hold <paramref name="row"/>: the dogs (the second
    /// big dog and the little dogs), milk, gold packs, the free gems, looks; -1 for the upgrades and the other
    /// single offers, which no tab lists.</summary>
    public static int ShopTabRowOf(int row) => row switch
    {
        ShopRowSecondDog or ShopRowLittleDog or (>= ShopRowChosenDogs and <= ShopRowLast) => ShopRowSecondDog,
        ShopRowMilk => ShopRowMilk,
        >= ShopRowGoldSmall and < ShopRowAdvert => ShopRowGoldSmall,
        ShopRowAdvert => ShopRowAdvert,
        >= ShopRowAvatars and < ShopRowChosenDogs => ShopRowAvatars,
        _ => -1,
    };

    void ShopTab(GameObject? tabButton, int row)
    {
        // Only one highlight shows: the others gather under the first, which marks the pressed tab.
        if (ShopTabOne != null)
        {
            if (tabButton != null) ShopTabOne.Transform.Position = tabButton.Transform.Position;
            if (ShopTabTwo != null) ShopTabTwo.Transform.Position = ShopTabOne.Transform.Position;
            if (ShopTabThree != null) ShopTabThree.Transform.Position = ShopTabOne.Transform.Position;
        }
        ShopTabOne?.SetActive(true);
        ShopTabTwo?.SetActive(false);
        ShopTabThree?.SetActive(false);
        DragShopScroll(row);
    }

    /// <summary>Run every frame the shop shows (and as it opens): the highlight marks the tab whose offers are at
    /// the top of the list, and no tab over the upgrades and the single offers no tab lists, however the list got
    /// there (opened where it was left, dragged, sent to an offer). While a spring carries the list to an offer the
    /// highlight stays on the tab that asked for it instead of running through the tabs it passes.</summary>
    public void FollowShopTab()
    {
        if (ShopTabOne == null || ShopScrollView() is not { } view || view.Panel.UIClip is not { } clip) return;
        if (view.GameObject.GetComponent<SpringPanel>() is { IsMoving: true }) return;
        var tab = ShopTabRowOf(ShopTopRow(clip.Max.Y));
        var button = tab < 0 ? null : TabButton(tab);
        if (button != null) ShopTabOne.Transform.Position = button.Transform.Position;
        if (ShopTabOne.ActiveSelf != (button != null)) ShopTabOne.SetActive(button != null);
    }

    /// <summary>The first shown row whose middle lies under the list's top edge, or -1.</summary>
    int ShopTopRow(float clipTop)
    {
        for (var i = 0; i < ShopList.Count; i++)
        {
            if (ShopList[i] is not { ActiveSelf: true } row || row.Transform.ChildCount == 0) continue;
            if (row.Transform.GetChild(0).GameObject.GetComponent<Widget>() is not { } back) continue;
            var (min, max) = back.UIBounds;
            if ((min.Y + max.Y) / 2 <= clipTop) return i;
        }
        return -1;
    }

    /// <summary>The tab buttons, by the row each scrolls to (for the highlight).</summary>
    public Dictionary<int, GameObject> ShopTabButtons = new();

    GameObject? TabButton(int row) => ShopTabButtons.TryGetValue(row, out var b) ? b : null;

    public void OnClickShopTapOne() => ShopTab(TabButton(ShopRowAdvert), ShopRowAdvert);
    public void OnClickShopTapTwo() => ShopTab(TabButton(ShopRowSecondDog), ShopRowSecondDog);
    public void OnClickShopTapMilk() => ShopTab(TabButton(ShopRowMilk), ShopRowMilk);
    public void OnClickShopTapThree() => ShopTab(TabButton(ShopRowGoldSmall), ShopRowGoldSmall);
    public void OnClickShopTapSixe() => ShopTab(TabButton(ShopRowAvatars), ShopRowAvatars);

    public void OnClickPlusGold()
    {
        OnClickShopWindow();
        CancelInvoke(nameof(OnClickShopTapThree));
        Invoke(nameof(OnClickShopTapThree), ShopTabDelay);
    }

    public void OnClickPlusGem() => OnClickShopWindow();
    public void OnClickPlusRuby() => OnClickShopWindow();

    public void OnClickPlusAvatar()
    {
        OnClickShopWindow();
        OnClickShopTapSixe();
        CancelInvoke(nameof(OnClickShopTapSixe));
        Invoke(nameof(OnClickShopTapSixe), ShopTabDelay);
    }

    public void OnClickPlusFreeGemAD()
    {
        OnClickShopWindow();
        OnClickShopTapOne();
        CancelInvoke(nameof(OnClickShopTapOne));
        Invoke(nameof(OnClickShopTapOne), ShopTabDelay);
    }

    /// <summary>The milk buttons of the yard and the dog window: the shop at its milk row.</summary>
    public void OnClickPlusMilk()
    {
        OnClickShopWindow();
        CancelInvoke(nameof(OnClickShopTapMilk));
        Invoke(nameof(OnClickShopTapMilk), ShopTabDelay);
    }

    /// <summary>Sum of the gold the ten levels of the played dog's current block of ten pay (the gold-pack
    /// base). Levels past the end of the table count as 0; the sum adds in 64 bits and clamps.</summary>
    public int GetLast10LevelEarnGold()
    {
        var best = GameScriptBestReachedLevel();
        var s = Math.Clamp(10 * ((best - 1) / 10) + 1, 1, GameData.STAGE_MAX - 1);
        var levels = MyGameData?.LevelDataList ?? [];
        long sum = 0;
        for (var lv = s; lv < s + 10; lv++)
            if (lv - 1 < levels.Count) sum += levels[lv - 1].MobReward;
        return (int)Math.Clamp(sum, 0, int.MaxValue);
    }

    static int GameScriptBestReachedLevel() => Stage.GameScript.GetBestReachedLevel();

    public int GetSmallGold() => PackSize(2, GetLast10LevelEarnGold());
    public int GetMediumGold() => MediumPack(GetLast10LevelEarnGold());
    public int GetLargeGold() => PackSize(12, GetLast10LevelEarnGold());

    static int PackSize(int times, int b) => (int)Math.Clamp((long)times * b, 0, int.MaxValue);

    /// <summary>The base turned to single precision, times 5.5 in double precision, truncated (1001 gives 5505).</summary>
    static int MediumPack(int b) => (int)Math.Clamp(Math.Truncate((double)(float)b * 5.5), 0, int.MaxValue);

    /// <summary>A pack is sold out when buying it would carry the gold past its bound.</summary>
    static bool GoldPackSoldOut(int size) => (long)GameData.PROFIT_MAX - size < SecurityPrefs.GetInt(StoreKeys.Gold, 0);

    /// <summary>Thousands grouped: only the gold prices of the power, combo and combo-guard upgrades and the
    /// achievement counters show so; every other amount and price of the hub shows plain digits, as the top bar does.</summary>
    static string Grouped(long n) => n.ToString("#,##0", CultureInfo.InvariantCulture);
}
