using Gunsmith.Platform.UI;

namespace Gunsmith.Tests.Workshop;

/// <summary>Every part taken off lands on the mat where the table view shows it whole, clear of the buttons.</summary>
public sealed class MatLayoutTests
{
    [Theory]
    [InlineData(1, 1920, 1080)]
    [InlineData(1, 1280, 720)]
    [InlineData(10, 1920, 1080)]
    [InlineData(16, 1920, 1080)]
    [InlineData(22, 1920, 1080)]
    [InlineData(27, 1920, 1080)]
    public void Each_part_off_the_gun_lies_on_screen_and_under_no_button_in_the_table_view(int mission, int width, int height)
    {
        using var p = BenchSteps.Job(mission, width, height);
        for (int guard = 0; guard < 12 && p.Gun.gunPartsScript.Any(x => !x.removed); guard++)
        {
            var next = p.Gun.gunPartsScript.FirstOrDefault(x => x is { removed: false, can_remove: true });
            if (next is null) break;
            p.RemoveWithBlockers(next.ID);
        }
        p.TapWidget(p.Move.tableViewButton!);
        Assert.True(p.Host.RunUntil(() => p.Move.onTable && p.Move.onPosision, 10f));
        p.DismissTutorials();
        p.Host.Run(2f);
        var screen = new UiRect(0, 0, width, height);
        var controls = InterfaceLayout.Controls(p.Host.Runtime);
        foreach (var part in p.Gun.gunPartsScript.Where(x => x.removed))
        {
            var copy = part.CopyElement!;
            var r = ScreenCover.RectOf(p.Camera, copy.GameObject);
            Assert.True(InterfaceLayout.Inside(r, screen), $"{copy.name} at {r} leaves the screen");
            var under = controls.Where(c => InterfaceLayout.Overlap(c.ScreenRect, r)).Select(c => InterfaceLayout.PathOf(c)).ToList();
            Assert.True(under.Count == 0, $"{copy.name} at {r} lies under " + string.Join(", ", under));
        }
    }
}
