/*
 * Redraws the hub's dog window from stored values whenever something changes. UpdateValueRelated
 * is the one path for that: opening, picking an icon and switching the played dog all end in it.
 * It sets which icons show, corrects a selection that is no longer owned, draws the big-dog or
 * little-dog page by the range of SelectedDogID, and schedules LateRepos to place the icons once
 * the window is open. The upgrade window calls it too when it closes, so new levels appear here.
 */
using System.Globalization;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Dogs;

/// <summary>The hub's dog window: the icons of the owned dogs and a page for the selected one. The big-dog page
/// shows the dog with its fused little dog, its three upgrades, the little dogs' combined abilities and the
/// buttons to play it and to fuse; the little-dog page (DogManager.Little.cs) its level, ability, milk,
/// fusion and looks.</summary>
public sealed partial class DogManager : Component
{
    /// <summary>
    /// Ids from 1000 up are big dogs and lower ones from 0 are little dogs, so one int selects
    /// either. Subtracting BigDogZozuv gives the dog number the upgrade rules expect: 1001 becomes
    /// 1.
    /// </summary>
    public const int BigDogZozuv = 1000, BigDogRodi = 1001;
    public const float LateReposDelay = 0.016f, LateIdleDelay = 0.015f;
    public const int TextFuse = 392, TextPlayDog = 193, TextDogWindowTitle = 109;

    /// <summary>
    /// The dog being looked at, not the one being played; that one is stored under
    /// StoreKeys.PlayedDog. A negative id draws neither page.
    /// </summary>
    public int SelectedDogID = BigDogZozuv;
    public MainScene? MainSceneCache;
    public FusionWindow? MyFusionWindow;
    public DogUpgradeWindow? MyDogUpgradeWindow;
    public ZVWindow? MyZVWindow;
    /// <summary>The yard's skeleton list (33 entries: default look, look 20, look 40).</summary>
    public IReadOnlyList<string> MiniDogSkeletons = [];

    public GameObject? BigDogInfoObj, MiniDogInfoObj;
    public readonly List<GameObject?> DogIconList = [];
    public Label? DogNameText, FusionDogText, BigDogPlayDogText, MiniDogFusionDogText, TitleText;
    public GameObject? SkeletonBigDogObj, SkeletonMiniDogObj;
    public SkeletonAnimation? SkeletonBigDog, SkeletonMiniDog;
    public AnimationState? SkeletonBigDogAnimState, SkeletonMiniDogAnimState;

    public GameObject? BigDogMiddleButtonContainer, MiniDogMiddleButtonContainer;
    public Button? BigDogMiddleButtonFusionBtn, BigDogMiddleButtonSelectDogBtn;
    public GameObject? BigDogMiddleButtonFusionIcon, BigDogMiddleButtonFusionLockIcon, BigDogMiddleButtonSelectDogIcon, BigDogMiddleButtonSelectDogLockIcon;

    public Sprite? BigDogSelectIcon, BigDogIcon_Power, BigDogIcon_Combo, BigDogIcon_ComboGuard;
    public Label? BigDogIcon_PowerText, BigDogIcon_ComboText, BigDogIcon_ComboGuardText;
    public DogInfoSlot? BigDogIcon_PowerButtonID, BigDogIcon_ComboButtonID, BigDogIcon_ComboGuardButtonID;
    public readonly Label?[] BigDogIcon_AbilityText = new Label?[5];
    public readonly Label?[] BigDogIcon_AbilityAmountText = new Label?[5];

    /// <summary>
    /// Local positions and scales. The scales start at one because a Vector3 left at its default of
    /// zero would shrink the dog to nothing.
    /// </summary>
    public System.Numerics.Vector3 MiniDogOrigPos, MiniDogOrigScale = System.Numerics.Vector3.One,
        MiniDogFusionPos, MiniDogFusionScale = System.Numerics.Vector3.One;
    public bool bFirstOpened;
    /// <summary>The icon table: the shown icons in rows from the first cell, hidden ones leaving no gap.</summary>
    public System.Numerics.Vector2 IconTableOrigin, IconTableStep = new(80, -86);
    /// <summary>
    /// Must stay above zero, since RepositionIcons divides by it.
    /// </summary>
    public int IconTableColumns = 4;

    string Text(int id) => MainSceneCache?.GetLocaleText(id) ?? "";
    static string N(long v) => v.ToString(CultureInfo.InvariantCulture);
    static void Set(Label? l, string text) { if (l != null) l.Text = text; }
    /// <summary>
    /// Owned means the stored number equals the mark exactly. It is read anew on each use, so a
    /// changed store shows at the next redraw.
    /// </summary>
    static bool RodiOwned => SecurityPrefs.GetInt(StoreKeys.RodiOwned, 0) == MainScene.OwnedMark;

    public bool IsOpen => MyZVWindow != null && MyZVWindow.GameObject.ActiveInHierarchy;

    public void OnClickWindowOpen()
    {
        MyZVWindow?.OnClickWindowOpen();
        UpdateValueRelated();
    }

    public void OnClickWindowClose() => MyZVWindow?.OnClickWindowClose();

    /// <summary>Which icon of <see cref="DogIconList"/> a dog id has: 0, 1 the big dogs, 2 + n little dog n.</summary>
    public static int IconIndex(int dogId) => dogId >= BigDogZozuv ? dogId - BigDogZozuv : dogId + 2;

    /// <summary>
    /// Does nothing until the game data is there. Repeated calls are fine, as everything drawn is
    /// computed again from the store and the selection.
    /// </summary>
    public void UpdateValueRelated()
    {
        if (MainSceneCache?.MyGameData is not { } data) return;
        // The index follows IconIndex: 0 is big dog 0 and always shown, 1 needs its ownership
        // mark, and from 2 on it is a little dog, so index 4 asks for little dog 2.
        for (var i = 0; i < DogIconList.Count; i++)
            DogIconList[i]?.SetActive(i == 0 || (i == 1 ? RodiOwned : MiniDogManager.IsMiniDogExist(i - 2)));
        // Has to follow the loop above, because the layout skips icons by their active flag.
        RepositionIcons();
        Set(TitleText, Text(TextDogWindowTitle));
        Set(FusionDogText, Text(TextFuse));
        Set(MiniDogFusionDogText, Text(TextFuse));
        Set(BigDogPlayDogText, Text(TextPlayDog));

        var anyMini = MiniDogManager.IsMiniDogExist();
        Enable(BigDogMiddleButtonFusionBtn, BigDogMiddleButtonFusionIcon, BigDogMiddleButtonFusionLockIcon, anyMini);
        Enable(BigDogMiddleButtonSelectDogBtn, BigDogMiddleButtonSelectDogIcon, BigDogMiddleButtonSelectDogLockIcon, RodiOwned);

        // A selection the store no longer backs (a little dog given away by a cloud load) falls back to big dog 0.
        if (SelectedDogID is >= 0 and < BigDogZozuv && !MiniDogManager.IsMiniDogExist(SelectedDogID)) SelectedDogID = BigDogZozuv;
        if (SelectedDogID == BigDogRodi && !RodiOwned) SelectedDogID = BigDogZozuv;
        // Picked only after both fallbacks, so a page is never drawn for a dog that is not owned.
        if (SelectedDogID >= BigDogZozuv) DrawBigDogPage(data);
        else if (SelectedDogID >= 0) DrawMiniDogPage(data);

        // Cancelling first keeps a single call pending however often the window is redrawn;
        // LateRepos also reschedules itself while the window is closed.
        CancelInvoke(nameof(LateRepos));
        Invoke(nameof(LateRepos), LateReposDelay);
    }

    /// <summary>
    /// Tests each icon's own flag rather than its visibility in the hierarchy, so the layout also
    /// comes out right while the window itself is hidden.
    /// </summary>
    void RepositionIcons()
    {
        var cell = 0;
        foreach (var icon in DogIconList)
        {
            if (icon == null || !icon.ActiveSelf) continue;
            // Integer division gives the row and the remainder the column. With 4 columns, cell 5
            // is column 1, row 1, which lies at the origin plus (80, -86).
            var at = IconTableOrigin + new System.Numerics.Vector2(cell % IconTableColumns * IconTableStep.X, cell / IconTableColumns * IconTableStep.Y);
            icon.Transform.LocalPosition = new System.Numerics.Vector3(at, 0);
            cell++;
        }
    }

    /// <summary>
    /// A locked button stays in place but takes no press, and exactly one of its two icons is
    /// shown.
    /// </summary>
    static void Enable(Button? button, GameObject? icon, GameObject? lockIcon, bool on)
    {
        if (button != null) button.IsEnabled = on;
        icon?.SetActive(on);
        lockIcon?.SetActive(!on);
    }

    void DrawBigDogPage(GameData data)
    {
        SkeletonBigDogObj?.SetActive(true);
        // Goes by the played dog, not the selected one, so looking at the other dog leaves this
        // icon alone.
        if (BigDogSelectIcon != null)
            BigDogSelectIcon.SpriteName = SecurityPrefs.GetInt(StoreKeys.PlayedDog, 0) == 0 ? "fusion_lucky" : "fusion_lack";
        if (SelectedDogID is BigDogZozuv or BigDogRodi)
        {
            var dog = SelectedDogID - BigDogZozuv;
            Set(DogNameText, Text(dog == 0 ? 130 : 131));
            // Power is shown as stored, so StoredLevel serves directly. Combo and guard are stored
            // from 0 and need ShownLevel: a stored 0 reads "Level 1".
            var power = DogUpgradeRules.StoredLevel(dog, DogUpgradeRules.Kind.Power);
            var combo = DogUpgradeRules.ShownLevel(dog, DogUpgradeRules.Kind.Combo);
            var guard = DogUpgradeRules.ShownLevel(dog, DogUpgradeRules.Kind.Guard);
            Set(BigDogIcon_PowerText, Text(3) + " Level " + N(power));
            Set(BigDogIcon_ComboText, Text(5) + " Level " + N(combo));
            Set(BigDogIcon_ComboGuardText, Text(7) + " Level " + N(guard));
            // Builds the ids of DogUpgradeWindow's rows: 100 to 102 for big dog 0, 200 to 202 for
            // big dog 1. The array below must keep the order power, combo, guard, or icons and
            // slots would point at the wrong upgrade.
            var first = dog == 0 ? 100 : 200;
            (Sprite?, DogInfoSlot?)[] rows = [(BigDogIcon_Power, BigDogIcon_PowerButtonID), (BigDogIcon_Combo, BigDogIcon_ComboButtonID),
                (BigDogIcon_ComboGuard, BigDogIcon_ComboGuardButtonID)];
            for (var i = 0; i < rows.Length; i++)
            {
                if (rows[i].Item1 != null) rows[i].Item1!.SpriteName = DogUpgradeWindow.IconOf(first + i);
                // The slot's DogID carries an upgrade id here, such as 201, not a dog id.
                if (rows[i].Item2 != null) rows[i].Item2!.DogID = first + i;
            }
            // Without a skeleton entry for this dog, the one already loaded stays and its cached
            // state plays the idle below.
            var list = MainSceneCache?.MyDog?.GetComponent<MainDog>()?.SDAList;
            if (list != null && dog < list.Count && SkeletonBigDog != null)
            {
                ZV.InitSkeleton(SkeletonBigDog, list[dog]);
                SkeletonBigDogAnimState = SkeletonBigDog.AnimationState;
            }
        }
        ZV.PlaySkeletonAnim(SkeletonBigDogAnimState, "Idle", true, "", false, 0);

        // The little dog fused with this big dog; a negative result means none, and the little
        // skeleton is hidden.
        var f = MiniDogManager.GetFusionMiniDogIdx(SelectedDogID - BigDogZozuv);
        SkeletonMiniDogObj?.SetActive(f >= 0);
        if (f >= 0)
        {
            SkeletonMiniDogAnimState = SetMiniDogSkeletonAvatar(f, SkeletonMiniDog, MiniDogSkeletons);
            ZV.PlaySkeletonAnim(SkeletonMiniDogAnimState, "AV00_idle", true, "", false, 0);
            // PlayLateIdleAnim goes by the selection, so from this page it restarts the big dog's
            // idle.
            CancelInvoke(nameof(PlayLateIdleAnim));
            Invoke(nameof(PlayLateIdleAnim), LateIdleDelay);
            Place(SkeletonMiniDogObj, MiniDogFusionPos, MiniDogFusionScale);
        }

        var rowsText = MiniDogManager.BigDogAbilityRows(data, SelectedDogID == BigDogZozuv ? 0 : 1, Text);
        for (var i = 0; i < rowsText.Length && i < 5; i++)
        {
            Set(BigDogIcon_AbilityText[i], Text(rowsText[i].Title));
            Set(BigDogIcon_AbilityAmountText[i], rowsText[i].Value);
        }
        BigDogInfoObj?.SetActive(true);
        BigDogMiddleButtonContainer?.SetActive(true);
        MiniDogInfoObj?.SetActive(false);
        MiniDogMiddleButtonContainer?.SetActive(false);
    }

    static void Place(GameObject? go, System.Numerics.Vector3 at, System.Numerics.Vector3 scale)
    {
        if (go == null) return;
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = scale;
    }

    /// <summary>Loads a little dog's worn look into a skeleton from the yard's list and returns its state.</summary>
    public static AnimationState? SetMiniDogSkeletonAvatar(int MiniDogID, SkeletonAnimation? SA, IReadOnlyList<string> skeletons)
    {
        if (SA == null) return null;
        // The look defaults to -1 when none is stored. If the resulting entry lies outside the
        // list, the loaded skeleton stays and its state is still returned, so the caller can play
        // an idle on it.
        var entry = MiniDog.SkeletonEntry(MiniDogID, SecurityPrefs.GetInt(StoreKeys.MiniDogLook(MiniDogID), -1));
        if (entry < 0 || entry >= skeletons.Count) return SA.AnimationState;
        ZV.InitSkeleton(SA, SkeletonDataAsset.Named(SA.Host.Content, skeletons[entry]));
        return SA.AnimationState;
    }

    /// <summary>The idle restarts one frame after a look was loaded.</summary>
    public void PlayLateIdleAnim()
    {
        // Reads the selection when the delay ends, not when it was scheduled, so a page change in
        // between animates the dog now shown.
        if (SelectedDogID < BigDogZozuv) ZV.PlaySkeletonAnim(SkeletonMiniDogAnimState, "AV00_idle", true, "", false, 0);
        else ZV.PlaySkeletonAnim(SkeletonBigDogAnimState, "Idle", true, "", false, 0);
    }

    /// <summary>Positions the icon list once the window is open; until then it asks again every 0.016 s.</summary>
    public void LateRepos()
    {
        // UpdateValueRelated may run while the window is closed, so the call keeps itself alive
        // until the window is active in the hierarchy.
        if (!IsOpen)
        {
            Invoke(nameof(LateRepos), LateReposDelay);
            return;
        }
        bFirstOpened = true;
        RepositionIcons();
    }

    /// <summary>The tutorials start on big dog 0's page with the icon list at its start.</summary>
    public void SelectBigDogZero()
    {
        // Only sets the selection and places the icons; the page itself is drawn by the next
        // UpdateValueRelated.
        SelectedDogID = BigDogZozuv;
        bFirstOpened = false;
        LateRepos();
    }

    /// <summary>
    /// Takes an id, not an icon index. An id that is not owned is corrected during the redraw: 1001
    /// without its mark ends as 1000.
    /// </summary>
    public void ChangeDog(int DogID)
    {
        SelectedDogID = DogID;
        UpdateValueRelated();
    }

    /// <summary>
    /// Toggles the played dog between 0 and 1 and leaves the selection as it is. It needs the
    /// second big dog, as there is nothing to switch to otherwise.
    /// </summary>
    public void OnClickSelectDog()
    {
        if (!RodiOwned || MainSceneCache == null) return;
        MainSceneCache.SetDog(SecurityPrefs.GetInt(StoreKeys.PlayedDog, 0) == 1 ? 0 : 1);
        UpdateValueRelated();
    }

    public void OnClickUpgradeButton(int UpgradeID)
    {
        if (MyDogUpgradeWindow == null) return;
        // Set before opening, because opening draws the row this id names.
        MyDogUpgradeWindow.CurrentUpgradeStatusID = UpgradeID;
        MyDogUpgradeWindow.OnClickWindowOpen();
    }

    public void OnClickFusionWindow() => MyFusionWindow?.OnClickWindowOpen();

    /// <summary>Closes the fusion and upgrade windows above the dog window, then the dog window.</summary>
    public void CloseAll()
    {
        // The dog window goes last: closing an open upgrade window calls UpdateValueRelated here,
        // which redraws the page beneath it.
        CloseNameWindow();
        MyFusionWindow?.OnClickWindowClose();
        MyDogUpgradeWindow?.OnClickWindowClose();
        OnClickWindowClose();
    }
}
