namespace Gunsmith.Tests.Workshop;

/// <summary>The first job's interface on 4:3, 5:4 and 21:9 screens, at the normal and the largest interface size.</summary>
public sealed class InterfaceSizeShapeTests
{
    public static TheoryData<int, int, int> Sizes()
    {
        var data = new TheoryData<int, int, int>();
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
}
