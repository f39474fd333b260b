using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Resources;

namespace Gunsmith.Content.Workshop;

/// <summary>The room's surfaces: wood, concrete and painted metal, drawn from fixed seeds and cached by path.</summary>
public static class WorkshopTextures
{
    public const string Wood = "workshop/wood";
    public const string Concrete = "workshop/concrete";
    public const string Plaster = "workshop/plaster";
    public const string PaintedMetalPrefix = "workshop/metal/";
    private const int Size = 128;

    /// <summary>Registers every surface; nothing is drawn until a material first asks for it.</summary>
    public static void Register(ResourceStore resources)
    {
        resources.Register(Wood, () => MakeWood(11));
        resources.Register(Concrete, () => MakeSpeckled(23, new Color(0.46f, 0.45f, 0.43f, 1f), 0.10f, Concrete));
        resources.Register(Plaster, () => MakeSpeckled(31, new Color(0.72f, 0.68f, 0.60f, 1f), 0.04f, Plaster));
        resources.RegisterPrefix(PaintedMetalPrefix, path => MakeMetal(path));
        RoomTextures.Register(resources);
        PropTextures.Register(resources);
    }

    /// <summary>Resource path of a painted metal in a colour given as RRGGBB.</summary>
    public static string PaintedMetal(string hex) => PaintedMetalPrefix + hex;

    private static Texture2D MakeWood(int seed)
    {
        var tex = new Texture2D(Size, Size, Wood);
        var rng = new Random(seed);
        var grainPhase = new float[Size];
        for (int y = 0; y < Size; y++) grainPhase[y] = (float)rng.NextDouble() * 0.6f;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Rings along x, wobbling by row, with fine streaks: a plank seen from above.
                float ring = MathF.Sin(x * 0.22f + MathF.Sin(y * 0.05f) * 3f + grainPhase[y / 16 * 16]) * 0.5f + 0.5f;
                float streak = (float)rng.NextDouble() * 0.06f;
                float board = y % 32 == 0 ? 0.55f : 1f;
                float v = (0.78f + ring * 0.22f - streak) * board;
                tex.SetPixel(x, y, new Color(0.55f * v, 0.36f * v, 0.20f * v, 1f));
            }
        tex.Apply();
        return tex;
    }

    private static Texture2D MakeSpeckled(int seed, Color baseColor, float spread, string name)
    {
        var tex = new Texture2D(Size, Size, name);
        var rng = new Random(seed);
        var coarse = new float[(Size / 8 + 1) * (Size / 8 + 1)];
        for (int i = 0; i < coarse.Length; i++) coarse[i] = (float)rng.NextDouble();
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float blotch = coarse[y / 8 * (Size / 8 + 1) + x / 8];
                float v = 1f + (blotch - 0.5f) * spread + ((float)rng.NextDouble() - 0.5f) * spread;
                tex.SetPixel(x, y, new Color(baseColor.r * v, baseColor.g * v, baseColor.b * v, 1f));
            }
        tex.Apply();
        return tex;
    }

    private static Texture2D? MakeMetal(string path)
    {
        var hex = path[PaintedMetalPrefix.Length..];
        if (!TryParseHex(hex, out var c, out int rgb)) return null;
        var tex = new Texture2D(Size, Size, path);
        var texels = PaintMetal(c, rgb, Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                tex.SetPixel(x, y, texels[y * Size + x]);
        tex.Apply();
        return tex;
    }

    /// <summary>Brushed paint in colour RRGGBB over <paramref name="size"/> squared texels, rows from the bottom; null for a bad colour.</summary>
    public static Color[]? PaintedMetalTexels(string hex, int size) =>
        TryParseHex(hex, out var c, out int rgb) ? PaintMetal(c, rgb, size) : null;

    private static bool TryParseHex(string hex, out Color c, out int rgb)
    {
        c = default;
        if (hex.Length != 6 || !int.TryParse(hex, System.Globalization.NumberStyles.HexNumber, null, out rgb)) { rgb = 0; return false; }
        c = new Color(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f, 1f);
        return true;
    }

    private static Color[] PaintMetal(Color c, int seed, int size)
    {
        var texels = new Color[size * size];
        var rng = new Random(seed);
        // The worn band keeps its share of the texture at any size: 3 texels of 128.
        int wear = Math.Max(1, (size * 3 + 64) / 128);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Brushed streaks, a little wear at the edges showing bare steel.
                float brush = 0.94f + (float)rng.NextDouble() * 0.06f;
                bool chipped = (x < wear || y < wear || x >= size - wear || y >= size - wear) && rng.NextDouble() < 0.35;
                texels[y * size + x] = chipped ? new Color(0.62f, 0.62f, 0.64f, 1f) : new Color(c.r * brush, c.g * brush, c.b * brush, 1f);
            }
        return texels;
    }
}
