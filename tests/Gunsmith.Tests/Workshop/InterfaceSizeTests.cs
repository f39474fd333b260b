using Gunsmith.Platform.UI;
using Gunsmith.Tests.Stations;

namespace Gunsmith.Tests.Workshop;

/// <summary>
/// The workshop's interface at every interface size on 16:9 screens and at the normal and the largest size on 4:3,
/// 5:4 and 21:9 ones: the first job played by touch, with every view visited, and at each step every control on show
/// whole on the screen, clear of the others and reachable; and at 100 % on 1920x1080 every panel where it was laid out.
/// </summary>
public sealed class InterfaceSizeTests
{
    private const int Barrel = 0;

    public static TheoryData<int, int, int> Sizes()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var percent in new[] { 90, 100, 125, 150 })
            foreach (var (w, h) in new[] { (1280, 720), (1920, 1080) })
                data.Add(percent, w, h);
        foreach (var percent in new[] { 100, 150 })
            foreach (var (w, h) in new[] { (1024, 768), (2560, 1080) })
                data.Add(percent, w, h);
        // Short for the bench's column but wide: the colour row, lifted over the bottom row, comes beside the part panel.
        data.Add(150, 1280, 1024);
        return data;
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_control_of_the_first_job_is_on_screen_clear_and_reachable(int percent, int width, int height)
    {
        var faults = FirstJobLayoutTour.Faults(percent, width, height);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Where the panels stood on a 1920x1080 screen before they were pinned to the screen's edges (x, y from the bottom-left, width, height).
    [Fact]
    public void At_100_percent_on_1920x1080_the_panels_stand_where_they_always_did()
    {
        using var p = new WorkshopPlayer();
        UiRect At(string name) => p.Host.Runtime.FindObjectsOfType<RectTransform>(includeInactive: true).Single(r => r.GameObject.Name == name).ScreenRect;
        p.Arrive(CameraStates.Laptop);
        Assert.Equal(new UiRect(340, 130, 1240, 820), At("Laptop panel"));
        p.AcceptMission(1);
        p.TakeGunOut();
        p.SelectOnTable(p.RemovePart(Barrel));
        var expected = new (string Name, UiRect Rect)[]
        {
            ("Camera buttons", new UiRect(1140, 970, 760, 100)),
            ("Purse", new UiRect(580, 995, 460, 70)),
            ("Menu button", new UiRect(465, 7, 150, 56)),
            ("Table view", new UiRect(1660, 870, 220, 80)),
            ("Element info", new UiRect(1350, 510, 520, 360)),
            ("Shop", new UiRect(1360, 335, 500, 80)),
            ("Cancel button", new UiRect(1500, 220, 220, 90)),
            ("Paint", new UiRect(1610, 55, 220, 90)),
            ("Colour panel", new UiRect(412, 70, 940, 330)),
            ("Rotate", new UiRect(220, 55, 180, 90)),
            ("Fire", new UiRect(1610, 90, 240, 240)),
            ("Range challenges", new UiRect(20, 565, 560, 330)),
        };
        foreach (var (name, rect) in expected) Assert.Equal((name, rect), (name, At(name)));
        var firstRow = p.Host.Runtime.Find("mission panel")!.Transform.Find("rows")!.GetChild(0).GetChild(0).GameObject.GetComponent<RectTransform>()!;
        Assert.Equal(new UiRect(20, 951, 500, 120), firstRow.ScreenRect);
    }
}
