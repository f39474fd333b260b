namespace Gunsmith.Platform.UI;

/// <summary>A text label drawn in its rectangle.</summary>
public sealed class Text : Graphic
{
    public Text() => color = new Color(0.196f, 0.196f, 0.196f, 1f);

    public string text { get; set; } = "";

    /// <summary>Line height in canvas units.</summary>
    public int fontSize { get; set; } = 36;

    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    public FontStyle fontStyle { get; set; } = FontStyle.Normal;

    /// <summary>The font size on the screen in pixels.</summary>
    public float PixelFontSize => fontSize * rectTransform.PixelScale;

    public bool IsBold => fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic;
}
