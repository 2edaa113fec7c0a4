using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.Tweens;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Hub;

/// <summary>The tutorial window: short scripted tutorials that highlight one widget at a time with pulsing glow
/// frames; the player goes on by pressing the highlighted button itself, whose own action still runs. A
/// finished tutorial is stored as cleared and pays its rewards once. It serves the hub (which asks for the due
/// tutorial at every build) and the stage's result window (which starts tutorial 1000 itself).</summary>
public sealed partial class ZVTutorialWindow : Component, ISpriteSource
{
    /// <summary>The window stays closed until the hub starts a tutorial, just after the hub has named its sprites:
    /// when one is due, the window's frames, hand and hint are named as shown, so they load with the hub's art.</summary>
    public void CollectSprites(ISet<string> into)
    {
        if (MyMainScene == null || (!IsRunning && DueTutorial() == NoTutorial)) return;
        foreach (var source in GameObject.GetComponentsInChildren<ISpriteSource>(includeInactive: true))
            if (source != this) source.CollectSprites(into);
    }

    public const string TutorialsFile = "tables/tutorials.json";
    public const int NoTutorial = 0;

    public MainScene? MyMainScene;
    /// <summary>The highlight rectangle, sized and placed over the current target.</summary>
    public Widget? TargetArea;
    public Button? TutoButton;
    public ZVWindow? MyZVWindow;
    public Sprite? GlowSquare_0, GlowSquare_1, GlowSquare_2;
    /// <summary>The hint under the highlight: the phase's text, when it has one.</summary>
    public Label? TutoText;
    /// <summary>The shade around the highlight (top, bottom, left, right): it dims the screen and takes every
    /// press outside the highlighted target, so the player goes on by pressing the target itself.</summary>
    public List<Widget> Shade = new();
    /// <summary>The shade's four corner pieces (top-left, top-right, bottom-left, bottom-right) that round the lit
    /// hole like the frame.</summary>
    public List<Widget> ShadeCorners = new();
    /// <summary>The room left between what the target shows and the frame drawn around it.</summary>
    public const float FacePadding = 8;
    /// <summary>The frame art's corner (14 of its 64 units) that the corner pieces cover.</summary>
    public const float FrameCornerShare = 14 / 64f;
    /// <summary>How far the top-left corner piece turns for the top-left, top-right, bottom-left and bottom-right corners.</summary>
    static readonly float[] CornerTurns = [0, -90, 90, 180];
    public List<ZVTutorialData> TutoData = new();
    public int CurrentTutoID;
    public int CurrentTutoPhase = -1;
    public ZVTutorialData? CurrentTutoData;
    /// <summary>Finds the UI object a phase names by its path (the screen's UI lookup).</summary>
    public Func<string, GameObject?>? FindTarget;
    /// <summary>The screen's locale texts for the hints; without it the hub's are used.</summary>
    public Func<int, string>? GetText;

    readonly Sequence?[] glow = new Sequence?[3];
    Sprite?[] Glows => [GlowSquare_0, GlowSquare_1, GlowSquare_2];

    public bool IsRunning => CurrentTutoID != NoTutorial;

    /// <summary>The phase being shown, or none.</summary>
    public ZVTutorialData.ZVTutorialPhaseData? CurrentPhase =>
        IsRunning && CurrentTutoData is { } d && CurrentTutoPhase >= 0 && CurrentTutoPhase < d.TutoPhaseData.Count ? d.TutoPhaseData[CurrentTutoPhase] : null;

    public static string GetSavePrefStateName(int TutoID) => StoreKeys.TutorialStepState(TutoID);
    public static bool GetTutoState(int TutoID) => SecurityPrefs.GetInt(GetSavePrefStateName(TutoID), 0) == 1;

    public static void SetTutoState(int TutoID, bool bClear)
    {
        SecurityPrefs.SetInt(GetSavePrefStateName(TutoID), bClear ? 1 : 0);
        SecurityPrefs.Save();
    }

    /// <summary>Starts a tutorial when none runs. The cleared flag is not looked at here: only the hub's due check
    /// reads it, so the result window's tutorial runs whenever it is asked for. An id without a record starts
    /// nothing (it would otherwise end at once and be stored as cleared without having been shown).</summary>
    public void StartTutorial(int NewID)
    {
        if (IsRunning) return;
        var record = TutoData.FirstOrDefault(d => d.TutoID == NewID);
        if (record == null)
        {
            Host.Log.Warn($"StartTutorial: no tutorial {NewID} in {TutorialsFile}; nothing started.");
            return;
        }
        CurrentTutoID = NewID;
        CurrentTutoPhase = -1;
        CurrentTutoData = record;
        MyMainScene?.CloseWindows();
        ShowNextPhase();
    }

    /// <summary>Advances to the next phase that can be shown: its special step runs, and a phase whose target
    /// has no button or a disabled one, or whose target is not on screen, is passed over (a missing target would otherwise
    /// leave the tutorial waiting for good with nothing shown, and no later tutorial could start).</summary>
    public void ShowNextPhase()
    {
        while (true)
        {
            CurrentTutoPhase++;
            var phases = CurrentTutoData?.TutoPhaseData;
            if (phases == null || CurrentTutoPhase >= phases.Count || phases[CurrentTutoPhase] == null)
            {
                EndTuto();
                return;
            }
            TutoButton?.RemoveOnClick(ShowNextPhase);
            TutoButton = null;
            var phase = phases[CurrentTutoPhase];
            phase.TutorialTargetWidget = ResolveTarget(phase);
            RunSpecialStep(CurrentTutoID, CurrentTutoPhase, phase);
            var target = phase.TutorialTargetWidget;
            if (target == null || !target.GameObject.ActiveInHierarchy) continue;
            // A target without a button could never be passed by a press, and a disabled one not yet: both are
            // passed over, so the shade never keeps the hub waiting on something nobody can press.
            TutoButton = target.GameObject.GetComponent<Button>();
            if (TutoButton == null || !TutoButton.IsEnabled) { TutoButton = null; continue; }
            TutoButton.RemoveOnClick(ShowNextPhase);
            TutoButton.AddOnClick(ShowNextPhase);
            if (TutoText != null) TutoText.Text = phase.TutoTextID > 0 ? HintText(phase.TutoTextID) : "";
            ShowTutorialWindow(target);
            return;
        }
    }

    string HintText(int id) => GetText != null ? GetText(id) : MyMainScene?.GetLocaleText(id) ?? "";

    Widget? ResolveTarget(ZVTutorialData.ZVTutorialPhaseData phase)
    {
        if (phase.Target.Length == 0) return null;
        var go = FindTarget?.Invoke(phase.Target);
        return go?.GetComponent<Widget>();
    }

    /// <summary>Highlights a widget: the glow frames take its size and place.</summary>
    public void ShowTutorialWindow(Widget TargetWidget)
    {
        var (min, max) = TargetWidget.UIBounds;
        ShowTutorialWindow(new Vector3((min + max) / 2, 0), max.X - min.X, max.Y - min.Y, FaceBounds(TargetWidget));
    }

    /// <summary>Highlights a rectangle and starts the three staggered glow pulses.</summary>
    public void ShowTutorialWindow(Vector3 NewPos, float NewWidth, float NewHeight) =>
        ShowTutorialWindow(NewPos, NewWidth, NewHeight, (new Vector2(NewPos.X - NewWidth / 2, NewPos.Y - NewHeight / 2), new Vector2(NewPos.X + NewWidth / 2, NewPos.Y + NewHeight / 2)));

    void ShowTutorialWindow(Vector3 NewPos, float NewWidth, float NewHeight, (Vector2 Min, Vector2 Max) face)
    {
        PlaceTargetArea(NewPos, NewWidth, NewHeight, face);
        var (faceW, faceH) = FaceSize(face);
        MyZVWindow?.OnClickWindowOpen();
        var glows = Glows;
        for (var k = 0; k < glows.Length; k++)
        {
            glow[k]?.Kill();
            glow[k] = null;
            if (glows[k] is not { } square) continue;
            square.Transform.LocalScale = Vector3.One;
            square.Color = new Color(1, 1, 1, 0);
            // The glows grow 36 px past the frame drawn around the target's face.
            var w = Math.Max(1f, faceW);
            var h = Math.Max(1f, faceH);
            glow[k] = Tween.Sequence(this)
                .AppendInterval(0.2f + 0.2f * k)
                .Append(Tween.Color(square, new Color(1, 1, 1, 1), 0.01f).SetEase(Ease.InCirc))
                .Append(Tween.ScaleX(square.Transform, 1 + 36 / w, 1).SetEase(Ease.OutCirc))
                .Join(Tween.ScaleY(square.Transform, 1 + 36 / h, 1).SetEase(Ease.OutCirc))
                .Join(Tween.Color(square, new Color(1, 1, 1, 0), 1).SetEase(Ease.InOutCubic))
                .AppendInterval(1.4f - 0.2f * k)
                .AppendCallback(() => { square.Transform.LocalScale = Vector3.One; square.Color = new Color(1, 1, 1, 0); })
                .SetLoops(-1);
        }
    }

    /// <summary>What the target shows: its own rectangle and the shown pieces drawn on it (the caption plate under a
    /// round button), padded, so the frame goes around the caption instead of across it. A piece hung beside the
    /// target (its centre outside the target, like a sale ribbon above it) is left out.</summary>
    public static (Vector2 Min, Vector2 Max) FaceBounds(Widget target) => FaceBounds(target, new List<Widget>());

    // The highlight follows its target every frame: the lists its walks fill are kept between frames.
    readonly List<Widget> pieces = new();
    readonly List<Sprite> frames = new();

    static (Vector2 Min, Vector2 Max) FaceBounds(Widget target, List<Widget> pieces)
    {
        var (min, max) = target.UIBounds;
        var (tMin, tMax) = (min, max);
        target.GameObject.GetComponentsInChildren(pieces);
        foreach (var piece in pieces)
        {
            if (piece == target || piece.Width <= 0 || piece.Height <= 0) continue;
            var (pMin, pMax) = piece.UIBounds;
            var c = (pMin + pMax) / 2;
            if (c.X < tMin.X || c.X > tMax.X || c.Y < tMin.Y || c.Y > tMax.Y) continue;
            (min, max) = (Vector2.Min(min, pMin), Vector2.Max(max, pMax));
        }
        var pad = new Vector2(FacePadding);
        return (min - pad, max + pad);
    }

    static (float W, float H) FaceSize((Vector2 Min, Vector2 Max) face) => (face.Max.X - face.Min.X, face.Max.Y - face.Min.Y);

    void PlaceTargetArea(Vector3 at, float width, float height, (Vector2 Min, Vector2 Max) face)
    {
        if (TargetArea == null) return;
        TargetArea.Width = (int)MathF.Round(width);
        TargetArea.Height = (int)MathF.Round(height);
        TargetArea.Transform.Position = at;
        // The glow frames and the steady frame are drawn around the target's face; the glows then grow past it by scale.
        var (faceW, faceH) = FaceSize(face);
        var faceAt = (face.Min + face.Max) / 2;
        TargetArea.GameObject.GetComponentsInChildren(frames, includeInactive: true);
        foreach (var g in frames)
        {
            (g.Width, g.Height) = ((int)MathF.Round(faceW), (int)MathF.Round(faceH));
            g.Transform.Position = new Vector3(faceAt, 0);
        }
        if (Shade.Count < 4) return;
        float w = DrawList.Width + 80, h = DrawList.Height + 80, l = face.Min.X, r = face.Max.X, b = face.Min.Y, t = face.Max.Y;
        Cover(Shade[0], -w / 2, w / 2, t, h / 2);
        Cover(Shade[1], -w / 2, w / 2, -h / 2, b);
        Cover(Shade[2], -w / 2, l, b, t);
        Cover(Shade[3], r, w / 2, b, t);
        // The corner pieces round the hole like the frame: the top-left piece turned for each corner (a quarter
        // turn swaps its width and height).
        float cw = faceW * FrameCornerShare, ch = faceH * FrameCornerShare;
        for (var k = 0; k < ShadeCorners.Count && k < 4; k++)
        {
            var corner = ShadeCorners[k];
            bool left = k % 2 == 0, top = k < 2;
            var turn = CornerTurns[k];
            var quarter = turn is 90 or -90;
            corner.Width = (int)MathF.Ceiling(quarter ? ch : cw);
            corner.Height = (int)MathF.Ceiling(quarter ? cw : ch);
            corner.Transform.LocalRotationZ = turn;
            corner.Transform.Position = new Vector3(left ? l + cw / 2 : r - cw / 2, top ? t - ch / 2 : b + ch / 2, 0);
        }
    }

    static void Cover(Widget shade, float left, float right, float bottom, float top)
    {
        shade.Width = (int)MathF.Ceiling(Math.Max(0, right - left));
        shade.Height = (int)MathF.Ceiling(Math.Max(0, top - bottom));
        shade.Transform.Position = new Vector3((left + right) / 2, (bottom + top) / 2, 0);
    }

    /// <summary>The highlight follows its target every frame, so a target in a scrolling list stays framed. A target
    /// that leaves the screen (its window closed by the back key) ends the tutorial without clearing it: the shade
    /// would otherwise keep taking every press around a hole where nothing is left to press.</summary>
    protected override void LateUpdate()
    {
        if (!IsRunning || CurrentTutoData == null || CurrentTutoPhase < 0 || CurrentTutoPhase >= CurrentTutoData.TutoPhaseData.Count) return;
        if (CurrentTutoData.TutoPhaseData[CurrentTutoPhase].TutorialTargetWidget is not { } target) return;
        if (!target.GameObject.ActiveInHierarchy) { AbandonTuto(); return; }
        var (min, max) = target.UIBounds;
        PlaceTargetArea(new Vector3((min + max) / 2, 0), max.X - min.X, max.Y - min.Y, FaceBounds(target, pieces));
    }

    public void HideTutorialWindow()
    {
        for (var k = 0; k < glow.Length; k++) { glow[k]?.Kill(); glow[k] = null; }
        MyZVWindow?.OnClickWindowClose();
    }

    /// <summary>Ends the running tutorial: its rewards are granted once (only when the first amount is set),
    /// it is stored as cleared, and the window is free for the next one.</summary>
    public void EndTuto()
    {
        HideTutorialWindow();
        var d = CurrentTutoData;
        if (d != null && d.RewardAmount_0 != 0)
        {
            if (MyMainScene?.MyRewardWindow is { } box)
                box.ShowRewardWindow(d.RewardItemID_0, d.RewardAmount_0, d.RewardItemID_1, d.RewardAmount_1, d.RewardItemID_2, d.RewardAmount_2, null, true);
            else if (MyMainScene != null)
            {
                MyMainScene.GiveItem(d.RewardItemID_0, d.RewardAmount_0);
                if (d.RewardAmount_1 != 0) MyMainScene.GiveItem(d.RewardItemID_1, d.RewardAmount_1);
                if (d.RewardAmount_2 != 0) MyMainScene.GiveItem(d.RewardItemID_2, d.RewardAmount_2);
            }
        }
        if (CurrentTutoID != NoTutorial) SetTutoState(CurrentTutoID, true);
        CurrentTutoID = NoTutorial;
        CurrentTutoPhase = -1;
        CurrentTutoData = null;
        TutoButton?.RemoveOnClick(ShowNextPhase);
        TutoButton = null;
    }

    /// <summary>Drops the running tutorial without storing it as cleared or paying its rewards.</summary>
    public void AbandonTuto()
    {
        if (!IsRunning) return;
        MyMainScene?.CancelInvoke(nameof(MainScene.DragShopScrollLittleDogBasket));
        HideTutorialWindow();
        TutoButton?.RemoveOnClick(ShowNextPhase);
        (TutoButton, CurrentTutoData, CurrentTutoID, CurrentTutoPhase) = (null, null, NoTutorial, -1);
    }

    // Developer buttons.
    public void ResetTuto()
    {
        foreach (var d in TutoData) SetTutoState(d.TutoID, false);
    }

    public void Tuto1001() => StartTutorial(1001);
    public void Tuto1002() => StartTutorial(1002);
    public void Tuto1003() => StartTutorial(1003);
    public void Tuto1004() => StartTutorial(1004);
    public void Tuto1005() => StartTutorial(1005);
}

/// <summary>One tutorial: its id, its phases and up to three rewards granted when it ends.</summary>
public sealed class ZVTutorialData
{
    public int TutoID;
    public string TutoEditorDesc = "";
    public int RewardItemID_0, RewardAmount_0, RewardItemID_1, RewardAmount_1, RewardItemID_2, RewardAmount_2;
    public List<ZVTutorialPhaseData> TutoPhaseData = new();

    /// <summary>One highlighted step: the UI path of its target (empty when a special step finds it) and its hint.</summary>
    public sealed class ZVTutorialPhaseData
    {
        public int TutoTextID;
        public string TutoEditorDesc = "";
        public string Target = "";
        /// <summary>Where the hint stands: empty puts it above or below the target (whichever half of the screen has
        /// room), "Left" or "Right" beside it, for a target whose window has rows above it that the hint would hide,
        /// "BesideHand" narrower and level with the hand, for a button over a list's next row.</summary>
        public string HintSide = "";
        [System.Text.Json.Serialization.JsonIgnore] public Widget? TutorialTargetWidget;
    }
}
