namespace Zozuv.Game.Hub;

// The way to the garden.
public sealed partial class MainScene
{
    /// <summary>The garden button: the garden screen shows (it sets itself up on its own).</summary>
    public void OnClickField()
    {
        if (!CanLeave || IsUIWindowActivated()) return;
        bLeaving = true;
        CloseWindows();
        MySceneManager?.ShowGardenScene();
    }
}
