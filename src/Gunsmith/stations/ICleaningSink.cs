using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Stations;

/// <summary>What the workbench's transfer buttons read and write on the cleaning sink (the component tagged "Sink").</summary>
/// <remarks>The sink keeps its own fields under these names; it exposes them here so the buttons need nothing else of it.</remarks>
public interface ICleaningSink
{
    /// <summary>The table copy lying in the sink, or null.</summary>
    GameObject? cleanElement { get; set; }

    /// <summary>A part is in the sink.</summary>
    bool elementSet { get; set; }

    /// <summary>The cleaning of the part in the sink has finished.</summary>
    bool cleanDone { get; set; }

    /// <summary>Where a part lies for the timed wash.</summary>
    Vector3 cleanPos { get; }

    /// <summary>Lays the part for the timed wash at <see cref="cleanPos"/>, inside the basin's walls.</summary>
    void LayInBasin(Workbench.GunElement part) => part.Transform.Position = cleanPos;

    /// <summary>Where a part lies for scrubbing.</summary>
    Vector3 cleanPosMiniGames { get; }

    /// <summary>The part's dirty colour texture, written in place while scrubbing.</summary>
    Texture2D? tex { get; set; }

    /// <summary>The part's clean colour texture, read while scrubbing.</summary>
    Texture2D? tex2 { get; set; }

    /// <summary>Seconds left of a timed wash.</summary>
    float timeToFinish { get; set; }

    /// <summary>Base duration of a timed wash, before the part's multiplier.</summary>
    float basecleanTime { get; }

    /// <summary>The progress panel shown while a part is in the sink; child 1 carries its slider.</summary>
    GameObject? cleanProgress { get; }

    /// <summary>The brush that follows the finger while scrubbing, once made.</summary>
    GameObject? cleanSpray { get; set; }

    /// <summary>Scrub count accumulated for the part in the sink.</summary>
    int modifedPixels { get; set; }
}
