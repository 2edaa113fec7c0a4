using Microsoft.Xna.Framework.Graphics;
using Zozuv.Engine.Logging;
using Zozuv.Engine.Platform;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Zozuv.Desktop.Services;

/// <summary>Screenshots for sharing: a request waits for the window's next drawn frame, which is read back
/// from the back buffer at the window's size and encoded as a 24-bit RGB PNG.</summary>
public sealed class FrameCapture : IScreenCapture
{
    readonly Queue<Action<byte[]?>> waiting = new();

    public void Capture(Action<byte[]?> done) => waiting.Enqueue(done);

    /// <summary>Called by the window once the whole frame has been drawn into the back buffer, before it is shown.</summary>
    public void Deliver(GraphicsDevice device, GameLog log)
    {
        if (waiting.Count == 0) return;
        byte[]? png = null;
        try
        {
            var width = device.PresentationParameters.BackBufferWidth;
            var height = device.PresentationParameters.BackBufferHeight;
            var pixels = new XnaColor[width * height];
            device.GetBackBufferData(pixels);
            var rgb = new byte[pixels.Length * 3];
            for (var i = 0; i < pixels.Length; i++)
            {
                rgb[i * 3] = pixels[i].R;
                rgb[i * 3 + 1] = pixels[i].G;
                rgb[i * 3 + 2] = pixels[i].B;
            }
            png = PngRgb24.Encode(width, height, rgb);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NotSupportedException)
        {
            log.Warn($"The frame could not be read for a screenshot: {e.Message}");
        }
        while (waiting.Count > 0) waiting.Dequeue()(png);
    }
}
