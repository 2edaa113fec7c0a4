using System.Globalization;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Kit;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Stage;

/// <summary>The stage-select screen: the start stage of a run from the selected stage, chosen by zone (100
/// stages, ten start stages each), with the played big dog and its fused little dog, the dog change once the
/// second dog is owned, the tickets, and a Home button. A start spends one ticket through the hub.</summary>
public sealed class StageSelectWindow : Component
{
    public const int ZoneSize = 100, StartsPerZone = 10, TextTitle = 187, TextZone = 188, TextStart = 189;
    /// <summary>The refusal shown here when no ticket is left (the hub's ticket window is not on this screen).</summary>
    public const int TextNoTicket = 9160;
    public const float RedrawDelay = 0.017f;
    public const string AnimBigDogIdle = "Idle", AnimMiniDogIdle = "AV00_idle";

    static readonly Color SelectedButton = new(0.4235f, 0.4f, 0.298f, 1), SelectedLabel = new(0.6862f, 1, 0.2549f, 1);
    static readonly Color OtherButton = new(0.3215f, 0.2745f, 0.2509f, 1), OtherLabel = new(1, 1, 1, 1);
    static readonly int[] FirstZonesBG = [0, 3, 4, 5, 6];
    static readonly int[] ZoneCycleBG = [1, 2, 3, 4, 7, 0, 1, 2, 3, 4, 5, 6, 7];

    public Label? StageWindowTitleText, ZoneText, StartGameBtnText, StartGameBtnBalloonText;
    public List<Button> StageBtn = new();
    public List<Label> StageBtnText = new();
    public List<Sprite> StageBtnLockIcon = new();
    public Button? StageBtn_Next, StageBtn_Prev;
    public Sprite? StageBtn_NextIcon, StageBtn_NextLockIcon, StageBtn_PrevIcon, StageBtn_PrevLockIcon;
    public GameObject? SkeletonBigDogObj, SkeletonMiniDogObj;
    public SkeletonAnimation? SkeletonBigDog, SkeletonMiniDog;
    public GameObject? StageBtn_ChangeDog;
    public List<string> BGList = new();
    public SpriteRenderer? BG;
    /// <summary>This screen's toast: the hub's is not on screen here.</summary>
    public GameObject? AlramWindow;
    public Label? AlramWindowText;
    public TweenAlpha? AlramWindowTA;
    public int CurrentZone;
    public int SelectedStage = 1;
    public MainScene? MainSceneCache;

    /// <summary>Set by the first accepted start and cleared when the screen is shown again: while the fade to
    /// the run plays the screen stays live, and a second press would spend a second ticket for the same run.</summary>
    bool bStarted;

    public bool HasStarted => bStarted;

    static int PlayedDog => SecurityPrefs.GetInt(StoreKeys.PlayedDog, 0);

    /// <summary>The first stage of the ten that hold the best reached stage: the highest start stage open.</summary>
    public static int OpenLimit(int best)
    {
        var q = (best - 1) / StartsPerZone;
        return q * StartsPerZone < 0 ? 1 : Math.Min(q * StartsPerZone + 1, GameData.STAGE_MAX - 1);
    }

    /// <summary>The background of a zone: its own for the first five, then a cycle of thirteen.</summary>
    public static int BackgroundIndex(int zone) =>
        zone < FirstZonesBG.Length ? FirstZonesBG[Math.Max(zone, 0)] : ZoneCycleBG[(zone - FirstZonesBG.Length) % ZoneCycleBG.Length];

    public int GetStageNum(int ButtonOffset) => ButtonOffset * StartsPerZone + CurrentZone * ZoneSize + 1;

    static int Selection() => Math.Min(GameScript.GetSelectedLevel(), OpenLimit(GameScript.GetBestReachedLevel()));

    /// <summary>Called by the scene switcher each time the screen shows, and after a dog change.</summary>
    public void InitStageSelectWindow()
    {
        bStarted = false;
        var s = Selection();
        CurrentZone = s / ZoneSize;
        SelectedStage = s;
        MainSceneCache?.MyTicketManager?.UpdateValueRelated();
        CancelInvoke(nameof(UpdateStageWindow));
        Invoke(nameof(UpdateStageWindow), RedrawDelay);
        UpdateStageWindow();
    }

    public void UpdateStageWindow()
    {
        SecurityPrefs.SetInt(StoreKeys.StoryFromHub, 0);
        var best = GameScript.GetBestReachedLevel();
        var limit = OpenLimit(best);
        SelectedStage = Math.Min(GameScript.GetSelectedLevel(), limit);
        var highestZone = limit / ZoneSize;
        if (CurrentZone > highestZone) CurrentZone = SelectedStage / ZoneSize;

        if (StageBtn_Next != null) StageBtn_Next.IsEnabled = CurrentZone < highestZone;
        StageBtn_NextIcon?.GameObject.SetActive(CurrentZone < highestZone);
        StageBtn_NextLockIcon?.GameObject.SetActive(CurrentZone >= highestZone);

        if (BG != null && BGList.Count > 0) BG.SpriteName = BGList[Math.Min(BackgroundIndex(CurrentZone), BGList.Count - 1)];

        Set(StageWindowTitleText, Text(TextTitle));
        Set(ZoneText, Text(TextZone) + " " + Plain(CurrentZone));
        Set(StartGameBtnText, Text(TextStart));
        Set(StartGameBtnBalloonText, "Stage " + Plain(SelectedStage));

        for (var i = 0; i < StageBtn.Count; i++)
            UpdateStageBtn(GetStageNum(i), StageBtn[i], i < StageBtnText.Count ? StageBtnText[i] : null,
                i < StageBtnLockIcon.Count ? StageBtnLockIcon[i] : null, best);

        ShowDogs();
        StageBtn_ChangeDog?.SetActive(SecurityPrefs.GetInt(StoreKeys.RodiOwned, 0) == MainScene.OwnedMark);
    }

    /// <summary>The played big dog idles, with its fused little dog in its worn look beside it.</summary>
    void ShowDogs()
    {
        SkeletonBigDogObj?.SetActive(true);
        if (SkeletonBigDog != null)
        {
            ZV.InitSkeleton(SkeletonBigDog, BigDogData(PlayedDog));
            ZV.PlaySkeletonAnim(SkeletonBigDog.AnimationState, AnimBigDogIdle, true, "", false, 0);
        }
        var mini = MiniDogManager.GetFusionMiniDogIdx(PlayedDog);
        var shown = mini >= 0 && mini < GameData.MiniDogMax;
        SkeletonMiniDogObj?.SetActive(shown);
        if (!shown || SkeletonMiniDog == null) return;
        ZV.InitSkeleton(SkeletonMiniDog, SkeletonDataAsset.Named(Host.Content, MiniDogFusion.SkeletonName(mini)));
        ZV.PlaySkeletonAnim(SkeletonMiniDog.AnimationState, AnimMiniDogIdle, true, "", false, 0);
    }

    /// <summary>The played dog's skeleton from the hub's big dog's list (the stage's own skeletons when the hub
    /// has no big dog).</summary>
    SkeletonDataAsset BigDogData(int dog)
    {
        var list = MainSceneCache?.MyDog?.GetComponent<Dogs.MainDog>()?.SDAList;
        return list != null && dog >= 0 && dog < list.Count ? list[dog]
            : SkeletonDataAsset.Named(Host.Content, dog == 1 ? "dog_rodi" : "dog_zozuv");
    }

    public void UpdateStageBtn(int StageNum, Button TargetBtn, Label? TargetBtnText, Sprite? TargetBtnLockIcon) =>
        UpdateStageBtn(StageNum, TargetBtn, TargetBtnText, TargetBtnLockIcon, GameScript.GetBestReachedLevel());

    void UpdateStageBtn(int stage, Button button, Label? label, Sprite? lockIcon, int best)
    {
        var open = best >= stage;
        button.IsEnabled = open;
        label?.GameObject.SetActive(open);
        lockIcon?.GameObject.SetActive(!open);
        if (label != null) label.Text = Plain(stage);
        var selected = stage == SelectedStage;
        var tint = selected ? SelectedButton : OtherButton;
        button.NormalColor = tint;
        button.HoverColor = tint;
        if (label != null) label.Color = selected ? SelectedLabel : OtherLabel;
    }

    public void SelectStage(int StageNum)
    {
        if (bStarted || StageNum < 0 || StageNum >= StartsPerZone) return;
        var stage = CurrentZone * ZoneSize + StageNum * StartsPerZone + 1;
        // A locked button takes no press; this guards callers that are not a button too.
        if (stage > GameScript.GetBestReachedLevel()) return;
        SelectedStage = stage;
        StoreSelection();
        SecurityPrefs.Save();
        UpdateStageWindow();
    }

    void StoreSelection() => SecurityPrefs.SetInt(PlayedDog == 1 ? StoreKeys.LackSelectedStage : StoreKeys.LuckySelectedStage, SelectedStage);

    public void OnClickLeftZone()
    {
        if (bStarted || CurrentZone <= 0) return;
        CurrentZone--;
        UpdateStageWindow();
    }

    public void OnClickRightZone()
    {
        if (bStarted || CurrentZone >= GameData.STAGE_MAX / ZoneSize - 1) return;
        if (CurrentZone >= OpenLimit(GameScript.GetBestReachedLevel()) / ZoneSize) return;
        CurrentZone++;
        UpdateStageWindow();
    }

    /// <summary>Stores the selection for the played dog and starts the run for one ticket. With no ticket the
    /// refusal shows here and nothing is spent; after an accepted start further presses are ignored.</summary>
    public void OnClickStartGameBtn()
    {
        if (bStarted || MainSceneCache == null || !MainSceneCache.CanLeave) return;
        StoreSelection();
        SecurityPrefs.Save();
        if (ZVTicketManager.GetTicket() <= 0)
        {
            OnClickShowAlram(Text(TextNoTicket));
            return;
        }
        MainSceneCache.OnClickGameStartLevelContinue();
        bStarted = !MainSceneCache.CanLeave;
    }

    public void OnClickChangeDog()
    {
        if (bStarted || MainSceneCache == null || SecurityPrefs.GetInt(StoreKeys.RodiOwned, 0) != MainScene.OwnedMark) return;
        MainSceneCache.SetDog(1 - PlayedDog);
        InitStageSelectWindow();
    }

    /// <summary>Home, by its button or the back key: back to the hub without a run.</summary>
    public void OnClickHome()
    {
        if (bStarted || MainSceneCache == null || !MainSceneCache.CanLeave) return;
        bStarted = true;
        MainSceneCache.ReturnFromStageSelect();
    }

    public const float AlramFade = 2.7f, AlramHide = 3f;

    public string AlramText => AlramWindow?.ActiveSelf == true ? AlramWindowText?.Text ?? "" : "";

    /// <summary>Shows a toast with the hub's timing: a new one replaces the shown one, it starts fading 2.7 s
    /// later and is gone at 3 s.</summary>
    public void OnClickShowAlram(string text)
    {
        if (AlramWindowText != null) AlramWindowText.Text = text;
        CancelInvoke(nameof(CloseAlram));
        CancelInvoke(nameof(HideAlram));
        Invoke(nameof(CloseAlram), AlramFade);
        Invoke(nameof(HideAlram), AlramHide);
        AlramWindowTA?.ResetToBeginning();
        AlramWindowTA?.PlayForward();
        AlramWindow?.SetActive(true);
    }

    void CloseAlram() => AlramWindowTA?.PlayReverse();

    void HideAlram() => AlramWindow?.SetActive(false);

    protected override void Update()
    {
        if (AndroidSystemControl.IsAndroid && GPManager.TakeBackPress()) OnClickHome();
    }

    string Text(int id) => MainSceneCache?.GetLocaleText(id) ?? "";
    static void Set(Label? label, string text) { if (label != null) label.Text = text; }
    static string Plain(int n) => n.ToString(CultureInfo.InvariantCulture);
}
