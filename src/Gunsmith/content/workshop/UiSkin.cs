using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Content.Workshop;

/// <summary>
/// The workshop interface's drawn look: rounded buttons and panels with a soft top-to-bottom shade and a rim, made at
/// the widget's own size (so corners stay round) and cached per size and style. Buttons whose images are tinted by
/// the rules (the view buttons turn red or white) use the light style, which takes a tint faithfully.
/// </summary>
public sealed class UiSkin
{
    /// <summary>How a widget is drawn: base colours at the top and bottom, the rim colour and the corner radius.</summary>
    public readonly record struct Style(Color Top, Color Bottom, Color Rim, float Radius, float RimWidth = 3f);

    /// <summary>Light steel: white in, white out, so a red tint reads as a red button.</summary>
    public static readonly Style Light = new(new Color(1f, 1f, 1f, 1f), new Color(0.8f, 0.82f, 0.85f, 1f), new Color(0.35f, 0.37f, 0.4f, 1f), 18f);

    /// <summary>The workshop's action buttons: warm amber.</summary>
    public static readonly Style Amber = new(new Color(1f, 0.76f, 0.33f, 1f), new Color(0.85f, 0.5f, 0.12f, 1f), new Color(0.42f, 0.24f, 0.05f, 1f), 18f);

    /// <summary>Dark glass panels behind texts.</summary>
    public static readonly Style Panel = new(new Color(0.13f, 0.15f, 0.17f, 0.9f), new Color(0.07f, 0.08f, 0.09f, 0.92f), new Color(0.93f, 0.62f, 0.2f, 0.85f), 22f, 2f);

    /// <summary>The mission list on the laptop: pale blue tiles.</summary>
    public static readonly Style ListItem = new(new Color(0.92f, 0.96f, 1f, 1f), new Color(0.75f, 0.84f, 0.94f, 1f), new Color(0.16f, 0.33f, 0.55f, 1f), 10f, 2f);

    /// <summary>A row of the mission checklist: flat dark glass with a thin amber rim, so the rows read as one list.</summary>
    public static readonly Style ChecklistRow = new(new Color(0.07f, 0.08f, 0.09f, 0.86f), new Color(0.07f, 0.08f, 0.09f, 0.86f), new Color(0.85f, 0.62f, 0.25f, 0.9f), 14f, 1f);

    /// <summary>Headings on the dark panels: warm pale amber.</summary>
    public static readonly Color Title = new(1f, 0.82f, 0.45f, 1f);

    /// <summary>Captions beside values on the dark panels.</summary>
    public static readonly Color Caption = new(0.78f, 0.76f, 0.72f, 1f);

    /// <summary>Text colour on the light and amber buttons.</summary>
    public static readonly Color Ink = new(0.12f, 0.13f, 0.15f, 1f);

    private readonly Dictionary<(int W, int H, Style S), Texture2D> cache = new();

    /// <summary>A texture of the style at half the widget's reference size (enough for a smooth edge once scaled).</summary>
    public Texture2D Get(Style style, float width, float height)
    {
        int w = Math.Max(8, (int)(width / 2)), h = Math.Max(8, (int)(height / 2));
        if (cache.TryGetValue((w, h, style), out var tex)) return tex;
        tex = Draw(style, w, h, $"ui/skin/{w}x{h}");
        cache[(w, h, style)] = tex;
        return tex;
    }

    /// <summary>
    /// The laptop's screen as the board's backdrop: a charcoal bezel round a blue desktop with a title bar at the top
    /// and a task bar at the bottom; <paramref name="bezel"/> and the bar heights are in reference pixels.
    /// </summary>
    public Texture2D LaptopScreen(float width, float height, float bezel, float titleBar, float taskBar)
    {
        int w = Math.Max(8, (int)(width / 2)), h = Math.Max(8, (int)(height / 2));
        var tex = Draw(new Style(new Color(0.16f, 0.17f, 0.19f, 1f), new Color(0.1f, 0.1f, 0.11f, 1f), new Color(0.04f, 0.04f, 0.05f, 1f), 28f), w, h, "ui/skin/laptop");
        int b = (int)(bezel / 2), top = h - b, bottom = b, title = (int)(titleBar / 2), task = (int)(taskBar / 2);
        var deskTop = new Color(0.2f, 0.42f, 0.66f, 1f);
        var deskBottom = new Color(0.08f, 0.2f, 0.36f, 1f);
        for (int y = bottom; y < top; y++)
            for (int x = b; x < w - b; x++)
            {
                float t = (y - bottom) / (float)Math.Max(1, top - bottom - 1);
                var c = Color.Lerp(deskBottom, deskTop, t);
                // A faint diagonal sheen, as on a glossy panel.
                float sheen = (x - b) * 0.6f + (y - bottom) > (w - 2 * b) * 0.9f ? 0.035f : 0f;
                c = new Color(c.r + sheen, c.g + sheen, c.b + sheen, 1f);
                if (y >= top - title) c = y == top - title ? new Color(0.93f, 0.62f, 0.2f, 1f) : new Color(0.06f, 0.1f, 0.16f, 1f);
                else if (y < bottom + task) c = y == bottom + task - 1 ? new Color(0.3f, 0.36f, 0.44f, 1f) : new Color(0.1f, 0.12f, 0.15f, 1f);
                tex.SetPixel(x, y, c);
            }
        // The camera dot in the middle of the top bezel.
        for (int y = top + b / 2 - 2; y <= top + b / 2 + 2; y++)
            for (int x = w / 2 - 2; x <= w / 2 + 2; x++)
                tex.SetPixel(x, y, new Color(0.03f, 0.03f, 0.04f, 1f));
        tex.Apply();
        return tex;
    }

    private static Texture2D Draw(Style s, int w, int h, string name)
    {
        var tex = new Texture2D(w, h, name);
        // Written straight into the texel bytes (the same rounding as SetPixel), one changed rectangle for the whole.
        var px = tex.RawPixels;
        float r = Math.Min(s.Radius / 2, Math.Min(w, h) / 2f), rim = s.RimWidth / 2 + 0.5f;
        for (int y = 0; y < h; y++)
        {
            // Texture rows run bottom-up: the top of the widget is the last row.
            var fill = Color.Lerp(s.Bottom, s.Top, h == 1 ? 1f : y / (float)(h - 1));
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                float d = EdgeDistance(x + 0.5f, y + 0.5f, w, h, r);
                if (d <= 0f) { px[i] = px[i + 1] = px[i + 2] = px[i + 3] = 0; continue; }
                var c = d < rim ? s.Rim : fill;
                // One pixel of soft edge outside and at the rim's inner line.
                float a = Math.Clamp(d, 0f, 1f);
                if (d >= rim && d < rim + 1f) c = Color.Lerp(s.Rim, fill, d - rim);
                px[i] = ToByte(c.r);
                px[i + 1] = ToByte(c.g);
                px[i + 2] = ToByte(c.b);
                px[i + 3] = ToByte(c.a * a);
            }
        }
        tex.MarkChanged(new RectInt(0, 0, w, h));
        tex.Apply();
        return tex;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Distance inside a rounded rectangle's edge; zero or less outside it.</summary>
    private static float EdgeDistance(float x, float y, int w, int h, float r)
    {
        float dx = Math.Min(x, w - x), dy = Math.Min(y, h - y);
        if (dx >= r || dy >= r) return Math.Min(dx, dy);
        float cx = r - dx, cy = r - dy;
        return r - MathF.Sqrt(cx * cx + cy * cy);
    }
}
