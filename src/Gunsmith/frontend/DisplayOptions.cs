using System.Collections.Immutable;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Frontend;

/// <summary>
/// The graphics tab's window controls: the full-screen toggle and the interface size, kept in step with the host's
/// display settings (a key can switch full screen too). These live in the host's own settings, not the options record.
/// </summary>
public sealed class DisplayOptions : Component
{
    /// <summary>The interface sizes offered, in per cent.</summary>
    public static readonly ImmutableArray<int> UiScalePercents = [90, 100, 110, 125, 150];

    public Toggle? fullscreen;
    public Dropdown? uiScale;

    private int seenVersion = -1;

    /// <summary>The drop-down texts for <see cref="UiScalePercents"/>.</summary>
    public static IEnumerable<string> UiScaleLabels() => UiScalePercents.Select(p => p + " %");

    protected override void Update()
    {
        var display = DisplaySettings.Of(Runtime);
        if (display.Version == seenVersion) return;
        seenVersion = display.Version;
        fullscreen?.SetIsOnWithoutNotify(display.Fullscreen);
        uiScale?.SetValueWithoutNotify(NearestScaleIndex(display.UiScale));
    }

    public void HandleFullscreen(bool val) => DisplaySettings.Of(Runtime).Fullscreen = val;

    public void HandleUiScale(int val)
    {
        if (val < 0 || val >= UiScalePercents.Length) return;
        DisplaySettings.Of(Runtime).UiScale = UiScalePercents[val] / 100f;
    }

    /// <summary>The offered size closest to <paramref name="scale"/>.</summary>
    public static int NearestScaleIndex(float scale)
    {
        int best = 0;
        for (int i = 1; i < UiScalePercents.Length; i++)
            if (MathF.Abs(UiScalePercents[i] / 100f - scale) < MathF.Abs(UiScalePercents[best] / 100f - scale)) best = i;
        return best;
    }
}
