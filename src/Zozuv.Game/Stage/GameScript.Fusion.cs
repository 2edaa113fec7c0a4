namespace Zozuv.Game.Stage;

// The fused little dog's appearances, forwarded to its own stage object.
public sealed partial class GameScript
{
    public MiniDogFusion? MyMiniDogFusion;

    /// <summary>The leap in at the start of a run; without the little dog's object it merges at once.</summary>
    public void PlayFusionScene()
    {
        if (MyMiniDogFusion != null) MyMiniDogFusion.PlayFusionScene();
        else PlayFusionSceneFinished();
    }

    public void PlayFusionBreakScene() => MyMiniDogFusion?.PlayFusionBreakScene();
    public void PlayFusionBreakScene_Win() => MyMiniDogFusion?.PlayFusionBreakScene_Win();

    /// <summary>The little dog has merged: the big dog takes the fused look and play starts a second later.</summary>
    public void PlayFusionSceneFinished()
    {
        InitDogSkeleton(true);
        Invoke(nameof(PlayNormalGame), 1f);
    }

    /// <summary>At a start: the fused little dog parked, the result, pause and question windows and the
    /// messages shut.</summary>
    void HideEndRunScreens()
    {
        MyMiniDogFusion?.Park();
        HideResultWindow();
        HidePauseAndQuestion();
        HideMessages();
    }
}
