/*
 * Plays through the menu's real widgets with MenuFixture to check what carries over between
 * scenes. One test reloads the menu and taps its toggles; the other sets the interface scale,
 * starts the workshop and measures its canvases.
 */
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
        // Reloading the menu rebuilds its widgets, so the taps below go through new toggles that
        // must be bound to the old holder.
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
    public void The_workshop_canvas_follows_the_interface_size_chosen_in_the_menu()
    {
        using var f = new MenuFixture();
        // Set before Play is tapped, so both the loading screen and the workshop are built under
        // the new scale.
        DisplaySettings.Of(f.Runtime).UiScale = 1.5f;
        f.TapWidget("Play");
        Assert.True(f.Host.RunUntil(() => f.Runtime.ActiveScene.Index == WorkshopScene.Index, 5f));

        var canvases = f.Runtime.FindObjectsOfType<Canvas>();
        var workshop = Assert.Single(canvases, c => c.Name == "Workshop canvas");
        Assert.Equal(1.5f, workshop.ScaleFactor, 4);
        // Its corner button stays whole on the screen, one and a half times its size.
        var menu = f.Runtime.FindObjectsOfType<RectTransform>().Single(r => r.GameObject.Name == "Menu button").ScreenRect;
        Assert.True(menu.XMin >= 0 && menu.YMin >= 0 && menu.XMax <= f.Runtime.Screen.Width && menu.YMax <= f.Runtime.Screen.Height, $"{menu}");
        // 84 is 56 units at a scale of 1.5.
        Assert.Equal(84f, menu.Height, 3);
        // The loading screen's canvas, centred content and a corner-anchored cog, follows the setting too.
        Assert.Equal(1.5f, Assert.Single(canvases, c => c.Name == "Loading canvas").ScaleFactor, 4);
    }
}
