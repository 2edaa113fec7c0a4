/*
 * Draws the dog window's page for the selected little dog and handles its feeding and look
 * buttons. DrawMiniDogPage swaps the big-dog objects for the little-dog ones, fills the labels
 * from the record and the stored values, and leaves the look buttons to DrawLookButtons. That
 * method also notes which look each button stands for, and the click handlers read those notes, so
 * the page has to be drawn before a look is clicked. A successful feed or look change is stored
 * first and then shown through UpdateValueRelated.
 */
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;

namespace Zozuv.Game.Dogs;

// The little-dog page: level and exp, ability, milk and feeding, fusion state and the looks.
public sealed partial class DogManager
{
    public const int FeedExp = 125, SfxLookDefault = 40, SfxLook = 39;
    public const float ShopMilkTabDelay = 0.2f;

    public Label? MiniDogLvText, MiniDogLvMaxText, MiniDogLvScrollBarText, MiniDogAbilityText, MiniDogAbilityAmountText,
        MiniDogManagementText, MiniDogFoodButtonText, MiniDogFoodButtonAmountText, MiniDogFusionButtonText, MiniDogAvatarText, MiniDogChangeNameButtonText;
    public LevelBar? MiniDogLvScrollBar;
    public Sprite? MiniDogFusionButtonSprite;
    public Widget? MiniDogFusionBackLight;
    public readonly GameObject?[] MiniDogAvatarButtonObj = new GameObject?[4];
    public readonly Sprite?[] MiniDogAvatarButton = new Sprite?[4];
    public readonly Label?[] MiniDogAvatarButtonText = new Label?[4];
    public readonly GameObject?[] MiniDogAvatarButtonBackLightObj = new GameObject?[4];
    /// <summary>
    /// The look ids behind buttons 1 to 3, written by DrawLookButtons for the selected dog; button
    /// 0 needs none because its click passes -1, the default look.
    /// </summary>
    public int AvatarChangeBtn_1_AvatarIdx, AvatarChangeBtn_2_AvatarIdx, AvatarChangeBtn_3_AvatarIdx;

    public const int TextManagement = 192, TextFood = 391, TextLooks = MiniDogManager.TextLooks, TextDefaultLook = 550, TextRename = 393;

    void DrawMiniDogPage(GameData data)
    {
        var id = SelectedDogID;
        BigDogInfoObj?.SetActive(false);
        BigDogMiddleButtonContainer?.SetActive(false);
        MiniDogInfoObj?.SetActive(true);
        MiniDogMiddleButtonContainer?.SetActive(true);
        Set(DogNameText, MiniDogManager.GetDogName(id, Text));

        // Without a record for this id, the level, bar and ability widgets keep what they showed
        // before.
        if (MiniDogManager.GetMiniDogData(id, data) is { } record)
        {
            var lv = MiniDogManager.LevelTexts(id, record, data);
            Set(MiniDogLvText, lv.Level);
            Set(MiniDogLvMaxText, lv.Max);
            if (MiniDogLvScrollBar != null) MiniDogLvScrollBar.Size = lv.Bar;
            Set(MiniDogLvScrollBarText, lv.Percent);
            Set(MiniDogAbilityText, Text(400 + record.Ability));
            /// <summary>
            /// The ability name is text 400 plus the ability number, so ability 3 reads text 403;
            /// outside 0 to 5 the amount label is not rewritten.
            /// </summary>
            if (record.Ability is >= 0 and <= 5) Set(MiniDogAbilityAmountText, MiniDogManager.AbilityValueText(id, record, Text));
        }
        Set(MiniDogManagementText, Text(TextManagement));
        Set(MiniDogFoodButtonText, Text(TextFood));
        Set(MiniDogFoodButtonAmountText, N(SecurityPrefs.GetInt(StoreKeys.Milk, 0)));
        var (text, sprite, light) = MiniDogManager.FusionState(id);
        Set(MiniDogFusionButtonText, Text(text));
        if (MiniDogFusionButtonSprite != null) MiniDogFusionButtonSprite.SpriteName = sprite;
        if (MiniDogFusionBackLight != null) MiniDogFusionBackLight.Color = light;
        Set(MiniDogAvatarText, Text(TextLooks));
        Set(MiniDogChangeNameButtonText, Text(TextRename));
        DrawLookButtons(id);

        SkeletonBigDogObj?.SetActive(false);
        SkeletonMiniDogObj?.SetActive(true);
        // The state returned here belongs to the look now worn, so it is taken before the idle
        // animation is started on it.
        SkeletonMiniDogAnimState = SetMiniDogSkeletonAvatar(id, SkeletonMiniDog, MiniDogSkeletons);
        Zozuv.Game.Kit.ZV.PlaySkeletonAnim(SkeletonMiniDogAnimState, "AV00_idle", true, "", false, 0);
        Place(SkeletonMiniDogObj, MiniDogOrigPos, MiniDogOrigScale);
        // Cancelling first leaves one pending call however often the page is redrawn, and each
        // redraw starts the delay again.
        CancelInvoke(nameof(PlayLateIdleAnim));
        Invoke(nameof(PlayLateIdleAnim), LateIdleDelay);
    }

    void DrawLookButtons(int id)
    {
        if (MiniDogAvatarButton[0] != null) MiniDogAvatarButton[0]!.SpriteName = MiniDogManager.IconName(id);
        Set(MiniDogAvatarButtonText[0], Text(TextDefaultLook));
        var looks = MiniDogManager.LookButtons(id);
        // Looks fill the buttons from index 1, as index 0 is the default look: looks[0] goes to
        // button 1. A look not owned shows the locked icon.
        for (var i = 0; i < looks.Length; i++)
        {
            if (MiniDogAvatarButton[i + 1] != null)
                MiniDogAvatarButton[i + 1]!.SpriteName = AvatarManager.IsAvatarOwned(id, looks[i].Look) ? looks[i].Sprite : MiniDogManager.LockedLookIcon;
            Set(MiniDogAvatarButtonText[i + 1], Text(looks[i].Text));
        }
        // With fewer looks than buttons, the remaining ids keep their earlier values.
        if (looks.Length > 0) AvatarChangeBtn_1_AvatarIdx = looks[0].Look;
        if (looks.Length > 1) AvatarChangeBtn_2_AvatarIdx = looks[1].Look;
        if (looks.Length > 2) AvatarChangeBtn_3_AvatarIdx = looks[2].Look;
        for (var i = 0; i < 3; i++) MiniDogAvatarButtonObj[i]?.SetActive(true);
        // Dogs 3 to 10 show three buttons, the default look and two others; the rest show the
        // fourth as well.
        MiniDogAvatarButtonObj[3]?.SetActive(id is not (>= 3 and <= 10));

        // A dog with no stored look counts as wearing -1, the default one.
        var lit = MiniDogManager.LitLookButton(id, SecurityPrefs.GetInt(StoreKeys.MiniDogLook(id), -1));
        for (var i = 0; i < 4; i++)
        {
            var light = MiniDogAvatarButtonBackLightObj[i];
            if (light?.GetComponent<Widget>() is { } w) w.Color = MiniDogManager.BackLightBlue;
            light?.SetActive(i == lit);
        }
    }

    /// <summary>Feeds one milk for 125 exp; with no milk the windows close and the shop opens at its milk tab.</summary>
    public void OnClickLittleDogFood()
    {
        var hub = MainSceneCache;
        if (hub?.MyGameData is not { } data || SelectedDogID is < 0 or >= BigDogZozuv) return;
        if (SecurityPrefs.GetInt(StoreKeys.Milk, 0) <= 0)
        {
            OnClickWindowClose();
            hub.CloseWindows();
            hub.OnClickShopWindow();
            // Drops a tab switch still pending from an earlier press, so that the milk tab is
            // asked for once, 0.2 after the shop is opened.
            hub.CancelInvoke(nameof(hub.OnClickShopTapMilk));
            hub.Invoke(nameof(hub.OnClickShopTapMilk), ShopMilkTabDelay);
            return;
        }
        // Experience is given before milk is taken, so a refused feed costs nothing.
        if (!MiniDogManager.GiveExp(SelectedDogID, FeedExp, data)) return;
        MiniDogManager.AddDogFood(-1);
        UpdateValueRelated();
    }

    public void OnClickLittleDogAvatarChangeTo_0() => OnClickLittleDogAvatarChange(-1);
    public void OnClickLittleDogAvatarChangeTo_1() => OnClickLittleDogAvatarChange(AvatarChangeBtn_1_AvatarIdx);
    public void OnClickLittleDogAvatarChangeTo_2() => OnClickLittleDogAvatarChange(AvatarChangeBtn_2_AvatarIdx);
    public void OnClickLittleDogAvatarChangeTo_3() => OnClickLittleDogAvatarChange(AvatarChangeBtn_3_AvatarIdx);

    /// <summary>Wears a look: not for a look already worn, not owned, or of a dog not owned.</summary>
    public void OnClickLittleDogAvatarChange(int NewAVID)
    {
        var id = SelectedDogID;
        if (id is < 0 or >= BigDogZozuv) return;
        var key = StoreKeys.MiniDogLook(id);
        if (NewAVID == SecurityPrefs.GetInt(key, -1) || !AvatarManager.IsAvatarOwned(id, NewAVID) || !MiniDogManager.IsMiniDogExist(id)) return;
        // Stored ahead of the calls below because DrawLookButtons picks the lit button from this
        // stored value, not from NewAVID.
        SecurityPrefs.SetInt(key, NewAVID);
        MainSceneCache?.PlaySfx(NewAVID == -1 ? SfxLookDefault : SfxLook, 0, 0, 1, 1);
        UpdateValueRelated();
        MainSceneCache?.MyMiniDogManager?.ApplyMiniDogAvatar(id);
    }
}
