using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Save;
using Gunsmith.Tutorial;

namespace Gunsmith.Scenes.Workshop;

/// <summary>Shows the saves' start-up notice on its label for a few seconds.</summary>
/// <remarks>The director loads the saves in its start step, which runs before any update, so one look suffices.</remarks>
public sealed class SavesNotice : Component
{
    public Text? label;

    private bool done;

    protected override void Update()
    {
        if (done || label is null) return;
        done = true;
        if (WorkshopSaves.Of(Runtime) is not WorkshopSaves saves || saves.TakeNotice() is not { } line) return;
        label.text = line;
        var panel = label.Transform.Parent!.GameObject;
        panel.SetActive(true);
        if (panel.GetComponent<TextBehavior>() is { } timed) timed.timeToOff = SavesStation.NoticeSeconds;
    }
}
