namespace Zozuv.Game.Stage;

// Seams: the call points of the stage's pieces still to come (the share bonus and share button of the full
// result window). Each keeps its final name; until its piece lands it does the least that keeps a run
// playable, and says so. Search "Seam:".
public sealed partial class GameScript
{
    // Seam: share bonus gems flown while the result shows.
    void PlayShareBonusGems() { }

    // Seam: the result window's share button, shown once the tutorial is over.
    void ShowResultShareButton() { }

    /// <summary>What a new run must not inherit from the last one on screen.</summary>
    void HideLaterScreens()
    {
        HideEndRunScreens();
        HideSkipButton();
        HideBalloons();
        HideStory();
    }

    /// <summary>Leaves the stage for the hub.</summary>
    public void GotoMainScene()
    {
        HideMiniTalkBalloon();
        MySceneRefs?.SceneManager.ShowMainScene();
    }
}
