using Zozuv.Engine.Core;
using Zozuv.Engine.UI;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Hub;

/// <summary>An advert button: enabled, with its label, only while an advert can be shown; a loading sprite
/// otherwise. It checks every <see cref="CheckInterval"/> seconds while shown, every 0.1 s while hidden.</summary>
public sealed class ZVADButton : Component
{
    public const float HiddenRecheck = 0.1f;

    public MainScene? MyMainScene;
    public Label? ADReadyText;
    public int TextLocaleNum;
    public GameObject? ADLoadingSprite;
    public Button? ADButton;
    public float CheckInterval = 0.5f;

    protected override void Start() => UpdateValueRelated();

    public void UpdateValueRelated()
    {
        CancelInvoke(nameof(UpdateValueRelated));
        if (!GameObject.ActiveInHierarchy) { Invoke(nameof(UpdateValueRelated), HiddenRecheck); return; }
        Invoke(nameof(UpdateValueRelated), CheckInterval);
        var ready = ADManager.CanSeeAD();
        if (ADButton != null) ADButton.IsEnabled = ready;
        if (ADReadyText != null)
        {
            ADReadyText.GameObject.SetActive(ready);
            if (ready) ADReadyText.Text = MyMainScene?.GetLocaleText(TextLocaleNum) ?? "";
        }
        ADLoadingSprite?.SetActive(!ready);
    }
}
