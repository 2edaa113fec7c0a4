using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Stage;

/// <summary>The previous-zone arrow's look. The screen itself never changes the arrow; at the first zone there is
/// no zone before it, so the arrow shows as unavailable (the button's disabled tint, the arrow faded) instead of
/// inviting a press that does nothing.</summary>
public sealed class PrevZoneArrowLook : Component
{
    static readonly Color Faded = Color.White.WithAlpha(0.35f);
    public StageSelectWindow? Window;
    public Button? Arrow;
    public Sprite? Icon;

    protected override void LateUpdate()
    {
        if (Window == null || Arrow == null) return;
        var open = Window.CurrentZone > 0;
        if (Arrow.IsEnabled != open) Arrow.IsEnabled = open;
        if (Icon != null) Icon.Color = open ? Color.White : Faded;
    }
}
