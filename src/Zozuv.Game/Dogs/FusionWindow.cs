/*
 * Pairs little dogs with the two big dogs, keeping the result in SecurityPrefs under one key per
 * big dog, where -1 means nothing is fused. A first tap only stores a selection; a tap on the
 * other kind calls Fusion, which writes the keys, clears both selections and redraws.
 * UpdateFusionValueRelated rebuilds the whole view from the saved values, so it has to run after
 * each change to them. Each big dog has two line effects that take turns, letting the old link
 * fade out while the new one fades in.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Dogs;

/// <summary>The fusion window: the two big dogs in the middle, the owned little dogs above and below them. Tapping
/// a big dog and a little dog, in either order, fuses them; a big dog carries one little dog and a little dog
/// is fused to one big dog at most. Every fusion and cancel is saved at once.</summary>
public sealed class FusionWindow : Component
{
    public const int SfxFuse = 39, SfxUnfuse = 40;
    public const float LineEndShift = 20;

    /// <summary>
    /// An index of -1 means nothing is selected. The click handlers store one of the two only while
    /// the other is empty, since a second choice goes straight to Fusion.
    /// </summary>
    public int CurrentSelectBigDog = -1, CurrentSelectMiniDog = -1;
    public ZVWindow? MyZVWindow;
    public DogManager? MyDogManager;
    public readonly GameObject?[] SkeletonBigDogObj = new GameObject?[2];
    public readonly GameObject?[] SkeletonMiniDogObj = new GameObject?[GameData.MiniDogMax];
    public readonly SkeletonAnimation?[] SkeletonMiniDog = new SkeletonAnimation?[GameData.MiniDogMax];
    public readonly Label?[] SkeletonMiniDogText = new Label?[GameData.MiniDogMax];
    public readonly Button?[] ButtonBigDogObj = new Button?[2];
    public readonly Button?[] ButtonMiniDogObj = new Button?[GameData.MiniDogMax];
    public readonly GameObject?[] ButtonBigDogCancelFusion = new GameObject?[2];
    public FusionLineEffect? FusionLuckyLine_0, FusionLuckyLine_1, FusionLuckyActiveLine, FusionLackLine_0, FusionLackLine_1, FusionLackActiveLine;
    public GameObject? FusionBigDogSelectCircle, FusionMiniDogSelectCircle;
    public Vector3 FusionMiniDogCircleOffset;
    public Color FusionColor = Color.FromHex("#8fd3ff"), FusionNotColor = Color.White, FusionMiniDogBtnDisableColor = Color.FromHex("#e4dccb");
    public Label? TitleText, HintText;

    public const int TextFusionTitle = 392, TextFusionHint = 9861;

    MainScene? Hub => MyDogManager?.MainSceneCache;
    /// <summary>
    /// Read from the prefs on each use, so a change of ownership shows at the next refresh without
    /// reopening the window.
    /// </summary>
    static bool RodiOwned => SecurityPrefs.GetInt(StoreKeys.RodiOwned, 0) == MainScene.OwnedMark;
    public bool IsOpen => MyZVWindow != null && MyZVWindow.GameObject.ActiveInHierarchy;

    public void OnClickWindowOpen()
    {
        if (MyZVWindow == null) return;
        MyZVWindow.OnClickWindowOpen();
        // Selections from an earlier visit are dropped before the refresh, which would otherwise
        // draw their circles again.
        CurrentSelectBigDog = CurrentSelectMiniDog = -1;
        UpdateFusionValueRelated();
    }

    public void OnClickWindowClose()
    {
        if (!IsOpen) return;
        // Fusing and cancelling in this window do not notify the dog manager themselves; it
        // refreshes its values here, as the window closes.
        MyDogManager?.UpdateValueRelated();
        MyZVWindow!.OnClickWindowClose();
    }

    bool Closing => MyZVWindow?.IsClosing == true;

    public void OnClickFusionBigDog(int BigDogIdx)
    {
        // Big dog 1 can be chosen only when owned. With no little dog selected the tap just moves
        // the selection; otherwise it completes the pair.
        if (Closing || BigDogIdx is not (0 or 1) || (BigDogIdx == 1 && !RodiOwned)) return;
        if (CurrentSelectMiniDog < 0) CurrentSelectBigDog = BigDogIdx;
        else Fusion(BigDogIdx, CurrentSelectMiniDog);
        UpdateSelectCircle();
    }

    public void OnClickFusionMiniDog(int MiniDogIdx)
    {
        // The upper bound keeps the index inside the little dog arrays, which hold MiniDogMax
        // entries.
        if (Closing || !MiniDogManager.IsMiniDogExist(MiniDogIdx) || MiniDogIdx >= GameData.MiniDogMax) return;
        if (CurrentSelectBigDog < 0) CurrentSelectMiniDog = MiniDogIdx;
        else Fusion(CurrentSelectBigDog, MiniDogIdx);
        UpdateSelectCircle();
    }

    public void OnClickCancelFusionLucky() { if (!Closing) CancelFusion(0); }
    public void OnClickCancelFusionLack() { if (!Closing) CancelFusion(1); }

    static string KeyOf(int bigDog) => bigDog == 0 ? StoreKeys.LuckyFusedMiniDog : StoreKeys.LackFusedMiniDog;

    /// <summary>
    /// Saves the pair and returns true, or returns false with the selection left as it is when that
    /// pair is already saved. A previous little dog of the same big dog is simply overwritten.
    /// </summary>
    bool Fusion(int BigDogIdx, int MiniDogIdx)
    {
        var key = KeyOf(BigDogIdx);
        var other = KeyOf(1 - BigDogIdx);
        if (SecurityPrefs.GetInt(key, -1) == MiniDogIdx) return false;
        SecurityPrefs.SetInt(key, MiniDogIdx);
        // Keeps a little dog with one big dog at most. If dog 1 holds little dog 3 and 3 is now
        // given to dog 0, dog 0's key becomes 3 and dog 1's becomes -1, with both sounds played.
        if (SecurityPrefs.GetInt(other, -1) == MiniDogIdx)
        {
            SecurityPrefs.SetInt(other, -1);
            Hub?.PlaySfx(SfxUnfuse, 0, 0, 1, 1);
        }
        SecurityPrefs.Save();
        Hub?.PlaySfx(SfxFuse, 0, 0, 1, 0.3f);
        CurrentSelectBigDog = CurrentSelectMiniDog = -1;
        UpdateFusionValueRelated();
        return true;
    }

    /// <summary>
    /// Unlike Fusion, this leaves the current selection alone, so a dog picked before the cancel
    /// stays picked.
    /// </summary>
    void CancelFusion(int BigDogIdx)
    {
        SecurityPrefs.SetInt(KeyOf(BigDogIdx), -1);
        SecurityPrefs.Save();
        Hub?.PlaySfx(SfxUnfuse, 0, 0, 1, 1);
        UpdateFusionValueRelated();
    }

    public void UpdateFusionValueRelated()
    {
        for (var n = 0; n < GameData.MiniDogMax; n++)
        {
            var owned = MiniDogManager.IsMiniDogExist(n);
            // Enabled state is set before the lines are drawn below, because Tint recolours the
            // widget at once only for an enabled button.
            if (ButtonMiniDogObj[n] != null) ButtonMiniDogObj[n]!.IsEnabled = owned;
            SkeletonMiniDogObj[n]?.SetActive(owned);
            SkeletonMiniDogText[n]?.GameObject.SetActive(owned);
            if (!owned) continue;
            if (SkeletonMiniDogText[n] != null && Hub != null) SkeletonMiniDogText[n]!.Text = MiniDogManager.GetDogName(n, Hub.GetLocaleText);
            var state = DogManager.SetMiniDogSkeletonAvatar(n, SkeletonMiniDog[n], MyDogManager?.MiniDogSkeletons ?? []);
            ZV.PlaySkeletonAnim(state, "AV00_idle", true, "", false, 0);
        }
        if (ButtonBigDogObj[1] != null) ButtonBigDogObj[1]!.IsEnabled = RodiOwned;
        if (RodiOwned) SkeletonBigDogObj[1]?.SetActive(true);
        if (TitleText != null && Hub != null) TitleText.Text = Hub.GetLocaleText(TextFusionTitle);
        if (HintText != null && Hub != null) HintText.Text = Hub.GetLocaleText(TextFusionHint);

        ShowFusionLine(MiniDogManager.GetFusionMiniDogIdx(0), 0, ref FusionLuckyActiveLine, FusionLuckyLine_0, FusionLuckyLine_1);
        // The first call already tints the buttons of both big dogs, so skipping this one without
        // the second dog leaves out only its line.
        if (RodiOwned) ShowFusionLine(MiniDogManager.GetFusionMiniDogIdx(1), 1, ref FusionLackActiveLine, FusionLackLine_0, FusionLackLine_1);
        UpdateSelectCircle();
    }

    /// <summary>A button's resting and hover colour, shown at once. The colour goes into the button's state tint
    /// only: put on the widget as well it would multiply with the tint and show darker after a press.</summary>
    static void Tint(Button? b, Color c)
    {
        if (b == null) return;
        b.NormalColor = c;
        b.HoverColor = c;
        // A disabled button has its colours stored, but the tint it shows now is left untouched.
        if (b.HitWidget != null && b.IsEnabled) b.HitWidget.StateTint = c;
    }

    /// <summary>The fused dog's link line: a new fusion fades the old line out and the other line in.</summary>
    void ShowFusionLine(int n, int bigDog, ref FusionLineEffect? active, FusionLineEffect? line0, FusionLineEffect? line1)
    {
        // Both saved fusions are read whichever dog the line is for, as the tints and cancel
        // buttons cover both. An empty slot is -1 and never matches m below, which starts at 0.
        var a = MiniDogManager.GetFusionMiniDogIdx(0);
        var b = MiniDogManager.GetFusionMiniDogIdx(1);
        Tint(ButtonBigDogObj[0], a != -1 ? FusionColor : FusionNotColor);
        Tint(ButtonBigDogObj[1], b != -1 ? FusionColor : FusionNotColor);
        ButtonBigDogCancelFusion[0]?.SetActive(a != -1);
        ButtonBigDogCancelFusion[1]?.SetActive(b != -1);
        for (var m = 0; m < GameData.MiniDogMax; m++)
        {
            var c = m == a || m == b ? FusionColor : MiniDogManager.IsMiniDogExist(m) ? FusionNotColor : FusionMiniDogBtnDisableColor;
            Tint(ButtonMiniDogObj[m], c);
        }

        if (n >= 0 && n < GameData.MiniDogMax)
        {
            // The first link uses line0; after that the line not in use becomes the fresh one.
            // With line0 active, line1 is drawn and line0 fades out. A refresh with an unchanged
            // fusion swaps them too.
            FusionLineEffect? fresh, old = null;
            if (active == null) fresh = line0;
            else
            {
                fresh = active == line0 ? line1 : line0;
                old = active;
                fresh?.GameObject.SetActive(true);
                old.GameObject.SetActive(true);
            }
            // Written through the ref parameter, so the caller's field remembers which line is
            // showing for the next swap.
            active = fresh;
            if (fresh == null || SkeletonMiniDogObj[n] == null || ButtonBigDogObj[bigDog] == null) return;
            var from = SkeletonMiniDogObj[n]!.Transform.Position + FusionMiniDogCircleOffset;
            // Moves the line's end off the little dog's centre: indexes 0 to 4 end 20 lower, the
            // rest 20 higher. At a height of 300 after the offset, dog 4's line starts at 280 and
            // dog 5's at 320.
            from.Y += n <= 4 ? -LineEndShift : LineEndShift;
            var to = ButtonBigDogObj[bigDog]!.Transform.Position;
            fresh.Show(from, to);
            old?.FadeTo(0);
            fresh.FadeTo(1);
        }
        else if (active != null) active.FadeTo(0);
    }

    /// <summary>
    /// Shows and places both circles from the two selection fields. It runs after each accepted tap
    /// and at the end of each refresh, so clearing the fields is enough to hide them.
    /// </summary>
    public void UpdateSelectCircle()
    {
        var big = CurrentSelectBigDog;
        FusionBigDogSelectCircle?.SetActive(big is 0 or 1);
        if (big is 0 or 1 && FusionBigDogSelectCircle != null && SkeletonBigDogObj[big] != null)
            FusionBigDogSelectCircle.Transform.Position = SkeletonBigDogObj[big]!.Transform.Position;
        var mini = CurrentSelectMiniDog;
        // The range test also guards the array lookup below, as the selection may be -1.
        var shown = mini >= 0 && mini < GameData.MiniDogMax;
        FusionMiniDogSelectCircle?.SetActive(shown);
        if (shown && FusionMiniDogSelectCircle != null && SkeletonMiniDogObj[mini] != null)
            FusionMiniDogSelectCircle.Transform.Position = SkeletonMiniDogObj[mini]!.Transform.Position + FusionMiniDogCircleOffset;
    }
}
