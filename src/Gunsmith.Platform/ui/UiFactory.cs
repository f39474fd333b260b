using System.Numerics;

namespace Gunsmith.Platform.UI;

/// <summary>
/// Builds ready-wired widgets for scene code: a canvas, panels, images, labels, and controls made of an image with
/// their parts as children. Positions and sizes are canvas units about the parent's centre unless stated.
/// </summary>
public static class UiFactory
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    public static Canvas CreateCanvas(Scene scene, string name = "Canvas", int sortingOrder = 0)
    {
        var go = scene.CreateObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An object with only a layout, anchored at the parent's centre.</summary>
    public static RectTransform CreateRect(Transform parent, string name, Vector2 anchoredPosition, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.anchoredPosition = anchoredPosition;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>An object that covers its whole parent.</summary>
    public static RectTransform CreateStretched(Transform parent, string name)
    {
        var rt = CreateRect(parent, name, Vector2.Zero, Vector2.Zero);
        rt.StretchToParent();
        return rt;
    }

    /// <summary>A panel covering the parent, with a background colour that catches touches.</summary>
    public static Image CreatePanel(Transform parent, string name, Color color)
    {
        var image = CreateStretched(parent, name).GameObject.AddComponent<Image>();
        image.color = color;
        return image;
    }

    public static Image CreateImage(Transform parent, string name, Vector2 anchoredPosition, Vector2 size, Color color)
    {
        var image = CreateRect(parent, name, anchoredPosition, size).GameObject.AddComponent<Image>();
        image.color = color;
        return image;
    }

    /// <summary>A label that lets touches through to what lies under it.</summary>
    public static Text CreateText(Transform parent, string name, string text, Vector2 anchoredPosition, Vector2 size, int fontSize = 36)
    {
        var label = CreateRect(parent, name, anchoredPosition, size).GameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A button: an image with the button, and its label as child 0.</summary>
    public static Button CreateButton(Transform parent, string name, string label, Vector2 anchoredPosition, Vector2 size, Action? onClick = null)
    {
        var image = CreateImage(parent, name, anchoredPosition, size, Color.white);
        var button = image.GameObject.AddComponent<Button>();
        button.targetGraphic = image;
        AddLabel(image.Transform, label);
        if (onClick is not null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A hold button: an image with pointer-down and pointer-up handlers, and its label as child 0.</summary>
    public static EventTrigger CreateHoldButton(Transform parent, string name, string label, Vector2 anchoredPosition, Vector2 size, Action? onDown = null, Action? onUp = null)
    {
        var image = CreateImage(parent, name, anchoredPosition, size, Color.white);
        var trigger = image.GameObject.AddComponent<EventTrigger>();
        AddLabel(image.Transform, label);
        if (onDown is not null) trigger.onPointerDown.AddListener(onDown);
        if (onUp is not null) trigger.onPointerUp.AddListener(onUp);
        return trigger;
    }

    /// <summary>A slider: background, a fill area with the fill, and a handle area with the handle.</summary>
    public static Slider CreateSlider(Transform parent, string name, Vector2 anchoredPosition, Vector2 size, float min = 0f, float max = 1f, float value = 0f)
    {
        var background = CreateImage(parent, name, anchoredPosition, size, new Color(0.25f, 0.25f, 0.25f, 1f));
        var fillArea = CreateStretched(background.Transform, "Fill Area");
        var fill = CreatePanel(fillArea.Transform, "Fill", new Color(0.35f, 0.75f, 0.35f, 1f));
        fill.raycastTarget = false;
        var handleArea = CreateStretched(background.Transform, "Handle Slide Area");
        var handle = CreateRect(handleArea.Transform, "Handle", Vector2.Zero, new Vector2(size.Y, 0));
        handle.GameObject.AddComponent<Image>().color = Color.white;
        var slider = background.GameObject.AddComponent<Slider>();
        slider.targetGraphic = handle.GameObject.GetComponent<Image>();
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle;
        slider.minValue = min;
        slider.maxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A toggle: a box with the check mark as its graphic, and a label to its right.</summary>
    public static Toggle CreateToggle(Transform parent, string name, string label, Vector2 anchoredPosition, Vector2 size, bool isOn = true)
    {
        var root = CreateRect(parent, name, anchoredPosition, size);
        var box = CreateImage(root.Transform, "Background", Vector2.Zero, new Vector2(size.Y, size.Y), Color.white);
        box.rectTransform.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(size.Y, size.Y));
        var check = CreatePanel(box.Transform, "Checkmark", new Color(0.2f, 0.2f, 0.2f, 1f));
        check.rectTransform.Set(Vector2.Zero, Vector2.One, Center, Vector2.Zero, new Vector2(-size.Y * 0.4f, -size.Y * 0.4f));
        check.raycastTarget = false;
        var text = CreateText(root.Transform, "Label", label, Vector2.Zero, Vector2.Zero);
        text.rectTransform.Set(Vector2.Zero, Vector2.One, Center, new Vector2(size.Y * 0.6f, 0), new Vector2(-size.Y * 1.2f, 0));
        text.alignment = TextAnchor.MiddleLeft;
        var toggle = root.GameObject.AddComponent<Toggle>();
        toggle.targetGraphic = box;
        toggle.graphic = check;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A drop-down: an image with the caption label as child 0.</summary>
    public static Dropdown CreateDropdown(Transform parent, string name, IEnumerable<string> options, Vector2 anchoredPosition, Vector2 size)
    {
        var image = CreateImage(parent, name, anchoredPosition, size, Color.white);
        var dropdown = image.GameObject.AddComponent<Dropdown>();
        dropdown.targetGraphic = image;
        dropdown.itemHeight = size.Y;
        dropdown.captionText = AddLabel(image.Transform, "");
        dropdown.AddOptions(options);
        return dropdown;
    }

    private static Text AddLabel(Transform parent, string label)
    {
        var text = CreateText(parent, "Text", label, Vector2.Zero, Vector2.Zero);
        text.rectTransform.StretchToParent();
        return text;
    }
}
