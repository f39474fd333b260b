using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;

namespace Gunsmith.Tests.Workshop;

/// <summary>Where a thing in the room lies on the screen, and which of the interface's drawn graphics cover it.</summary>
internal static class ScreenCover
{
    /// <summary>The screen rectangle around every mesh of <paramref name="thing"/> and its children.</summary>
    public static UiRect RectOf(Camera camera, GameObject thing)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var r in thing.GetComponentsInChildren<MeshRenderer>())
        {
            var b = r.WorldBounds;
            for (int k = 0; k < 8; k++)
            {
                var corner = new Vector3((k & 1) == 0 ? b.Min.X : b.Max.X, (k & 2) == 0 ? b.Min.Y : b.Max.Y, (k & 4) == 0 ? b.Min.Z : b.Max.Z);
                var s = camera.WorldToScreenPoint(corner);
                min = Vector2.Min(min, new Vector2(s.X, s.Y));
                max = Vector2.Max(max, new Vector2(s.X, s.Y));
            }
        }
        return new UiRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Every image on show (drawn, not see-through) whose rectangle meets <paramref name="area"/>, by its path.</summary>
    public static List<string> Covering(GameRuntime runtime, UiRect area)
    {
        var found = new List<string>();
        foreach (var image in runtime.FindObjectsOfType<Image>())
        {
            if (!image.IsVisible || image.DrawColor.a < 0.05f) continue;
            var r = image.rectTransform.ScreenRect;
            if (InterfaceLayout.Overlap(r, area)) found.Add($"'{InterfaceLayout.PathOf(image)}' {r}");
        }
        return found;
    }

    /// <summary>
    /// Images of other panels drawn after <paramref name="graphic"/> and over it (on show, not see-through), by path:
    /// what hides a label or a bar from the player.
    /// </summary>
    public static List<string> DrawnOver(GameRuntime runtime, Graphic graphic)
    {
        var list = new List<Graphic>();
        runtime.Ui.GetDrawList(list);
        var own = TopPanel(graphic.Transform);
        var area = graphic.rectTransform.ScreenRect;
        var found = new List<string>();
        for (int k = list.IndexOf(graphic) + 1; k > 0 && k < list.Count; k++)
        {
            if (list[k] is not Image image || !image.IsVisible || image.DrawColor.a < 0.05f || TopPanel(image.Transform) == own) continue;
            var r = image.rectTransform.ScreenRect;
            if (InterfaceLayout.Overlap(r, area)) found.Add($"'{InterfaceLayout.PathOf(image)}' {r}");
        }
        return found;
    }

    // The canvas's child that holds t: the panel it belongs to.
    private static Transform TopPanel(Transform t)
    {
        while (t.Parent is { } p && p.GameObject.GetComponent<Canvas>() is null) t = p;
        return t;
    }
}
