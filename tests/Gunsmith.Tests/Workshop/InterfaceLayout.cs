using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Tests.Workshop;

/// <summary>
/// What a player can see and press on the screen at one moment, and what is wrong with it: a control partly off the
/// screen, two controls on top of each other, a control a tap cannot reach because something lies over it, or text too
/// small to read.
/// </summary>
internal static class InterfaceLayout
{
    /// <summary>The smallest text in pixels a player is expected to read (the smallest print at 100 % on a 1024x768 screen is 11.7).</summary>
    public const float MinReadablePixels = 11f;

    private const float Slack = 0.5f;

    /// <summary>Controls on show: buttons, sliders, toggles and hold buttons that are active, enabled and drawn.</summary>
    public static List<RectTransform> Controls(GameRuntime runtime)
    {
        var found = new List<RectTransform>();
        foreach (var rect in runtime.FindObjectsOfType<RectTransform>())
        {
            var go = rect.GameObject;
            if (!go.ActiveInHierarchy || !IsControl(go) || !Drawn(go)) continue;
            found.Add(rect);
        }
        return found;
    }

    /// <summary>Every fault of the moment, one line each, with <paramref name="where"/> in front; empty when all is well.</summary>
    /// <param name="screens">Full screens (a shop, a board) that cover what lies under them on purpose: a control wholly under one is not on show.</param>
    public static List<string> Faults(GameRuntime runtime, string where, IReadOnlyCollection<GameObject>? screens = null)
    {
        var faults = new List<string>();
        var screen = new UiRect(0, 0, runtime.Screen.Width, runtime.Screen.Height);
        var controls = Controls(runtime);
        controls.RemoveAll(c => screens is not null && UnderScreen(runtime, c, screens));
        foreach (var c in controls)
        {
            var r = c.ScreenRect;
            if (!Inside(r, screen)) faults.Add($"{where}: '{PathOf(c)}' {r} leaves the screen {screen.Width}x{screen.Height}");
            foreach (var p in Probes(r))
            {
                if (!screen.Contains(p)) continue;
                var handler = runtime.Ui.HandlerAt(p);
                if (handler is not null && IsWithin(handler.Transform, c.Transform)) continue;
                faults.Add($"{where}: a tap at {p} on '{PathOf(c)}' reaches '{(handler is null ? "nothing" : PathOf(handler.Transform))}'");
                break;
            }
        }
        for (int i = 0; i < controls.Count; i++)
            for (int j = i + 1; j < controls.Count; j++)
            {
                var a = controls[i];
                var b = controls[j];
                if (IsWithin(a.Transform, b.Transform) || IsWithin(b.Transform, a.Transform)) continue;
                if (Overlap(a.ScreenRect, b.ScreenRect))
                    faults.Add($"{where}: '{PathOf(a)}' {a.ScreenRect} overlaps '{PathOf(b)}' {b.ScreenRect}");
            }
        foreach (var text in runtime.FindObjectsOfType<Text>())
        {
            if (!text.IsVisible || string.IsNullOrWhiteSpace(text.text) || text.color.a < 0.05f) continue;
            if (text.PixelFontSize < MinReadablePixels - 1e-3f)
                faults.Add($"{where}: '{PathOf(text.rectTransform)}' is drawn at {text.PixelFontSize:0.0} px");
        }
        return faults;
    }

    // Every probe of the control lands on one of the screens (or on something drawn on it).
    private static bool UnderScreen(GameRuntime runtime, RectTransform c, IReadOnlyCollection<GameObject> screens)
    {
        if (IsWithinAny(c.Transform, screens)) return false;
        foreach (var p in Probes(c.ScreenRect))
        {
            var hit = runtime.Ui.RaycastWidget(p);
            if (hit is null || !IsWithinAny(hit.Transform, screens)) return false;
        }
        return true;
    }

    private static bool IsWithinAny(Transform t, IReadOnlyCollection<GameObject> roots)
    {
        foreach (var r in roots)
            if (r.ActiveInHierarchy && IsWithin(t, r.Transform)) return true;
        return false;
    }

    public static bool Overlap(UiRect a, UiRect b) =>
        a.XMin < b.XMax - Slack && b.XMin < a.XMax - Slack && a.YMin < b.YMax - Slack && b.YMin < a.YMax - Slack;

    public static bool Inside(UiRect r, UiRect screen) =>
        r.XMin >= screen.XMin - Slack && r.YMin >= screen.YMin - Slack && r.XMax <= screen.XMax + Slack && r.YMax <= screen.YMax + Slack;

    public static string PathOf(Component c) => PathOf(c.Transform);

    public static string PathOf(Transform t)
    {
        var s = t.GameObject.Name;
        for (var p = t.Parent; p is not null; p = p.Parent) s = p.GameObject.Name + "/" + s;
        return s;
    }

    private static bool IsControl(GameObject go)
    {
        foreach (var c in go.Components)
            if (c is Selectable { Enabled: true } s && s.interactable || c is EventTrigger { Enabled: true }) return true;
        return false;
    }

    // A control whose every graphic is switched off or fully transparent is not on show.
    private static bool Drawn(GameObject go)
    {
        foreach (var g in go.GetComponentsInChildren<Graphic>())
            if (g.IsVisible && g.DrawColor.a > 0.02f) return true;
        return false;
    }

    // The middle and four points halfway to the corners: a tap there must reach the control.
    private static IEnumerable<System.Numerics.Vector2> Probes(UiRect r)
    {
        var c = r.Center;
        yield return c;
        foreach (var (dx, dy) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            yield return c + new System.Numerics.Vector2(dx * r.Width / 4f, dy * r.Height / 4f);
    }

    private static bool IsWithin(Transform t, Transform ancestor)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }
}
