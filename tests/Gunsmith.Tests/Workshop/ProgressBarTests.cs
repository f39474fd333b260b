/*
 * Fills each progress bar in the shared workshop and compares its fill with its background on
 * screen. The cases leave their bar full, which does no harm because each looks at a different
 * one.
 */
using Gunsmith.Platform.UI;

namespace Gunsmith.Tests.Workshop;

/// <summary>The workshop's progress bars only show: no knob to drag, a full bar filled to its end.</summary>
public sealed class ProgressBarTests : IClassFixture<BuiltWorkshop>
{
    private readonly BuiltWorkshop w;

    public ProgressBarTests(BuiltWorkshop w) => this.w = w;

    [Theory]
    [InlineData("Repair progress")]
    [InlineData("Clean progress")]
    public void A_full_progress_bar_is_filled_to_its_end_with_no_knob_over_it(string panel)
    {
        // Inactive sliders are included because a panel may be hidden when nothing is in progress.
        // The parent's name tells the two bars apart.
        var bar = w.Host.Runtime.FindObjectsOfType<Slider>(includeInactive: true).Single(s => s.Transform.Parent?.GameObject.Name == panel);
        bar.value = bar.maxValue;
        Assert.False(bar.interactable);
        Assert.False(bar.handleRect!.GameObject.ActiveSelf);
        var back = bar.GetComponent<RectTransform>()!.ScreenRect;
        var fill = bar.fillRect!.ScreenRect;
        Assert.Equal(back.XMax, fill.XMax, 0.5f);
    }
}
