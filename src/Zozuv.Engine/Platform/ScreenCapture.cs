namespace Zozuv.Engine.Platform;

/// <summary>Reads the frame that was last drawn as a PNG with 24-bit RGB pixels (no alpha) at the window's
/// size. <c>done</c> runs on the main thread, now or after the next drawn frame, with null when the frame
/// could not be read.</summary>
public interface IScreenCapture
{
    void Capture(Action<byte[]?> done);
}

/// <summary>A blank frame at the design size, answered at once; <see cref="Fails"/> simulates a capture that
/// cannot be made.</summary>
public sealed class BlankScreenCapture(int width = 1136, int height = 640) : IScreenCapture
{
    byte[]? png;
    public bool Fails { get; set; }
    public int Captures { get; private set; }

    public void Capture(Action<byte[]?> done)
    {
        Captures++;
        if (Fails) { done(null); return; }
        png ??= PngRgb24.Encode(width, height, new byte[width * height * 3]);
        done(png);
    }
}
