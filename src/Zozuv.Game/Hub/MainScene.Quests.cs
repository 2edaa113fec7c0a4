namespace Zozuv.Game.Hub;

// The quest window on the hub: its button, its place in the group close and in the open-window test.
public sealed partial class MainScene
{
    public QuestWindow? MyQuestWindow;

    public void OnClickQuestWindow()
    {
        if (!CanLeave) return;
        MyQuestWindow?.OnClickWindowOpen();
    }

    void CloseQuestWindow() => MyQuestWindow?.OnClickWindowClose();

    /// <summary>The build closes the quest window with the others, at once (no closing slide on a fresh hub).</summary>
    void CloseLaterWindowsOnBuild()
    {
        if (MyQuestWindow == null) return;
        MyQuestWindow.CancelInvoke(nameof(QuestWindow.PlayQuestLucky));
        MyQuestWindow.MyZVWindow?.GameObject.SetActive(false);
    }

    bool IsQuestWindowOpen() => MyQuestWindow?.IsOpen == true;
}
