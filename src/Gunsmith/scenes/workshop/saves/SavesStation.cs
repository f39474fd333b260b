using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Save;
using Gunsmith.Tutorial;

namespace Gunsmith.Scenes.Workshop;

/// <summary>
/// Progress that survives: the workshop's real saves, and a line on screen after a start-up restore that says what
/// happened while the game was closed (or that this data folder cannot hold a save).
/// </summary>
public sealed class SavesStation : IStationBuilder
{
    /// <summary>Seconds the line stays up.</summary>
    public const float NoticeSeconds = 8f;

    public Text NoticeText { get; private set; } = null!;

    public void Furnish(WorkshopContext ctx) => WorkshopSaves.Of(ctx.Runtime);

    public void Panels(WorkshopContext ctx)
    {
        var pane = WorkshopPanels.Pin(ctx.Ui.Pane(UiLayer.Purse, "Away notice", new Vector2(0, 300), new Vector2(1300, 96)), ScreenAnchor.Top);
        WorkshopPanels.Fit(pane, 20f, 20f, WorkshopPanels.TopBand, WorkshopPanels.BottomBand);
        pane.raycastTarget = false;
        NoticeText = UiFactory.CreateText(pane.Transform, "Text", "", Vector2.Zero, new Vector2(1260, 88), 30);
        NoticeText.color = new Color(1f, 0.9f, 0.7f, 1f);
        NoticeText.raycastTarget = false;
        pane.GameObject.AddComponent<TextBehavior>();
        WorkshopPanels.Hidden(pane);
    }

    public void Wire(WorkshopContext ctx)
    {
        var notice = ctx.CameraObject.AddComponent<SavesNotice>();
        notice.label = NoticeText;
    }
}
