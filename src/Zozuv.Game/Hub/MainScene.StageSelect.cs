namespace Zozuv.Game.Hub;

// The stage-select screen leans on the hub for its start and its way home.
public sealed partial class MainScene
{
    /// <summary>The stage-select screen is showing: the hub's leave request has been carried out, so the
    /// screen's start (through the hub's continue start) and its way home are taken again.</summary>
    public void OnStageSelectShown() => bLeaving = false;

    /// <summary>Back to the hub from the stage-select screen, without a run.</summary>
    public void ReturnFromStageSelect()
    {
        if (!CanLeave) return;
        bLeaving = true;
        MySceneManager?.ShowMainScene();
    }
}
