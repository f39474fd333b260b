using Gunsmith.Content;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;

namespace Gunsmith.Tutorial;

/// <summary>Writes the caption of the tutorial picture now on this button into a label under the picture.</summary>
public sealed class TutorialCaption : Component
{
    /// <summary>The label under the picture.</summary>
    public Text? caption;

    private Image? image;
    private Texture2D? shown;

    protected override void Update()
    {
        image ??= GetComponent<Image>();
        var picture = image?.texture;
        if (ReferenceEquals(picture, shown) || caption is null) return;
        shown = picture;
        caption.text = picture is null ? "" : GameContent.CaptionOf(picture.Name) ?? "";
        // No caption, no strip.
        caption.Transform.Parent?.GameObject.SetActive(caption.text.Length > 0);
    }
}
