using System.Numerics;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Scenes.Workshop;

/// <summary>
/// The workshop's canvas (1920x1080 reference) and the one skin its panels are drawn with. Stations make their
/// panels through it, each in a <see cref="UiLayer"/>; the view bar at the top takes one button per place.
/// </summary>
public sealed class WorkshopPanels
{
    public static readonly Color Accent = new(0.93f, 0.62f, 0.2f, 1f);

    /// <summary>Width of a view bar button; the bar's slots are this plus a gap apart.</summary>
    public static readonly Vector2 ViewButtonSize = new(180, 80);

    private const float ViewSlotPitch = 190f;

    private readonly List<(UiLayer Layer, Transform Panel)> placed = new();
    private readonly SortedDictionary<int, Button> views = new();

    public WorkshopPanels(Scene scene)
    {
        Canvas = UiFactory.CreateCanvas(scene, "Workshop canvas", 1);
        // Every button is placed from the screen's centre, so the whole 1920x1080 layout must fit on any shape.
        Canvas.expand = true;
        ViewBar = Rect(UiLayer.ViewBar, "Camera buttons", new Vector2(560, 480), new Vector2(760, 100));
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
