using Gunsmith.Content;
using Gunsmith.Content.Tutorial;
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
        bool desk = Runtime.Services.Get<ControlWords>() is { desk: true };
        var text = picture is null ? null : GameContent.CaptionOf(picture.Name, desk);
        caption.text = text is null ? "" : text + "\n" + (desk ? TutorialCaptions.DeskContinue : TutorialCaptions.TouchContinue);
        // No caption, no strip.
        caption.Transform.Parent?.GameObject.SetActive(caption.text.Length > 0);
    }
}
