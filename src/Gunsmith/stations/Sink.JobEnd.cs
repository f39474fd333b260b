using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Stations;

/// <summary>The sink at the end of a job.</summary>
public partial class Sink
{
    /// <summary>Empties the sink when the part in it belongs to <paramref name="gun"/> (or has gone): no part, no panel, no bar, no water.</summary>
    public void LetGoOf(GameObject gun)
    {
        if (!elementSet && cleanElement is null) return;
        var part = cleanElement is { IsAlive: true } obj ? obj.GetComponent<Workbench.GunElement>() : null;
        if (cleanElement is { IsAlive: true } && !JobEnd.BelongsTo(part, gun)) return;
        elementSet = false;
        cleanDone = false;
        cleanElement = null;
        cleanElementScript = null;
        tex = null;
        tex2 = null;
        modifedPixels = 0;
        timeToFinish = 0f;
        if (cleanSpray is { } brush) Destroy(brush);
        cleanSpray = null;
        StopWater();
        StationCalls.SetShown(cleanInfo, false);
        if (cleanProgressSlider is not null) cleanProgressSlider.value = 0f;
        else if (StationCalls.ChildOf(cleanProgress, 1)?.GetComponent<Slider>() is { } slider) slider.value = 0f;
        StationCalls.SetShown(cleanProgress, false);
    }
}
