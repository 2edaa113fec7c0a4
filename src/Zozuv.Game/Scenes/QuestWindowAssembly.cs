/*
 * Builds the quest window hidden under its own panel, stores it in the hub and returns its
 * QuestWindow component. Build creates that component early, because the tabs and the close button
 * take their click handlers from it, and then fills its fields piece by piece. Counter, Tab and
 * Row make the repeated parts and return what the window has to keep. The number of rows depends
 * on the quest lists at build time, and the quest manager is bound only when everything else is in
 * place.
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
using TweenPosition = Zozuv.Engine.UI.TweenPosition;
using TweenScale = Zozuv.Engine.UI.TweenScale;

namespace Zozuv.Game.Scenes;

/// <summary>Assembles the hub's quest window: the frame with its title and blinking dog, the three tabs with
/// their red dots, the gold and gem counters, the scrolling rows and the close button.</summary>
public static class QuestWindowAssembly
{
    /// <summary>
    /// The scrolling view uses the next depth, 501.
    /// </summary>
    public const int Depth = 500;
    const int Width = 900, Height = 560, RowWidth = 800, RowHeight = 96, ViewHeight = 318, BarWidth = 300;
    static readonly Color Ink = Color.FromHex("#3b3560"), Paper = Color.FromHex("#fff4d6"), Grass = Color.FromHex("#7cc36b"),
        Track = Color.FromHex("#e6d6b0");
    static readonly Color Dim = Color.FromHex("#3b3560").WithAlpha(0.55f);

    /// <summary>
    /// The hub may have no quest manager. The window is then built with a single row and left
    /// unbound.
    /// </summary>
    public static QuestWindow Build(MainScene hub, Transform ui)
    {
        var panel = UIBuild.Panel(ui, "QuestWindow", Depth);
        var dim = UIBuild.Rect(panel.Transform, "Dim", (int)DrawList.Width + 40, (int)DrawList.Height + 40, Dim);
        dim.BlocksInput = true;
        var body = UIBuild.Node(panel.Transform, "Body");
        var b = body.Transform;
        WindowFrame.Add(b, Width, Height, 1);
        // The component sits on the sliding body and not on the panel. The panel is the object
        // that is switched off at the end and that carries the ZVWindow.
        var window = body.AddComponent<QuestWindow>();

        // The dog with the quest list peeks over the title band and blinks while the window is open.
        window.QuestLuckySprite = UIBuild.Sprite(b, "Lucky", QuestWindow.Lucky0, 120, 120, 4, new Vector2(-372, 232));
        // The dog grows from 80 percent to full size with a bounce. The tween is handed to the
        // window in QuestLuckyAni and is not started here.
        var bob = UIBuild.Tween<TweenScale>(window.QuestLuckySprite.GameObject, 0.35f, UITweenMethod.BounceIn);
        bob.From = new Vector3(0.8f, 0.8f, 1);
        bob.To = Vector3.One;
        window.QuestLuckyAni = bob;
        window.QuestWindowTitleText = UIBuild.Label(b, "Title", "", 38, 300, 56, 3, new Vector2(-160, 222), Paper, TextAlign.Left);

        (window.GoldReceiveEffectPanel, window.QuestWindowCoinText) = Counter(hub, b, "Gold", "gold", new Vector2(170, 222), StoreKeys.Gold, "");
        (window.GemReceiveEffectPanel, window.QuestWindowGemText) = Counter(hub, b, "Gems", "gem", new Vector2(340, 222), StoreKeys.FreeGems, StoreKeys.PaidGems);

        (window.QuestWindowButtonDaily, window.QuestWindowButtonDailyText, window.QuestWindowDailyRedDot) =
            Tab(b, "TabDaily", -260, window.OnClickQuestTab_Daily);
        (window.QuestWindowButtonWeekly, window.QuestWindowButtonWeeklyText, window.QuestWindowWeeklyRedDot) =
            Tab(b, "TabWeekly", 0, window.OnClickQuestTab_Week);
        (window.QuestWindowButtonEvent, window.QuestWindowButtonEventText, window.QuestWindowEventRedDot) =
            Tab(b, "TabEvent", 260, window.OnClickQuestTab_Event);

        // The view is 20 wider than a row, which leaves 10 free on each side.
        var view = UIBuild.ScrollView(b, "QuestScrollView", Depth + 1, new Vector2(0, -86), new Vector2(RowWidth + 20, ViewHeight));
        // The rows' origin is the left end of a row, x -400, and 2 units below the top of the
        // view, y 157.
        var content = UIBuild.Node(view.Transform, "Rows", new Vector2(-RowWidth / 2f, ViewHeight / 2f - 2));
        var table = content.AddComponent<Table>();
        // A single column makes the table a plain vertical list.
        table.Columns = 1;
        table.Padding = new Vector2(0, 3);
        window.QuestScrollView = view;
        window.QuestTable = table;
        // There is one set of row slots for the three quest lists, so it needs as many as the
        // longest list holds. Lists of 5, 3 and 0 quests give 5 slots.
        var rows = 0;
        foreach (var l in new[] { ZVQuestManager.ListDaily, ZVQuestManager.ListWeekly, ZVQuestManager.ListEvent })
            rows = Math.Max(rows, hub.MyQuestManager?.GetList(l).Count ?? 0);
        // At least one row is built, even with no manager or with three empty lists. Slot i of the
        // list is row i.
        for (var i = 0; i < Math.Max(rows, 1); i++) window.QuestSlotList.Add(Row(content.Transform, i));

        UIBuild.Button(b, "CloseBtn", "kit_close", 68, 68, window.OnClickWindowClose, 6, new Vector2(Width / 2f - 30, Height / 2f - 24));

        var zv = panel.GameObject.AddComponent<ZVWindow>();
        zv.TPCache = UIBuild.Tween<TweenPosition>(body, 0.3f, UITweenMethod.EaseOut);
        zv.TPCache.From = new Vector3(0, -DrawList.Height, 0);
        zv.TPCache.To = Vector3.Zero;
        zv.TACache = UIBuild.Tween<TweenAlpha>(panel.GameObject, 0.2f);
        zv.TACache.From = 0;
        zv.TACache.To = 1;
        window.MyZVWindow = zv;
        // The panel is hidden before the quests are bound, so Bind works on a window that is
        // complete but inactive.
        panel.GameObject.SetActive(false);

        // The hub learns of the window before Bind is called with that same hub, so code reached
        // from Bind can already find it there.
        hub.MyQuestWindow = window;
        if (hub.MyQuestManager != null) window.Bind(hub.MyQuestManager, hub);
        return window;
    }

    /// <summary>
    /// Makes a counter for one kind of coin and returns the effect panel with its amount label.
    /// key1 and key2 name the stored values behind the amount: gems come with two keys, free and
    /// paid, and gold needs only the first.
    /// </summary>
    static (ZVCoinReceiveEffectPanel, Label) Counter(MainScene hub, Transform parent, string name, string icon, Vector2 at, string key1, string key2)
    {
        var bar = UIBuild.Sprite(parent, name, "kit_counter", 160, 50, 3, at);
        var ic = UIBuild.Sprite(bar.Transform, "Icon", icon, 44, 44, 5, new Vector2(-56, 2));
        var amount = UIBuild.Label(bar.Transform, "Amount", "0", 25, 96, 40, 5, new Vector2(16, 2), Paper, TextAlign.Right);
        // The smoothing component shares an object with the amount label, and the effect panel is
        // given both.
        var smooth = amount.GameObject.AddComponent<UILabel_SmoothValue>();
        var p = bar.GameObject.AddComponent<ZVCoinReceiveEffectPanel>();
        p.MyMainScene = hub;
        p.TargetPanelText = amount;
        p.TargetPanelTextSmooth = smooth;
        // The icon serves as the destination point, so moving it also moves the place the effect
        // aims at.
        p.TargetDestPoint = ic.GameObject;
        p.CoinData1 = key1;
        p.CoinData2 = key2;
        // The counter shrinks from 118 percent back to its normal size, so it rests at the right
        // scale once the tween has ended.
        p.TargetPanelTS = UIBuild.Tween<TweenScale>(bar.GameObject, 0.4f, UITweenMethod.BounceIn);
        p.TargetPanelTS.From = new Vector3(1.18f, 1.18f, 1);
        p.TargetPanelTS.To = Vector3.One;
        return (p, amount);
    }

    /// <summary>
    /// Returns the button, its caption and its red dot, in the order in which Build unpacks them
    /// into the window's fields. Buttons are 240 wide and stand 260 apart, so 20 stays free between
    /// them.
    /// </summary>
    static (Button, Label, GameObject) Tab(Transform parent, string name, float x, Action click)
    {
        var button = UIBuild.Button(parent, name, "quest_tab_btn", 240, 70, click, 3, new Vector2(x, 128));
        // A selected tab is shown pressed in: lighter and not tappable.
        button.DisabledColor = new Color(1.08f, 1.08f, 1.08f);
        var label = UIBuild.Label(button.Transform, "Label", "", 28, 210, 56, 4, new Vector2(0, 2), Ink);
        // The dot lies just inside the upper right corner, whose offset from the centre is (120,
        // 35).
        var dot = UIBuild.Sprite(button.Transform, "RedDot", "hub_badge", 26, 26, 5, new Vector2(108, 26)).GameObject;
        return (button, label, dot);
    }

    /// <summary>
    /// Makes one quest row and wires its parts into the ZVQuestSlot that it returns.
    /// </summary>
    static ZVQuestSlot Row(Transform parent, int index)
    {
        // The row is given no position, since the table on its parent arranges the rows.
        var bg = UIBuild.Sprite(parent, "Row" + index, "quest_row", RowWidth, RowHeight, 2);
        var slot = bg.GameObject.AddComponent<ZVQuestSlot>();
        var t = bg.Transform;
        slot.QuestRewardBG = bg;
        slot.QuestTitleText = UIBuild.Label(t, "Title", "", 27, 440, 40, 3, new Vector2(-120, 20), Ink, TextAlign.Left);
        UIBuild.Sprite(t, "BarTrack", "quest_bar", BarWidth, 22, 3, new Vector2(-190, -22), Track);
        // The fill starts at the track's left edge, -190 - 150 = -340, and the pivot on the next
        // line makes that its fixed end. The slot can then change the width alone and the bar
        // still grows to the right.
        var fill = UIBuild.Sprite(t, "BarFill", "quest_bar", BarWidth, 22, 4, new Vector2(-190 - BarWidth / 2f, -22), Grass);
        fill.Pivot = new Vector2(0, 0.5f);
        slot.QuestProgressFill = fill;
        // Must match the width of the track, or a finished quest would not fill it exactly.
        slot.ProgressFullWidth = BarWidth;
        slot.QuestProgressText = UIBuild.Label(t, "Progress", "", 22, 150, 30, 5, new Vector2(40, -22), Ink, TextAlign.Left);
        slot.QuestRemainTimeText = UIBuild.Label(t, "RemainTime", "", 20, 150, 26, 5, new Vector2(40, 22), Ink, TextAlign.Left);
        slot.QuestRewardItemIcon = UIBuild.Sprite(t, "RewardIcon", "", 52, 52, 4, new Vector2(158, 8));
        slot.QuestRewardItemAmountText = UIBuild.Label(t, "RewardAmount", "", 22, 90, 28, 5, new Vector2(158, -32), Ink);
        // The tick overlaps the lower right of the reward picture and lies above it, at depth 6
        // against 4.
        slot.QuestRewardReceivedIcon = UIBuild.Sprite(t, "ReceivedIcon", "check-mark-button", 44, 44, 6, new Vector2(180, -10)).GameObject;
        var claim = UIBuild.Button(t, "RewardBtn", "kit_button_green", 170, 70, slot.OnClickQuestReward, 4, new Vector2(300, 0));
        slot.QuestRewardButton = claim;
        // White leaves the button untinted while it is disabled. Its state is shown by the sprite
        // instead, for which the slot gets two names below.
        claim.DisabledColor = Color.White;
        slot.ClaimSprite = "kit_button_green";
        slot.WaitSprite = "kit_button";
        slot.QuestRewardButtonText = UIBuild.Label(claim.Transform, "Label", "", 25, 150, 50, 5, new Vector2(0, 2), Ink);
        slot.QuestRewardButtonRedDot = UIBuild.Sprite(claim.Transform, "RedDot", "hub_badge", 26, 26, 6, new Vector2(74, 28)).GameObject;
        return slot;
    }
}
