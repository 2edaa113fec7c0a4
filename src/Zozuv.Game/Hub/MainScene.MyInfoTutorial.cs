namespace Zozuv.Game.Hub;

// The hub's side of the tutorial window.
public sealed partial class MainScene
{
    public ZVTutorialWindow? MyTutorialWindow;

    /// <summary>At every hub build: a tutorial left unfinished when the player went to another screen is dropped
    /// (not stored as cleared, so it is offered again), then the due one starts.</summary>
    void CheckAndStartTutorial()
    {
        if (MyTutorialWindow == null) return;
        MyTutorialWindow.AbandonTuto();
        MyTutorialWindow.CheckAndStartTutorial();
    }
}
