/*
 * Builds the hub's event window in code, once, as a hidden tree of objects, and hands its parts to
 * an EventManager. Build lays down the panel, the dimming board and the frame, puts the manager on
 * the sliding body, and then lets BuildLogin and BuildDungeon fill the manager's fields and
 * arrays, so the manager has to exist before either half is built. The text labels start empty.
 * Presses leave the window through callbacks: closing and the challenge go to the hub, the four
 * rewards go to the manager.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Hub;
using Zozuv.Game.Kit;
using Button = Zozuv.Engine.UI.Button;
using Label = Zozuv.Engine.UI.Label;
using TweenPosition = Zozuv.Engine.UI.TweenPosition;

namespace Zozuv.Game.Scenes;

/// <summary>Assembles the hub's event window: the login days on the left (three reward cards), the event
/// dungeon on the right (the clear gauge with its circles, the look reward and the challenge button).</summary>
public static class EventWindowAssembly
{
    public const int Depth = 520;
    const int Width = 940, Height = 560;
    static readonly Color Ink = Color.FromHex("#3b3560"), Paper = Color.FromHex("#fff4d6");
    static readonly Color Dim = Color.FromHex("#3b3560").WithAlpha(0.55f);

    /// <summary>Keeps the window's buttons from taking presses while it slides away.</summary>
    sealed class ClosingGate : Component, IInputGate
    {
        public MainScene? Hub;
        /// <summary>
        /// With no hub set, the comparison is null != true, which is true, so the gate stays open;
        /// it shuts just while the hub reports that the window is closing.
        /// </summary>
        public bool AcceptsInput => Hub?.IsEventWindowClosing != true;
    }

    public static EventManager Build(MainScene hub, Transform ui)
    {
        var panel = UIBuild.Panel(ui, "EventWindow", Depth);
        panel.GameObject.AddComponent<ClosingGate>().Hub = hub;
        // The board hangs on the panel and not on the body, so it stays put while the body slides,
        // and it stops presses from reaching the hub behind it. The extra 40 units let it overlap
        // the screen's edges.
        UIBuild.Rect(panel.Transform, "Dim", (int)DrawList.Width + 40, (int)DrawList.Height + 40, Dim).BlocksInput = true;
        var body = UIBuild.Node(panel.Transform, "Body");
        var b = body.Transform;
        WindowFrame.Add(b, Width, Height, 1);
        UIBuild.Sprite(b, "Snowman", "snowman", 96, 96, 4, new Vector2(-400, 226));
        var ev = body.AddComponent<EventManager>();
        ev.MainSceneObjCache = hub;
        ev.EventTitle = UIBuild.Label(b, "Title", "", 40, 520, 60, 3, new Vector2(0, 222), Paper);
        UIBuild.Button(b, "CloseBtn", "kit_close", 68, 68, hub.OnClickEventWindowClose, 6, new Vector2(Width / 2f - 30, Height / 2f - 24));

        BuildLogin(ev, b);
        BuildDungeon(ev, hub, b);

        // The tween moves the body alone, from one screen height below up to its resting place at
        // zero.
        hub.EventWindowTP = UIBuild.Tween<TweenPosition>(body, 0.3f, UITweenMethod.EaseOut);
        hub.EventWindowTP.From = new Vector3(0, -DrawList.Height, 0);
        hub.EventWindowTP.To = Vector3.Zero;
        // The finished window is hidden before the hub receives it, so it first appears when
        // something activates it.
        panel.GameObject.SetActive(false);
        hub.EventWindow = panel.GameObject;
        hub.MyEventManager = ev;
        return ev;
    }

    /// <summary>
    /// The index is the day minus one and picks the card, its labels and its tick alike. Each entry
    /// takes the manager as an argument because the table is static and exists before any manager
    /// does.
    /// </summary>
    static readonly (string Icon, Action<EventManager> Click)[] Days =
    [
        ("milk", e => e.OnClickRewardDay1()),
        ("gem", e => e.OnClickRewardDay2()),
        ("ruby", e => e.OnClickRewardDay3()),
    ];

    static void BuildLogin(EventManager ev, Transform b)
    {
        var side = UIBuild.Node(b, "Login", new Vector2(-218, -40));
        var s = side.Transform;
        UIBuild.Sprite(s, "Back", "event_panel", 420, 380, 2, new Vector2(0, 0), Color.FromHex("#fffaf0"));
        ev.EventSubTitle_LoginBonusText = UIBuild.Label(s, "Subtitle", "", 30, 380, 46, 3, new Vector2(0, 150), Ink);
        UIBuild.Sprite(s, "Calendar", "calendar", 42, 42, 4, new Vector2(-180, 150));
        for (var i = 0; i < 3; i++)
        {
            // The cards stand at x -130, 0 and 130; being 118 wide, they leave gaps of 12.
            var x = -130 + i * 130;
            // Taken out of the table inside the loop, so each press handler keeps its own click. A
            // handler reading Days[i] would share the loop's i, which is 3 by the time of a press
            // and past the table's end.
            var (icon, click) = Days[i];
            var button = UIBuild.Button(s, "Day" + (i + 1), "event_card", 118, 200, () => click(ev), 3, new Vector2(x, -10));
            var card = button.GameObject.GetComponent<Sprite>()!;
            ev.EventRewardText_RewardItem_Button[i] = card;
            ev.EventRewardText_Day[i] = UIBuild.Label(card.Transform, "Day", "", 24, 110, 34, 4, new Vector2(0, 74), Paper);
            UIBuild.Sprite(card.Transform, "Icon", icon, 66, 66, 4, new Vector2(0, 10));
            ev.EventRewardAmountText[i] = UIBuild.Label(card.Transform, "Amount", "", 28, 110, 40, 4, new Vector2(0, -58), Ink);
            ev.EventRewardText_RewardItem_Received[i] = UIBuild.Sprite(card.Transform, "Received", "check-mark-button", 64, 64, 6, new Vector2(28, -10)).GameObject;
        }
    }

    static void BuildDungeon(EventManager ev, MainScene hub, Transform b)
    {
        var side = UIBuild.Node(b, "Dungeon", new Vector2(230, -40));
        var s = side.Transform;
        UIBuild.Sprite(s, "Back", "event_panel", 420, 380, 2, new Vector2(0, 0), Color.FromHex("#fffaf0"));
        ev.EventSubTitle_DungeonText = UIBuild.Label(s, "Subtitle", "", 30, 320, 46, 3, new Vector2(-20, 150), Ink);
        ev.EventSubTitle_DungeonCountText = UIBuild.Label(s, "Count", "", 30, 100, 46, 3, new Vector2(160, 150), Ink);
        UIBuild.Sprite(s, "Ghost", "ghost", 42, 42, 4, new Vector2(-184, 150));

        // The gauge: the rule's width 0 .. 160 is drawn stretched along a 300-unit track with a circle at each clear.
        const float track = 300, left = -150;
        var gauge = UIBuild.Node(s, "Gauge", new Vector2(0, 84));
        ev.EventDungeonClear_GreyGauge = UIBuild.Sprite(gauge.Transform, "GreyGauge", "quest_bar", (int)track, 16, 3, default, new Color(0.588f, 0.588f, 0.588f, 1));
        var yellow = UIBuild.Sprite(gauge.Transform, "YellowGauge", "quest_bar", 2, 16, 4, new Vector2(left, 0), new Color(0.988f, 0.929f, 0.533f, 1));
        // Pivoting on the left edge keeps that end at x -150, so a wider bar grows to the right
        // only.
        yellow.Pivot = new Vector2(0, 0.5f);
        ev.EventDungeonClear_YellowGauge = yellow;
        // Track units for one unit of the rule's width: with a width of 160 that is 300 / 160 =
        // 1.875, so 80 is drawn as 150, half the track.
        ev.GaugeScale = track / EventManager.GaugeWidth;
        for (var c = 0; c < 4; c++)
        {
            // Thirds of the track put the circles at x -150, -50, 50 and 150; the first marks the
            // empty start of the gauge.
            var circle = UIBuild.Sprite(gauge.Transform, "Circle" + (c + 1), "event_circle", 44, 44, 5, new Vector2(left + c * track / 3, 0),
                new Color(0.988f, 0.929f, 0.533f, 1));
            UIBuild.Sprite(circle.Transform, "Mark", c == 0 ? "snowflake" : "ghost", 26, 26, 6);
            ev.EventDungeonClear_CircleSprite[c] = circle;
        }

        var reward = UIBuild.Button(s, "AvatarReward", "event_card_wide", 300, 120, ev.OnClickRewardDungeon, 3, new Vector2(0, -20));
        var card = reward.GameObject.GetComponent<Sprite>()!;
        // Slot 3 follows the three login days in the same array, as it does for the received ticks
        // below, so both arrays need at least four slots.
        ev.EventRewardText_RewardItem_Button[3] = card;
        UIBuild.Sprite(card.Transform, "Icon", "event_reward_look", 88, 88, 4, new Vector2(-90, 0));
        ev.EventRewardText_RewardAvatarName = UIBuild.Label(card.Transform, "Name", "", 26, 180, 40, 4, new Vector2(46, 24), Paper);
        ev.EventRewardText_RewardAvatarHint = UIBuild.Label(card.Transform, "Hint", "", 19, 180, 56, 4, new Vector2(46, -18), Paper);
        ev.EventRewardText_RewardAvatarHint.WrapWidth = 176;
        ev.EventRewardText_RewardItem_Received[3] = UIBuild.Sprite(card.Transform, "Received", "check-mark-button", 64, 64, 6, new Vector2(-60, -16)).GameObject;

        var challenge = UIBuild.Button(s, "ChallengeBtn", "kit_button_berry", 280, 86, hub.OnClickGameStartEvent, 3, new Vector2(0, -136));
        UIBuild.Sprite(challenge.Transform, "Icon", "ghost", 46, 46, 5, new Vector2(-100, 4));
        ev.EventSubTitle_DungeonChallengeButtonText = UIBuild.Label(challenge.Transform, "Label", "", 30, 190, 60, 5, new Vector2(20, 4), Paper);
        ev.EventDungeonChallengeButton = challenge;
    }
}
