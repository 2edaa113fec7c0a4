/*
 * Runs a MonoGame loop that clears the window and, when the frame count is above zero, also draws
 * moving striped sprites and a fixed text. Update restarts the clock's stopwatch and EndDraw reads
 * it after the present, so a sample covers update, drawing and present together. The first present
 * sets the start-up figures and starts the recording. Once more frames than asked for are
 * presented, the results go into the figures and the loop exits, so they are complete only after
 * Run returns.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Zozuv.DesktopBench;

/// <summary>The bare program the game is measured against: a MonoGame window with FontStashSharp that presents
/// one frame, or draws a given number of sprites and texts a frame for a while.</summary>
public sealed class BareRun : Microsoft.Xna.Framework.Game
{
    readonly int sprites, texts, frames;
    readonly GraphicsDeviceManager graphics;
    readonly FrameClock clock = new();
    readonly Figures figures = new();
    SpriteBatch? batch;
    Texture2D? texture;
    FontSystem? fontSystem;
    readonly string fontFile;
    int presented;

    public BareRun(int sprites, int texts, int frames, string fontFile)
    {
        Zozuv.Desktop.StartTrace.Mark("session begins");
        this.sprites = sprites;
        this.texts = texts;
        this.frames = frames;
        this.fontFile = fontFile;
        graphics = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1136, PreferredBackBufferHeight = 640, SynchronizeWithVerticalRetrace = true };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
    }

    public Figures Figures => figures;

    protected override void LoadContent()
    {
        Zozuv.Desktop.StartTrace.Mark("window open");
        batch = new SpriteBatch(GraphicsDevice);
        // With zero frames the run ends at its first present, so no texture or font is loaded and
        // the start-up time stays that of a plain window.
        if (frames == 0) return;
        const int n = 256;
        var px = new Color[n * n];
        // Diagonal stripes 16 pixels wide: row 0 is orange in columns 0 to 15 and transparent in
        // 16 to 31, and each row below shifts the pattern one pixel left.
        for (var i = 0; i < px.Length; i++) px[i] = (i / n + i % n) % 32 < 16 ? Color.Orange : Color.Transparent;
        texture = new Texture2D(GraphicsDevice, n, n);
        texture.SetData(px);
        fontSystem = new FontSystem();
        fontSystem.AddFont(File.ReadAllBytes(fontFile));
    }

    protected override void Update(GameTime gameTime)
    {
        clock.FrameStarts();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(255, 244, 214));
        if (frames > 0 && batch != null && texture != null && fontSystem != null)
        {
            var t = presented / 60f;
            batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
            for (var i = 0; i < sprites; i++)
            {
                // The remainders keep the sprite centres inside the 1136 by 640 window: x stays
                // within 100 to 1035 and y within 80 to 559.
                var at = new Vector2(100 + (i * 37 + presented * 3) % 936, 80 + (i * 53) % 480);
                batch.Draw(texture, at, null, Color.White, t + i, new Vector2(128, 128), 0.2f + (i % 5) * 0.1f, SpriteEffects.None, 0);
            }
            var font = fontSystem.GetFont(28);
            for (var i = 0; i < texts; i++) batch.DrawString(font, "Combo 12,345", new Vector2(40 + (i * 97) % 1000, 20 + (i * 41) % 600), Color.Black);
            batch.End();
        }
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        presented++;
        if (presented == 1)
        {
            Zozuv.Desktop.StartTrace.Mark("first frame presented");
            figures.FirstPictureMs = figures.FirstArtMs = Figures.SinceStart();
            clock.Start();
            clock.MarkSteady();
        }
        else clock.FramePresented();
        // With 1200 frames this holds at present 1201: the first present only starts the clock, so
        // 1200 samples are recorded. With 0 it holds at the first present, and Into leaves the
        // frame figures at zero for want of samples.
        if (presented > frames)
        {
            clock.Into(figures);
            figures.PeakRssMb = Figures.PeakRss();
            if (Environment.GetEnvironmentVariable("ZOZUV_BENCH_SMAPS") is { Length: > 0 } smaps) File.Copy("/proc/self/smaps", smaps, overwrite: true);
            figures.Sprites = sprites;
            figures.Texts = texts;
            Exit();
        }
    }
}
