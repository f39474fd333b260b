using System.Numerics;
using Gunsmith.Content.Textures;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Content.Tutorial;

/// <summary>Draws flat shapes and block text into a texture; y grows upwards, as texture rows do.</summary>
public sealed class PictureCanvas
{
    public PictureCanvas(Texture2D target)
    {
        Target = target;
    }

    public Texture2D Target { get; }

    public void Rect(float x0, float y0, float x1, float y1, Color c)
    {
        for (int y = (int)y0; y < (int)y1; y++)
            for (int x = (int)x0; x < (int)x1; x++) Blend(x, y, c);
    }

    public void Circle(float cx, float cy, float r, Color c) => Ring(cx, cy, 0, r, c);

    public void Ring(float cx, float cy, float inner, float outer, Color c, float fromTurn = 0f, float toTurn = 1f)
    {
        for (int y = (int)(cy - outer - 1); y <= (int)(cy + outer + 1); y++)
            for (int x = (int)(cx - outer - 1); x <= (int)(cx + outer + 1); x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                if (d < inner || d > outer) continue;
                float turn = (MathF.Atan2(dx, dy) / MathF.Tau + 1f) % 1f;
                if (turn < fromTurn || turn > toTurn) continue;
                Blend(x, y, c);
            }
    }

    /// <summary>A thick line with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Color c)
    {
        var min = Vector2.Min(a, b) - new Vector2(width);
        var max = Vector2.Max(a, b) + new Vector2(width);
        var ab = b - a;
        float len2 = Math.Max(ab.LengthSquared(), 1e-6f);
        for (int y = (int)min.Y; y <= (int)max.Y; y++)
            for (int x = (int)min.X; x <= (int)max.X; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
                if (Vector2.Distance(p, a + ab * t) <= width * 0.5f) Blend(x, y, c);
            }
    }

    public void Arrow(Vector2 from, Vector2 to, float width, Color c)
    {
        Line(from, to, width, c);
        var dir = Vector2.Normalize(to - from);
        var side = new Vector2(-dir.Y, dir.X);
        Line(to, to - dir * width * 3 + side * width * 2, width, c);
        Line(to, to - dir * width * 3 - side * width * 2, width, c);
    }

    /// <summary>Block text with its bottom-left corner at (x, y), each font cell <paramref name="scale"/> texels.</summary>
    public void Text(string text, float x, float y, int scale, Color c)
    {
        int w = PixelFont.Width(text) * scale, h = PixelFont.GlyphHeight * scale;
        for (int py = 0; py < h; py++)
            for (int px = 0; px < w; px++)
                if (PixelFont.InkAt(text, px / (float)scale, py / (float)scale)) Blend((int)x + px, (int)y + py, c);
    }

    public void TextCentred(string text, float cx, float y, int scale, Color c) => Text(text, cx - PixelFont.Width(text) * scale * 0.5f, y, scale, c);

    private void Blend(int x, int y, Color c)
    {
        if (!Target.Contains(x, y)) return;
        Target.SetPixel(x, y, c.a >= 1f ? c : Color.Lerp(Target.GetPixel(x, y), c.WithAlpha(1f), c.a));
    }
}
