/*
 * Builds the ring from two stacked images that share one generated texture: `Build` calls `Ring`
 * once, then returns the sweep with the track as its child. The caller shows progress by raising
 * the returned image's `fillAmount` from 0 to 1.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The hold's progress ring: a sweep that runs round a faint track, drawn from a ring image.</summary>
public static class HoldRing
{
    public const int Size = 120;
    public const float Thickness = 16f;

    public static Image Build(Transform parent, Color colour)
    {
        var ring = Ring(Size, Thickness);
        var circle = UiFactory.CreateImage(parent, "Hold circle", Vector2.Zero, new Vector2(Size, Size), colour);
        circle.texture = ring;
        circle.type = ImageType.Filled;
        circle.fillMethod = FillMethod.Radial360;
        circle.fillOrigin = 2;
        circle.fillAmount = 0f;
        circle.raycastTarget = false;
        // As a child, the track moves and hides with the sweep, but it stays a whole ring whatever
        // the fill.
        var track = UiFactory.CreateImage(circle.Transform, "Track", Vector2.Zero, new Vector2(Size, Size), new Color(1f, 1f, 1f, 0.18f));
        track.texture = ring;
        track.raycastTarget = false;
        return circle;
    }

    /// <summary>A white ring with soft edges on a transparent square.</summary>
    public static Texture2D Ring(int size, float thickness)
    {
        var tex = new Texture2D(size, size, "hold ring");
        // For size 120 and thickness 16, the radii are 59 and 43, leaving a one-pixel margin.
        float c = size / 2f, outer = size / 2f - 1f, inner = outer - thickness;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(c, c));
                // Each edge fades over one pixel: at the outer radius 59, alpha is 0.5.
                float a = Math.Clamp(outer - d + 0.5f, 0f, 1f) * Math.Clamp(d - inner + 0.5f, 0f, 1f);
                tex.SetPixel(x, y, new Color(1f, 1f, 1f, a));
            }
        tex.Apply();
        return tex;
    }
}
