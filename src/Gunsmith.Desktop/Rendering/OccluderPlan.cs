using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Desktop.Rendering;

/// <summary>
/// Saves the 3D pass the pixels the interface paints over. A mesh whose whole screen box lies under an opaque panel
/// is not drawn at all; a mesh reaching under the largest panel is drawn through up to four scissor bands round it,
/// so the rasteriser never walks the pixels there (a software rasteriser pays for every pixel it tests, even one the
/// depth mask then rejects). The depth mask under every panel stays, for whatever is drawn without bands.
/// </summary>
public sealed class OccluderPlan
{
    /// <summary>A mesh is banded only when it reaches this far (pixels) under the largest panel: less is not worth the extra draws.</summary>
    public const float MinOverlap = 64f * 64f;

    /// <summary>
    /// Pixels under the panel a mesh must cover for each of its vertices before it is banded: every band draws the whole
    /// mesh again, and a software rasteriser shades its vertices again each time.
    /// </summary>
    public const float PixelsPerVertex = 64f;

    /// <summary>The smallest share of the window a panel must cover to have the bands cut round it (a button is not worth it).</summary>
    public const float MinHoleShare = 1f / 8f;

    private readonly List<UiRect> occluders = new();
    private readonly List<UiRect> bands = new();

    /// <summary>The largest panel, shrunk to whole pixels, that banded meshes are kept out of; null when there is none.</summary>
    public UiRect? Hole { get; private set; }

    /// <summary>The panel the hole was cut from, as it was handed in.</summary>
    public UiRect? HoleOf { get; private set; }

    /// <summary>The window less the hole, in up to four rectangles (UI pixels, origin bottom-left), none empty.</summary>
    public IReadOnlyList<UiRect> Bands => bands;

    /// <summary>Takes this frame's opaque panels (UI pixels, origin bottom-left) in a window of the given size.</summary>
    public void Plan(IReadOnlyList<UiRect> panels, int width, int height)
    {
        occluders.Clear();
        occluders.AddRange(panels);
        bands.Clear();
        Hole = HoleOf = null;
        UiRect? largest = null;
        foreach (var r in panels)
            if (largest is not { } l || r.Width * r.Height > l.Width * l.Height) largest = r;
        if (largest is not { } big || big.Width * big.Height < MinHoleShare * width * height) return;
        // Whole pixels inside the panel, so a band never leaves a pixel of the scene undrawn.
        float x0 = MathF.Max(0f, MathF.Ceiling(big.X)), y0 = MathF.Max(0f, MathF.Ceiling(big.Y));
        float x1 = MathF.Min(width, MathF.Floor(big.XMax)), y1 = MathF.Min(height, MathF.Floor(big.YMax));
        if (x1 - x0 < 1f || y1 - y0 < 1f) return;
        Hole = new UiRect(x0, y0, x1 - x0, y1 - y0);
        HoleOf = big;
        AddBand(0f, 0f, width, y0);
        AddBand(0f, y1, width, height);
        AddBand(0f, y0, x0, y1);
        AddBand(x1, y0, width, y1);
    }

    private void AddBand(float x0, float y0, float x1, float y1)
    {
        if (x1 - x0 >= 1f && y1 - y0 >= 1f) bands.Add(new UiRect(x0, y0, x1 - x0, y1 - y0));
    }

    /// <summary>True when the box lies wholly under one of the frame's panels.</summary>
    public bool Hidden(ScreenBox box)
    {
        if (!box.Known) return false;
        foreach (var r in occluders)
            if (box.X0 >= r.X && box.X1 <= r.XMax && box.Y0 >= r.Y && box.Y1 <= r.YMax) return true;
        return false;
    }

    /// <summary>True when a mesh of <paramref name="vertices"/> vertices with this box should be drawn through the bands.</summary>
    public bool NeedsBands(ScreenBox box, int vertices)
    {
        if (Hole is not { } h) return false;
        float w = h.Width, t = h.Height;
        if (box.Known)
        {
            w = MathF.Min(box.X1, h.XMax) - MathF.Max(box.X0, h.X);
            t = MathF.Min(box.Y1, h.YMax) - MathF.Max(box.Y0, h.Y);
        }
        return w > 0f && t > 0f && w * t >= MathF.Max(MinOverlap, PixelsPerVertex * vertices);
    }

    /// <summary>
    /// The window rectangle (UI pixels, origin bottom-left) that holds everything of <paramref name="bounds"/> on the
    /// screen; not known when a corner lies at or behind the eye (the box would wrap round).
    /// </summary>
    public static ScreenBox Project(Bounds bounds, Matrix4x4 viewProjection, int width, int height)
    {
        var min = bounds.Min;
        var max = bounds.Max;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var clip = Vector4.Transform(new Vector4(corner, 1f), viewProjection);
            if (!(clip.W > 1e-4f)) return default;
            float sx = (clip.X / clip.W * 0.5f + 0.5f) * width, sy = (clip.Y / clip.W * 0.5f + 0.5f) * height;
            x0 = MathF.Min(x0, sx);
            x1 = MathF.Max(x1, sx);
            y0 = MathF.Min(y0, sy);
            y1 = MathF.Max(y1, sy);
        }
        return new ScreenBox(x0, y0, x1, y1, true);
    }
}

/// <summary>A mesh's extent on the screen in UI pixels (origin bottom-left); <see cref="Known"/> false means "anywhere".</summary>
public readonly record struct ScreenBox(float X0, float Y0, float X1, float Y1, bool Known)
{
    /// <summary>Whether anything of the box can fall inside the rectangle.</summary>
    public bool Touches(UiRect r) => !Known || (X0 < r.XMax && r.X < X1 && Y0 < r.YMax && r.Y < Y1);

    /// <summary>The smallest box holding both.</summary>
    public ScreenBox Union(ScreenBox other) =>
        !Known || !other.Known ? default : new ScreenBox(MathF.Min(X0, other.X0), MathF.Min(Y0, other.Y0), MathF.Max(X1, other.X1), MathF.Max(Y1, other.Y1), true);
}
