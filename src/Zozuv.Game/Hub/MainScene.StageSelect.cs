namespace Zozuv.Game.Hub;

// The stage-select screen leans on the hub for its start (the continue start) and for its way home.
public sealed partial class MainScene
{
    /// <summary>Back to the hub from the stage-select screen, without a run.</summary>
    public void ReturnFromStageSelect()
    {
        if (!CanLeave) return;
        bLeaving = true;
        MySceneManager?.ShowMainScene();
    }
}
