using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Content.Range;

/// <summary>The range's interface pictures, drawn with soft edges on a clear background: the viewfinder and the score ring.</summary>
public static class RangeTextures
{
    /// <summary>A ring with four ticks pointing at a centre dot, readable on dark walls and light paper alike.</summary>
    public static Texture2D Crosshair(int size = 128)
    {
        var tex = new Texture2D(size, size, "range crosshair");
        float c = size * 0.5f, r = size * 0.34f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - c, dy = y + 0.5f - c, d = MathF.Sqrt(dx * dx + dy * dy);
                // Dark outline under a light stroke.
                float ring = Stroke(MathF.Abs(d - r), 2.2f);
                float ringShadow = Stroke(MathF.Abs(d - r), 4.5f);
                float tick = Tick(dx, dy, size);
                float tickShadow = Tick(dx, dy, size, 4.2f);
                float dot = Stroke(d, 2.6f);
                float light = Math.Max(ring, Math.Max(tick, dot));
                float shadow = Math.Max(ringShadow, Math.Max(tickShadow, Stroke(d, 5f)));
                float a = Math.Max(light, shadow * 0.7f);
                var col = Color.Lerp(new Color(0.05f, 0.05f, 0.05f, 1f), new Color(1f, 0.35f, 0.2f, 1f), light);
                tex.SetPixel(x, y, col.WithAlpha(a));
            }
        tex.Apply();
        return tex;
    }

    /// <summary>A bright ring for the score that pops up over a hit.</summary>
    public static Texture2D ScoreRing(int size = 96)
    {
        var tex = new Texture2D(size, size, "range score ring");
        float c = size * 0.5f, r = size * 0.4f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - c, dy = y + 0.5f - c, d = MathF.Sqrt(dx * dx + dy * dy);
                float ring = Stroke(MathF.Abs(d - r), 3.5f);
                float fill = d < r ? 0.55f : 0f;
                var col = Color.Lerp(new Color(0.08f, 0.08f, 0.1f, 1f), new Color(1f, 0.82f, 0.25f, 1f), ring);
                tex.SetPixel(x, y, col.WithAlpha(Math.Max(ring, fill)));
            }
        tex.Apply();
        return tex;
    }

    /// <summary>A thick white ring for the loading progress: filled radially, it draws an arc that closes at one bullet.</summary>
    public static Texture2D LoadingRing(int size = 128)
    {
        var tex = new Texture2D(size, size, "range loading ring");
        float c = size * 0.5f, r = size * 0.38f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - c, dy = y + 0.5f - c, d = MathF.Sqrt(dx * dx + dy * dy);
                tex.SetPixel(x, y, Color.white.WithAlpha(Stroke(MathF.Abs(d - r), size * 0.08f)));
            }
        tex.Apply();
        return tex;
    }

    // 1 on a stroke of half-width w about distance 0, fading over a pixel.
    private static float Stroke(float distance, float w) => Math.Clamp(w + 0.5f - distance, 0f, 1f);

    private static float Tick(float dx, float dy, int size, float w = 2f)
    {
        float inner = size * 0.12f, outer = size * 0.46f;
        float ax = MathF.Abs(dx), ay = MathF.Abs(dy);
        float h = ax >= inner && ax <= outer ? Stroke(ay, w) : 0f;
        float v = ay >= inner && ay <= outer ? Stroke(ax, w) : 0f;
        return Math.Max(h, v);
    }
}
