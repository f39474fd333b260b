using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;
using Image = Gunsmith.Platform.UI.Image;

namespace Gunsmith.Desktop.Ui;

/// <summary>
/// Finds the screen rectangles the interface will cover with fully opaque pixels this frame (the laptop's panel, a
/// tutorial picture, a briefing page), so the 3D pass can skip the scene behind them. A software rasteriser pays for
/// every pixel it shades, even one the interface then paints over.
/// </summary>
public sealed class UiOccluders
{
    /// <summary>Rectangles smaller than this (in pixels) are not worth a quad.</summary>
    public const float MinArea = 64f * 64f;

    private readonly List<Graphic> drawList = new();
    private readonly Dictionary<Texture2D, (int Version, RectInt? Inner)> interiors = new(ReferenceEqualityComparer.Instance);

    /// <summary>Fills <paramref name="into"/> with this frame's opaque rectangles, in UI pixels (origin bottom-left).</summary>
    public void Collect(GameRuntime runtime, List<UiRect> into)
    {
        into.Clear();
        runtime.Ui.GetDrawList(drawList);
        foreach (var g in drawList)
            if (g is Image image && Covered(image) is { } r && r.Width * r.Height >= MinArea) into.Add(r);
    }

    /// <summary>The part of an image's rectangle it paints fully opaque, shrunk by a pixel against filtering at its edge.</summary>
    public UiRect? Covered(Image image)
    {
        if (image.DrawColor.a < 0.999f) return null;
        if (image.type != ImageType.Simple) return null;
        var r = image.rectTransform.ScreenRect;
        if (!(r.Width > 2f && r.Height > 2f)) return null;
        if (image.sprite is not { texture: { } tex } sprite) return Shrink(r, 1f);
        if (!interiors.TryGetValue(tex, out var known) || known.Version != tex.Version)
            interiors[tex] = known = (tex.Version, OpaqueInterior.Of(tex));
        if (known.Inner is not { } inner) return null;
        // The inner texels as a share of the sprite's own part of the texture, then onto the screen rectangle.
        var min = sprite.UvMin;
        var size = sprite.UvMax - min;
        if (size.X <= 0f || size.Y <= 0f) return null;
        float u0 = Math.Max(0f, ((inner.X + 1f) / tex.Width - min.X) / size.X), u1 = Math.Min(1f, ((inner.XMax - 1f) / tex.Width - min.X) / size.X);
        float v0 = Math.Max(0f, ((inner.Y + 1f) / tex.Height - min.Y) / size.Y), v1 = Math.Min(1f, ((inner.YMax - 1f) / tex.Height - min.Y) / size.Y);
        if (u1 <= u0 || v1 <= v0) return null;
        return Shrink(new UiRect(r.X + u0 * r.Width, r.Y + v0 * r.Height, (u1 - u0) * r.Width, (v1 - v0) * r.Height), 1f);
    }

    private static UiRect? Shrink(UiRect r, float by) =>
        r.Width > 2 * by && r.Height > 2 * by ? new UiRect(r.X + by, r.Y + by, r.Width - 2 * by, r.Height - 2 * by) : null;
}
