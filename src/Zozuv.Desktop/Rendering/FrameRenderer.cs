using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zozuv.Engine.Render;
using XColor = Microsoft.Xna.Framework.Color;
using Vec2 = System.Numerics.Vector2;

namespace Zozuv.Desktop.Rendering;

/// <summary>Turns a frame's draw list into pixels of the 1136 x 640 design frame. Consecutive items with the
/// same clip and blend share one sprite batch.</summary>
public sealed class FrameRenderer : IDisposable
{
    static readonly RasterizerState Scissor = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    readonly GraphicsDevice device;
    readonly SpriteBatch batch;
    readonly SpriteStore sprites;
    readonly Fonts fonts;
    readonly Texture2D pixel;
    readonly Texture2D disc;
    ClipRect? batchClip;
    Engine.Render.BlendMode batchBlend;
    bool open;
    Rectangle target;
    float scale = 1;
    Matrix transform = Matrix.Identity;

    /// <summary>True when the last frame drawn was one black cover over everything.</summary>
    public bool Still { get; private set; }

    public FrameRenderer(GraphicsDevice device, SpriteStore sprites, Fonts fonts)
    {
        this.device = device;
        this.sprites = sprites;
        this.fonts = fonts;
        batch = new SpriteBatch(device);
        pixel = new Texture2D(device, 1, 1);
        pixel.SetData(new[] { XColor.White });
        disc = MakeDisc(device, 64);
    }

    /// <summary>Draws a pixel the way every frame draws (blended, clipped), so the graphics driver compiles that
    /// now (the window does this while the first scene is built) and not in the first frame. The additive blend
    /// few screens use is left to the first frame that needs it. The back buffer is cleared by the first frame.</summary>
    public void WarmUp()
    {
        Draw([
            new DrawItem { Kind = DrawKind.Rect, Size = new(1, 1), Color = Engine.Render.Color.White },
            new DrawItem { Kind = DrawKind.Circle, Size = new(1, 1), Color = Engine.Render.Color.White, Clip = new ClipRect(0, 0, 1, 1) },
        ], device.Viewport.Bounds, 1f, artReady: false);
    }

    static Texture2D MakeDisc(GraphicsDevice device, int n)
    {
        var px = new XColor[n * n];
        var r = n / 2f;
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
            {
                var d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                var a = Math.Clamp(r - d, 0f, 1f);
                px[y * n + x] = new XColor(a, a, a, a);
            }
        var t = new Texture2D(device, n, n);
        t.SetData(px);
        return t;
    }

    static XColor ToXna(Engine.Render.Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        // Premultiplied alpha, which the default blend expects.
        return new XColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    /// <summary>Draws the frame into <paramref name="target"/> (pixels of the current render target), the design
    /// frame scaled by <paramref name="scale"/>; the device's viewport must be the target. With
    /// <paramref name="artReady"/> (every sprite of the frame is uploaded) the items drawn only until then are left out.</summary>
    public void Draw(IReadOnlyList<DrawItem> items, Rectangle target, float scale, bool artReady)
    {
        this.target = target;
        this.scale = scale;
        transform = Matrix.CreateScale(scale, scale, 1);
        open = false;
        var first = FirstVisible(items, artReady);
        Still = IsStill(items, first);
        for (var i = first; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Color.A <= 0.001f || (artReady && item.UntilArtReady)) continue;
            if (item.Clip is { Width: <= 0 } or { Height: <= 0 }) continue;
            if (item.Kind != DrawKind.Text && Outside(item)) continue;
            Ensure(item.Clip, item.Blend);
            switch (item.Kind)
            {
                case DrawKind.Sprite: DrawTexture(sprites.Get(item.Sprite ?? ""), item); break;
                case DrawKind.Rect: DrawTexture(new SpriteRegion(pixel, pixel.Bounds), item); break;
                case DrawKind.Circle: DrawTexture(new SpriteRegion(disc, disc.Bounds), item); break;
                case DrawKind.Text: DrawText(item); break;
            }
        }
        if (open) batch.End();
    }

    /// <summary>Everything under the last opaque rectangle over the whole frame (a curtain, a fade at black, a
    /// backdrop) is hidden: it is neither drawn nor waited for.</summary>
    public static int FirstVisible(IReadOnlyList<DrawItem> items, bool artReady = false)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var it = items[i];
            if (artReady && it.UntilArtReady) continue;
            if (it.Kind == DrawKind.Rect && it.Clip == null && it.Blend == Engine.Render.BlendMode.Alpha && it.Color.A >= 0.999f
                && it.Rotation == 0 && Covers(it)) return i;
        }
        return 0;
    }

    /// <summary>Only a black cover shows: nothing on the screen moves this frame.</summary>
    public static bool IsStill(IReadOnlyList<DrawItem> items, int firstVisible)
    {
        if (firstVisible <= 0 || firstVisible != items.Count - 1) return false;
        var c = items[firstVisible].Color;
        return c.R + c.G + c.B < 0.01f;
    }

    /// <summary>True when the item cannot touch the frame (or its clip), whatever its pivot and rotation.</summary>
    public static bool Outside(in DrawItem it)
    {
        var reach = MathF.Abs(it.Size.X) + MathF.Abs(it.Size.Y);
        float x0 = 0, y0 = 0, x1 = DrawList.Width, y1 = DrawList.Height;
        if (it.Clip is ClipRect c) { x0 = c.X; y0 = c.Y; x1 = c.X + c.Width; y1 = c.Y + c.Height; }
        return it.Position.X + reach < x0 || it.Position.X - reach > x1 || it.Position.Y + reach < y0 || it.Position.Y - reach > y1;
    }

    static bool Covers(in DrawItem it)
    {
        var left = it.Position.X - it.Pivot.X * it.Size.X;
        var top = it.Position.Y - it.Pivot.Y * it.Size.Y;
        return left <= 0 && top <= 0 && left + it.Size.X >= DrawList.Width && top + it.Size.Y >= DrawList.Height;
    }

    void Ensure(ClipRect? clip, Engine.Render.BlendMode blend)
    {
        if (open && clip == batchClip && blend == batchBlend) return;
        if (open) batch.End();
        batchClip = clip;
        batchBlend = blend;
        // The scissor is in the target's pixels, not the viewport's.
        var rect = clip is ClipRect c
            ? Rectangle.Intersect(target, new Rectangle(target.X + (int)MathF.Floor(c.X * scale), target.Y + (int)MathF.Floor(c.Y * scale),
                (int)MathF.Ceiling(c.Width * scale), (int)MathF.Ceiling(c.Height * scale)))
            : target;
        device.ScissorRectangle = rect;
        batch.Begin(SpriteSortMode.Deferred, blend == Engine.Render.BlendMode.Additive ? BlendState.Additive : BlendState.AlphaBlend,
            SamplerState.LinearClamp, DepthStencilState.None, Scissor, null, transform);
        open = true;
    }

    void DrawTexture(SpriteRegion region, in DrawItem item)
    {
        var src = region.Source;
        var scale = new Vector2(item.Size.X / src.Width, item.Size.Y / src.Height);
        var origin = new Vector2(item.Pivot.X * src.Width, item.Pivot.Y * src.Height);
        batch.Draw(region.Page, new Vector2(item.Position.X, item.Position.Y), src, ToXna(item.Color), item.Rotation, origin, scale,
            item.FlipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None, 0);
    }

    /// <summary>Draws the lines the engine laid out; the layout is measured in the lines' size and scaled with
    /// the item's, so nothing is wrapped or measured again here.</summary>
    void DrawText(in DrawItem item)
    {
        if (!fonts.HasFonts || item.Lines is not { Lines.Count: > 0 } layout) return;
        var font = fonts.Get(item.FontSize);
        var scale = layout.FontSize > 0 ? item.FontSize / layout.FontSize : 1f;
        var lineHeight = font.LineHeight;
        var y = item.Position.Y - lineHeight * layout.Lines.Count / 2f;
        var color = ToXna(item.Color);
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var w = layout.Widths[i] * scale;
            var x = item.Align switch
            {
                TextAlign.Left => item.Position.X,
                TextAlign.Right => item.Position.X - w,
                _ => item.Position.X - w / 2f,
            };
            batch.DrawString(font, layout.Lines[i], new Vector2(MathF.Round(x), MathF.Round(y)), color);
            y += lineHeight;
        }
    }

    public void Dispose()
    {
        batch.Dispose();
        pixel.Dispose();
        disc.Dispose();
    }
}
