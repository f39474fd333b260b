using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Scenes;

/// <summary>
/// The bench interface's look, drawn once per scene: rounded panels and buttons with a border, and the ring the
/// hold's progress sweeps round. Pictures are drawn at the size they are shown, so corners stay round.
/// </summary>
internal static class BenchSkin
{
    public static readonly Color Panel = new(0.07f, 0.08f, 0.09f, 0.86f);
    public static readonly Color PanelEdge = new(0.85f, 0.62f, 0.25f, 0.9f);
    public static readonly Color Header = new(0.16f, 0.13f, 0.09f, 0.95f);
    public static readonly Color ButtonFace = new(0.17f, 0.2f, 0.24f, 0.95f);
    public static readonly Color ButtonEdge = new(0.95f, 0.7f, 0.3f, 1f);
    public static readonly Color Caption = new(0.78f, 0.76f, 0.72f, 1f);
    public static readonly Color Title = new(1f, 0.82f, 0.45f, 1f);

    /// <summary>A rounded rectangle, <paramref name="header"/> pixels of its top in the header colour.</summary>
    public static Texture2D RoundedBox(int width, int height, Color fill, Color edge, int radius, int border, int header = 0, Color? headerFill = null)
    {
        var tex = new Texture2D(width, height, "bench ui box");
        var top = headerFill ?? fill;
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            // Distance inside the rounded outline, in pixels (negative outside).
            float dx = Math.Max(Math.Max(radius - x - 0.5f, x + 0.5f - (width - radius)), 0f);
            float dy = Math.Max(Math.Max(radius - y - 0.5f, y + 0.5f - (height - radius)), 0f);
            float inside = radius - MathF.Sqrt(dx * dx + dy * dy);
            if (dx == 0f && dy == 0f) inside = Math.Min(Math.Min(x + 0.5f, width - x - 0.5f), Math.Min(y + 0.5f, height - y - 0.5f));
            float cover = Math.Clamp(inside + 0.5f, 0f, 1f);
            var c = inside < border ? edge : y >= height - header ? top : fill;
            tex.SetPixel(x, y, new Color(c.r, c.g, c.b, c.a * cover));
        }
        tex.Apply();
        return tex;
    }

    /// <summary>A white ring: tinted and swept by a radial fill it is the hold's progress circle.</summary>
    public static Texture2D Ring(int size, float thickness)
    {
        var tex = new Texture2D(size, size, "bench ui ring");
        float c = size / 2f, outer = size / 2f - 1f, inner = outer - thickness;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(c, c));
            float a = Math.Clamp(outer - d + 0.5f, 0f, 1f) * Math.Clamp(d - inner + 0.5f, 0f, 1f);
            tex.SetPixel(x, y, new Color(1f, 1f, 1f, a));
        }
        tex.Apply();
        return tex;
    }
}
