/*
 * Builds the interface shown when a run ends and hands its parts to GameScript, which drives them
 * from then on. BuildResultWindow is the entry: it fills the window's body with rows, buttons,
 * badges and share choices, then hangs the counters, reward window and flying icons on the outer
 * transform as layers of their own. Small helpers each build one repeated piece and return the
 * parts that the caller stores on the game. Captions and amounts start blank or at zero, and click
 * handlers go straight to the game's methods. Scene references must already be set on the game,
 * because the reward window is built from them.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Kit;
using Zozuv.Game.Stage;
using Button = Zozuv.Engine.UI.Button;
using Label = Zozuv.Engine.UI.Label;
using TweenPosition = Zozuv.Engine.UI.TweenPosition;

namespace Zozuv.Game.Scenes;

// The result window: the run's rows, the offers (advert, share) with their bonus badges, the ways out, the
// share choices, the gem and ruby counters beside it, the stage's reward box and the pool of icons that fly
// into the counters.
public static partial class StageAssembly
{
    /// <summary>
    /// Offsets from ResultDepth fix the stacking: share choices over the result window, counters
    /// over those, the reward box over the counters and the flying icons on top. Keep that order
    /// when changing a number, or icons would pass behind the counters they fly to.
    /// </summary>
    const int ShareWindowDepth = ResultDepth + 10, CountersDepth = ResultDepth + 20, RewardDepth = ResultDepth + 25, FlyingDepth = ResultDepth + 30,
        FlyingPool = 24;
    /// <summary>
    /// The position in this array is the row's index in game.ResultList, and the length sets how
    /// many rows are built. GameScript.FirstPlayRow indexes the same list, so reordering or
    /// removing an entry shifts what that constant points at.
    /// </summary>
    public static readonly string[] ResultRowIcons = { "star", "gem", "coin", "high-voltage", "ghost", "bone", "bomb" };

    static void BuildResultWindow(GameScript game, Transform t)
    {
        var (w, body) = Window(t, "ResultWindow", ResultDepth, new Vector2(640, 600));
        game.ResultWindow = w;
        game.ResultTitle = Title(body, 246, 560);
        game.ResultTroppyIcon = UIBuild.Sprite(body, "Trophy", GameScript.LuckyTrophy, 76, 76, 4, new Vector2(-238, 248));
        game.ResultTroppyIcon.GameObject.AddComponent<ResultTrophy>().Names = [GameScript.LuckyTrophy, GameScript.LackTrophy];
        game.ResultClearText = UIBuild.Label(body, "ClearText", "", 30, 560, 40, 3, new Vector2(0, 124), Color.FromHex("#e8577a"));
        for (var i = 0; i < ResultRowIcons.Length; i++) game.ResultList.Add(ResultRow(body, i));
        // Must follow the loop above, since it picks its row out of the list the loop fills.
        game.ResultWindowGemIcon = game.ResultList[GameScript.FirstPlayRow].Icon;

        // One row of four: the two offers, then the ways out.
        (game.ResultSeeADBtn, game.ResultSeeADBtnText) = ResultButton(body, "ResultSeeADBtn", "result_btn_honey", "advert", -210, game.OnClickSeeAD);
        (game.ResultShareBtn, game.ResultShareText) = ResultButton(body, "ResultShareBtn", "kit_button_berry", "camera", -70, game.OnClickShareWindow);
        (game.ResultReturnToMainBtn, game.ResultReturnToMainText) = ResultButton(body, "ResultReturnToMainBtn", "result_btn_green", "house", 70, game.OnClickResultToMain);
        (game.ResultReplayBtn, game.ResultReplayText) = ResultButton(body, "ResultReplayBtn", "result_btn_sky", "repeat-button", 210, game.OnClickResultToReplay);
        (game.ResultSeeADBtnBonus, game.ResultSeeADBtnBonusText, game.ResultSeeADBtnBonusIcon) = Badge(game.ResultSeeADBtn.Transform);
        (game.ResultShareBonus, game.ResultShareBonusText, _) = Badge(game.ResultShareBtn.Transform);

        game.ShareWindow = BuildShareWindow(game, body);
        BuildCounters(game, t);
        // Without scene references the reward window is skipped and game.MyRewardWindow is left
        // untouched. StageAssembly.Build sets the references before it builds any interface.
        if (game.MySceneRefs != null) game.MyRewardWindow = HubAssembly.BuildRewardWindow(t, game.MySceneRefs.MainScene, RewardDepth);
        BuildFlyingIcons(game, t);
        game.MyTutoWindow = TutoWindowAssembly.Build(t, null);
        // Passed as a method, not as text, so the tutorial window asks the game for its words when
        // it needs them.
        game.MyTutoWindow.GetText = game.GetLocaleText;
    }

    static ResultSlot ResultRow(Transform body, int i)
    {
        // Rows run downwards at a pitch of 31: row 0 sits at y 84, row 6 at 84 - 186 = -102.
        // Strips are 29 high, which leaves a gap of 2.
        var row = UIBuild.Node(body, "ResultSlot_" + i, new Vector2(0, 84 - i * 31));
        var slot = row.AddComponent<ResultSlot>();
        slot.Panel = UIBuild.Sprite(row.Transform, "Back", "result_row", 560, 29, 2).GameObject;
        slot.Icon = UIBuild.Sprite(row.Transform, "Icon", ResultRowIcons[i], 26, 26, 3, new Vector2(-250, 0)).GameObject;
        slot.TextTitle = UIBuild.Label(row.Transform, "Title", "", 22, 250, 29, 3, new Vector2(-100, 0), Ink, TextAlign.Left);
        slot.TextTitle.Pivot = new Vector2(0.5f, 0.5f);
        // Amount, gain and star each keep a box of their own, so a long gain never runs into the amount.
        slot.TextAmount = UIBuild.Label(row.Transform, "Amount", "", 24, 130, 29, 3, new Vector2(95, 0), Ink, TextAlign.Right);
        // Measured from box centres, the amount spans x 30 to 160, this gain 164 to 242, and the
        // star starts at 242. Widening one box means moving its neighbours.
        slot.TextNewRecord = UIBuild.Label(row.Transform, "NewRecord", "", 20, 78, 27, 3, new Vector2(203, 0), Color.FromHex("#4f9e3f"), TextAlign.Left);
        // The star sits inside the strip's rounded end, level with the strip's body (the art's upper 88 of 100 rows).
        var star = UIBuild.Sprite(row.Transform, "NewIcon", "glowing-star", 24, 24, 4, new Vector2(254, 2));
        slot.NewIcon = star.GameObject;
        // A new best's star drops in and flashes.
        slot.NewIconTP = UIBuild.Tween<TweenPosition>(star.GameObject, 0.45f, UITweenMethod.BounceIn);
        slot.NewIconTP.From = new Vector3(254, 16, 0);
        // The end point repeats the star's own position given above, so the drop of 14 units
        // finishes where the star rests. Move both together.
        slot.NewIconTP.To = new Vector3(254, 2, 0);
        // Runs 0.15 seconds longer than the drop, so the tint is still fading when the star lands;
        // ending on white leaves the art in its own colours.
        slot.NewIconTC = UIBuild.Tween<TweenColor>(star.GameObject, 0.6f);
        slot.NewIconTC.From = new Color(1, 0.55f, 0.7f);
        slot.NewIconTC.To = Color.White;
        return slot;
    }

    /// <summary>A square button with an icon over its caption.</summary>
    static (Button, Label) ResultButton(Transform body, string name, string sprite, string icon, float x, Action click)
    {
        // The callers place buttons 140 apart; at 128 wide, that leaves 12 between neighbours.
        var b = UIBuild.Button(body, name, sprite, 128, 88, click, 3, new Vector2(x, -180));
        UIBuild.Sprite(b.Transform, "Icon", icon, 40, 40, 4, new Vector2(0, 14));
        var caption = UIBuild.Label(b.Transform, "Label", "", 20, 120, 28, 4, new Vector2(0, -22), Ink);
        return (b, caption);
    }

    /// <summary>The bonus badge on an offer's corner: "+ amount" and the currency's icon.</summary>
    static (GameObject, Label, Sprite) Badge(Transform button)
    {
        // Centred just above the button's top edge (y 44) and reaching x 78, past its right edge
        // at 64. Depths 6 and 7 keep it over the button's icon and caption at depth 4.
        var badge = UIBuild.Node(button, "Bonus", new Vector2(30, 46));
        UIBuild.Sprite(badge.Transform, "Back", "result_badge", 96, 36, 6);
        var text = UIBuild.Label(badge.Transform, "Text", "", 20, 60, 30, 7, new Vector2(-14, 1), Paper);
        // Starts as a gem. The caller keeps this sprite for the advert's badge only, and discards
        // it for the share badge.
        var icon = UIBuild.Sprite(badge.Transform, "Icon", GameScript.GemSprite, 26, 26, 7, new Vector2(30, 1));
        return (badge, text, icon);
    }

    /// <summary>The three share choices over the share button, with a close button.</summary>
    static GameObject BuildShareWindow(GameScript game, Transform body)
    {
        var panel = UIBuild.Panel(body, "ShareWindow", ShareWindowDepth, new Vector2(-60, -82));
        UIBuild.Sprite(panel.Transform, "Back", "result_share_panel", 330, 118, 0);
        (string Icon, Action Click)[] choices =
        {
            ("camera", game.OnClickShareCommon), ("megaphone", () => game.OnClickShareSocial(1)), ("envelope", () => game.OnClickShareSocial(2)),
        };
        for (var i = 0; i < choices.Length; i++)
        {
            // Centres fall at x -110, -14 and 82, which keeps the choices left of the close
            // button's centre at 150.
            var b = UIBuild.Button(panel.Transform, "Share_" + i, "result_share_btn", 84, 74, choices[i].Click, 1, new Vector2(-110 + i * 96, 2));
            UIBuild.Sprite(b.Transform, "Icon", choices[i].Icon, 44, 44, 2, new Vector2(0, 3));
        }
        UIBuild.Button(panel.Transform, "Close", "kit_close", 44, 44, game.OnClickShareWindowClose, 3, new Vector2(150, 48));
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>The gem and ruby counters under the gold counter, drawn over the window's edge.</summary>
    static void BuildCounters(GameScript game, Transform t)
    {
        var panel = UIBuild.Panel(t, "ResultCounters", CountersDepth);
        (game.GemPanel, game.GemIcon, game.GemTextCache, game.GemReceive) = Counter(game, panel.Transform, "GemPanel", GameScript.GemSprite, 210, StoreKeys.FreeGems, StoreKeys.PaidGems);
        (game.RubyPanel, game.RubyIcon, game.RubyText, game.RubyReceive) = Counter(game, panel.Transform, "RubyPanel", GameScript.RubySprite, 145, StoreKeys.FreeRubies, StoreKeys.PaidRubies);
    }

    static (GameObject, GameObject, Label, ZVCoinReceiveEffectPanel) Counter(GameScript game, Transform parent, string name, string icon, float y, string free, string paid)
    {
        // Shares x 420 with the gold counter at y 275; the callers' 210 and 145 continue its
        // column in steps of 65.
        var window = UIBuild.Node(parent, name, new Vector2(420, y));
        window.AddComponent<Widget>();
        UIBuild.Sprite(window.Transform, "Back", "stage_coin_panel", 220, 58, 0);
        var iconSprite = UIBuild.Sprite(window.Transform, "Icon", icon, 42, 42, 1, new Vector2(-80, 0));
        var label = UIBuild.Label(window.Transform, "Text", "0", 30, 150, 42, 1, new Vector2(20, -2), Ink);
        label.Overflow = LabelOverflow.ClampContent;
        // The smoothing component sits on the label's own object and writes through the label
        // assigned next; the receive panel below gets both.
        var count = label.GameObject.AddComponent<UILabel_SmoothValue>();
        count.CachedText = label;
        var receive = window.AddComponent<ZVCoinReceiveEffectPanel>();
        // Takes the game's sound manager, whatever the field's name suggests.
        receive.MyMainScene = game.MySoundManager;
        receive.TargetPanelText = label;
        receive.TargetPanelTextSmooth = count;
        // Arriving icons aim for the counter's icon, not the number or the panel's centre.
        receive.TargetDestPoint = iconSprite.GameObject;
        // The two store keys are the free and the paid balance of one currency, in that order.
        receive.CoinData1 = free;
        receive.CoinData2 = paid;
        // The pop scales the whole counter from 1.2 back to 1, while the colour flash below
        // touches only the icon.
        receive.TargetPanelTS = UIBuild.Tween<TweenScale>(window, 0.25f, UITweenMethod.BounceIn);
        receive.TargetPanelTS.From = new Vector3(1.2f, 1.2f, 1);
        receive.TargetPanelTS.To = Vector3.One;
        receive.TargetPanelTC = UIBuild.Tween<TweenColor>(iconSprite.GameObject, 0.25f);
        receive.TargetPanelTC.From = new Color(1, 1, 0.6f);
        receive.TargetPanelTC.To = Color.White;
        window.SetActive(false);
        return (window, iconSprite.GameObject, label, receive);
    }

    /// <summary>The stage's fly-to icons (templates by id: gold, gems, rubies, milk, tickets), over everything of
    /// the result.</summary>
    static void BuildFlyingIcons(GameScript game, Transform t)
    {
        var panel = UIBuild.Panel(t, "UIEffects", FlyingDepth);
        var manager = panel.GameObject.AddComponent<UIEffectManager>();
        manager.MyTemplateData = panel.GameObject.AddComponent<TemplateData>();
        // A template's id is its place in this list: coin 0, gem 1, ruby 2, milk 3, ticket 4. Add
        // new sprites at the end to keep the existing ids.
        foreach (var sprite in new[] { "coin", GameScript.GemSprite, GameScript.RubySprite, "glass-of-milk", "ticket" })
        {
            var template = UIBuild.Sprite(panel.Transform, "Template_" + sprite, sprite, 46, 46);
            template.GameObject.SetActive(false);
            manager.MyTemplateData.UIEffectList.Add(template.GameObject);
        }
        // All 24 flying objects are created up front and handed to the manager as its pool.
        for (var i = 0; i < FlyingPool; i++) manager.EffectList.Add(UIBuild.Sprite(panel.Transform, "Fx" + i, "", 1, 1).GameObject);
        // Comes after both lists are filled, so the manager starts with every template and pooled
        // icon in place.
        manager.Init();
        game.MyUIEffectManager = manager;
    }
}
