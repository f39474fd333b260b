using Gunsmith.Platform.UI;
using Gunsmith.Tests.Stations;

namespace Gunsmith.Tests.Workshop;

/// <summary>The repair bench's progress bar keeps clear of the mission checklist when a job lists more than one part.</summary>
public sealed class ChecklistClearanceTests
{
    [Theory]
    [InlineData(100, 1920, 1080)]
    [InlineData(100, 1280, 720)]
    [InlineData(150, 1280, 720)]
    [InlineData(125, 1024, 768)]
    public void With_two_parts_on_the_checklist_the_repairs_bar_leaves_both_rows_in_view(int percent, int width, int height)
    {
        using var p = new WorkshopPlayer(width: width, height: height,
            beforeStart: h => Gunsmith.Platform.DisplaySettings.Of(h.Runtime).UiScale = percent / 100f);
        // Set by hand: missions 1 and 2 are done, so the board offers mission 3, a job with two parts.
        for (int k = 0; k < 2; k++) p.Tracker.missionCompleted[k] = 1;
        p.AcceptMission(3);
        p.Host.Tick(2);
        var rows = p.Host.Runtime.FindObjectsOfType<Image>()
            .Where(i => i.GameObject.Name == "backdrop" && i.GameObject.ActiveInHierarchy).Select(i => i.rectTransform.ScreenRect).ToList();
        Assert.True(rows.Count >= 2, $"{rows.Count} checklist rows on show");
        var progress = p.Host.Runtime.FindObjectsOfType<RectTransform>(includeInactive: true).Single(r => r.GameObject.Name == "Repair progress");
        progress.GameObject.SetActive(true);
        p.Host.Tick();
        var bar = progress.ScreenRect;
        Assert.True(bar.XMin >= 0 && bar.YMin >= 0 && bar.XMax <= width && bar.YMax <= height, $"the bar {bar} is off the screen");
        foreach (var row in rows)
            Assert.False(row.XMin < bar.XMax && bar.XMin < row.XMax && row.YMin < bar.YMax && bar.YMin < row.YMax, $"the bar {bar} lies over the row {row}");
    }
}
