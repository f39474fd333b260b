namespace Gunsmith.Platform.UI;

/// <summary>A visible widget part (image or text): a colour, and whether it catches touches.</summary>
public abstract class Graphic : Component
{
    public Color color { get; set; } = Color.white;

    /// <summary>Catches touches over its rectangle (and so hides what lies under it from them).</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The state colour a button or other control multiplies in (white when none).</summary>
    public Color Tint { get; internal set; } = Color.white;

    /// <summary>What the renderer draws: the colour times the tint.</summary>
    public Color DrawColor => new(color.r * Tint.r, color.g * Tint.g, color.b * Tint.b, color.a * Tint.a);

    /// <summary>The layout of this object; one is added when missing.</summary>
    public RectTransform rectTransform => GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Drawn this frame: enabled and on an active object.</summary>
    public bool IsVisible => IsActiveAndEnabled;

    // Added here rather than on first use, so that drawing never adds components.
    protected internal override void Awake()
    {
        if (GameObject.GetComponent<RectTransform>() is null) GameObject.AddComponent<RectTransform>();
    }
}
