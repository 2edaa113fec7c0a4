using FontStashSharp;
using Zozuv.Engine.Logging;
using Zozuv.Engine.UI;

namespace Zozuv.Desktop.Rendering;

/// <summary>The bundled fonts: the Latin font first, then the CJK subset as fallback for Korean, Japanese and Chinese.</summary>
public sealed class Fonts : IDisposable
{
    public Fonts(string fontFolder, GameLog log)
    {
        System = new FontSystem(new FontSystemSettings { FontResolutionFactor = 2f, KernelWidth = 2, KernelHeight = 2 });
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
        foreach (var f in files) System.AddFont(File.ReadAllBytes(f));
        HasFonts = files.Count > 0;
    }

    public FontSystem System { get; }
    public bool HasFonts { get; }

    public SpriteFontBase Get(float size) => System.GetFont(Math.Clamp(size, 6f, 200f));

    /// <summary>The fonts' real metrics for the engine's text layout; the estimate where no font loaded.</summary>
    public ITextMeasurer Measurer => HasFonts ? new FontMeasurer(this) : EstimatedTextMeasurer.Instance;

    sealed class FontMeasurer(Fonts fonts) : ITextMeasurer
    {
        public float Width(string line, float fontSize) => line.Length == 0 ? 0 : fonts.Get(fontSize).MeasureString(line).X;
        public float LineHeight(float fontSize) => fonts.Get(fontSize).LineHeight;
    }

    public void Dispose() => System.Dispose();
}
