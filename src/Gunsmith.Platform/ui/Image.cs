using System.Numerics;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Platform.UI;

/// <summary>A picture or a flat colour over its rectangle, optionally filled only in part (progress bars and circles).</summary>
public sealed class Image : Graphic
{
    private float fill = 1f;

    /// <summary>The picture; none draws the colour alone.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>The sprite's texture; setting a texture shows the whole of it.</summary>
    public Texture2D? texture
    {
        get => sprite?.texture;
        set => sprite = value is null ? null : Sprite.Create(value);
    }

    /// <summary>The texture coordinate shown at a screen point of the rectangle (for the fill polygon's corners).</summary>
    public Vector2 UvAt(Vector2 screenPoint)
    {
        var r = rectTransform.ScreenRect;
        var t = new Vector2(r.Width > 0 ? (screenPoint.X - r.X) / r.Width : 0f, r.Height > 0 ? (screenPoint.Y - r.Y) / r.Height : 0f);
        var min = sprite?.UvMin ?? Vector2.Zero;
        var max = sprite?.UvMax ?? Vector2.One;
        return min + (max - min) * t;
    }

    public ImageType type { get; set; } = ImageType.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>0..1, clamped; used when <see cref="type"/> is <see cref="ImageType.Filled"/>.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Where the fill starts. Bars: 0 left or bottom, 1 right or top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise (true) or counter-clockwise.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>
    /// The visible part as a polygon in screen pixels, to be drawn as a triangle fan around its first point; empty when
    /// nothing shows. <see cref="UvAt"/> gives each point's texture coordinate.
    /// </summary>
    public void GetFillPolygon(List<Vector2> points)
    {
        points.Clear();
        var r = rectTransform.ScreenRect;
        if (type == ImageType.Simple || fill >= 1f && fillMethod != FillMethod.Radial360)
        {
            AddQuad(points, r.Min, r.Max);
            return;
        }
        if (fill <= 0f) return;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
            {
                float w = r.Width * fill;
                float x0 = fillOrigin == 1 ? r.XMax - w : r.X;
                AddQuad(points, new Vector2(x0, r.Y), new Vector2(x0 + w, r.YMax));
                break;
            }
            case FillMethod.Vertical:
            {
                float h = r.Height * fill;
                float y0 = fillOrigin == 1 ? r.YMax - h : r.Y;
                AddQuad(points, new Vector2(r.X, y0), new Vector2(r.XMax, y0 + h));
                break;
            }
            default:
                AddRadial(points, r);
                break;
        }
    }

    /// <summary>The share of the rectangle's area that shows (what a player would call "how full").</summary>
    public float VisibleFraction()
    {
        var pts = new List<Vector2>();
        GetFillPolygon(pts);
        var r = rectTransform.ScreenRect;
        float area = r.Width * r.Height;
        if (area <= 0 || pts.Count < 3) return 0f;
        float twice = 0f;
        for (int i = 0; i < pts.Count; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % pts.Count];
            twice += a.X * b.Y - b.X * a.Y;
        }
        return MathF.Abs(twice) / 2f / area;
    }

    private static void AddQuad(List<Vector2> points, Vector2 min, Vector2 max)
    {
        points.Add(min);
        points.Add(new Vector2(max.X, min.Y));
        points.Add(max);
        points.Add(new Vector2(min.X, max.Y));
    }

    // The sweep is measured on the rectangle stretched to a square, so half full is always half the picture.
    private void AddRadial(List<Vector2> points, UiRect r)
    {
        float start = (fillOrigin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        float sweep = 360f * fill * (fillClockwise ? -1f : 1f);
        var center = r.Center;
        var half = r.Size / 2f;
        points.Add(center);
        points.Add(center + half * OnSquare(start));
        // Square corners sit at 45 + 90k degrees; add every corner the sweep passes.
        float step = fillClockwise ? -90f : 90f;
        float corner = fillClockwise ? MathF.Floor((start - 45f) / 90f) * 90f + 45f : MathF.Ceiling((start - 45f) / 90f) * 90f + 45f;
        if (MathF.Abs(corner - start) < 1e-4f) corner += step;
        for (; fillClockwise ? corner > start + sweep : corner < start + sweep; corner += step)
            points.Add(center + half * OnSquare(corner));
        points.Add(center + half * OnSquare(start + sweep));
    }

    private static Vector2 OnSquare(float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        return d / Math.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
    }
}
