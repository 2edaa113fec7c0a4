using Zozuv.Game.Dogs;

namespace Zozuv.Game.Hub;

// The hub's side of the dog window and the fusion and upgrade windows above it.
public sealed partial class MainScene
{
    public DogManager? MyDogManager;

    public void OnClickDogWindow()
    {
        if (IsUIWindowActivated() || MyDogManager == null) return;
        MyDogManager.OnClickWindowOpen();
    }

    /// <summary>Closing the dog window closes the windows opened from it too.</summary>
    void CloseDogWindow() => MyDogManager?.CloseAll();
    bool IsDogWindowOpen() => MyDogManager?.IsOpen == true;
    bool IsFusionWindowOpen() => MyDogManager?.MyFusionWindow?.IsOpen == true;
    void CloseFusionWindow() => MyDogManager?.MyFusionWindow?.OnClickWindowClose();
    bool IsDogUpgradeWindowOpen() => MyDogManager?.MyDogUpgradeWindow?.IsOpen == true;
    void CloseDogUpgradeWindow() => MyDogManager?.MyDogUpgradeWindow?.OnClickWindowClose();
    bool IsDogNameWindowOpen() => MyDogManager?.IsNameWindowOpen == true;
    void CloseDogNameWindow() => MyDogManager?.CloseNameWindow();
}
