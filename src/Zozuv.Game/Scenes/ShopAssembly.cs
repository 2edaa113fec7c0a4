/*
 * Builds the shop's object trees in code and stores on MainScene the references that are needed to
 * fill, open and animate them. Build makes three hidden windows: the shop itself, with counters,
 * tabs and offer list, then the purchase question and the milk-amount window, which share
 * BuyWindowHead. Labels with wording from the text table start empty and are queued with their
 * text id in hub.ShopWindowTexts. The list is driven by row numbers: Offer, RowIcon and PriceIcon
 * each map a number to its handler and pictures, and BuildRow joins them into one ShopSlot. Those
 * numbers are also the indices of hub.ShopList, so the maps and the MainScene row constants have
 * to agree.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Kit;
using Button = Zozuv.Engine.UI.Button;
using Label = Zozuv.Engine.UI.Label;
using TweenAlpha = Zozuv.Engine.UI.TweenAlpha;

namespace Zozuv.Game.Scenes;

/// <summary>Assembles the shop: the window with its counters, tabs and the scrolling list of offer rows, and
/// the purchase question and milk-amount windows.</summary>
public static class ShopAssembly
{
    /// <summary>
    /// Panel depths set the stacking order. The scrolling list takes ShopDepth + 5, so both
    /// purchase windows need to stay well above 405 to cover the rows they are opened from.
    /// </summary>
    const int ShopDepth = 400, QuestionShopDepth = 605, CalcDepth = 610;
    /// <summary>
    /// Sizes in UI units. The advert row is 42 units taller than the others, which gives room for
    /// its progress bar below the description.
    /// </summary>
    const int RowWidth = 840, RowHeight = 118, AdvertRowHeight = 160;
    static readonly Color Ink = Color.FromHex("#3b3560"), Paper = Color.FromHex("#fff4d6"), Soft = Color.FromHex("#6d6690"),
        Honey = Color.FromHex("#f2b84b");
    static readonly Color Dim = Color.FromHex("#3b3560").WithAlpha(0.55f);
    /// <summary>
    /// Ids in the text table, not display strings; they are paired with labels through
    /// ShopWindowTexts.
    /// </summary>
    public const int TextTabFree = 9320, TextTabDogs = 9321, TextTabMilk = 9322, TextTabGold = 9323, TextTabLooks = 9324,
        TextMilkReset = 9325, TextShopTitle = 128;

    /// <summary>
    /// Meant to run once per hub: the list of rows is cleared before it is refilled, but
    /// ShopWindowTexts is only added to here, so a second call would queue a second set of labels.
    /// </summary>
    public static void Build(MainScene hub, Transform ui)
    {
        BuildShopWindow(hub, ui);
        BuildQuestionShopWindow(hub, ui);
        BuildCalcWindow(hub, ui);
    }

    /// <summary>
    /// Queues a label with its text id instead of writing the wording now, so the same pair can be
    /// used whenever the texts are filled in.
    /// </summary>
    static void Text(MainScene hub, Label label, int text) => hub.ShopWindowTexts.Add((label, text));

    /// <summary>
    /// Splits the window into two layers: the panel holds the dim and takes the fade, while the
    /// body holds everything that slides. The dim therefore stays in place over the screen while
    /// the frame moves across it.
    /// </summary>
    static void BuildShopWindow(MainScene hub, Transform ui)
    {
        var panel = UIBuild.Panel(ui, "ShopWindow", ShopDepth);
        HubAssembly.Blocker(panel.Transform, "Dim", Dim);
        var body = UIBuild.Node(panel.Transform, "Body", new Vector2(0, -10));
        UIBuild.Sprite(body.Transform, "Frame", "shop_window", 1080, 600, 1);
        UIBuild.Sprite(body.Transform, "TitleIcon", "shopping-cart", 54, 54, 3, new Vector2(-495, 266));
        Text(hub, UIBuild.Label(body.Transform, "Title", "", 36, 200, 52, 3, new Vector2(-362, 266), Paper, TextAlign.Left), TextShopTitle);
        UIBuild.Button(body.Transform, "CloseBtn", "kit_close", 60, 60, hub.OnClickShopWindowClose, 4, new Vector2(512, 266));
        BuildCounters(hub, body.Transform);
        BuildTabs(hub, body.Transform);
        BuildList(hub, body.Transform);

        // The body rests at (0, -10), so that position is passed on as the slide's target. The
        // purchase windows rest at the origin and pass zero.
        hub.ShopWindowTP = HubAssembly.SlideIn(body, body.Transform.LocalPosition);
        hub.ShopWindowTA = UIBuild.Tween<TweenAlpha>(panel.GameObject, 0.2f);
        hub.ShopWindowTA.From = 0;
        hub.ShopWindowTA.To = 1;
        panel.GameObject.AddComponent<ShopTabFollower>().Hub = hub;
        // Hidden only after the tree and its tweens are complete; ShopWindow is the handle for
        // showing it.
        panel.GameObject.SetActive(false);
        hub.ShopWindow = panel.GameObject;
    }

    /// <summary>
    /// Places four counters 190 units apart on the title line. Gems and rubies are each given two
    /// store keys, one for the free and one for the paid balance, while gold and milk have a single
    /// one. The milk counter's plus button runs the same handler as the milk tab, and gems and
    /// rubies share one handler.
    /// </summary>
    static void BuildCounters(MainScene hub, Transform body)
    {
        (Label, Kit.ZVCoinReceiveEffectPanel) Counter(string name, string icon, float x, Action plus, string key1, string key2 = "")
        {
            // With 190 between centres, 178 leaves a 12-unit gap. The plus button is centred at 83
            // and 34 wide, so it reaches 100 from the plate's centre, just short of the next
            // plate's edge at 101. A wider plate or button would overlap its neighbour.
            const int width = 178;
            var bar = UIBuild.Sprite(body, name, "kit_counter", width, 48, 4, new Vector2(x, 266));
            var ic = UIBuild.Sprite(bar.Transform, "Icon", icon, 42, 42, 6, new Vector2(-width / 2f + 22, 2));
            // Leaves 76 units of the plate for the icon and plus button: the text is 102 wide,
            // right-aligned, and ends at 53, clear of the plus button's left edge at 66.
            var amount = UIBuild.Label(bar.Transform, "Amount", "0", 24, width - 76, 38, 6, new Vector2(2, 2), Paper, TextAlign.Right);
            amount.GameObject.AddComponent<Kit.UILabel_SmoothValue>();
            UIBuild.Button(bar.Transform, "Plus", "plus", 34, 34, plus, 7, new Vector2(width / 2f - 6, 0));
            return (amount, HubAssembly.CounterPanel(hub, bar.GameObject, amount, ic.GameObject, key1, key2));
        }
        (hub.ShopValueCoinText, hub.ReceiveEffectPanel_Shop_Gold) = Counter("Gold", "gold", -190, hub.OnClickPlusGold, StoreKeys.Gold);
        (hub.ShopValueGemText, hub.ReceiveEffectPanel_Shop_Gem) = Counter("Gems", "gem", 0, hub.OnClickPlusFreeGemAD, StoreKeys.FreeGems, StoreKeys.PaidGems);
        (hub.ShopValueRubyText, hub.ReceiveEffectPanel_Shop_Ruby) = Counter("Rubies", "ruby", 190, hub.OnClickPlusFreeGemAD, StoreKeys.FreeRubies, StoreKeys.PaidRubies);
        (hub.ShopValueLittleDogFoodText, hub.ReceiveEffectPanel_Shop_Milk) = Counter("Milk", "milk", 380, hub.OnClickShopTapMilk, StoreKeys.Milk);
    }

    /// <summary>
    /// Builds the five tabs from one table and the three highlights behind them. A highlight has
    /// depth 2 against the buttons' 3, and at 188 by 90 it shows as a rim around a 170 by 76 tab.
    /// </summary>
    static void BuildTabs(MainScene hub, Transform body)
    {
        var tabs = UIBuild.Node(body, "Tabs");
        // The highlight behind the pressed tab; the other two only follow it.
        hub.ShopTabOne = UIBuild.Sprite(tabs.Transform, "TabOn", "shop_tab_on", 188, 90, 2, new Vector2(-445, 176)).GameObject;
        // The two followers start on the first tab's spot and hidden, so a single highlight is
        // visible when the shop is first shown.
        hub.ShopTabTwo = UIBuild.Sprite(tabs.Transform, "TabOnTwo", "shop_tab_on", 188, 90, 2, new Vector2(-445, 176)).GameObject;
        hub.ShopTabThree = UIBuild.Sprite(tabs.Transform, "TabOnThree", "shop_tab_on", 188, 90, 2, new Vector2(-445, 176)).GameObject;
        hub.ShopTabTwo.SetActive(false);
        hub.ShopTabThree.SetActive(false);
        // Table order is screen order from top to bottom. Row is the list row the tab stands for,
        // and the handler names do not follow the table order, so match them by tab and not by
        // their number words.
        var rows = new (string Name, string Icon, int Text, int Row, Action Click)[]
        {
            ("TabFree", "advert", TextTabFree, MainScene.ShopRowAdvert, hub.OnClickShopTapOne),
            ("TabDogs", "dog-face", TextTabDogs, MainScene.ShopRowSecondDog, hub.OnClickShopTapTwo),
            ("TabMilk", "milk", TextTabMilk, MainScene.ShopRowMilk, hub.OnClickShopTapMilk),
            ("TabGold", "money-bag", TextTabGold, MainScene.ShopRowGoldSmall, hub.OnClickShopTapThree),
            ("TabLooks", "sparkles", TextTabLooks, MainScene.ShopRowAvatars, hub.OnClickShopTapSixe),
        };
        for (var i = 0; i < rows.Length; i++)
        {
            var (name, icon, text, row, click) = rows[i];
            // Tabs step down 92 units, their height of 76 plus a gap of 16, giving y values 176,
            // 84, -8, -100 and -192. The first matches the highlights' starting position, so move
            // both together.
            var b = UIBuild.Button(tabs.Transform, name, "shop_tab", 170, 76, click, 3, new Vector2(-445, 176 - i * 92));
            UIBuild.Sprite(b.Transform, "Icon", icon, 44, 44, 5, new Vector2(-52, 2));
            Text(hub, UIBuild.Label(b.Transform, "Label", "", 26, 100, 44, 5, new Vector2(22, 2), Ink), text);
            // Keyed by the list row and not by the loop index, so a lookup needs the same
            // MainScene row constant as the table above.
            hub.ShopTabButtons[row] = b.GameObject;
        }
    }

    /// <summary>
    /// Creates the scroll view and a one-column table in it, then fills hub.ShopList with the rows
    /// in number order.
    /// </summary>
    static void BuildList(MainScene hub, Transform body)
    {
        var view = UIBuild.ScrollView(body, "List", ShopDepth + 5, new Vector2(88, -40), new Vector2(870, 506));
        // One object serves under both names, so hiding or moving it through either field affects
        // the other.
        hub.ShopWindowBackground = view.GameObject;
        hub.ShopWindowScrollViewOne = view.GameObject;
        // Puts the table's origin at the left edge of a centred 840-wide row, which leaves 15
        // units on each side of the 870-wide view, and 6 units below the view's top edge at 253,
        // half of its 506 height.
        var tableObject = UIBuild.Node(view.Transform, "ShopTable", new Vector2(-RowWidth / 2f, 253 - 6));
        var table = tableObject.AddComponent<Table>();
        table.Columns = 1;
        table.Padding = new Vector2(0, 4);
        hub.ShopTable = table;
        // Cleared so that the first row added gets index 0; leftovers would shift all the numbers.
        hub.ShopList.Clear();
        var t = tableObject.Transform;
        // Adds an entry for each number, null where BuildRow makes nothing, so that ShopList[row]
        // stays the right row. Numbers 12 to 21 have no offer; leaving their nulls out would put
        // row 22 at index 12. Code that walks the list has to expect nulls.
        for (var row = 0; row <= MainScene.ShopRowLast; row++) hub.ShopList.Add(BuildRow(hub, t, row));
    }

    /// <summary>The offer each row's button runs, as the row table binds it.</summary>
    static Action? Offer(MainScene hub, int row) => row switch
    {
        0 => hub.PowerUP,
        1 => hub.LinkUP,
        2 => hub.LinkDefUP,
        3 => hub.OnClickShopLack,
        4 => hub.OnClickShopLittleDog,
        5 => hub.OnClickShopFood,
        6 => hub.OnClickShopAngel,
        7 => hub.OnClickShopComboChain,
        8 => hub.OnClickShopGoldSmall,
        9 => hub.OnClickShopGoldMedium,
        10 => hub.OnClickShopGoldBig,
        11 => hub.OnClickShopFreeGem,
        22 => hub.OnClickSandaAvatarSanta_0_20,
        23 => hub.OnClickSandaAvatarSanta_1_20,
        24 => hub.OnClickSandaAvatarHalloween_0_0,
        25 => hub.OnClickSandaAvatarHalloween_1_0,
        26 => hub.OnClickSandaAvatarHalloween_2_0,
        27 => hub.OnClickSandaAvatarSanta_2_20,
        28 => hub.OnClickSandaAvatarSanta_3_20,
        29 => hub.OnClickSandaAvatarSanta_4_20,
        30 => hub.OnClickSandaAvatarSanta_5_20,
        31 => hub.OnClickSandaAvatarSanta_6_20,
        32 => hub.OnClickSandaAvatarSanta_7_20,
        33 => hub.OnClickSandaAvatarSanta_8_20,
        34 => hub.OnClickSandaAvatarSanta_9_20,
        35 => hub.OnClickSandaAvatarSanta_10_20,
        36 => hub.OnClickShopLittleDog_Target_0,
        37 => hub.OnClickShopLittleDog_Target_1,
        38 => hub.OnClickShopLittleDog_Target_2,
        39 => hub.OnClickShopLittleDog_Target_3,
        40 => hub.OnClickShopLittleDog_Target_4,
        41 => hub.OnClickShopLittleDog_Target_5,
        42 => hub.OnClickShopLittleDog_Target_6,
        43 => hub.OnClickShopLittleDog_Target_7,
        44 => hub.OnClickShopLittleDog_Target_8,
        45 => hub.OnClickShopLittleDog_Target_9,
        46 => hub.OnClickShopLittleDog_Target_10,
        _ => null,
    };

    /// <summary>The row's icon as the scene gives it; the upgrade rows set theirs by the played dog.</summary>
    static string RowIcon(int row) => row switch
    {
        0 => "shop00",
        1 => "shop01",
        2 => "shop02",
        3 => "lack_profile",
        4 => "little_dog",
        5 => "little_dog_bab",
        6 => "shop11",
        7 => "combo_chain",
        8 => "shop03",
        9 => "shop04",
        10 => "shop06",
        11 => "shop_free_gem",
        >= 22 and <= 35 => MainScene.AvatarIcon(MainScene.AvatarRow(row).Dog, MainScene.AvatarRow(row).Look),
        _ => MiniDogManager.IconName(row - MainScene.ShopRowChosenDogs),
    };

    /// <summary>The currency a row's button shows beside its price, or none.</summary>
    static string? PriceIcon(int row) => row switch
    {
        <= 2 => null,
        11 => "advert",
        >= 22 and <= 35 => "ruby_0",
        _ => "gem",
    };

    /// <summary>
    /// Builds one row from its number, or returns null when the number has no offer. Title,
    /// description and price are left blank and reached through the ShopSlot, whose fields are only
    /// partly set: PriceIcon and PriceAmount exist just for the rows that show them.
    /// </summary>
    static GameObject? BuildRow(MainScene hub, Transform table, int row)
    {
        var offer = Offer(hub, row);
        // Has to come before RowIcon is asked, since a number without an offer would fall into
        // that map's last arm and be taken for a chosen dog's index.
        if (offer == null) return null;
        var height = row == MainScene.ShopRowAdvert ? AdvertRowHeight : RowHeight;
        var go = UIBuild.Node(table, "Row" + row);
        var back = UIBuild.Sprite(go.Transform, "Back", height == RowHeight ? "shop_row" : "shop_row_tall", RowWidth, height, 1);
        // Title and description hang from the top edge, while icon and button are set from the
        // centre. In a 118-high row the title lies at 59 - 32 = 27; in the 160-high advert row it
        // lies at 48, which frees the space below.
        var top = height / 2f;
        var slot = go.AddComponent<ShopSlot>();
        UIBuild.Sprite(back.Transform, "Plate", "hub_circle", 100, 100, 2, new Vector2(-RowWidth / 2f + 66, 0));
        slot.Icon = UIBuild.Sprite(back.Transform, "Icon", RowIcon(row), 84, 84, 3, new Vector2(-RowWidth / 2f + 66, 2));
        slot.TitleText = UIBuild.Label(back.Transform, "Title", "", 29, 470, 40, 3, new Vector2(-50, top - 32), Ink, TextAlign.Left);
        var desc = UIBuild.Label(back.Transform, "Desc", "", 21, 470, 56, 3, new Vector2(-50, top - 82), Soft, TextAlign.Left);
        desc.WrapWidth = 470;
        slot.DescriptionText = desc;
        // The chosen-dog rows share one description, so it is queued with the fixed texts. Other
        // rows' descriptions are reached through the slot alone.
        if (row >= MainScene.ShopRowChosenDogs) hub.ShopWindowTexts.Add((desc, MainScene.TextChosenDogDesc));

        // The press goes through OnShopPress with the offer as an argument, so the hub gets
        // control before the purchase handler. The lambda captures this call's own offer, so each
        // button keeps its own.
        var buy = UIBuild.Button(back.Transform, "BuyBtn", row == MainScene.ShopRowAdvert ? "kit_button_sky" : "kit_button_green", 186, 68,
            () => hub.OnShopPress(offer), 3, new Vector2(RowWidth / 2f - 112, -14));
        // Upgrade rows have no currency icon, so their slot.PriceIcon stays unset.
        if (PriceIcon(row) is { } icon)
            slot.PriceIcon = UIBuild.Sprite(buy.Transform, "PriceIcon", icon, 40, 40, 5, new Vector2(-54, 3));
        slot.PriceText = UIBuild.Label(buy.Transform, "Price", "", 28, 118, 48, 5, new Vector2(0, 3), Ink);
        // Upgrade rows show their gold price, avatar rows the dog a look is for, on a plate above the button.
        if (row <= 2 || row is >= 22 and <= 35)
        {
            var plate = UIBuild.Sprite(back.Transform, "AmountPlate", "shop_amount_plate", 186, 34, 3, new Vector2(RowWidth / 2f - 112, 34));
            // Avatar rows use the same plate for a dog's name, so only upgrade rows get the coin.
            if (row <= 2) UIBuild.Sprite(plate.Transform, "Gold", "gold", 28, 28, 5, new Vector2(-70, 1));
            // Beside the coin the text narrows to 128 and shifts right by 12, so it starts at -52,
            // past the coin's right edge at -56. Without a coin it is centred and uses 172 of the
            // plate's 186 units.
            slot.PriceAmount = UIBuild.Label(plate.Transform, "Amount", "", 20, row <= 2 ? 128 : 172, 28, 5, new Vector2(row <= 2 ? 12 : 0, 1), Paper);
        }
        // Passes on the back sprite, so the progress parts are placed from the row's centre like
        // the rest.
        if (row == MainScene.ShopRowAdvert) BuildAdvertProgress(hub, back.Transform, top);
        return go;
    }

    /// <summary>The advert row's day count, its bar with the pips at 1, 5, 10, 15, 20 and 25 views, and the
    /// next view's reward above the button.</summary>
    static void BuildAdvertProgress(MainScene hub, Transform back, float top)
    {
        hub.ShopWindowRewardCountDescText = UIBuild.Label(back, "CountDesc", "", 20, 200, 28, 3, new Vector2(-190, -34), Soft, TextAlign.Left);
        hub.ShopWindowRewardCountText = UIBuild.Label(back, "Count", "", 22, 80, 28, 3, new Vector2(-40, -34), Ink, TextAlign.Left);
        // The bar's left end. The scale is 10 units per view, shared by the backing, the pips and
        // any width later given to the bar; change it in all of them together.
        const float x0 = -290, y = -60;
        // The backing is centred at half the full length and 8 units longer, so it shows 4 units
        // beyond each end of the scale.
        UIBuild.Sprite(back, "BarBack", "kit_row", 10 * GameData.ADSPLAY_MAX + 8, 16, 3, new Vector2(x0 + 5 * GameData.ADSPLAY_MAX, y), Color.FromHex("#d9d2ee"));
        var line = UIBuild.Sprite(back, "Bar", "kit_row", 2, 10, 4, new Vector2(x0, y), Honey);
        // Pins the left end, so a wider bar grows to the right from x0 instead of spreading both
        // ways.
        line.Pivot = new Vector2(0, 0.5f);
        hub.ShopWindowRewardLineSprite_1 = line;
        // View counts, not positions: 1 lands at -290 + 10 = -280 and 25 at -40. The first step is
        // shorter than the others, so the pips are not evenly spaced.
        int[] at = [1, 5, 10, 15, 20, 25];
        // The pips are handed to six separate hub fields below, so another threshold needs another
        // field as well as another number. The last one is drawn as a ruby, the others as stars.
        var pips = new Sprite[at.Length];
        for (var i = 0; i < at.Length; i++)
            pips[i] = UIBuild.Sprite(back, "Pip" + (i + 1), i == at.Length - 1 ? "ruby_0" : "star", 24, 24, 5, new Vector2(x0 + 10 * at[i], y));
        (hub.ShopWindowRewardSprite_1, hub.ShopWindowRewardSprite_2, hub.ShopWindowRewardSprite_3, hub.ShopWindowRewardSprite_4,
            hub.ShopWindowRewardSprite_5, hub.ShopWindowRewardSprite_6) = (pips[0], pips[1], pips[2], pips[3], pips[4], pips[5]);
        // Shares the buy button's centre line. Its lower edge, at 40 - 19 = 21, sits just above
        // the button's top at 20.
        var reward = UIBuild.Sprite(back, "RewardPlate", "kit_counter", 150, 38, 3, new Vector2(RowWidth / 2f - 112, 40));
        hub.ShopWindowRewardGemIcon = UIBuild.Sprite(reward.Transform, "RewardIcon", "gem", 32, 32, 5, new Vector2(-40, 1)).GameObject;
        hub.ShopWindowRewardGemNumText = UIBuild.Label(reward.Transform, "RewardNum", "", 24, 70, 30, 5, new Vector2(18, 1), Paper);
    }

    /// <summary>A buying window's head: its frame, the cart and the title, the item's icon on its plate and the
    /// wrapped description.</summary>
    static (Panel Panel, Label Title, Sprite ShopIcon, Label Desc) BuyWindowHead(Transform ui, string name, int depth, int height,
        float titleY, int plate, int icon, Vector2 plateAt, float descSize, int descWidth, int descHeight, Vector2 descAt)
    {
        // Returns the parts instead of storing them, so each caller can assign them to its own set
        // of hub fields.
        var panel = UIBuild.Panel(ui, name, depth);
        WindowFrame.Add(panel.Transform, 600, height, 1);
        UIBuild.Sprite(panel.Transform, "TitleIcon", "shopping-cart", 56, 56, 3, new Vector2(-230, titleY));
        var title = UIBuild.Label(panel.Transform, "Title", "", 34, 400, 54, 3, new Vector2(10, titleY), Paper);
        UIBuild.Sprite(panel.Transform, "IconPlate", "hub_circle", plate, plate, 2, plateAt);
        // Has no sprite name yet, because the picture depends on the item being bought.
        var shopIcon = UIBuild.Sprite(panel.Transform, "ShopIcon", "", icon, icon, 3, plateAt + new Vector2(0, 2));
        var desc = UIBuild.Label(panel.Transform, "Desc", "", descSize, descWidth, descHeight, 3, descAt, Ink);
        desc.WrapWidth = descWidth;
        return (panel, title, shopIcon, desc);
    }

    /// <summary>
    /// A general yes-or-no purchase window: title, icon, description and price are all kept on the
    /// hub, so one window can serve different items.
    /// </summary>
    static void BuildQuestionShopWindow(MainScene hub, Transform ui)
    {
        Panel panel;
        (panel, hub.QuestionShopWindowTitle, hub.QuestionShopWindowShopIcon, hub.QuestionShopWindowDescText) =
            BuyWindowHead(ui, "QuestionShopWindow", QuestionShopDepth, 420, 164, 130, 104, new Vector2(-185, 30), 26, 330, 110, new Vector2(70, 54));
        var price = UIBuild.Sprite(panel.Transform, "PricePlate", "kit_counter", 200, 52, 3, new Vector2(70, -28));
        // Kept on the hub so that the currency can change; gem is only the starting picture.
        hub.QuestionShopWindowPriceIcon = UIBuild.Sprite(price.Transform, "PriceIcon", "gem", 42, 42, 5, new Vector2(-66, 2));
        hub.QuestionShopWindowPriceText = UIBuild.Label(price.Transform, "Price", "", 30, 120, 42, 5, new Vector2(16, 2), Paper);
        (hub.QuestionShopWindowOKBtn, hub.QuestionShopWindowOKText) = HubAssembly.WindowButton(panel.Transform, "OKBtn", "kit_button_green", new Vector2(-130, -124), 230);
        (hub.QuestionShopWindowCancelBtn, hub.QuestionShopWindowCancelText) = HubAssembly.WindowButton(panel.Transform, "CancelBtn", "kit_button_berry", new Vector2(130, -124), 230);
        // The slide is on the panel itself, as this window has neither a dim nor a separate body
        // that would need to move apart from it.
        hub.QuestionShopWindowTP = HubAssembly.SlideIn(panel.GameObject, Vector3.Zero);
        panel.GameObject.SetActive(false);
        hub.QuestionShopWindow = panel.GameObject;
    }

    /// <summary>
    /// The milk purchase adds an amount to the question window's layout: two buttons raise it, one
    /// resets it, and the hub's handlers do the counting. Its gem icon is not kept on the hub,
    /// because the currency here is fixed.
    /// </summary>
    static void BuildCalcWindow(MainScene hub, Transform ui)
    {
        Panel panel;
        (panel, hub.QuestionShopCalcWindowTitle, hub.QuestionShopCalcWindowShopIcon, hub.QuestionShopCalcWindowDescText) =
            BuyWindowHead(ui, "QuestionShopCalcWindow", CalcDepth, 460, 182, 120, 96, new Vector2(-190, 60), 24, 340, 70, new Vector2(66, 92));
        hub.QuestionShopCalcWindowAmountText = UIBuild.Label(panel.Transform, "Amount", "", 38, 150, 50, 3, new Vector2(-10, 30), Ink);
        var price = UIBuild.Sprite(panel.Transform, "PricePlate", "kit_counter", 180, 50, 3, new Vector2(160, 30));
        UIBuild.Sprite(price.Transform, "PriceIcon", "gem", 40, 40, 5, new Vector2(-60, 2));
        hub.QuestionShopCalcWindowPriceText = UIBuild.Label(price.Transform, "Price", "", 28, 110, 40, 5, new Vector2(16, 2), Paper);
        UIBuild.Button(panel.Transform, "PlusOneBtn", "kit_button_sky", 150, 64, hub.OnClickShopFoodPlusOne, 3, new Vector2(-170, -48), "+1", 30, Ink);
        UIBuild.Button(panel.Transform, "PlusTenBtn", "kit_button_sky", 150, 64, hub.OnClickShopFoodPlusTen, 3, new Vector2(0, -48), "+10", 30, Ink);
        var reset = UIBuild.Button(panel.Transform, "ResetBtn", "kit_button", 150, 64, hub.OnClickShopFoodReset, 3, new Vector2(170, -48), "", 26, Ink);
        // The reset caption comes from the text table, while +1 and +10 are plain symbols. The
        // lookup relies on the button having a Label child even with an empty caption, and
        // includes inactive objects so that it does not depend on visibility.
        hub.ShopWindowTexts.Add((reset.GameObject.GetComponentInChildren<Label>(includeInactive: true)!, TextMilkReset));
        (hub.QuestionShopCalcWindowOKBtn, hub.QuestionShopCalcWindowOKText) = HubAssembly.WindowButton(panel.Transform, "OKBtn", "kit_button_green", new Vector2(-130, -148), 230);
        (hub.QuestionShopCalcWindowCancelBtn, hub.QuestionShopCalcWindowCancelText) = HubAssembly.WindowButton(panel.Transform, "CancelBtn", "kit_button_berry", new Vector2(130, -148), 230);
        hub.QuestionShopCalcWindowTP = HubAssembly.SlideIn(panel.GameObject, Vector3.Zero);
        panel.GameObject.SetActive(false);
        hub.QuestionShopCalcWindow = panel.GameObject;
    }
}
