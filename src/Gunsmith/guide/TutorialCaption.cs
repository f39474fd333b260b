using Gunsmith.Content.Tutorial;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;
using Gunsmith.Tutorial;

namespace Gunsmith.Guide;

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
        var text = picture is null ? null : TutorialPictures.CaptionOf(picture.Name, desk);
        if (text is not null && text.Contains(TutorialCaptions.TargetMark, StringComparison.Ordinal))
            text = text.Replace(TutorialCaptions.TargetMark, PaintTarget(), StringComparison.Ordinal);
        caption.text = text is null ? "" : text + "\n" + (desk ? TutorialCaptions.DeskContinue : TutorialCaptions.TouchContinue);
        // No caption, no strip.
        caption.Transform.Parent?.GameObject.SetActive(caption.text.Length > 0);
    }

    /// <summary>The share the job asks to be painted, as the checklist shows it ("29.2 %"), else "the share the job asks".</summary>
    private string PaintTarget()
    {
        var tracker = Runtime.MainCamera?.GetComponent<Missions.MissionBehavior>();
        var gun = tracker?.gun is { IsAlive: true } g ? g.GetComponent<Workbench.Gun>() : null;
        if (tracker?.currentMission is { ID: not -1 } mission && gun is not null)
            foreach (var need in mission.missionElement)
                if (need.paint != Missions.Mission.NotRequired && Missions.JobParts.PartOf(gun, need.elementID) is { } part)
                    return NumberText.Target(part.minToPaint * 100f) + " %";
        return "the share the job asks";
    }
}
