using Zozuv.Engine.Core;
using Zozuv.Engine.Render;

namespace Zozuv.Game.Shell;

/// <summary>Black over the empty window until the first screen shows, so the start-up fade runs from black to
/// black instead of darkening a bare window. It sits just under the fade panel and goes for good once a screen
/// is up.</summary>
public sealed class StartCurtain : Component, IDrawable
{
    public ZVSceneManager? Manager;

    bool Up => Manager?.ActiveScreen == null;

    public void Draw(DrawList list, Camera2D camera)
    {
        if (!Up) return;
        list.FullFrame(Color.Black, DrawLayers.Overlay, -1);
    }

    protected override void LateUpdate()
    {
        if (!Up) GameObject.SetActive(false);
    }
}
