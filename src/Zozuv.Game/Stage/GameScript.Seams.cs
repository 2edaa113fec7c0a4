namespace Zozuv.Game.Stage;

// Seams: the call points of the stage's pieces still to come. Each keeps its final name; until its piece lands
// it does the least that keeps a run playable, and says so. Search "Seam:".
public sealed partial class GameScript
{
    /// <summary>What a new run must not inherit from the last one on screen.</summary>
    void HideLaterScreens()
    {
        HideEndRunScreens();
        ResetResultWindow();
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
