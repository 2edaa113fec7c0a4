/*
 * Takes a run from the stored settings to its first level, and from one level to the next.
 * InitGame drops what the last run left pending, builds a new GI record that the later steps fill,
 * and branches on the game mode to a story, the tutorial or play. Play without a fused dog goes
 * through PlayNormalGame to StartPlayAt, which shows the play panels and calls SetLevel. SetLevel
 * picks the level's record, sets music, state and food speed from it, and ends the run when the
 * table or the run's share of levels is used up.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;
using Zozuv.Engine.UI;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Stage;

// Start of a run, start of play, the level setter and the dog's look.
public sealed partial class GameScript
{
    /// <summary>
    /// Paired by index with the ids below, so both arrays must keep the same length and order.
    /// Reaching a level means the one before it was cleared: reaching 11 (index 0) reports the id
    /// for level 10.
    /// </summary>
    static readonly int[] AchievementLevels = { 11, 21, 31, 41, 51, 61, 71, 81, 91, 96, 101 };
    static readonly string[] AchievementLevelIds =
    {
        "achievement_level_10_clear", "achievement_level_20_clear", "achievement_level_30_clear", "achievement_level_40_clear",
        "achievement_level_50_clear", "achievement_level_60_clear", "achievement_level_70_clear", "achievement_level_80_clear",
        "achievement_level_90_clear", "achievement_level_95_clear", "achievement_level_100_clear",
    };

    /// <summary>
    /// True for 10, 20, 30 and so on. The lower bound keeps out 0 and negative multiples of ten,
    /// which the remainder test alone would let through.
    /// </summary>
    public static bool IsBossLevel(int lv) => lv >= 4 && lv % 10 == 0;

    /// <summary>Starts a run: a fresh record, the dog's bonuses, parked pools, and then the tutorial, a story
    /// episode or play, by the stored game mode.</summary>
    public void InitGame()
    {
        // Must come before anything below schedules a call or tween, or it would drop the new
        // run's own.
        DropLeftovers();
        Time.TargetFrameRate = FramesPerSecond;

        GI = new GameInstance { LangCode = GPManager.SetDefaultLang() };
        GI.HPMax = Math.Min(DefaultHP, 10);
        Heal(GI.HPMax, 0);

        // Read from the store because DogIdx is set further down and still holds the last run's
        // dog here.
        var dogForPower = SecurityPrefs.GetInt(StoreKeys.PlayedDog, 0);
        GI.FootPower = MiniDogManager.GetDogPower(MyGameData, dogForPower);
        // Abilities count in thousandths: a total of 50 gives a rate of 0.05 here, and a factor of
        // 1.05 where 1 is added.
        GI.CriRate = Ability(4) * 0.001f;
        GI.ComboBonusRateBase = Ability(5) * 0.001f;
        GI.CoinBonusRateBase = 1 + Ability(2) * 0.001f;
        GI.HitJudgeBonusBase = 1 + Ability(3) * 0.001f;
        GI.EnemyAttackTimeBonus = Ability(1) * 0.001f;
        GI.ComboBonusRate = 1;
        GI.CurrLevelFoodVelocity = new Vector2(-400, 300);

        var park = new Vector3(SpawnPos, 0);
        foreach (var p in ProjList) { p.Transform.Position = park; p.SetActive(false); }
        foreach (var e in EnemyCompList)
        {
            e.Transform.Position = park;
            e.PreInit(this);
            e.GameObject.SetActive(false);
            e.bDestroyed = true;
        }
        foreach (var d in DamageTextList) d.SetActive(false);

        bFirstPlayRewarded = false;
        bPaused = false;
        TutorialAutoEatGoodFood = TutorialAutoSmashBadFood = TutorialSmashBadFood = TutorialSmashBadFoodReady = TutorialSmashEnemy = TutorialSmashEnemyReady = false;
        TutorialPhase = -1;
        StoryPhase = 0;
        eventStartDrawn = 0;
        MyEffectManager?.Init();
        MyUIEffectManager?.Init();

        InitSound();
        HideComboPanels();
        HideAngel();
        HideLaterScreens();
        PauseResumeCountText?.SetActive(false);
        Alert?.SetActive(false);
        Host.Clock.TimeScale = 1;

        // The record is new, so these additions give it exactly seven good-food and ten bad-food
        // counters, each at zero.
        for (var i = 0; i < 7; i++) GI.FoodGoodEated.Add(0);
        for (var i = 0; i < 10; i++) GI.FoodBadSmashed.Add(0);
        DogIdx = SecurityPrefs.GetInt(StoreKeys.PlayedDog, 0);

        Host.Physics.Gravity = new Vector2(0, -300);

        DogPos = MyDogTrans.Position;
        if (CoinEffectDestObj != null) CoinEffectDest = UiToWorld(CoinEffectDestObj.Transform.Position);

        // Base and target are both zeroed, so a count the last run left unfinished cannot go on
        // towards its old amount.
        if (CoinLabel != null)
        {
            CoinLabel.Stop();
            CoinLabel.BaseValue = CoinLabel.TargetValue = 0;
        }
        if (CoinWindowText != null) CoinWindowText.Text = "0";
        ShowCounterTotals();
        PreservedAlramMessage = "";
        ApplyCaptions();

        PauseBtn?.SetActive(false);
        ComboWindow?.SetActive(false);
        CoinWindow?.SetActive(false);
        GemPanel?.SetActive(false);
        RubyPanel?.SetActive(false);
        StageLabelObj?.SetActive(false);
        HideMiniTalkBalloon();

        var tutorialDone = SecurityPrefs.GetInt(StoreKeys.TutorialState, 0);
        var mode = GetGameMode();
        InitDogSkeleton(false);

        if (mode >= 100)
        {
            GI.CurrLevelData = LevelRecord(MyGameData.LevelDataList, mode - 1);
            SetBGSprite(GI.CurrLevelData);
            PlayStoryScene();
        }
        else if (tutorialDone != 0 && mode != GameMode_Tutorial)
        {
            // Levels count from 1 and the lists from 0, so level s has its record at s - 1.
            var s = GetStartLevel();
            if (mode == GameMode_Event)
            {
                SetBGSprite(LevelRecord(MyGameData.EventLevelDataList, s - 1));
                EventStageMax = s + 10;
            }
            else
            {
                // Set before play starts, because SetLevel measures a ten-level run from it.
                GI.StartingLevelCache = s;
                SetBGSprite(LevelRecord(MyGameData.LevelDataList, s - 1));
            }
            FusionDogIdx = MiniDogManager.GetFusionMiniDogIdx(DogIdx);
            if (FusionDogIdx == -1) PlayNormalGame();
            else PlayFusionScene();
        }
        else
        {
            TutorialPhase = -1;
            ShowSkipButton();
            PlayNextTutorial();
        }
    }

    float Ability(int n) => MiniDogManager.GetTotalMiniDogAbility(n, MyGameData);

    /// <summary>The record at <paramref name="index"/> (below 0 reads the first); none past the end.</summary>
    static GameData.LevelData? LevelRecord(IReadOnlyList<GameData.LevelData> list, int index) =>
        index < list.Count ? list[Math.Max(0, index)] : null;

    /// <summary>A level past the end of its table ends play the way clearing the last level does.</summary>
    void EndAtTableEnd(IReadOnlyList<GameData.LevelData> list)
    {
        // One above the last level, since the result window shows ReachedLevel - 1 as the stage
        // cleared: a table ending at 100 gives 101 and shows 100. An empty table gives 1 and shows
        // 0.
        GI.ReachedLevel = (list.Count > 0 ? list[^1].Level : 0) + 1;
        SetGameState(GameState.GameState_GameOver);
    }

    /// <summary>Nothing of the last run may fire into this one: its delayed calls, routines and tweens on
    /// every object of the stage are dropped.</summary>
    void DropLeftovers()
    {
        // A set, so a component found under both the stage and the UI root is held once.
        var owners = new HashSet<Component>();
        Collect(GameObject, owners);
        if (UIRoot != null) Collect(UIRoot, owners);
        Host.Scheduler.DropOwners(owners);
        Host.Tweens.DropUnder(GameObject);
        if (UIRoot != null) Host.Tweens.DropUnder(UIRoot);
        foreach (var c in owners)
            if (c is UITweener t) t.Stop();
        MyCamShake?.Stop();
    }

    /// <summary>Leaving the stage (for the hub, or to start again) drops what the run still had pending, so
    /// nothing of it fires while another screen shows: no stage music or boss roar over the hub.</summary>
    protected override void OnDisable() => DropLeftovers();

    static void Collect(GameObject root, HashSet<Component> into)
    {
        foreach (var go in Scene.Subtree(root))
            foreach (var c in go.Components) into.Add(c);
    }

    /// <summary>Starts play of a level run (modes 0, 1 and 2).</summary>
    public void PlayNormalGame() => StartPlayAt(GetStartLevel());

    void StartPlayAt(int level)
    {
        // Either the stored mark 531 or at least one coupon brings the angel and allows the law
        // for this run.
        if (SecurityPrefs.GetInt(StoreKeys.AngelOwned, 0) == 531 || SecurityPrefs.GetInt(StoreKeys.AngelCoupons, 0) > 0)
        {
            ShowAngel();
            GI.bCanUseLaw = true;
        }
        else
        {
            HideAngel();
            GI.bCanUseLaw = false;
        }

        HideSkipButton();
        PauseBtn?.SetActive(true);
        CoinWindow?.SetActive(true);
        ComboWindow?.SetActive(true);
        GemPanel?.SetActive(false);
        RubyPanel?.SetActive(false);
        GI.bUsedLaw = false;
        GI.bUsedLawLevel = 0;

        SetLevel(level);

        var chainLv = SecurityPrefs.GetInt(StoreKeys.ComboChainLevel, 0);
        if (chainLv > 0)
        {
            // A tenth of level times value, cut to a whole number: 3 x 25 = 75 gives a starting
            // combo of 7, and a product under 10 gives none. Multiplying as long keeps large
            // stored values from overflowing.
            var c = (int)((float)((long)chainLv * SecurityPrefs.GetInt(StoreKeys.ComboChainValue, 0)) * 0.1f);
            if (c > 0)
            {
                SetCombo(c, false);
                if (GI.Combo >= 2) ComboChainWindow?.SetActive(true);
            }
        }
        StageLabelObj?.SetActive(true);
    }

    /// <summary>Makes level <paramref name="lv"/> current, with its intro.</summary>
    public void SetLevel(int lv)
    {
        GI.SpawnElapsedTime = 0;
        if (IsBossLevel(lv))
        {
            // Music already playing is left alone, so it does not restart at each level.
            if (MySoundManager != null && MySoundManager.CurrBGMID != 4) MySoundManager.PlayBGM(4, 0.4f);
            SetGameState(GameState.GameState_BossClear);
            // The level's clock starts below zero, further back for a boss (-3) than for a plain
            // level (-1), to leave room for the longer intro.
            GI.LevelElapsedTime = -3;
            Invoke(nameof(PlayBossAppear), 1.5f);
        }
        else
        {
            if (MySoundManager != null && MySoundManager.CurrBGMID != 2) MySoundManager.PlayBGM(2, 0.4f);
            SetGameState(GameState.GameState_Clear);
            GI.LevelElapsedTime = -1;
        }

        // The stored mark makes this happen once, and it is saved right away rather than left to a
        // later save.
        if (lv >= 91 && DogIdx == 0 && SecurityPrefs.GetInt(StoreKeys.RodiOwned, 0) != 531)
        {
            SecurityPrefs.SetInt(StoreKeys.RodiOwned, 531);
            OnClickShowTalkBalloon(GetLocaleText(TextSecondDog), false);
            SecurityPrefs.Save();
            Invoke(nameof(DeferredCloseTalkBalloon), 1f);
        }

        var mode = GetGameMode();
        var list = mode == GameMode_Event ? MyGameData.EventLevelDataList : MyGameData.LevelDataList;
        var record = LevelRecord(list, lv - 1);
        // The game-over state set here replaces the clear state set above.
        if (record == null) { EndAtTableEnd(list); return; }
        GI.CurrLevelData = record;
        GI.ReachedLevel = GI.CurrLevelData.Level;
        if (mode != GameMode_Event)
        {
            var k = Array.IndexOf(AchievementLevels, GI.ReachedLevel);
            if (k >= 0) GPManager.ReportProgress(AchievementLevelIds[k], 100);
        }

        var fs = GI.CurrLevelData.FoodSpeed;
        // Speed multiplies the sideways part and divides the upward part, so their product stays
        // the same: speed 1 gives (-400, 300), speed 2 gives (-800, 150). Under the gravity of 300
        // set in InitGame, both arcs cover 800 units before falling back to launch height, the
        // second in half the time. FoodSpeed must be above zero.
        GI.CurrLevelFoodVelocity = new Vector2(fs * -400, 300 / fs);
        SetStageText(GI.CurrLevelData.Level);

        // This mode lasts ten levels: a run started at 21 ends on arriving at 31. ReachedLevel is
        // already 31 by then, so the result counts level 30 as cleared, and the return keeps the
        // old background.
        if (mode == GameMode_LevelOne && GI.CurrLevelData.Level >= GI.StartingLevelCache + 10)
        {
            SetGameState(GameState.GameState_GameOver);
            Invoke(nameof(PlayWinningAnimation), 1f);
            return;
        }

        foreach (var e in EnemyCompList) e.Invoke(nameof(Enemy.DestroyEnemy), 1f);
        SetBGSprite(GI.CurrLevelData);
        // Runs after the background is set, because it compares the next background with the one
        // showing.
        PrepareAfter(GI.CurrLevelData.Level, list);
    }

    /// <summary>The dog's look: its own, or the fused little dog's.</summary>
    public void InitDogSkeleton(bool bFusionMode)
    {
        FusionDogIdx = MiniDogManager.GetFusionMiniDogIdx(DogIdx);
        string data;
        var f = FusionDogIdx;
        if (bFusionMode && f >= 0)
        {
            AnimIdle = "AV00_Idle"; AnimYes = "AV00_Yes"; AnimYum = "AV00_Yum"; AnimMain_8 = "AV00_Main_8"; AnimNo = "AV00_No";
            MyDogTrans.LocalScale = new Vector3(70, 70, 1);
            var a = SecurityPrefs.GetInt(StoreKeys.MiniDogLook(f), -1);
            // Each stored look has its own stretch of the avatar list: for little dog 2, looks 0,
            // 20 and 40 give entries 2, 5 and 16, and other values give 27. Look 0 has entries
            // only for dogs 0 to 2, so dog 5 with look 0 falls through to 30. An index outside the
            // list falls back to LuckySDA.
            var k = a == 0 && f <= 2 ? f : a == 20 ? f + 3 : a == 40 ? f + 14 : f + 25;
            data = k >= 0 && k < DogBDWAvatar.Count ? DogBDWAvatar[k] : LuckySDA;
        }
        else
        {
            AnimIdle = "Idle"; AnimYes = "Yes"; AnimYum = "Yum"; AnimMain_8 = "Main_8"; AnimNo = "No";
            var mode = GetGameMode();
            // LackSDA needs a played dog other than 0, a finished tutorial and a mode that is
            // neither the tutorial nor a story replay.
            data = SecurityPrefs.GetInt(StoreKeys.TutorialState, 0) != 0 && mode != GameMode_Tutorial && mode < 100 && SecurityPrefs.GetInt(StoreKeys.PlayedDog, 0) != 0
                ? LackSDA : LuckySDA;
            MyDogTrans.LocalScale = new Vector3(89, 89, 1);
        }
        ZV.InitSkeleton(SA, SkeletonAsset(data));
        Idle(null);
    }
}
