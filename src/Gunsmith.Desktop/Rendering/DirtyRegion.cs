using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;

namespace Gunsmith.Desktop.Rendering;

/// <summary>
/// The parts of the window a frame must draw again, where the rest is copied from the last frame as it was shown:
/// whole pixels, origin bottom-left (the interface's and GL's window coordinates), clipped to the window. Changes are
/// marked in squares of <see cref="Tile"/> pixels and handed out as rectangles of those squares that never overlap,
/// so no pixel is drawn twice (a translucent panel would come out darker) and scattered changes (the rim of a gun,
/// a text in a corner) do not become the box round all of them. Changes over most of the window give way to the
/// whole window.
/// </summary>
public sealed class DirtyRegion
{
    /// <summary>Side of the squares changes are marked in, in pixels.</summary>
    public const int Tile = 16;

    /// <summary>Share of the window beyond which the frame is drawn whole: copying the rest in would save nothing.</summary>
    public const float WholeShare = 0.7f;

    private readonly List<RectInt> rects = new();
    private bool[] marked = Array.Empty<bool>();
    private int width, height, columns, rows, count;
    private bool merged = true, whole;

    /// <summary>True when the whole window is to be drawn (anything unknown, or too much of it).</summary>
    public bool Whole => whole;

    /// <summary>True when nothing at all needs drawing.</summary>
    public bool Empty => !whole && count == 0;

    /// <summary>The pieces to draw, apart from one another (empty when <see cref="Whole"/>).</summary>
    public List<RectInt> Rects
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
        (width, height) = (Math.Max(0, w), Math.Max(0, h));
        columns = (width + Tile - 1) / Tile;
        rows = (height + Tile - 1) / Tile;
        if (marked.Length < columns * rows) marked = new bool[columns * rows];
        else Array.Clear(marked, 0, columns * rows);
        rects.Clear();
        count = 0;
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
        for (int ty = y0 / Tile; ty <= (y1 - 1) / Tile; ty++)
            for (int tx = x0 / Tile; tx <= (x1 - 1) / Tile; tx++)
            {
                ref bool m = ref marked[ty * columns + tx];
                if (m) continue;
                m = true;
                count++;
            }
        merged = false;
        if (count > WholeShare * columns * rows) AddWhole();
    }

    /// <summary>Adds a screen box of the 3D pass; one that is not known (it reaches behind the eye) marks the whole window.</summary>
    public void Add(ScreenBox box, float margin)
    {
        if (!box.Known) AddWhole();
        else Add(new UiRect(box.X0, box.Y0, box.X1 - box.X0, box.Y1 - box.Y0), margin);
    }

    /// <summary>
    /// Squares a run along a row may jump to go on: every rectangle costs a copy in, a pass of the interface and a
    /// copy out of its own, about what a few thousand pixels cost, so a short gap is cheaper drawn than cut.
    /// </summary>
    public const int BridgedSquares = 2;

    /// <summary>Pixels a rectangle may take in beyond what changed to swallow the run below it, for the same reason.</summary>
    public const int SwallowedPixels = 4096;

    /// <summary>
    /// Runs of marked squares along each row (short gaps bridged), each carried up into the rectangle below it when
    /// that adds few pixels and meets no other rectangle.
    /// </summary>
    private void Merge()
    {
        if (merged || whole) return;
        merged = true;
        rects.Clear();
        for (int ty = 0; ty < rows; ty++)
        {
            runs.Clear();
            for (int tx = 0; tx < columns; tx++)
            {
                if (!marked[ty * columns + tx]) continue;
                int end = tx + 1, last = tx;
                for (; end < columns && end - last <= BridgedSquares + 1; end++)
                    if (marked[ty * columns + end]) last = end;
                end = last + 1;
                runs.Add(new RectInt(tx * Tile, ty * Tile, Math.Min(width, end * Tile) - tx * Tile, Math.Min(height, (ty + 1) * Tile) - ty * Tile));
                tx = end;
            }
            for (int k = 0; k < runs.Count; k++)
                if (!Swallowed(k)) rects.Add(runs[k]);
        }
    }

    // This row's runs, before they go into rectangles.
    private readonly List<RectInt> runs = new();

    /// <summary>Carries a rectangle ending under run <paramref name="k"/> up over it, where that is cheap and meets nothing else.</summary>
    private bool Swallowed(int k)
    {
        var run = runs[k];
        for (int i = rects.Count - 1; i >= 0; i--)
        {
            var r = rects[i];
            if (r.YMax != run.Y || r.XMax <= run.X || run.XMax <= r.X) continue;
            int ux0 = Math.Min(r.X, run.X), ux1 = Math.Max(r.XMax, run.XMax);
            var union = new RectInt(ux0, r.Y, ux1 - ux0, run.YMax - r.Y);
            if ((long)union.Area - r.Area - run.Area > SwallowedPixels) continue;
            bool clear = true;
            for (int j = 0; j < rects.Count && clear; j++)
                if (j != i && Overlap(rects[j], union)) clear = false;
            // The row's other runs, taken in already or still to come, must stay apart from it too.
            for (int j = 0; j < runs.Count && clear; j++)
                if (j != k && Overlap(runs[j], union)) clear = false;
            if (!clear) continue;
            rects[i] = union;
            return true;
        }
        return false;
    }

    private static bool Overlap(RectInt a, RectInt b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>True when <paramref name="r"/> (UI pixels) reaches into any piece; everything does when the region is whole.</summary>
    public bool Touches(UiRect r)
    {
        if (whole) return true;
        foreach (var d in Rects)
            if (r.X < d.XMax && d.X < r.XMax && r.Y < d.YMax && d.Y < r.YMax) return true;
        return false;
    }
}
