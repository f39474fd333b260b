using Gunsmith.Platform;
using Raylib_cs;

namespace Gunsmith.Desktop.Ui;

/// <summary>
/// TrueType fonts rasterised at the pixel sizes the UI asks for (so text is drawn texel for pixel, crisp), regular and
/// bold; the built-in font when no TrueType font is found or one fails to load.
/// </summary>
public sealed class FontCache : IDisposable
{
    /// <summary>Sizes kept at once; beyond this the nearest loaded size is scaled.</summary>
    public const int MaxSizes = 24;

    private readonly int[] codepoints = BuildCodepoints();
    private readonly Dictionary<(bool Bold, int Size), Font> fonts = new();
    private readonly string? regularPath;
    private readonly string? boldPath;

    public FontCache(GameLog log, IEnumerable<string>? roots = null)
    {
        var list = (roots ?? FontLocator.DefaultRoots()).ToList();
        regularPath = FontLocator.Find(list);
        boldPath = FontLocator.Find(list, bold: true) ?? regularPath;
        log.Info(regularPath is null ? "No TrueType font found; using the built-in font" : $"UI font: {regularPath}");
    }

    /// <summary>True when text is drawn with a TrueType font rather than the built-in one.</summary>
    public bool HasTrueType => regularPath is not null;

    /// <summary>A font for <paramref name="pixelSize"/>, and the size to draw it at.</summary>
    public Font Get(float pixelSize, bool bold)
    {
        int size = Math.Clamp((int)MathF.Round(pixelSize), 6, 200);
        var path = bold ? boldPath : regularPath;
        if (path is null) return Raylib.GetFontDefault();
        if (fonts.TryGetValue((bold, size), out var f)) return f;
        if (fonts.Count >= MaxSizes) return Nearest(size, bold);
        f = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        // A missing or broken file gives an invalid font that measures as zero: use the built-in one instead.
        if (!Raylib.IsFontValid(f)) f = Raylib.GetFontDefault();
        else Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        fonts[(bold, size)] = f;
        return f;
    }

    private Font Nearest(int size, bool bold)
    {
        var best = fonts.Where(kv => kv.Key.Bold == bold).OrderBy(kv => Math.Abs(kv.Key.Size - size)).Select(kv => kv.Value).FirstOrDefault();
        return best.Texture.Id != 0 ? best : Raylib.GetFontDefault();
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2713, 0x00D7 });
        return list.ToArray();
    }

    public void Dispose()
    {
        var def = Raylib.GetFontDefault();
        foreach (var f in fonts.Values.Distinct())
            if (f.Texture.Id != def.Texture.Id) Raylib.UnloadFont(f);
        fonts.Clear();
    }
}
