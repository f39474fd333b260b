using System.Numerics;
using Gunsmith.Platform.Input;

namespace Gunsmith.Platform.UI;

/// <summary>
/// The runtime's widgets: finds the widget under a point, answers whether a touch is over one (game code asks before
/// treating a touch as a touch on the world), and each frame, right after the input snapshot, hands touches to widgets.
/// </summary>
/// <remarks>
/// Hit order is draw order reversed: canvases by <see cref="Canvas.sortingOrder"/> (then creation order), and in a
/// canvas later siblings over earlier ones and children over their parent. Only active objects take part. The hit
/// object is an enabled graphic with <see cref="Graphic.raycastTarget"/>, or a control without any graphic; the
/// touch then goes to the nearest object from there upwards with a pointer handler, so a label on a button clicks
/// the button and a panel over a button keeps the touch from it.
/// </remarks>
public sealed class UiSystem
{
    private readonly GameRuntime runtime;
    private readonly List<Canvas> canvases = new();
    private readonly Dictionary<int, Press> presses = new();
    private readonly Dictionary<int, bool> overThisFrame = new();
    private readonly HashSet<Selectable> flagged = new();
    private readonly HashSet<Selectable> nextFlagged = new();
    private readonly List<Component> scratch = new();
    private readonly List<Selectable> pressedNow = new();

    public UiSystem(GameRuntime runtime) => this.runtime = runtime;

    /// <summary>The mouse position while no button is down, set by a desktop host each frame; null when there is none.</summary>
    public Vector2? HoverPoint { get; set; }

    /// <summary>The drop-down whose list is open (drawn over everything, takes every new touch), if any.</summary>
    public Dropdown? OpenDropdown { get; private set; }

    /// <summary>Root canvases, back to front.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return canvases;
        }
    }

    /// <summary>True when touch <paramref name="fingerId"/> of this frame went down on a widget (or on an open list).</summary>
    public bool IsPointerOverGameObject(int fingerId) => overThisFrame.TryGetValue(fingerId, out var over) && over;

    /// <summary>True when any touch of this frame is over a widget; with no touch, whether the hover point is.</summary>
    public bool IsPointerOverGameObject()
    {
        if (runtime.Input.touchCount == 0) return HoverPoint is { } h && IsPointerOverWidget(h);
        foreach (var over in overThisFrame.Values)
            if (over) return true;
        return false;
    }

    /// <summary>True when a screen point lies on a widget that catches touches, or an open drop-down list is showing.</summary>
    public bool IsPointerOverWidget(Vector2 screenPoint) => OpenDropdown is not null || RaycastWidget(screenPoint) is not null;

    /// <summary>The topmost object under a screen point that catches touches (before looking for its handler), or null.</summary>
    public GameObject? RaycastWidget(Vector2 screenPoint)
    {
        SortCanvases();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled || !c.IsRootCanvas) continue;
            var hit = Hit(c.Transform, screenPoint);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>The object that would receive a touch at a screen point: the hit object or its nearest parent with a handler.</summary>
    public GameObject? HandlerAt(Vector2 screenPoint)
    {
        var hit = RaycastWidget(screenPoint);
        return hit is null ? null : FindHandler(hit);
    }

    /// <summary>Every graphic to draw this frame, back to front.</summary>
    public void GetDrawList(List<Graphic> into)
    {
        into.Clear();
        SortCanvases();
        foreach (var c in canvases)
            if (c.IsActiveAndEnabled && c.IsRootCanvas) Collect(c.Transform, into);
    }

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void SetOpenDropdown(Dropdown dropdown)
    {
        if (OpenDropdown is not null && OpenDropdown != dropdown) OpenDropdown.Hide();
        OpenDropdown = dropdown;
    }

    internal void ClearOpenDropdown(Dropdown dropdown)
    {
        if (OpenDropdown == dropdown) OpenDropdown = null;
    }

    /// <summary>One frame of touch dispatch; runs right after the input snapshot.</summary>
    internal void Dispatch()
    {
        var touches = runtime.Input.Touches;
        overThisFrame.Clear();
        // Decided before any handler runs, so a tap that closes a list or hides a panel still counts as on the UI.
        // A touch belongs to what it went down on for its whole life: a drag that starts on a slider never turns
        // into a touch on the world, and a world drag that crosses a button goes on.
        foreach (var t in touches)
            overThisFrame[t.FingerId] = t.Phase != TouchPhase.Began && presses.TryGetValue(t.FingerId, out var p)
                ? p.StartedOverUi
                : IsPointerOverWidget(t.Position);
        foreach (var t in touches)
        {
            switch (t.Phase)
            {
                case TouchPhase.Began: Begin(t); break;
                case TouchPhase.Moved: Move(t); break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled: End(t); break;
            }
        }
        UpdateStates(touches);
    }

    private void Begin(Touch t)
    {
        var press = new Press { PressPosition = t.Position, StartedOverUi = overThisFrame[t.FingerId] };
        presses[t.FingerId] = press;
        if (OpenDropdown is { } list)
        {
            press.List = list;
            press.ListItem = list.ItemAt(t.Position);
            return;
        }
        press.Target = HandlerAt(t.Position);
        if (press.Target is not null) Send<IPointerDownHandler>(press.Target, Data(t, press), (h, e) => h.OnPointerDown(e), "OnPointerDown");
    }

    private void Move(Touch t)
    {
        if (!presses.TryGetValue(t.FingerId, out var press) || press.Target is null) return;
        if (press.Target.ActiveInHierarchy)
            Send<IDragHandler>(press.Target, Data(t, press), (h, e) => h.OnDrag(e), "OnDrag");
    }

    private void End(Touch t)
    {
        if (!presses.Remove(t.FingerId, out var press)) return;
        bool ended = t.Phase == TouchPhase.Ended;
        if (press.List is { } list)
        {
            if (!ended || !list.IsOpen) return;
            int item = list.ItemAt(t.Position);
            if (item >= 0 && item == press.ListItem) list.Select(item);
            else list.Hide();
            return;
        }
        var target = press.Target;
        if (target is null || target.IsDestroyed) return;
        var data = Data(t, press);
        // The hold ends even when its widget was hidden meanwhile; a tap needs it still showing under the finger.
        Send<IPointerUpHandler>(target, data, (h, e) => h.OnPointerUp(e), "OnPointerUp", requireActive: false);
        if (ended && target.ActiveInHierarchy && HandlerAt(t.Position) == target)
            Send<IPointerClickHandler>(target, data, (h, e) => h.OnPointerClick(e), "OnPointerClick");
    }

    private void UpdateStates(IReadOnlyList<Touch> touches)
    {
        nextFlagged.Clear();
        Selectable? hovered = null;
        if (HoverPoint is { } hp && OpenDropdown is null) hovered = HandlerAt(hp)?.GetComponent<Selectable>();
        if (hovered is not null) nextFlagged.Add(hovered);
        var pressed = pressedNow;
        pressed.Clear();
        foreach (var t in touches)
        {
            if (!presses.TryGetValue(t.FingerId, out var press) || press.Target is null) continue;
            var s = press.Target.GetComponent<Selectable>();
            if (s is null || HandlerAt(t.Position) != press.Target) continue;
            pressed.Add(s);
            nextFlagged.Add(s);
        }
        foreach (var s in flagged)
            if (!nextFlagged.Contains(s)) s.SetPointerFlags(false, false);
        foreach (var s in nextFlagged) s.SetPointerFlags(s == hovered, pressed.Contains(s));
        flagged.Clear();
        flagged.UnionWith(nextFlagged);
    }

    private void Send<T>(GameObject target, PointerEventData data, Action<T, PointerEventData> call, string step, bool requireActive = true) where T : class
    {
        scratch.Clear();
        foreach (var c in target.Components)
            if (c is T && !c.IsDestroyed && c.Enabled && (!requireActive || c.IsActiveAndEnabled)) scratch.Add(c);
        foreach (var c in scratch.ToArray()) runtime.Guard(c, step, () => call((T)(object)c, data));
    }

    private static PointerEventData Data(Touch t, Press press) =>
        new() { pointerId = t.FingerId, position = t.Position, pressPosition = press.PressPosition, delta = t.DeltaPosition };

    private static GameObject? FindHandler(GameObject hit)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
            if (HasHandler(t.GameObject)) return t.GameObject;
        return null;
    }

    // The component loops here run for every object under the pointer and every graphic, every frame: indexed, as a
    // foreach over the read-only list would box its enumerator each time.
    private static bool HasHandler(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler or IDragHandler && c.Enabled && !c.IsDestroyed)
                return true;
        }
        return false;
    }

    private static GameObject? Hit(Transform t, Vector2 p)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return null;
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            var hit = Hit(t.GetChild(i), p);
            if (hit is not null) return hit;
        }
        return CatchesAt(go, p) ? go : null;
    }

    private static bool CatchesAt(GameObject go, Vector2 p)
    {
        bool hasGraphic = false;
        bool catches = false;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g)
            {
                hasGraphic = true;
                if (g.raycastTarget && g.Enabled && !g.IsDestroyed) catches = true;
            }
        }
        if (!hasGraphic) catches = HasHandler(go);
        if (!catches) return false;
        var rt = go.GetComponent<RectTransform>();
        return rt is not null && rt.ScreenRect.Contains(p);
    }

    private static void Collect(Transform t, List<Graphic> into)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.Enabled && !g.IsDestroyed) into.Add(g);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), into);
    }

    private void SortCanvases()
    {
        // Sorting orders may change at any time; there are only a handful of canvases.
        canvases.Sort((a, b) => a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.Order.CompareTo(b.Order));
    }

    /// <summary>A finger that went down, and what it went down on.</summary>
    private sealed class Press
    {
        public Vector2 PressPosition;
        public bool StartedOverUi;
        public GameObject? Target;
        public Dropdown? List;
        public int ListItem = -1;
    }
}
