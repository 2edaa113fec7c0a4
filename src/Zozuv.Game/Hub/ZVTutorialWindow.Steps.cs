using Zozuv.Engine.Core;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Hub;

// Which hub tutorial is due, the special step of each phase and the finders of targets that depend on the
// player's dogs. The dog and fusion windows fill the hooks below when they are on the screen; without them
// the finders find nothing.
public sealed partial class ZVTutorialWindow
{
    public const int TutoBigDogPower = 1001, TutoGetLittleDog = 1002, TutoMilk = 1003, TutoFusion = 1004, TutoAvatar = 1005, TutoResult = 1000;
    public static readonly float[] DragShopTimes = [0.2f, 1, 2];
    public static readonly int[] FirstAvatars = [0, 20, 40];

    /// <summary>The dog window selects big dog 0 (and scrolls its icon list back to the start).</summary>
    public Action? SelectBigDogZero;
    /// <summary>The dog window's icons: positions 0 and 1 are the big dogs, position id + 2 little dog id.</summary>
    public Func<IReadOnlyList<Widget>>? DogIconList;
    /// <summary>The dog window's avatar buttons; position 0 is the plain look.</summary>
    public Func<IReadOnlyList<Button>>? MiniDogAvatarButton;
    /// <summary>The fusion window's button of a little dog id.</summary>
    public Func<int, Widget?>? ButtonMiniDogObj;

    /// <summary>Picks and starts the hub tutorial that is due; called at every hub build after the other pop-ups.</summary>
    public void CheckAndStartTutorial()
    {
        if (IsRunning) return;
        if (DueTutorial() is var due and not NoTutorial) StartTutorial(due);
    }

    /// <summary>The hub tutorial the next hub build starts, or <see cref="NoTutorial"/>.</summary>
    public int DueTutorial()
    {
        if (!GetTutoState(TutoBigDogPower) && SecurityPrefs.GetInt(StoreKeys.LuckyPowerLevel, 1) < 2) return TutoBigDogPower;
        var anyDog = MiniDogManager.IsMiniDogExist();
        if (!GetTutoState(TutoGetLittleDog)) return anyDog ? NoTutorial : TutoGetLittleDog;
        if (!anyDog) return NoTutorial;
        if (!GetTutoState(TutoMilk) && GetTutoMilkDog() != null) return TutoMilk;
        if (!GetTutoState(TutoFusion)) return TutoFusion;
        if (!GetTutoState(TutoAvatar) && GetTutoAvatarDog() != null) return TutoAvatar;
        return NoTutorial;
    }

    void RunSpecialStep(int id, int phase, ZVTutorialData.ZVTutorialPhaseData data)
    {
        switch (id, phase)
        {
            case (TutoBigDogPower, 0):
            case (TutoAvatar, 0):
                SelectBigDogZero?.Invoke();
                break;
            case (TutoGetLittleDog, 0):
                if (MyMainScene != null && MyMainScene.GetGem() < GameData.PLZ_DO_NOT_EDIT_LITTLEDOG)
                {
                    MyMainScene.GiveItem(ZVItem.Gem, GameData.PLZ_DO_NOT_EDIT_LITTLEDOG);
                    MyMainScene.UpdateValueRelated();
                }
                SelectBigDogZero?.Invoke();
                MyMainScene?.CancelInvoke(nameof(MainScene.DragShopScrollLittleDogBasket));
                break;
            case (TutoGetLittleDog, 1):
                // The hub springs the shop list to the basket row; asked three times while the shop slides in
                // and its rows settle. The highlight follows the row as it moves.
                if (MyMainScene != null)
                    foreach (var t in DragShopTimes) MyMainScene.Invoke(nameof(MainScene.DragShopScrollLittleDogBasket), t);
                break;
            case (TutoGetLittleDog, _):
                MyMainScene?.CancelInvoke(nameof(MainScene.DragShopScrollLittleDogBasket));
                break;
            case (TutoMilk, 0):
                SelectBigDogZero?.Invoke();
                if (SecurityPrefs.GetInt(StoreKeys.Milk, 0) <= 0) { MyMainScene?.GiveItem(ZVItem.Milk, 1); MyMainScene?.UpdateValueRelated(); }
                break;
            case (TutoMilk, 1):
                data.TutorialTargetWidget = GetTutoMilkDog();
                break;
            case (TutoFusion, 0):
                SelectBigDogZero?.Invoke();
                SecurityPrefs.SetInt(StoreKeys.LuckyFusedMiniDog, -1);
                break;
            case (TutoFusion, 3):
                data.TutorialTargetWidget = GetTutoFusionDog();
                break;
            case (TutoAvatar, 1):
                data.TutorialTargetWidget = GetTutoAvatarDog();
                break;
            case (TutoAvatar, 2):
                data.TutorialTargetWidget = GetTutoAvatar();
                break;
        }
    }

    /// <summary>The icon of the first owned little dog still below its level cap.</summary>
    public Widget? GetTutoMilkDog()
    {
        var icons = DogIconList?.Invoke();
        if (icons == null) return null;
        for (var id = 0; id < GameData.MiniDogMax && id + 2 < icons.Count; id++)
            if (MiniDogManager.IsMiniDogExist(id) && MiniDogManager.GetMiniDogLevel(id) < MiniDogManager.GetMiniDogMaxLevel(id))
                return icons[id + 2];
        return null;
    }

    /// <summary>The icon of the first owned little dog that owns one of the first looks of a set.</summary>
    public Widget? GetTutoAvatarDog()
    {
        var icons = DogIconList?.Invoke();
        if (icons == null) return null;
        for (var id = 0; id < GameData.MiniDogMax && id + 2 < icons.Count; id++)
            if (MiniDogManager.IsMiniDogExist(id) && FirstAvatars.Any(look => AvatarManager.IsAvatarOwned(id, look)))
                return icons[id + 2];
        return null;
    }

    /// <summary>The first avatar button after the plain look that shows an owned look (not the locked mark). A
    /// button the dog's page hides (the fourth one of dogs with two looks) is passed over.</summary>
    public Widget? GetTutoAvatar()
    {
        var buttons = MiniDogAvatarButton?.Invoke();
        if (buttons == null) return null;
        for (var i = 1; i < buttons.Count; i++)
            if (buttons[i].GameObject.ActiveSelf && buttons[i].HitWidget is Sprite s && s.SpriteName != MiniDogManager.LockedLookIcon) return s;
        return null;
    }

    /// <summary>The fusion window's button of the lowest owned little dog.</summary>
    public Widget? GetTutoFusionDog()
    {
        for (var id = 0; id < GameData.MiniDogMax; id++)
            if (MiniDogManager.IsMiniDogExist(id)) return ButtonMiniDogObj?.Invoke(id);
        return null;
    }
}
