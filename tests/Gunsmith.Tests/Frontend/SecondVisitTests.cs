using Gunsmith.Frontend;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Scenes;

namespace Gunsmith.Tests.Frontend;

public sealed class SecondVisitTests
{
    [Fact]
    public void On_a_second_menu_visit_the_settings_toggles_change_the_holder_that_survived()
    {
        using var f = new MenuFixture();
        var first = f.Options;
        f.Runtime.Scenes.LoadScene(MenuScene.Index);
        f.Host.Tick(3);
        Assert.Same(first, f.Options);

        f.TapWidget("Settings");
        f.TapWidget("Gameplay tab");
        f.TapWidget("Cleaning toggle");
        f.TapWidget("Sound tab");
        f.TapWidget("Sound toggle");

        Assert.Equal((false, false), (first.miniGamesMode, first.sounds));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_workshop_canvas_keeps_its_size_whatever_the_interface_size()
    {
        using var f = new MenuFixture();
        DisplaySettings.Of(f.Runtime).UiScale = 1.5f;
        f.TapWidget("Play");
        Assert.True(f.Host.RunUntil(() => f.Runtime.ActiveScene.Index == WorkshopScene.Index, 5f));

        var canvases = f.Runtime.FindObjectsOfType<Canvas>();
        var workshop = Assert.Single(canvases, c => c.Name == "Workshop canvas");
        Assert.Equal(1f, workshop.ScaleFactor, 4);
        // The loading screen's canvas, centred content and a corner-anchored cog, follows the setting.
        Assert.Equal(1.5f, Assert.Single(canvases, c => c.Name == "Loading canvas").ScaleFactor, 4);
    }
}
