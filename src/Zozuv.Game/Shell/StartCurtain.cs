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
        // With the screen up, only its art is awaited: a window that finds the art ready as it draws this frame
        // leaves the curtain out at once, rather than a frame after the game hears of it.
        list.FullFrame(Color.Black, DrawLayers.Overlay, -1, untilArtReady: Manager?.ActiveScreen != null);
    }

    protected override void LateUpdate()
    {
        if (!Up) GameObject.SetActive(false);
    }
}
