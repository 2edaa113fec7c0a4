using Zozuv.Engine.Core;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Stage;

// The first-run tutorial: a fixed chain of phases that throws single foods and one ghost, talks through the
// balloon and stops time until the player taps at the right moment.
public sealed partial class GameScript
{
    public const int TutorialLastPhase = 40, TutorialGold = 300, TextSkip = 234;
    public const int GoodFoodTutorial = 100, BadFoodTutorial = 200;
    /// <summary>Where a food counts as at the dog for the tutorial: a little ahead of its mouth.</summary>
    public const float TutorialReach = 20;
    /// <summary>How near ghost 0 must come before time stops for the player's hit.</summary>
    public const float TutorialGhostNear = 100;
    /// <summary>How long the tutorial's beaten ghost lies there before it fades: the wait a level change gives.</summary>
    public const float BeatenGhostStay = 1;

    /// <summary>Ghost 0's hit points for the tutorial: 10, or enough to outlast the one bad food the player kicks
    /// at it (a critical kick of this dog takes up to 2.2 times its kick power), so it is still there to charge
    /// and be hit at the end.</summary>
    int TutorialGhostHP() => (int)Math.Clamp(Math.Max(10L, 4L * GI.FootPower), 10, int.MaxValue);

    public GameObject? SkipBtn;
    public Label? SkipText;

    void Balloon(int text, bool dark = false) => OnClickShowTalkBalloon(GetLocaleText(text), dark);
    void NextTutorialAfter(float seconds) => Invoke(nameof(PlayNextTutorial), seconds);
    Enemy? TutorialGhost => EnemyCompList.Count > 0 ? EnemyCompList[0] : null;

    void SetTimeScale(float scale) => Host.Clock.TimeScale = scale;

    public void PlayNextTutorial()
    {
        TutorialPhase++;
        switch (TutorialPhase)
        {
            case 0: NextTutorialAfter(2); break;
            case 1: Balloon(410); NextTutorialAfter(2); break;
            case 2: CloseTalkBalloon(); NextTutorialAfter(0.4f); break;
            case 3: SpawnProj(GoodFoodTutorial); NextTutorialAfter(1.5f); break;
            case 4: SetTimeScale(SlowScale); Balloon(411, true); NextTutorialAfter(0.025f); break;
            case 5: TutorialAutoEatGoodFood = true; SetTimeScale(1); CloseTalkBalloon(); break;
            case 6: NextTutorialAfter(1); break;
            case 7: SpawnProj(BadFoodTutorial); NextTutorialAfter(1.2f); break;
            case 8: SetTimeScale(SlowScale); Balloon(412, true); NextTutorialAfter(0.025f); break;
            case 9: TutorialAutoSmashBadFood = true; SetTimeScale(1); CloseTalkBalloon(); break;
            case 10: NextTutorialAfter(1); break;
            case 11: Balloon(413); NextTutorialAfter(2); break;
            case 12: CloseTalkBalloon(); SpawnProj(BadFoodTutorial); TutorialSmashBadFoodReady = true; break;
            case 13: TutorialSmashBadFood = true; SetTimeScale(0); Balloon(414, true); break;
            case 14: SetTimeScale(1); CloseTalkBalloon(); NextTutorialAfter(1); break;
            case 15: Balloon(415); NextTutorialAfter(2); break;
            case 16: CloseTalkBalloon(); NextTutorialAfter(0.4f); break;
            case 17:
                CloseTalkBalloon();
                GI.CurrLevelData = LevelRecord(MyGameData.LevelDataList, 0);
                SpawnEnemy();
                if (TutorialGhost is { } g) { g.HPMax = g.HP = TutorialGhostHP(); g.AttackTime = 1000; }
                NextTutorialAfter(1.5f);
                break;
            case 18: Balloon(416); NextTutorialAfter(2); break;
            case 19: CloseTalkBalloon(); NextTutorialAfter(0.4f); break;
            case 20: SpawnProj(GoodFoodTutorial); TutorialSmashBadFoodReady = true; break;
            case 21: TutorialSmashBadFood = true; SetTimeScale(0); Balloon(417, true); break;
            case 22: SetTimeScale(1); CloseTalkBalloon(); NextTutorialAfter(1); break;
            case 23: Balloon(418); NextTutorialAfter(2); break;
            case 24: CloseTalkBalloon(); NextTutorialAfter(0.4f); break;
            case 25: Balloon(419); NextTutorialAfter(2); break;
            case 26: CloseTalkBalloon(); NextTutorialAfter(0.4f); break;
            case 27: CloseTalkBalloon(); SpawnProj(BadFoodTutorial); TutorialSmashBadFoodReady = true; break;
            case 28: TutorialSmashBadFood = true; SetTimeScale(0); Balloon(420, true); break;
            case 29: SetTimeScale(1); CloseTalkBalloon(); NextTutorialAfter(2); break;
            case 30: Balloon(421); NextTutorialAfter(1.5f); break;
            case 31: CloseTalkBalloon(); NextTutorialAfter(0.4f); break;
            case 32:
                if (TutorialGhost is { } h) { h.AttackTime = 0; h.HPMax = 1; h.HP = 1; }
                NextTutorialAfter(0.2f);
                break;
            case 33: Balloon(422); SetTimeScale(SlowScale); NextTutorialAfter(0.025f); break;
            case 34: CloseTalkBalloon(); TutorialSmashEnemyReady = true; SetTimeScale(1); break;
            case 35: TutorialSmashEnemy = true; SetTimeScale(0); Balloon(423, true); break;
            case 36: SetTimeScale(1); CloseTalkBalloon(); NextTutorialAfter(0.4f); break;
            case 37: Balloon(424); NextTutorialAfter(2); break;
            case 38: CloseTalkBalloon(); NextTutorialAfter(0.5f); break;
            case 39: Balloon(425); SetCombo(0, false); NextTutorialAfter(2); break;
            case 40: CompleteTutorial(); break;
        }
    }

    /// <summary>Runs every frame while a tutorial phase is active, in place of normal play: the armed wait
    /// watches for its moment and advances the tutorial.</summary>
    void TutorialInputStep()
    {
        var pressed = Host.Input.PointerDownThisFrame;
        var ghost = TutorialGhost;
        if (TutorialSmashEnemyReady && ghost != null && ghost.GameObject.ActiveSelf && ghost.GetTrans().Position.X - DogPos.X < TutorialGhostNear)
        {
            TutorialSmashEnemyReady = false;
            PlayNextTutorial();
            return;
        }
        if (TutorialSmashEnemy && pressed)
        {
            if (ghost != null)
            {
                ghost.Heal(-1, 200, true);
                ghost.SetZeroVelocity();
                // Its part of the lesson is over: it fades as a beaten ghost does after its level, rather than
                // lying at the dog's feet through the closing balloons and into the first level.
                if (ghost.HP <= 0) ghost.Invoke(nameof(Enemy.DestroyEnemy), BeatenGhostStay);
            }
            TutorialSmashEnemy = false;
            Smash();
            PlayNextTutorial();
            return;
        }
        if (TutorialSmashBadFood && pressed)
        {
            Smash();
            TutorialSmashBadFood = false;
            PlayNextTutorial();
            return;
        }
        if (!TutorialAutoEatGoodFood && !TutorialAutoSmashBadFood && !TutorialSmashBadFoodReady) return;

        Projectile? food = null;
        foreach (var p in ProjCompList)
            if (p.GameObject.ActiveSelf && p.CanEat(DogPos.X + TutorialReach)) { food = p; break; }
        if (food == null) return;

        if (TutorialSmashBadFoodReady) TutorialSmashBadFoodReady = false;
        else if (TutorialAutoEatGoodFood && !food.IsBad)
        {
            TutorialAutoEatGoodFood = false;
            Eat(food);
        }
        else if (TutorialAutoSmashBadFood)
        {
            TutorialAutoSmashBadFood = false;
            Smash();
        }
        else return;
        PlayNextTutorial();
    }

    public void CompleteTutorial()
    {
        // A phase still waiting to run must not restart the chain once the tutorial is over.
        CancelInvoke(nameof(PlayNextTutorial));
        var first = SecurityPrefs.GetInt(StoreKeys.TutorialState, 0);
        SecurityPrefs.SetInt(StoreKeys.TutorialState, 1);
        SetTimeScale(1);
        if (first == 0)
        {
            PauseBtn?.SetActive(true);
            CoinWindow?.SetActive(true);
            // The tutorial ghost's coins flew to this counter while it was hidden and could not count them.
            CoinLabel?.Stop();
            if (CoinWindowText != null) CoinWindowText.Text = UILabel_SmoothValue.Format((long)Math.Clamp((double)GI.Coin, 0, int.MaxValue), 1);
            ComboWindow?.SetActive(true);
            GemPanel?.SetActive(false);
            RubyPanel?.SetActive(false);
            ShowResultShareButton();
            CloseTalkBalloon();
            TutorialPhase = -1;
            AddStored(StoreKeys.Gold, TutorialGold);
        }
        else if (GetGameMode() == GameMode_Tutorial)
        {
            OnClickPauseToTitleConfirm();
            return;
        }
        TutorialPhase = -1;
        ShowResultShareButton();
        GI.StartingLevelCache = 1;
        PlayNormalGame();
    }

    /// <summary>The skip button: the tutorial counts as finished (a first-time player still gets the gold) and
    /// the run goes back to the hub.</summary>
    public void OnClickSkip()
    {
        CompleteTutorial();
        // A replay has already left for the hub.
        if (GI.CurrGameState != GameState.GameState_GameOver) OnClickPauseToTitleConfirm();
    }

    void HideSkipButton() => SkipBtn?.SetActive(false);

    void ShowSkipButton()
    {
        if (SkipText != null) SkipText.Text = GetLocaleText(TextSkip);
        SkipBtn?.SetActive(true);
    }
}
