using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Save;
using Gunsmith.Tutorial;

namespace Gunsmith.Scenes.Workshop;

/// <summary>Shows the saves' lines on its label one after another, each for a few seconds or until tapped away.</summary>
/// <remarks>
/// A line saying that records could not be read holds those records back from saving; once it has been on the
/// screen and goes (by time or by the player's tap), the player has been told and the records are saved again.
/// </remarks>
public sealed class SavesNotice : Component
{
    public Text? label;

    private SaveNotices.Notice? shown;

    /// <summary>The line on the screen now, if any.</summary>
    public string? Shown => shown?.Text;

    protected override void Update()
    {
        if (label?.Transform.Parent?.GameObject is not { } panel) return;
        if (shown is not null && !panel.ActiveSelf) Gone();
        if (shown is not null) return;
        if (SaveNotices.Of(Runtime).Take() is not { } next) return;
        shown = next;
        label.text = next.Text;
        panel.SetActive(true);
        if (panel.GetComponent<TextBehavior>() is { } timed) timed.timeToOff = next.HoldsRecords ? SavesStation.RefusedNoticeSeconds : SavesStation.NoticeSeconds;
    }

    /// <summary>The OK button: the line goes now.</summary>
    public void Dismiss()
    {
        label?.Transform.Parent?.GameObject.SetActive(false);
        if (shown is not null) Gone();
    }

    private void Gone()
    {
        if (shown is { HoldsRecords: true } && WorkshopSaves.Of(Runtime) is WorkshopSaves saves) saves.Acknowledge();
        shown = null;
    }
}
