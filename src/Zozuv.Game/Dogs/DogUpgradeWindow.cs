/*
 * Shows one upgrade of a big dog and sells its next level, holding no level or price of its own.
 * CurrentUpgradeStatusID picks a row, the row gives dog and kind, and DogUpgradeRules works out
 * level, effect and price from the store and the front-foot table. The OK button runs through Buy
 * to TryBuy, and a successful purchase redraws the window from the new stored values. The id must
 * be set before OnClickWindowOpen, which draws at once.
 */
using System.Globalization;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Kit;
using static Zozuv.Game.Dogs.DogUpgradeRules;

namespace Zozuv.Game.Dogs;

/// <summary>Buys one level of a big dog's kick power, combo bonus or combo guard with gold. The dog window
/// sets <see cref="CurrentUpgradeStatusID"/> (100 .. 102 for big dog 0, 200 .. 202 for big dog 1) and opens
/// it; it stays open after a purchase and shows the next level or the maximum.</summary>
public sealed class DogUpgradeWindow : Component
{
    public ZVWindow? MyZVWindow;
    /// <summary>
    /// The only way to the game data and the texts; without it texts come out empty and nothing can
    /// be bought.
    /// </summary>
    public DogManager? MyDogManager;
    /// <summary>
    /// The initial 0 matches no row, so until an id is set a redraw updates the gold alone.
    /// </summary>
    public int CurrentUpgradeStatusID;
    public Label? UpTitleText, UpTitleDescText, UpGoldText, UpLevelBeforeText, UpLevelAfterText, UpStatusBeforeText, UpStatusAfterText,
        UpRequireGoldText, UpButtonOKText, UpButtonCancelText;
    public Sprite? UpTitleIcon;
    public GameObject? UpStatusUpArrowIcon;
    public readonly List<GameObject?> UpRequireItemContainer = [];
    public Button? UpButtonOK;
    public Color YellowColor = Color.FromHex("#f2b84b"), RedColor = Color.FromHex("#ff9aa8");

    public const int TextUpgrade = 42, TextClose = 9002;

    /// <summary>
    /// Both dogs share the title and description text ids and differ in icon. The ids are also
    /// built in DogManager.DrawBigDogPage, switched on in OnClickOkButton and split at 200 in Buy,
    /// so a change here must be carried to all three.
    /// </summary>
    static readonly (int Id, int Dog, Kind Kind, string Icon, int Title, int Desc)[] Rows =
    [
        (100, 0, Kind.Power, "shop00", 3, 4),
        (101, 0, Kind.Combo, "shop01", 5, 6),
        (102, 0, Kind.Guard, "shop02", 7, 8),
        (200, 1, Kind.Power, "shop12", 3, 4),
        (201, 1, Kind.Combo, "shop13", 5, 6),
        (202, 1, Kind.Guard, "shop14", 7, 8),
    ];

    static (int Id, int Dog, Kind Kind, string Icon, int Title, int Desc)? Row(int id)
    {
        foreach (var r in Rows) if (r.Id == id) return r;
        return null;
    }

    public static string IconOf(int upgradeId) => Row(upgradeId)?.Icon ?? "";

    public bool IsOpen => GameObject.ActiveInHierarchy;
    GameData? Data => MyDogManager?.MainSceneCache?.MyGameData;
    string Text(int id) => MyDogManager?.MainSceneCache?.GetLocaleText(id) ?? "";

    public void OnClickWindowOpen()
    {
        MyZVWindow?.OnClickWindowOpen();
        UpdateDogUpgradeValueRelated();
    }

    public void OnClickWindowClose()
    {
        // Returns early when already closed, so CloseAll can call this without causing a needless
        // redraw of the dog window.
        if (MyZVWindow == null || !MyZVWindow.GameObject.ActiveInHierarchy) return;
        MyDogManager?.UpdateValueRelated();
        MyZVWindow.OnClickWindowClose();
    }

    /// <summary>An effect as the window shows it: power as a whole number, combo as a percentage without
    /// decimals, combo guard with two.</summary>
    public static string FormatEffect(Kind kind, float value) => kind switch
    {
        Kind.Power => ((int)value).ToString(CultureInfo.InvariantCulture),
        Kind.Combo => (value * 100).ToString("F0", CultureInfo.InvariantCulture) + "%",
        _ => (value * 100).ToString("F", CultureInfo.InvariantCulture) + "%",
    };

    static void Set(Label? l, string text) { if (l != null) l.Text = text; }

    public void UpdateDogUpgradeValueRelated()
    {
        var gold = SecurityPrefs.GetInt(StoreKeys.Gold, 0);
        Set(UpGoldText, gold.ToString(CultureInfo.InvariantCulture));
        if (Row(CurrentUpgradeStatusID) is not { } row || Data is not { } data) return;
        var f = data.FrontFootList;
        if (UpTitleIcon != null) UpTitleIcon.SpriteName = row.Icon;
        Set(UpTitleText, Text(row.Title));
        Set(UpTitleDescText, Text(row.Desc));
        Set(UpButtonOKText, Text(TextUpgrade));
        Set(UpButtonCancelText, Text(TextClose));

        // The shown level counts from 1 but also indexes the next entry. A stored combo of 0 gives
        // level 1: the current effect is Link[0], the price LinkNeed[1] and the next effect
        // Link[1].
        var level = ShownLevel(row.Dog, row.Kind);
        var shown = level.ToString(CultureInfo.InvariantCulture);
        var price = NextPrice(f, row.Kind, row.Dog);
        foreach (var c in UpRequireItemContainer) c?.SetActive(false);
        var now = FormatEffect(row.Kind, Effect(f, row.Kind, level));
        Set(UpStatusBeforeText, now);
        // Only -1 means that nothing can be bought; a price of 0 is still a purchase.
        if (price >= 0)
        {
            Set(UpLevelBeforeText, "Level " + shown);
            Set(UpLevelAfterText, "Level " + ((long)level + 1).ToString(CultureInfo.InvariantCulture));
            // A price exists only while level is below the effect count, so level + 1 stays inside
            // the table and Effect does not clamp it.
            Set(UpStatusAfterText, FormatEffect(row.Kind, Effect(f, row.Kind, level + 1)));
            Set(UpRequireGoldText, price.ToString("#,##0", CultureInfo.InvariantCulture));
            UpRequireGoldText?.GameObject.SetActive(true);
            UpStatusUpArrowIcon?.SetActive(true);
            // Gold equal to the price is enough, matching the test in TryBuy.
            UpdateOkButton(gold >= price);
        }
        else
        {
            // With no next level both sides show the same level and effect, and the price and
            // arrow are hidden.
            Set(UpLevelBeforeText, "Level " + shown + "Max");
            Set(UpLevelAfterText, "Level " + shown + "Max");
            Set(UpStatusAfterText, now);
            UpRequireGoldText?.GameObject.SetActive(false);
            UpStatusUpArrowIcon?.SetActive(false);
            UpdateOkButton(false);
        }
    }

    public void UpdateOkButton(bool bCanUpgrade)
    {
        // The button is written only when its state changes, while the price colour is set on each
        // call.
        if (UpButtonOK != null && UpButtonOK.IsEnabled != bCanUpgrade) UpButtonOK.IsEnabled = bCanUpgrade;
        if (UpRequireGoldText != null) UpRequireGoldText.Color = bCanUpgrade ? YellowColor : RedColor;
    }

    public void OnClickOkButton()
    {
        // An id outside the six rows buys nothing.
        switch (CurrentUpgradeStatusID)
        {
            case 100 or 200: PowerUP(); break;
            case 101 or 201: LinkUP(); break;
            case 102 or 202: LinkDefUP(); break;
        }
    }

    /// <summary>
    /// These three fix the kind, but the dog still comes from CurrentUpgradeStatusID, so that id
    /// has to be set before calling them.
    /// </summary>
    public void PowerUP() => Buy(Kind.Power);
    public void LinkUP() => Buy(Kind.Combo);
    public void LinkDefUP() => Buy(Kind.Guard);

    void Buy(Kind kind)
    {
        // A press that reaches a closing window buys nothing: one press, one level.
        if (Data is not { } data || MyZVWindow?.IsClosing == true) return;
        // The dog follows from the id: 102 gives 0, 201 gives 1. TryBuy checks price and gold
        // against the store again, so the purchase does not depend on the button's last drawn
        // state, and a refusal leaves the display as it was.
        if (TryBuy(data.FrontFootList, CurrentUpgradeStatusID < 200 ? 0 : 1, kind)) UpdateDogUpgradeValueRelated();
    }
}
