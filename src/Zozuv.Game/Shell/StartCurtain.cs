using Zozuv.Engine.Core;
using Zozuv.Engine.Render;

namespace Zozuv.Game.Shell;

/// <summary>Black over the empty window until the first screen shows with its art, so the start-up never shows a
/// bare window or a screen with its pictures missing. It sits just under the fade panel and goes for good once
/// a screen is up and every sprite it draws is ready.</summary>
public sealed class StartCurtain : Component, IDrawable
{
    public ZVSceneManager? Manager;

    bool Up => Manager?.ActiveScreen == null || !Host.Art.FrameReady;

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
