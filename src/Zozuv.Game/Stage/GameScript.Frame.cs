using System.Globalization;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Stage;

// The per-frame step and the clocks: slow motion, the resume countdown and the wait after play ends.
public sealed partial class GameScript
{
    public const float SlowScale = 0.01f;
    public const float HelpingSlowSeconds = 0.2f;
    public const float EndGameWait = 4f;
    /// <summary>The frame rate the stage's per-frame steps are counted in.</summary>
    public const int FramesPerSecond = 60;
    string countdownText = "";

    public void Slow(float duration)
    {
        Host.Clock.TimeScale = SlowScale;
        GI.SlowTime = Time.UnscaledTime;
        GI.SlowDuration = duration;
    }

    public void HelpingSlow()
    {
        if (TutorialPhase != -1 || Host.Clock.TimeScale != 1f) return;
        Slow(HelpingSlowSeconds);
        PlayAlert();
    }

    public void PlayAlert()
    {
        PlayDogOnce(AnimMain_8);
        Alert?.SetActive(true);
    }

    public void StopAlert() => Alert?.SetActive(false);

    public bool CanClickWorldObject() => !bPaused && !IsResultWindowActive() && !IsPauseWindowActive();

    protected override void Update()
    {
        var clock = Host.Clock;
        var dt = Time.DeltaTime;

        // 1. Back key, with the shared debounce.
        if (GPManager.TakeBackPress())
        {
            if (IsQuestionWindowActive()) CloseQuestionWindow();
            else if (IsPauseWindowActive()) OnClickPauseToResume();
            else OnClickPause();
            return;
        }

        // 2. While paused, the windows' buttons take presses again.
        if (bPaused) EnablePauseButtons();

        // 3. Level clock.
        GI.LevelElapsedTime += dt;

        // 4. Slow motion and the resume countdown run on real time.
        if (!bPaused && TutorialPhase == -1 && clock.TimeScale < 1)
        {
            if (Time.UnscaledTime > GI.SlowTime + GI.SlowDuration)
            {
                StopAlert();
                clock.TimeScale = 1;
            }
            else if (PauseResumeCountText != null && PauseResumeCountText.ActiveSelf)
                TickCountdown();
        }
        else if (PauseResumeCountText != null && PauseResumeCountText.ActiveSelf) PauseResumeCountText.SetActive(false);

        // 5. After play has ended: the wait, then the end of run once.
        if (GI.CurrGameState == GameState.GameState_GameOver)
        {
            if (GI.GameOverElapsedTime >= 0)
            {
                GI.GameOverElapsedTime += dt;
                // The first-play gems wait for a network answer that is on its way rather than being refused.
                if (GI.GameOverElapsedTime > EndGameWait && !GPManager.GrantWaitsForNetwork(StoreKeys.FirstPlayGemDate))
                {
                    GI.GameOverElapsedTime = -1;
                    EndGame();
                }
            }
            if (PreservedAlramMessage == FirstShareMarker)
            {
                PreservedAlramMessage = "";
                PlayShareBonusGems();
            }
            return;
        }

        // 6-7. A story episode or the tutorial drive play themselves.
        if (StoryPhase != 0) return;
        if (TutorialPhase != -1) { TutorialInputStep(); return; }

        // 8. Tap hint for early levels.
        if (GI.ReachedLevel <= 30)
        {
            var target = CanSmashBadAnyting();
            if (target != null) ShowMiniTalkBalloon_Finger(target);
            else HideMiniTalkBalloon();
        }
        // A finger still tapping when level 31 begins would otherwise point at nothing for the rest of the run.
        else if (LastMiniTalkBalloonTouchFingerTarget != null) HideMiniTalkBalloon();

        // 9. Eating: at most one food a frame, only at normal speed.
        if (clock.TimeScale == 1f)
        {
            foreach (var p in ProjCompList)
            {
                if (!p.GameObject.ActiveSelf || !p.CanEat(DogPos.X)) continue;
                Eat(p);
                break;
            }
        }

        // 10. Tap.
        if (Host.Input.PointerDownThisFrame && CanClickWorldObject() && !Host.IsPointerOverUI()) Smash();

        // 11. Food timer.
        var ld = GI.CurrLevelData;
        if (ld != null)
        {
            GI.TotalPlayTime += dt;
            if (GI.CurrGameState is GameState.GameState_Play or GameState.GameState_Clear)
            {
                GI.SpawnElapsedTime += dt;
                if (GI.SpawnElapsedTime > ld.FoodInteval)
                {
                    GI.SpawnElapsedTime = 0;
                    SpawnProj(0);
                    if (Host.Random.Next(0, 5) == 0) GI.SpawnElapsedTime += ld.FoodInteval * 0.5f;
                }
            }
            StepLevelState(ld);
        }
    }

    void TickCountdown()
    {
        var remaining = GI.SlowTime + GI.SlowDuration - Time.UnscaledTime;
        // A resume pressed this frame keeps its "--" until real time moves on; the full three seconds plus the
        // half would otherwise round up to a one-frame "4".
        if (remaining >= GI.SlowDuration) return;
        var left = remaining + 0.5f;
        var n = (int)MathF.Round(left, MidpointRounding.AwayFromZero);
        var text = n.ToString("#,##0", CultureInfo.InvariantCulture);
        if (text == countdownText) return;
        countdownText = text;
        if (PauseResumeCountTextCache != null) PauseResumeCountTextCache.Text = text;
        if (PauseResumeCountTextTS != null)
        {
            PauseResumeCountTextTS.Method = UITweenMethod.BounceIn;
            PauseResumeCountTextTS.Replay();
        }
    }

    /// <summary>Shows "--" until the first whole second of a resume countdown.</summary>
    public void ShowResumeCountdown()
    {
        countdownText = "--";
        if (PauseResumeCountTextCache != null) PauseResumeCountTextCache.Text = countdownText;
        PauseResumeCountText?.SetActive(true);
    }

    void StepLevelState(GameData.LevelData ld)
    {
        switch (GI.CurrGameState)
        {
            case GameState.GameState_Wait:
            case GameState.GameState_Clear:
            case GameState.GameState_BossClear:
                if (GI.LevelElapsedTime > 0)
                {
                    SetGameState(GameState.GameState_Play);
                    if (!AnyGhostAlive()) SpawnEnemy();
                }
                break;
            case GameState.GameState_Play:
                if (GI.LevelElapsedTime > 0.1f && !AnyGhostAlive()) ClearLevel(ld);
                break;
        }
    }

    void ClearLevel(GameData.LevelData ld)
    {
        GI.ClearedLevel++;
        if (ld.Level + 1 > GameData.STAGE_MAX)
        {
            GI.ReachedLevel = GameData.STAGE_MAX + 1;
            SetGameState(GameState.GameState_GameOver);
        }
        else if (GetGameMode() == GameMode_Event && ld.Level + 2 > EventStageMax)
        {
            GI.ReachedLevel = EventStageMax;
            EndGame_Event();
            SetGameState(GameState.GameState_GameOver);
        }
        else if (ld.Level >= CurrentLevelList().Count) EndAtTableEnd(CurrentLevelList());
        else if (HasStory(ld.Level)) PlayStoryScene();
        else SetLevel(ld.Level + 1);
    }

    IReadOnlyList<GameData.LevelData> CurrentLevelList() =>
        GetGameMode() == GameMode_Event ? MyGameData.EventLevelDataList : MyGameData.LevelDataList;

    public bool AnyGhostAlive()
    {
        foreach (var e in EnemyCompList) if (e.HP > 0) return true;
        return false;
    }
}
