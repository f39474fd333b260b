using System.Numerics;
using System.Runtime.CompilerServices;
using Gunsmith.Desktop.Rendering;
using Gunsmith.Platform.UI;

namespace Gunsmith.Desktop.Ui;

/// <summary>
/// Where one graphic of the interface can put pixels (UI pixels, origin bottom-left) and a digest of everything that
/// decides them. Two frames' marks of a graphic are equal when it draws the same pixels.
/// </summary>
public readonly record struct UiMark(UiRect Bounds, int Look)
{
    /// <summary>
    /// An image's mark: its texture and the texture's edits, its colour, the filter it is read with, and the corners
    /// of its fill polygon as they land on the screen with their texture coordinates. <paramref name="polygon"/> is
    /// scratch space. An image that draws nothing has the empty mark.
    /// </summary>
    public static UiMark Of(Image image, List<Vector2> polygon)
    {
        var c = image.DrawColor;
        if (c.a <= 0.002f) return default;
        image.GetFillPolygon(polygon);
        if (polygon.Count < 3) return default;
        var turn = Turn.Of(image.rectTransform);
        var h = new HashCode();
        var tex = image.sprite?.texture;
        h.Add(tex is null ? 0 : RuntimeHelpers.GetHashCode(tex));
        h.Add(tex?.Version ?? 0);
        // Component by component: a struct of floats hashes by its first field alone.
        h.Add(c.r);
        h.Add(c.g);
        h.Add(c.b);
        h.Add(c.a);
        h.Add(UiRenderer.Magnified(image));
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in polygon)
        {
            var q = turn.Apply(p);
            h.Add(q);
            h.Add(image.UvAt(p));
            (x0, y0, x1, y1) = (MathF.Min(x0, q.X), MathF.Min(y0, q.Y), MathF.Max(x1, q.X), MathF.Max(y1, q.Y));
        }
        // A pixel past the outline for the filter's reach.
        return new UiMark(new UiRect(x0 - 1f, y0 - 1f, x1 - x0 + 2f, y1 - y0 + 2f), h.ToHashCode());
    }

    /// <summary>
    /// Adds to <paramref name="changes"/> where this frame's marks differ from the last's, graphic by graphic in
    /// drawing order (at the old place and the new); when graphics came or went, or <paramref name="all"/>, the whole
    /// window.
    /// </summary>
    public static void Compare(List<UiMark> now, List<UiMark> last, bool all, DirtyRegion changes)
    {
        if (all || now.Count != last.Count)
        {
            changes.AddWhole();
            return;
        }
        for (int i = 0; i < now.Count; i++)
        {
            if (now[i] == last[i]) continue;
            if (now[i].Bounds.Width > 0f) changes.Add(now[i].Bounds);
            if (last[i].Bounds.Width > 0f) changes.Add(last[i].Bounds);
        }
    }
}

/// <summary>An image's turn on the screen about its pivot (a spinning loading picture); none for almost every widget.</summary>
internal readonly record struct Turn(Vector2 Pivot, float Cos, float Sin, bool Any)
{
    public static Turn Of(RectTransform rt)
    {
        float deg = rt.ScreenRotation;
        if (MathF.Abs(deg) < 0.01f || MathF.Abs(deg - 360f) < 0.01f) return default;
        var r = rt.ScreenRect;
        var pivot = new Vector2(r.X + r.Width * rt.pivot.X, r.Y + r.Height * rt.pivot.Y);
        float a = deg * MathF.PI / 180f;
        return new Turn(pivot, MathF.Cos(a), MathF.Sin(a), true);
    }

    public Vector2 Apply(Vector2 p)
    {
        if (!Any) return p;
        var d = p - Pivot;
        return Pivot + new Vector2(d.X * Cos - d.Y * Sin, d.X * Sin + d.Y * Cos);
    }
}
