using System.Numerics;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Scenes.Workshop;

/// <summary>
/// The workshop's canvas (1920x1080 reference) and the one skin its panels are drawn with. Stations make their
/// panels through it, each in a <see cref="UiLayer"/>; the view bar at the top takes one button per place.
/// </summary>
/// <remarks>
/// Panels are built about the centre of the 1920x1080 canvas and then pinned (<see cref="Pin{T}"/>) to the edge or
/// corner they belong to, so the canvas can follow the player's interface size: on a 16:9 screen at 100 % every panel
/// is where it was built, on any other screen or size it keeps its distance to its edge, and the big panels shrink
/// where the room runs out (<see cref="ScreenFit"/>).
/// </remarks>
public sealed class WorkshopPanels
{
    public static readonly Color Accent = new(0.93f, 0.62f, 0.2f, 1f);

    /// <summary>Width of a view bar button; the bar's slots are this plus a gap apart.</summary>
    public static readonly Vector2 ViewButtonSize = new(180, 80);

    private const float ViewSlotPitch = 190f;

    /// <summary>The canvas size the panels are laid out for, in canvas units.</summary>
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    /// <summary>Room kept for the view bar and the purse at the top, and for the corner buttons at the bottom, in canvas units.</summary>
    public const float TopBand = 110f, BottomBand = 80f;

    /// <summary>Top of the column of panels at the right, under the view bar and the button below it, in canvas units.</summary>
    public const float RightColumnTop = 210f;

    /// <summary>Room kept at the bottom for the row of buttons in the corners, in canvas units.</summary>
    public const float BottomRow = 150f;

    private readonly List<(UiLayer Layer, Transform Panel)> placed = new();
    private readonly SortedDictionary<int, Button> views = new();

    public WorkshopPanels(Scene scene)
    {
        Canvas = UiFactory.CreateCanvas(scene, "Workshop canvas", 1);
        // At 100 % the canvas is never smaller than the reference on either axis, so the layout it was made for fits.
        Canvas.expand = true;
        ViewBar = Pin(Rect(UiLayer.ViewBar, "Camera buttons", new Vector2(560, 480), new Vector2(760, 100)), ScreenAnchor.TopRight);
    }

    public Canvas Canvas { get; }
    public Transform Root => Canvas.Transform;
    public UiSkin Skin { get; } = new();

    /// <summary>The row of view buttons; child k is the button in slot k once the panels are arranged.</summary>
    public GameObject ViewBar { get; }

    /// <summary>Puts a panel made directly on <see cref="Root"/> into a layer.</summary>
    public T Place<T>(UiLayer layer, T panel) where T : Component
    {
        placed.Add((layer, panel.Transform));
        return panel;
    }

    public GameObject Rect(UiLayer layer, string name, Vector2 pos, Vector2 size) =>
        Place(layer, UiFactory.CreateRect(Root, name, pos, size)).GameObject;

    /// <summary>A button on the canvas in the skin's style.</summary>
    public Button Button(UiLayer layer, string name, string label, Vector2 pos, Vector2 size, UiSkin.Style? style = null) =>
        Place(layer, Button(Root, name, label, pos, size, style));

    /// <summary>A button inside another panel in the skin's style.</summary>
    public Button Button(Transform parent, string name, string label, Vector2 pos, Vector2 size, UiSkin.Style? style = null) =>
        Styled(UiFactory.CreateButton(parent, name, label, pos, size), style ?? UiSkin.Amber, size);

    /// <summary>A framed panel on the canvas.</summary>
    public Image Pane(UiLayer layer, string name, Vector2 pos, Vector2 size) => Place(layer, Pane(Root, name, pos, size));

    public Image Pane(Transform parent, string name, Vector2 pos, Vector2 size)
    {
        var img = UiFactory.CreateImage(parent, name, pos, size, Color.white);
        img.texture = Skin.Get(UiSkin.Panel, size.X, size.Y);
        return img;
    }

    /// <summary>
    /// A place's button in the view bar. The view buttons' images are tinted red (current view) or white by the view
    /// switch, so they take the light style; the slot is the button's index among the bar's children.
    /// </summary>
    public Button ViewButton(int slot, string name, string label)
    {
        var button = Button(ViewBar.Transform, name, label, new Vector2((slot - 1.5f) * ViewSlotPitch, 0), ViewButtonSize, UiSkin.Light);
        views[slot] = button;
        return button;
    }

    /// <summary>Puts the canvas's panels in layer order and the view bar's buttons in slot order.</summary>
    public void Arrange()
    {
        int index = 0;
        foreach (var (_, panel) in placed.Select((p, k) => (p, k)).OrderBy(x => x.p.Layer).ThenBy(x => x.k).Select(x => x.p))
            panel.SetSiblingIndex(index++);
        index = 0;
        foreach (var button in views.Values) button.Transform.SetSiblingIndex(index++);
    }

    public Button Styled(Button button, UiSkin.Style style, Vector2 size)
    {
        if (button.targetGraphic is Image img) img.texture = Skin.Get(style, size.X, size.Y);
        if (button.Transform.ChildCount > 0 && button.Transform.GetChild(0).GameObject.GetComponent<Text>() is { } label)
        {
            label.color = UiSkin.Ink;
            label.fontStyle = FontStyle.Bold;
        }
        button.pressedColor = new Color(0.72f, 0.72f, 0.72f, 1f);
        button.highlightedColor = new Color(0.93f, 0.93f, 0.93f, 1f);
        return button;
    }

    /// <summary>
    /// Pins a panel laid out about the reference canvas's centre to a point of the screen: its place on the reference
    /// canvas is kept, and on any other it keeps its distance to that point.
    /// </summary>
    public static T Pin<T>(T panel, Vector2 anchor) where T : Component
    {
        var rect = panel.GetComponent<RectTransform>()!;
        rect.anchoredPosition -= (anchor - UiFactory.Center) * ReferenceSize;
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        return panel;
    }

    public static GameObject Pin(GameObject panel, Vector2 anchor)
    {
        Pin(panel.GetComponent<RectTransform>()!, anchor);
        return panel;
    }

    /// <summary>A panel laid out over the whole reference canvas, made to cover the whole screen instead.</summary>
    public static GameObject Stretch(GameObject panel)
    {
        panel.GetComponent<RectTransform>()!.StretchToParent();
        return panel;
    }

    /// <summary>Keeps a panel within the canvas less the margins (canvas units), drawn smaller where it would not fit.</summary>
    public static ScreenFit Fit(Component panel, float left, float right, float top, float bottom) => Fit(panel.GameObject, left, right, top, bottom);

    public static ScreenFit Fit(GameObject panel, float left, float right, float top, float bottom)
    {
        var fit = panel.AddComponent<ScreenFit>();
        fit.left = left;
        fit.right = right;
        fit.top = top;
        fit.bottom = bottom;
        return fit;
    }

    /// <summary>
    /// A panel in the middle of the screen, kept clear of the bands at the top and the bottom and, unless it covers
    /// the screen on purpose, of the buttons in the right-hand column.
    /// </summary>
    public ScreenFit FitCentred(Component panel, bool modal = false)
    {
        var fit = Fit(panel, 20f, 20f, TopBand, BottomBand);
        if (!modal) fit.leftOf = RightColumn;
        return fit;
    }

    /// <summary>The buttons at the top of the right-hand column (under the view bar), which panels in the middle keep clear of.</summary>
    public List<RectTransform> RightColumn { get; } = new();

    public static T Hidden<T>(T panel) where T : Component
    {
        panel.GameObject.SetActive(false);
        return panel;
    }

    public static GameObject Hidden(GameObject panel)
    {
        panel.SetActive(false);
        return panel;
    }
}
