using System.Numerics;
using Zozuv.Engine.Skeletal;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Game.Dogs;
using Zozuv.Game.Hub;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Data;

/// <summary>The hub's yard of little dogs: the walking zone, the pool of eleven dog objects, the spawn of every
/// owned dog, the per-frame tick with the draw-order separation, the selection and the info window's buttons.
/// Feeding, fusion, looks and names are written without a save of their own.</summary>
public partial class MiniDogManager : Component, Engine.Render.ISpriteSource
{
    /// <summary>The yard's dogs are taken from the pool and given their looks only as the hub shows, after it has
    /// named its sprites: the yard names the owned dogs' parts as they walk and sleep (in the looks they wear) and the sleeper's
    /// balloon itself, so they load with the rest of the hub.</summary>
    public void CollectSprites(ISet<string> into)
    {
        var list = GetComponent<BigDogWithAvatar>()?.SkeletonDataList;
        if (list == null) return;
        var any = false;
        for (var id = 0; id < GameData.MiniDogMax; id++)
        {
            if (!IsMiniDogExist(id) && !bTest) continue;
            any = true;
            var entry = MiniDog.SkeletonEntry(id, SecurityPrefs.GetInt(StoreKeys.MiniDogLook(id), -1));
            if (entry >= 0 && entry < list.Count && SkeletonDataAsset.Named(Host.Content, list[entry]).GetSkeletonData(quiet: true) is { } data)
                SkeletonAnimation.CollectPoseSprites(data, into, MiniDog.YardAnimations);
        }
        if (any) into.UnionWith(Scenes.YardAssembly.SleeperSprites);
    }

    public const int SfxFusion = 39, SfxUnfuse = 40;

    public ObjectPool<GameObject>? MiniDogPool;
    public List<MiniDog> MiniDogList = new();
    public MainScene? MyMainScene;
    /// <summary>Makes one little-dog object under the given parent (the yard's template).</summary>
    public Func<Transform, GameObject>? MiniDogTemplate;

    public int CurrentSelectMiniDogID = -1;
    /// <summary>Spawns every id, owned or not (a scene setting for trying the yard out).</summary>
    public bool bTest;
    public GameObject? SelectCircle, SelectArrow;
    public Transform? SelectCircleTransform;

    public Transform? MovingZoneTrans_LT, MovingZoneTrans_LB, MovingZoneTrans_RT, MovingZoneTrans_RB, MovingZoneTrans_MinX_UI;
    public Vector3 MovingZoneLT, MovingZoneLB, MovingZoneRT, MovingZoneRB;
    public float MovingZoneMinX_UI;

    public GameObject? LevelUp;
    public Engine.UI.TweenPosition? LevelUpTP;
    public Engine.UI.TweenAlpha? LevelUpTA;

    public bool bInit;

    /// <summary>Set-up at every hub build: the zone, pool and caches once, then the spawn and a closed window.</summary>
    public void Init(MainScene NewMyMainScene)
    {
        if (!bInit)
        {
            MovingZoneLT = WorldOf(MovingZoneTrans_LT);
            MovingZoneLB = WorldOf(MovingZoneTrans_LB);
            MovingZoneRT = WorldOf(MovingZoneTrans_RT);
            MovingZoneRB = WorldOf(MovingZoneTrans_RB);
            MovingZoneMinX_UI = WorldOf(MovingZoneTrans_MinX_UI).X + 50;
            MovingZoneLT += new Vector3(0, 50, 0);
            MovingZoneLB += new Vector3(0, 50, 0);
            MovingZoneRT += new Vector3(0, 50, 0);
            MovingZoneRB += new Vector3(0, 50, 0);
            MovingZoneLT.X = MathF.Max(MovingZoneLT.X, MovingZoneMinX_UI);
            MovingZoneLB.X = MathF.Max(MovingZoneLB.X, MovingZoneMinX_UI);

            MyMainScene = NewMyMainScene;
            MiniDogList = new List<MiniDog>();
            var parent = NewMyMainScene.Transform;
            MiniDogPool = new ObjectPool<GameObject>(GameData.MiniDogMax, () =>
            {
                var go = MiniDogTemplate?.Invoke(parent) ?? new GameObject("MiniDog", parent);
                go.SetActive(false);
                return go;
            });
            CacheInfoWindow();
            SelectCircleTransform = SelectCircle?.Transform;
            bInit = true;
        }
        AvatarPanel?.SetActive(false);
        SelectArrow?.SetActive(false);
        InfoWindowButton?.SetActive(true);
        Show();
        CloseInfoWindow();
    }

    static Vector3 WorldOf(Transform? t) => t?.Position ?? Vector3.Zero;

    /// <summary>Adds every owned dog that is not in the yard yet; the dogs already there keep their state.</summary>
    public void Show()
    {
        if (MiniDogPool == null)
        {
            MyMainScene?.Reload();
            return;
        }
        for (var id = 0; id < GameData.MiniDogMax; id++)
        {
            if (GetMiniDogMono(id) != null) continue;
            if (!IsMiniDogExist(id) && !bTest) continue;
            var go = MiniDogPool.pop();
            var dog = go?.GetComponent<MiniDog>();
            if (go == null || dog == null) continue;
            var data = MyMainScene?.MyGameData;
            dog.Init(this, id, data != null ? GetMiniDogData(id, data) : null);
            MiniDogList.Add(dog);
            go.SetActive(true);
        }
        CurrentSelectMiniDogID = -1;
        UpdateMiniDogInfo();
    }

    public MiniDog? GetMiniDogMono(int ID)
    {
        foreach (var d in MiniDogList) if (d.DogID == ID) return d;
        return null;
    }

    protected override void Update()
    {
        if (!bInit) return;
        for (var i = 0; i < MiniDogList.Count; i++) MiniDogList[i].Tick();
        SeparateOrders(MiniDogList);
    }

    /// <summary>Gives dogs that share a draw order distinct ones. One forward pass (raising a later dog past an
    /// earlier equal one) can leave a raised dog equal to one it was already compared with, so the pass repeats
    /// until no two orders are equal; orders only rise, so it settles within a few passes.</summary>
    public static void SeparateOrders(IReadOnlyList<MiniDog> dogs)
    {
        var n = dogs.Count;
        for (var changed = true; changed;)
        {
            changed = false;
            for (var i = 0; i < n; i++)
                for (var j = i + 1; j < n; j++)
                {
                    var o = dogs[i].GetOrder();
                    if (dogs[j].GetOrder() != o) continue;
                    dogs[j].SetOrder(o + 1);
                    changed = true;
                }
        }
    }

    public void HideLevelUp() => LevelUp?.SetActive(false);

    public void SelectDog(int ID)
    {
        CurrentSelectMiniDogID = ID;
        UpdateMiniDogInfo();
    }

    public void DeselectDog() => SelectDog(-1);

    public void OnClickSelectFusionDog()
    {
        var f = GetFusionMiniDogIdx(SecurityPrefs.GetInt(StoreKeys.PlayedDog, 0));
        if (f < 0) return;
        SelectDog(f);
    }

    /// <summary>Feeds the selected dog one milk: with no milk the shop's milk tab opens instead; a dog that takes
    /// no exp (at its maximum level) uses none.</summary>
    public void OnClickLittleDogFood()
    {
        var hub = MyMainScene;
        if (hub == null) return;
        if (SecurityPrefs.GetInt(StoreKeys.Milk, 0) <= 0)
        {
            hub.OnClickShopWindow();
            hub.Invoke(nameof(MainScene.OnClickShopTapMilk), 0.2f);
            return;
        }
        var s = CurrentSelectMiniDogID;
        var data = hub.MyGameData;
        if (data == null) return;
        var before = GetMiniDogLevel(s);
        if (!GiveExp(s, GameData.MiniDogFoodExp, data)) return;
        AddDogFood(-1);
        UpdateMiniDogInfo();
        var dog = GetMiniDogMono(s);
        if (dog == null) return;
        dog.Eat();
        if (GetMiniDogLevel(s) > before) dog.PlayLevelUp();
    }

    /// <summary>Fuses the selected dog to the played big dog, or unfuses it when it already is; a dog is fused
    /// to at most one big dog.</summary>
    public void OnClickLittleDogFusion()
    {
        var s = CurrentSelectMiniDogID;
        if (s < 0) return;
        var d = SecurityPrefs.GetInt(StoreKeys.PlayedDog, 0);
        var own = d == 0 ? StoreKeys.LuckyFusedMiniDog : StoreKeys.LackFusedMiniDog;
        var other = d == 0 ? StoreKeys.LackFusedMiniDog : StoreKeys.LuckyFusedMiniDog;
        if (SecurityPrefs.GetInt(own, -1) == s)
        {
            SecurityPrefs.SetInt(own, -1);
            MyMainScene?.PlaySfx(SfxUnfuse, 0, 0, 1, 1);
        }
        else
        {
            SecurityPrefs.SetInt(own, s);
            if (SecurityPrefs.GetInt(other, -1) == s) SecurityPrefs.SetInt(other, -1);
            MyMainScene?.PlaySfx(SfxFusion, 0, 0, 1, 0.3f);
        }
        UpdateMiniDogInfo();
    }

    public void OnClickLittleDogNameChange()
    {
        if (CurrentSelectMiniDogID < 0 || MyMainScene == null || MyMainScene.IsUIWindowActivated()) return;
        BoxDogID = CurrentSelectMiniDogID;
        ShowNameWindow();
    }

    /// <summary>Wears a look on the selected, owned dog; the yard dog reloads it (asleep, it sleeps on).</summary>
    public void OnClickLittleDogAvatarChange(int NewAVID)
    {
        var s = CurrentSelectMiniDogID;
        if (s < 0 || NewAVID == SecurityPrefs.GetInt(StoreKeys.MiniDogLook(s), -1)) return;
        if (!AvatarManager.IsAvatarOwned(s, NewAVID) || !IsMiniDogExist(s)) return;
        SecurityPrefs.SetInt(StoreKeys.MiniDogLook(s), NewAVID);
        if (NewAVID == -1) MyMainScene?.PlaySfx(SfxUnfuse, 0, 0, 1, 1);
        else MyMainScene?.PlaySfx(SfxFusion, 0, 0, 1, 0.3f);
        UpdateMiniDogInfo();
        GetMiniDogMono(s)?.ReloadLook();
    }

    public void OnClickLittleDogAvatarChangeTo_0() => OnClickLittleDogAvatarChange(-1);
    public void OnClickLittleDogAvatarChangeTo_1() => OnClickLittleDogAvatarChange(AvatarChangeBtn_1_AvatarIdx);
    public void OnClickLittleDogAvatarChangeTo_2() => OnClickLittleDogAvatarChange(AvatarChangeBtn_2_AvatarIdx);
    public void OnClickLittleDogAvatarChangeTo_3() => OnClickLittleDogAvatarChange(AvatarChangeBtn_3_AvatarIdx);

    public void ApplyMiniDogAvatar(int TargetMiniDogID) => GetMiniDogMono(TargetMiniDogID)?.ReloadLook();
}
