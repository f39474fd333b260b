/*
 * Checks the text and colours of the mission checklist, first the colour names alone and then
 * whole rows driven by a live tracker. TrackerFixture supplies the parts and labels: a test
 * changes a part, ticks the host and reads the row again. Rows follow the order of the mission's
 * requirements, so a row number is not a part number.
 */
using Gunsmith.Missions;
using Gunsmith.Platform;

namespace Gunsmith.Tests.Missions;

public sealed class MissionChecklistTests
{
    /// <summary>
    /// Names need a near match in all four channels, alpha included: red at half alpha is written
    /// out, and zero alpha is what separates clear from black. Written-out channels have three
    /// decimals, so 0.12345 becomes 0.123.
    /// </summary>
    public static TheoryData<Color, string> Colours => new()
    {
        { new Color(1, 0, 0, 1), "red" },
        { new Color(0, 1, 0, 1), "green" },
        { new Color(0, 0, 1, 1), "blue" },
        { new Color(1, 1, 1, 1), "white" },
        { new Color(0, 0, 0, 1), "black" },
        { new Color(1, 0.921568632f, 0.0156862754f, 1), "yellow" },
        // The same yellow written as bytes differs only by float rounding.
        { new Color(1, 235 / 255f, 4 / 255f, 1), "yellow" },
        { new Color(0, 1, 1, 1), "cyan" },
        { new Color(1, 0, 1, 1), "magenta" },
        { new Color(0.5f, 0.5f, 0.5f, 1), "gray" },
        { new Color(0, 0, 0, 0), "clear" },
        { new Color(0.2f, 0.3f, 0.4f, 1), "RGBA(0.200, 0.300, 0.400, 1.000)" },
        { new Color(1, 0, 0, 0.5f), "RGBA(1.000, 0.000, 0.000, 0.500)" },
        { new Color(0.12345f, 1, 0, 1), "RGBA(0.123, 1.000, 0.000, 1.000)" },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void Colours_are_named_in_lower_case_or_written_out(Color colour, string name)
    {
        Assert.Equal(name, MisionUIPanel.NameOfColor(colour));
    }

    [Fact]
    public void Mission_1_shows_one_row_that_follows_the_barrel_repair_and_the_paint_target()
    {
        using var f = new TrackerFixture();
        f.Tracker.setMission(1);
        f.Host.Tick();

        Assert.True(f.RowShown(0));
        Assert.All(Enumerable.Range(1, 4), r => Assert.False(f.RowShown(r)));
        Assert.Equal("Part 0", f.Label(0, 1).text);
        Assert.Equal("1/1", f.Label(0, 6).text);
        // Mission 1 asks for no cleaning, so the cleaning caption (child 2) and status (child 3)
        // are blank, while the repair caption in child 4 stays.
        Assert.Equal(("", ""), (f.Label(0, 2).text, f.Label(0, 3).text));
        AssertLabel(f, 0, 5, "Need to Repair", Color.red);
        AssertLabel(f, 0, 7, "Paint in red > 50.0 %", Color.red);
        Assert.Equal("caption 4", f.Label(0, 4).text);
        Assert.Equal("caption 0", f.Label(0, 0).text);

        // The full reference count is a share of 100 %, well past the 50 % target. The job stays
        // open because the repair is outstanding.
        f.Part(0).paintedPixels = TrackerFixture.ReferencePixels;
        f.Host.Tick(2);

        AssertLabel(f, 0, 7, "Element is colored on red", Color.green);
        AssertLabel(f, 0, 5, "Need to Repair", Color.red);

        // Repairing the barrel completes the job, and the checklist goes away with it.
        f.Part(0).health = 100;
        f.Host.Tick();

        Assert.False(f.MissionPanel.ActiveSelf);
    }

    [Fact]
    public void A_four_part_mission_fills_four_rows_with_live_cleaning_and_repair_status()
    {
        using var f = new TrackerFixture();
        f.Tracker.setMission(15); // 0: R C; 2: C P yellow; 3: R C; 4: C P green
        // Part 2 is the second requirement and so appears in row 1; likewise part 3 is in row 2
        // and part 4 in row 3.
        f.Part(2).toClean = false;
        // The percentage comes from the part itself: 0.25 is shown as 25.0 %, while part 2 keeps
        // 50.0 %.
        f.Part(4).minToPaint = 0.25f;
        f.Host.Tick(2);

        Assert.All(Enumerable.Range(0, 4), r => Assert.True(f.RowShown(r)));
        Assert.False(f.RowShown(4));
        Assert.Equal(["1/4", "2/4", "3/4", "4/4"], Enumerable.Range(0, 4).Select(r => f.Label(r, 6).text));
        Assert.Equal(["Part 0", "Part 2", "Part 3", "Part 4"], Enumerable.Range(0, 4).Select(r => f.Label(r, 1).text));
        AssertLabel(f, 0, 3, "Need To Clean", Color.red);
        AssertLabel(f, 1, 3, "Clean", Color.green);
        Assert.Equal(("", ""), (f.Label(1, 4).text, f.Label(1, 5).text));
        AssertLabel(f, 1, 7, "Paint in yellow > 50.0 %", Color.red);
        AssertLabel(f, 3, 7, "Paint in green > 25.0 %", Color.red);
        AssertLabel(f, 0, 7, "", Color.green);

        f.Part(0).health = 100;
        f.Host.Tick();
        AssertLabel(f, 0, 5, "Healthy", Color.green);
        AssertLabel(f, 2, 5, "Need to Repair", Color.red);

        // Cleaning shows the part as it is now, even after the tracker counted the target met.
        f.Part(2).toClean = true;
        f.Host.Tick();
        AssertLabel(f, 1, 3, "Need To Clean", Color.red);
        // The label and the tracker part ways here: the label reads the part, but the target stays
        // counted as 1.
        Assert.Equal(1, f.Tracker.currentMission!.missionElement[1].clean);
    }

    [Fact]
    public void With_no_mission_in_progress_the_rows_keep_what_they_showed()
    {
        using var f = new TrackerFixture();
        f.Tracker.setMission(2);
        f.Host.Tick();
        // The empty mission has no requirements to draw, so the row keeps its old text even though
        // part 4 is then fully repaired.
        f.Tracker.setMission(-1);
        f.Part(4).health = 100;
        f.Host.Tick(2);

        Assert.Equal("Need to Repair", f.Label(0, 5).text);
        Assert.True(f.RowShown(0));
    }

    private static void AssertLabel(TrackerFixture f, int row, int child, string text, Color colour)
    {
        var label = f.Label(row, child);
        Assert.Equal(text, label.text);
        Assert.Equal(colour, label.color);
    }
}
