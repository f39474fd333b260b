using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;

namespace Gunsmith.Workbench;

/// <summary>Where on the screen the part shown close up is, so a card laid over the view can leave it visible.</summary>
public static class CloseUpArea
{
    /// <summary>The screen rectangle around the bounds of the current gun's zoomed copy; null when none is zoomed or it is behind the camera.</summary>
    public static UiRect? Of(GameRuntime runtime)
    {
        if (runtime.FindWithTagIfAny(Tags.Gun)?.GetComponent<Gun>() is not { itemZoomed: true } gun) return null;
        if (gun.hitGunEl is not { IsAlive: true } copy || runtime.MainCamera is not { } cam) return null;
        var renderers = copy.GameObject.GetComponentsInChildren<MeshRenderer>();
        if (renderers.Count == 0) return null;
        var box = renderers[0].WorldBounds;
        foreach (var r in renderers) box.Encapsulate(r.WorldBounds);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int k = 0; k < 8; k++)
        {
            var corner = new Vector3((k & 1) == 0 ? box.Min.X : box.Max.X, (k & 2) == 0 ? box.Min.Y : box.Max.Y, (k & 4) == 0 ? box.Min.Z : box.Max.Z);
            var p = cam.WorldToScreenPoint(corner);
            if (p.Z <= 0f) return null;
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return UiRect.FromMinMax(min, max);
    }
}
