using Microsoft.Xna.Framework.Graphics;
using Zozuv.Engine.Logging;
using Zozuv.Engine.Platform;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Zozuv.Desktop.Services;

/// <summary>Screenshots for sharing: a request waits for the window's next drawn frame, which is read back
/// and encoded as a 24-bit RGB PNG.</summary>
public sealed class FrameCapture : IScreenCapture
{
    readonly Queue<Action<byte[]?>> waiting = new();

    public void Capture(Action<byte[]?> done) => waiting.Enqueue(done);

    /// <summary>Called by the window once the frame has been drawn into <paramref name="frame"/>.</summary>
    public void Deliver(RenderTarget2D frame, GameLog log)
    {
        if (waiting.Count == 0) return;
        byte[]? png = null;
        try
        {
            var pixels = new XnaColor[frame.Width * frame.Height];
            frame.GetData(pixels);
            var rgb = new byte[pixels.Length * 3];
            for (var i = 0; i < pixels.Length; i++)
            {
                rgb[i * 3] = pixels[i].R;
                rgb[i * 3 + 1] = pixels[i].G;
                rgb[i * 3 + 2] = pixels[i].B;
            }
            png = PngRgb24.Encode(frame.Width, frame.Height, rgb);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NotSupportedException)
        {
            log.Warn($"The frame could not be read for a screenshot: {e.Message}");
        }
        while (waiting.Count > 0) waiting.Dequeue()(png);
    }
}
