/*
 * Rasterises small pictures from formulas, giving each texel one flat or shaded colour and putting
 * the shape in its alpha. The two speaker icons pass a point test over the unit square to Icon,
 * which samples it and turns the hits into coverage; both tests share Speaker for the body. Cog
 * works out its coverage from polar distance instead. Every call builds a new texture.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Content.Frontend;

/// <summary>The menu's small pictures, drawn by code: the mute button's two speakers and the loading screen's cog.</summary>
public static class MenuArt
{
    private const int IconSize = 96;

    /// <summary>A speaker with two sound waves.</summary>
    public static Texture2D SpeakerOn() => Icon("ui/menu/music_on", (p, c) =>
    {
        if (Speaker(p)) return true;
        float d = Vector2.Distance(p, new Vector2(0.42f, 0.5f));
        // A wedge opening rightwards from (0.42, 0.5) cuts the rings below down to arcs; at x =
        // 0.62 it reaches 0.22 above and below the middle.
        bool right = p.X > 0.5f && MathF.Abs(p.Y - 0.5f) < (p.X - 0.42f) * 1.1f;
        return right && (MathF.Abs(d - 0.2f) < 0.035f || MathF.Abs(d - 0.33f) < 0.035f);
    });

    /// <summary>The speaker crossed out.</summary>
    public static Texture2D SpeakerOff() => Icon("ui/menu/music_off", (p, c) =>
    {
        if (Speaker(p)) return true;
        var q = p - new Vector2(0.72f, 0.5f);
        bool inBox = MathF.Abs(q.X) < 0.15f && MathF.Abs(q.Y) < 0.15f;
        // Both diagonals are endless bands, so the box is what ends the strokes, at x 0.57 to
        // 0.87.
        return inBox && (MathF.Abs(q.X - q.Y) < 0.05f || MathF.Abs(q.X + q.Y) < 0.05f);
    });

    /// <summary>A workshop cog with eight teeth and a hub hole, for the picture that turns while loading.</summary>
    public static Texture2D Cog()
    {
        const int size = 128;
        var tex = new Texture2D(size, size, "ui/menu/cog");
        var steel = new Color(0.93f, 0.62f, 0.2f, 1f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) / size - 0.5f, (y + 0.5f) / size - 0.5f);
                float r = p.Length();
                float a = MathF.Atan2(p.Y, p.X);
                // The cosine peaks eight times a turn, and the 0.2 threshold makes each tooth
                // about 19.6° of its 45° share.
                float tooth = MathF.Cos(a * 8f) > 0.2f ? 0.47f : 0.38f;
                // Soft edges: one texel of coverage on each boundary.
                float outer = Math.Clamp((tooth - r) * size, 0f, 1f);
                float hole = Math.Clamp((r - 0.14f) * size, 0f, 1f);
                float cover = outer * hole;
                float shade = 0.8f + 0.2f * (p.Y + 0.5f);
                tex.SetPixel(x, y, new Color(steel.r * shade, steel.g * shade, steel.b * shade, cover));
            }
        tex.Apply();
        return tex;
    }

    private static bool Speaker(Vector2 p)
    {
        bool box = p.X > 0.12f && p.X < 0.28f && MathF.Abs(p.Y - 0.5f) < 0.12f;
        // Starts at the box's half height of 0.12 and widens to 0.36 at x = 0.48, so the two join
        // without a step.
        bool cone = p.X >= 0.28f && p.X < 0.48f && MathF.Abs(p.Y - 0.5f) < 0.12f + (p.X - 0.28f) * 1.2f;
        return box || cone;
    }

    private static Texture2D Icon(string name, Func<Vector2, Color, bool> inside)
    {
        var tex = new Texture2D(IconSize, IconSize, name);
        var ink = new Color(0.12f, 0.13f, 0.15f, 1f);
        const int samples = 3;
        for (int y = 0; y < IconSize; y++)
            for (int x = 0; x < IconSize; x++)
            {
                int hits = 0;
                for (int sy = 0; sy < samples; sy++)
                    for (int sx = 0; sx < samples; sx++)
                    {
                        var p = new Vector2((x + (sx + 0.5f) / samples) / IconSize, (y + (sy + 0.5f) / samples) / IconSize);
                        if (inside(p, ink)) hits++;
                    }
                // Five hits of nine give alpha 0.56; the colour stays ink even at zero alpha, so
                // edges vary only in opacity.
                tex.SetPixel(x, y, new Color(ink.r, ink.g, ink.b, hits / (float)(samples * samples)));
            }
        tex.Apply();
        return tex;
    }
}
