using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Save;
using Gunsmith.Tutorial;

namespace Gunsmith.Scenes.Workshop;

/// <summary>
/// Progress that survives: the workshop's real saves, and a line on screen about them: what happened while the game
/// was closed, a part of the progress that could not be read, a save that failed, or that this data folder cannot
/// hold a save.
/// </summary>
public sealed class SavesStation : IStationBuilder
{
    /// <summary>Seconds a line stays up.</summary>
    public const float NoticeSeconds = 8f;

    /// <summary>Seconds a line about records that could not be read stays up, unless tapped away sooner.</summary>
    public const float RefusedNoticeSeconds = 20f;

    public Text NoticeText { get; private set; } = null!;

    /// <summary>Takes the line away at once.</summary>
    public Button NoticeButton { get; private set; } = null!;

    public void Furnish(WorkshopContext ctx) => WorkshopSaves.Of(ctx.Runtime);

    public void Panels(WorkshopContext ctx)
    {
        var pane = WorkshopPanels.Pin(ctx.Ui.Pane(UiLayer.Purse, "Away notice", new Vector2(0, 280), new Vector2(1400, 150)), ScreenAnchor.Top);
        WorkshopPanels.Fit(pane, 20f, 20f, WorkshopPanels.TopBand, WorkshopPanels.BottomBand);
        pane.raycastTarget = false;
        NoticeText = UiFactory.CreateText(pane.Transform, "Text", "", new Vector2(-80, 0), new Vector2(1200, 140), 28);
        NoticeText.color = new Color(1f, 0.9f, 0.7f, 1f);
        NoticeText.raycastTarget = false;
        NoticeButton = ctx.Ui.Button(pane.Transform, "OK", "OK", new Vector2(620, 0), new Vector2(120, 80), Content.Workshop.UiSkin.Light);
        pane.GameObject.AddComponent<TextBehavior>();
        WorkshopPanels.Hidden(pane);
    }

    /// <summary>The menu's line about the saves (settings that could not be saved, a folder that cannot hold a save), over everything else.</summary>
    public static SavesNotice MenuNotice(Transform canvas, GameObject owner)
    {
        var pane = UiFactory.CreatePanel(canvas, "Saves notice", new Color(0.12f, 0.1f, 0.08f, 0.92f));
        pane.rectTransform.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(190, 40), new Vector2(1060, 150));
        pane.raycastTarget = false;
        var text = UiFactory.CreateText(pane.Transform, "Text", "", new Vector2(-70, 0), new Vector2(900, 140), 26);
        text.color = new Color(1f, 0.9f, 0.7f, 1f);
        text.raycastTarget = false;
        var ok = UiFactory.CreateButton(pane.Transform, "OK", "OK", new Vector2(450, 0), new Vector2(110, 80));
        pane.GameObject.AddComponent<TextBehavior>();
        pane.GameObject.SetActive(false);
        var notice = owner.AddComponent<SavesNotice>();
        notice.label = text;
        ok.onClick.AddListener(notice.Dismiss);
        return notice;
    }

    public void Wire(WorkshopContext ctx)
    {
        var notice = ctx.CameraObject.AddComponent<SavesNotice>();
        notice.label = NoticeText;
        NoticeButton.onClick.AddListener(notice.Dismiss);
    }
}
