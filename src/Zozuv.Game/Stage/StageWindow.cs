using Zozuv.Game.Kit;

namespace Zozuv.Game.Stage;

/// <summary>A stage window: the kit's window, except that opening it while it still closes takes it back
/// (a pause pressed during the resume's close must not leave the game paused with no window), and that a new
/// run can shut it at once.</summary>
public sealed class StageWindow : ZVWindow
{
    public void Open()
    {
        if (IsClosing) Hide();
        OnClickWindowOpen();
    }

    public void Close() => OnClickWindowClose();

    /// <summary>Hidden at once, with any running close dropped.</summary>
    public void Hide()
    {
        TPCache?.ClearOnFinished();
        TACache?.ClearOnFinished();
        // Hiding ends the close as well: the window's disabling clears it.
        GameObject.SetActive(false);
    }
}
