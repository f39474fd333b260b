using Gunsmith.Platform.UI;

namespace Gunsmith.Tests.Workshop;

/// <summary>The corner buttons that stay on show over a station's own panels stand clear of those panels.</summary>
public sealed class CornerButtonLayoutTests
{
    private static UiRect RectOf(WorkshopGame g, string name) =>
        g.Host.Runtime.FindObjectsOfType<RectTransform>(includeInactive: true).Single(r => r.GameObject.Name == name).ScreenRect;

    private static bool Intersect(UiRect a, UiRect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    // After a job the "Jobs" button stays up while the player shoots at the range.
    [Theory]
    [InlineData("Laptop button", "Range challenges", 1280, 720)]
    [InlineData("Ammo button", "Range challenges", 1280, 720)]
    [InlineData("Laptop button", "Range challenges", 1920, 1080)]
    [InlineData("Ammo button", "Calibres", 1280, 720)]
    [InlineData("Magazine", "Calibres", 1280, 720)]
    [InlineData("Laptop button", "Range challenges", 1440, 1080)]
    // Painting a selected part keeps its info panel, its buttons and the corner's Menu button up.
    [InlineData("Shop", "Colour panel", 1280, 720)]
    [InlineData("Shop", "Colour panel", 1440, 1080)]
    [InlineData("Shop", "Colour panel", 2560, 1080)]
    [InlineData("Menu button", "Colour panel", 1280, 720)]
    [InlineData("Menu button", "Colour panel", 1440, 1080)]
    [InlineData("Cancel button", "Colour panel", 1280, 720)]
    [InlineData("Rotate", "Colour panel", 1280, 720)]
    [InlineData("Rotate", "Colour panel", 1440, 1080)]
    [InlineData("Focus", "Colour panel", 1440, 1080)]
    public void A_button_left_on_show_does_not_overlap_a_panel(string button, string panel, int width, int height)
    {
        using var g = new WorkshopGame(width, height);
        Assert.False(Intersect(RectOf(g, button), RectOf(g, panel)), $"{button} {RectOf(g, button)} covers {panel} {RectOf(g, panel)}");
    }
}
