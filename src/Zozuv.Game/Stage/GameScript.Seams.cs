using Zozuv.Engine.Core;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;
using Zozuv.Engine.Skeletal;

namespace Zozuv.Game.Stage;

// Seams: the call points of the stage's pieces still to come (tutorial, story episodes, tap hint and talk
// balloons, the share bonus of the full result window). Each keeps its final name; until its piece lands it
// does the least that keeps a run playable, and says so. Search "Seam:".
public sealed partial class GameScript
{
    // Seam: tutorial. Until the scripted tutorial lands, a tutorial start plays a normal run from level 1.
    public void PlayNextTutorial()
    {
        TutorialPhase = -1;
        GI.StartingLevelCache = 1;
        PlayNormalGame();
    }

    // Seam: tutorial input step (runs instead of normal play while a tutorial phase is active).
    void TutorialInputStep() { }

    // Seam: story episodes. Until they land, the episode is skipped: play goes on with the next level
    // (or, for an episode started as its own mode, starts there).
    public void PlayStoryScene()
    {
        foreach (var e in EnemyCompList) e.Invoke(nameof(Enemy.DestroyEnemy), 1f);
        var next = (GI.CurrLevelData?.Level ?? 0) + 1;
        StoryPhase = 0;
        if (GI.CurrGameState == GameState.GameState_Wait) StartPlayAt(next);
        else SetLevel(next);
    }

    // Seam: share bonus gems flown while the result shows.
    void PlayShareBonusGems() { }

    // Seam: tap hint and talk balloons.
    public GameObject? CanSmashBadAnyting() => null;
    public void ShowMiniTalkBalloon_Finger(GameObject newTarget) { }
    public void HideMiniTalkBalloon() { }
    public void ShowMiniTalkBalloon_BadFood(string animName) { }
    public void OnClickShowTalkBalloon(string alramText, bool bShowBackboard) { }
    public void DeferredCloseTalkBalloon() { }

    // Seam: the skip button, the story pictures and the tutorial's balloons are hidden at a start once they
    // exist (the fused little dog, the result, pause and question windows and the messages already are).
    void HideSkipButton() { }
    void HideLaterScreens() => HideEndRunScreens();

    /// <summary>Leaves the stage for the hub.</summary>
    public void GotoMainScene()
    {
        HideMiniTalkBalloon();
        MySceneRefs?.SceneManager.ShowMainScene();
    }
}
