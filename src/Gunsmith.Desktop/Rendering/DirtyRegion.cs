using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;

namespace Gunsmith.Desktop.Rendering;

/// <summary>
/// The parts of the window a frame must draw again, where the rest is copied from the last frame as it was shown:
/// whole pixels, origin bottom-left (the interface's and GL's window coordinates), clipped to the window, kept
/// apart from one another so no pixel is drawn twice (a translucent panel would come out darker). Too many pieces,
/// or pieces that cover most of the window, give way to the whole window.
/// </summary>
public sealed class DirtyRegion
{
    /// <summary>Pieces kept apart at most; more are joined into one box round them all.</summary>
    public const int MaxRects = 6;

    /// <summary>Share of the window beyond which the frame is drawn whole: copying the rest in would save nothing.</summary>
    public const float WholeShare = 0.7f;

    private readonly List<RectInt> rects = new();
    private int width, height;
    private bool merged = true;

    /// <summary>True when the whole window is to be drawn (anything unknown, or too much of it).</summary>
    public bool Whole
    {
        get
        {
            Merge();
            return whole;
        }
    }

    private bool whole;

    /// <summary>True when nothing at all needs drawing.</summary>
    public bool Empty => !Whole && rects.Count == 0;

    /// <summary>The pieces to draw, apart from one another (empty when <see cref="Whole"/>).</summary>
    public IReadOnlyList<RectInt> Rects
    {
        get
        {
            Merge();
            return rects;
        }
    }

    /// <summary>Starts a frame's region for a window of the given size: nothing to draw yet.</summary>
    public void Reset(int w, int h)
    {
        (width, height) = (w, h);
        rects.Clear();
        whole = false;
        merged = true;
    }

    /// <summary>Marks the whole window.</summary>
    public void AddWhole()
    {
        whole = true;
        rects.Clear();
    }

    /// <summary>Adds a rectangle (UI pixels), widened by <paramref name="margin"/> pixels and rounded out to whole pixels.</summary>
    public void Add(UiRect r, float margin = 0f)
    {
        if (whole) return;
        if (!(float.IsFinite(r.X) && float.IsFinite(r.Y) && float.IsFinite(r.Width) && float.IsFinite(r.Height)))
        {
            AddWhole();
            return;
        }
        int x0 = Math.Max(0, (int)MathF.Floor(r.X - margin)), y0 = Math.Max(0, (int)MathF.Floor(r.Y - margin));
        int x1 = Math.Min(width, (int)MathF.Ceiling(r.XMax + margin)), y1 = Math.Min(height, (int)MathF.Ceiling(r.YMax + margin));
        if (x1 <= x0 || y1 <= y0) return;
        rects.Add(new RectInt(x0, y0, x1 - x0, y1 - y0));
        merged = false;
    }

    /// <summary>Adds a screen box of the 3D pass; one that is not known (it reaches behind the eye) marks the whole window.</summary>
    public void Add(ScreenBox box, float margin)
    {
        if (!box.Known) AddWhole();
        else Add(new UiRect(box.X0, box.Y0, box.X1 - box.X0, box.Y1 - box.Y0), margin);
    }

    private void Merge()
    {
        if (merged || whole) return;
        merged = true;
        // Overlapping pieces become the box round them, until none overlap; a join can make a box meet another.
        bool joined = true;
        while (joined)
        {
            joined = false;
            for (int i = 0; i < rects.Count && !joined; i++)
                for (int j = i + 1; j < rects.Count; j++)
                {
                    if (!Overlap(rects[i], rects[j])) continue;
                    rects[i] = rects[i].Union(rects[j]);
                    rects.RemoveAt(j);
                    joined = true;
                    break;
                }
        }
        if (rects.Count > MaxRects)
        {
            var all = rects[0];
            for (int i = 1; i < rects.Count; i++) all = all.Union(rects[i]);
            rects.Clear();
            rects.Add(all);
        }
        long area = 0;
        foreach (var r in rects) area += r.Area;
        if (area > WholeShare * width * height) AddWhole();
    }

    private static bool Overlap(RectInt a, RectInt b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>True when <paramref name="r"/> (UI pixels) reaches into any piece; everything does when the region is whole.</summary>
    public bool Touches(UiRect r)
    {
        if (Whole) return true;
        foreach (var d in Rects)
            if (r.X < d.XMax && d.X < r.XMax && r.Y < d.YMax && d.Y < r.YMax) return true;
        return false;
    }
}
