using System.Numerics;
using Gunsmith.Frontend;
using Gunsmith.Platform.UI;
using Gunsmith.Services;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The way out to the main menu (a corner button through the loading screen, saving first) and the repair notifications on the main camera.</summary>
public sealed class MenuExitStation : IStationBuilder
{
    public Button MenuButton { get; private set; } = null!;

    public LoadingLevel Loader { get; private set; } = null!;

    public void Panels(WorkshopContext ctx)
    {
        MenuButton = WorkshopPanels.Pin(ctx.Ui.Button(UiLayer.CornerButtons, "Menu button", "Menu", new Vector2(-420, -505), new Vector2(150, 56), Content.Workshop.UiSkin.Light), ScreenAnchor.BottomLeft);
        Loader = LoadingScreenSetup.Build(ctx.Scene, "Back to the menu…", "Your progress, the sink and the repair bench are saved.");
    }

    public void Wire(WorkshopContext ctx)
    {
        ctx.CameraObject.AddComponent<AndroidNotificationManager>();
        var loader = Loader;
        MenuButton.onClick.AddListener(() => loader.LoadLevelWithSave(MenuScene.Index));
    }
}
