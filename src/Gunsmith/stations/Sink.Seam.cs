/*
 * Forwards the interface's members to the sink's own fields and LayInBasin, since a C# field
 * cannot implement an interface property; the setters run no other logic, so a caller that fills
 * or empties the sink must keep the fields consistent.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Stations;

/// <summary>The sink as the transfer buttons and the skip panel see it: the same fields, by name.</summary>
public partial class Sink : ICleaningSink
{
    GameObject? ICleaningSink.cleanElement { get => cleanElement; set => cleanElement = value; }

    /// <summary>
    /// Update returns at once while this is false, so setting cleanElement alone starts nothing.
    /// </summary>
    bool ICleaningSink.elementSet { get => elementSet; set => elementSet = value; }

    bool ICleaningSink.cleanDone { get => cleanDone; set => cleanDone = value; }

    Vector3 ICleaningSink.cleanPos => cleanPos;
    void ICleaningSink.LayInBasin(Workbench.GunElement part) => LayInBasin(part);

    Vector3 ICleaningSink.cleanPosMiniGames => cleanPosMiniGames;

    Texture2D? ICleaningSink.tex { get => tex; set => tex = value; }

    Texture2D? ICleaningSink.tex2 { get => tex2; set => tex2 = value; }

    /// <summary>
    /// Writing 0 ends a running wash: the next Countdown sets cleanDone and lays the part in the
    /// basket.
    /// </summary>
    float ICleaningSink.timeToFinish { get => timeToFinish; set => timeToFinish = value; }

    float ICleaningSink.basecleanTime => basecleanTime;

    GameObject? ICleaningSink.cleanProgress => cleanProgress;

    GameObject? ICleaningSink.cleanSpray { get => cleanSpray; set => cleanSpray = value; }

    int ICleaningSink.modifedPixels { get => modifedPixels; set => modifedPixels = value; }
}
