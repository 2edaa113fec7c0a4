using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using Zozuv.Engine.Logging;
using Zozuv.Engine.UI;

namespace Zozuv.Desktop.Rendering;

/// <summary>The bundled fonts: the Latin font first, then the CJK subset as fallback for Korean, Japanese and Chinese.</summary>
public sealed class Fonts : IDisposable
{
    public Fonts(string fontFolder, GameLog log)
    {
        // The loader the font system would pick itself, with the same kernel; ours only scales the CJK face.
        var loader = new ScaledFontLoader(new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings { KernelWidth = 2, KernelHeight = 2 }));
        // Glyph atlases of a quarter of the library's default size: a screen's text fills a small part of one,
        // and another is made when one is full, so text costs one megabyte of texture instead of four.
        System = new FontSystem(new FontSystemSettings
        {
            FontResolutionFactor = 2f, KernelWidth = 2, KernelHeight = 2, FontLoader = loader, TextureWidth = AtlasSide, TextureHeight = AtlasSide,
        });
        var files = Directory.Exists(fontFolder)
            ? Directory.GetFiles(fontFolder).Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
                .OrderBy(f => f.Contains("CJK", StringComparison.OrdinalIgnoreCase) ? 1 : 0).ThenBy(f => f, StringComparer.Ordinal).ToList()
            : new List<string>();
        if (files.Count == 0)
        {
            // A checkout without the bundled fonts still shows text.
            var fallback = new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf" }.FirstOrDefault(File.Exists);
            if (fallback != null) files.Add(fallback);
            log.Warn("No bundled fonts found" + (fallback != null ? $"; using {fallback}" : "; text will not show"));
        }
        foreach (var f in files)
        {
            loader.Scale = f.Contains("CJK", StringComparison.OrdinalIgnoreCase) ? CjkScale : 1f;
            System.AddFont(File.ReadAllBytes(f));
        }
        HasFonts = files.Count > 0;
    }

    /// <summary>Reads the fonts and lays out a line at common sizes, so the first screen's text does not pay
    /// for the library's start-up (safe off the main thread: nothing touches the graphics device yet).</summary>
    public static Fonts Load(string fontFolder, GameLog log)
    {
        var fonts = new Fonts(fontFolder, log);
        if (fonts.HasFonts)
            foreach (var size in new[] { 20f, 28f, 40f }) fonts.Get(size).MeasureString("Zozuv & Rodi 0123456789");
        return fonts;
    }

    /// <summary>The side of a glyph atlas; the largest glyph the game draws is far smaller.</summary>
    public const int AtlasSide = 512;

    public FontSystem System { get; }
    public bool HasFonts { get; }

    /// <summary>The font for a drawn size, from a bounded set of raster sizes (see <see cref="Engine.Render.TextSizes"/>).</summary>
    public SpriteFontBase Get(float size) => System.GetFont(Engine.Render.TextSizes.Raster(size));

    /// <summary>The fonts' real metrics for the engine's text layout; the estimate where no font loaded.</summary>
    public ITextMeasurer Measurer => HasFonts ? new FontMeasurer(this) : EstimatedTextMeasurer.Instance;

    sealed class FontMeasurer(Fonts fonts) : ITextMeasurer
    {
        public float Width(string line, float fontSize) => line.Length == 0 ? 0 : fonts.Get(fontSize).MeasureString(line).X;
        public float LineHeight(float fontSize) => fonts.Get(fontSize).LineHeight;
    }

    public void Dispose() => System.Dispose();

    /// <summary>A font is sized by its line box (ascent to descent), and the CJK face's box is far taller than the
    /// Latin one's, so at one size its Hangul and Kanji came out a tenth smaller than the Latin digits beside them.
    /// Its glyphs are drawn this much larger, which makes a Hangul syllable a little taller than a digit, as it
    /// reads in print.</summary>
    public const float CjkScale = 1.15f;

    /// <summary>Loads each font through the default loader, drawing the glyphs of a font at <see cref="Scale"/>
    /// times the asked size; the line's metrics stay those of the first (Latin) font.</summary>
    sealed class ScaledFontLoader(IFontLoader inner) : IFontLoader
    {
        public float Scale = 1f;

        public IFontSource Load(byte[] data)
        {
            var source = inner.Load(data);
            return Scale == 1f ? source : new ScaledSource(source, Scale);
        }
    }

    sealed class ScaledSource(IFontSource inner, float scale) : IFontSource
    {
        public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
            inner.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);
        public int? GetGlyphId(int codepoint) => inner.GetGlyphId(codepoint);
        public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1) =>
            inner.GetGlyphMetrics(glyphId, fontSize * scale, out advance, out x0, out y0, out x1, out y1);
        public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride) =>
            inner.RasterizeGlyphBitmap(glyphId, fontSize * scale, buffer, startIndex, outWidth, outHeight, outStride);
        public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) => inner.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize * scale);
        public void Dispose() => inner.Dispose();
    }
}
