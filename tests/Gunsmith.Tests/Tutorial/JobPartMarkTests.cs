using Gunsmith.Guide;
using Gunsmith.Platform.UI;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Tests.Stations;

namespace Gunsmith.Tests.Tutorial;

/// <summary>The job's parts are framed where the player sees them, and the checklist row under the mouse lights its part.</summary>
public sealed class JobPartMarkTests
{
    // Mission 3 on the M16: Barrel 1 (id 0, repair and paint yellow) and Barrel 2 (id 1, repair); the stock (4) is not asked.
    private static WorkshopPlayer AtTheBenchInMission3()
    {
        var p = new WorkshopPlayer(width: 1280, height: 720);
        for (int k = 0; k < 2; k++) p.Tracker.missionCompleted[k] = 1;
        p.AcceptMission(3);
        p.TakeGunOut();
        return p;
    }

    private static JobPartMarks Marks(WorkshopPlayer p) => p.Host.Runtime.FindObjectOfType<JobPartMarks>()!;

    [Theory]
    // what the player has done, then the view -> the marked parts: "gun" (on the gun, or its dimmed place there when
    // it is off), "mat" (its copy on the mat); a part away at a station is left out
    [InlineData("nothing", "gun", "0:gun 1:gun")]
    [InlineData("barrel 1 off", "gun", "0:gun 1:gun")]
    [InlineData("both off", "table", "0:mat 1:mat")]
    [InlineData("barrel 1 at the repair bench", "table", "1:mat")]
    [InlineData("stock off", "gun", "0:gun 1:gun")]
    public void The_parts_the_job_names_are_framed_on_the_gun_or_on_the_mat(string done, string view, string expected)
    {
        using var p = AtTheBenchInMission3();
        switch (done)
        {
            case "barrel 1 off":
                p.RemovePart(0);
                break;
            case "both off":
                p.RemovePart(0);
                p.RemovePart(1);
                break;
            case "barrel 1 at the repair bench":
                var copy = p.RemovePart(0);
                p.RemovePart(1);
                p.SelectOnTable(copy);
                p.SendToRepair();
                p.Host.Tick(3);
                p.DismissTutorials();
                break;
            case "stock off":
                // Not in the job: taking it off frames nothing new.
                p.RemovePart(4);
                break;
        }
        if (view == "table" && !p.Move.onTable)
        {
            p.TapWidget(p.Move.tableViewButton!);
            Assert.True(p.Host.RunUntil(() => p.Move.onTable && p.Move.onPosision, 10f));
            p.DismissTutorials();
        }
        if (view == "table" && p.Gun.itemZoomed) p.TapWidget(p.Move.cancelButton!.Transform.GetChild(0).GameObject);
        p.Host.Run(1.5f);
        var marks = Marks(p);
        var shown = string.Join(" ", marks.Framed.OrderBy(m => m.Row).Select(m => p.Tracker.currentMission!.missionElement[m.Row].elementID + ":" + (m.Shown.copy ? "mat" : "gun")));
        Assert.Equal(expected, shown);
        // Each frame stands round its part on the screen.
        foreach (var (_, part, _) in marks.Framed)
        {
            var box = marks.ScreenBox(part)!.Value;
            var centre = p.Host.ScreenPointOf(part.GameObject);
            Assert.True(centre.X >= box.XMin && centre.X <= box.XMax && centre.Y >= box.YMin && centre.Y <= box.YMax, $"{part.name} at {centre} outside its frame {box}");
        }
    }

    [Fact]
    public void The_mouse_on_a_checklist_row_lights_that_rows_part_and_no_other()
    {
        using var p = AtTheBenchInMission3();
        var rows = p.Tracker.missionUIPanel!.scrollPanel!.Transform;
        for (int row = 0; row < 2; row++)
        {
            p.Host.Runtime.Ui.HoverPoint = rows.GetChild(row).GameObject.GetComponent<RectTransform>()!.ScreenRect.Center;
            p.Host.Tick(2);
            var lit = Marks(p).Framed.Where(m => m.Lit).Select(m => m.Row).ToList();
            Assert.Equal([row], lit);
        }
        p.Host.Runtime.Ui.HoverPoint = null;
        p.Host.Tick(2);
        Assert.DoesNotContain(Marks(p).Framed, m => m.Lit);
    }

    [Fact]
    public void Nothing_is_framed_before_a_job_or_once_it_has_paid()
    {
        using (var idle = new WorkshopPlayer(width: 1280, height: 720))
        {
            idle.Arrive(CameraStates.Laptop);
            Assert.Empty(Marks(idle).Framed);
        }
        using var p = AtTheBenchInMission3();
        Assert.NotEmpty(Marks(p).Framed);
        // What the tracker does when the job pays.
        p.Tracker.currentMission!.missionComplete = true;
        p.Host.Tick(2);
        Assert.Empty(Marks(p).Framed);
    }

    [Theory]
    // The label's lines as a pattern: the arriving barrel's health is the job's own wear.
    [InlineData("stock", @"^Keeper — the stock\nHealth 100 % · clean\nNot asked by this job$")]
    [InlineData("barrel 1", @"^Barrel 1 — the barrel\nHealth \d\d % · clean\nJob: repair, paint yellow$")]
    [InlineData("laptop button", @"^The laptop: the job board   \[Tab\]$")]
    [InlineData("menu button", @"^Save and go back to the main menu$")]
    public void Resting_the_mouse_on_a_part_or_a_button_says_what_it_is(string on, string pattern)
    {
        using var p = AtTheBenchInMission3();
        var point = on switch
        {
            "stock" => p.Host.ScreenPointOf(p.Gun.gunPartsScript[4].GameObject),
            "barrel 1" => p.Host.ScreenPointOf(p.Gun.gunPartsScript[0].GameObject),
            "laptop button" => p.Stations.OfType<LaptopStation>().Single().LaptopViewButton.GetComponent<RectTransform>()!.ScreenRect.Center,
            _ => p.Stations.OfType<MenuExitStation>().Single().MenuButton.GetComponent<RectTransform>()!.ScreenRect.Center,
        };
        var label = p.Host.Runtime.FindObjectOfType<PointerLabel>()!;
        p.Host.Runtime.Ui.HoverPoint = point;
        p.Host.Tick(2);
        Assert.Equal("", label.Shown);
        p.Host.Run(PointerLabel.RestSeconds + 0.1f);
        Assert.Matches(pattern, label.Shown);
        // Away from it, the label goes.
        p.Host.Runtime.Ui.HoverPoint = null;
        p.Host.Tick(2);
        Assert.Equal("", label.Shown);
    }

    [Fact]
    public void After_a_click_the_label_waits_until_the_mouse_moves_on()
    {
        using var p = AtTheBenchInMission3();
        var label = p.Host.Runtime.FindObjectOfType<PointerLabel>()!;
        // The stock of the gun, under a click that does nothing there (a tap on a part only starts a hold).
        var at = p.Host.ScreenPointOf(p.Gun.gunPartsScript[4].GameObject);
        p.Host.Tap(at);
        p.Host.Runtime.Ui.HoverPoint = at;
        p.Host.Run(1f);
        Assert.Equal("", label.Shown);
        p.Host.Runtime.Ui.HoverPoint = at + new System.Numerics.Vector2(PointerLabel.MoveAfterPress + 2f, 0);
        p.Host.Run(PointerLabel.RestSeconds + 0.1f);
        Assert.StartsWith("Keeper — the stock", label.Shown);
    }

    [Theory]
    [InlineData(1, "Red: hold 2 s to add 50 ml (up to 150 ml)")]
    [InlineData(4, "Yellow: hold 2 s to add 50 ml (up to 150 ml)")]
    public void Resting_the_mouse_on_a_paint_can_names_its_colour_and_the_refill(int colour, string line)
    {
        using var p = AtTheBenchInMission3();
        var shelves = p.Stations.OfType<PaintShelvesStation>().Single();
        p.Move.GoTo(CameraStates.PaintShelves);
        p.Arrive(CameraStates.PaintShelves);
        var can = shelves.SprayCans.First(c => c.GetComponent<Gunsmith.Stations.PaintID>()!.paintID == colour);
        var label = p.Host.Runtime.FindObjectOfType<PointerLabel>()!;
        p.Host.Runtime.Ui.HoverPoint = p.Host.ScreenPointOf(can);
        p.Host.Run(PointerLabel.RestSeconds + 0.1f);
        Assert.Equal(line, label.Shown);
    }
}
