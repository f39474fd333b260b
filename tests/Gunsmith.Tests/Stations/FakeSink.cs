/*
 * Implements ICleaningSink with plain properties and no cleaning logic, so a value changes only
 * when a test or the code under test assigns it.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Stations;

namespace Gunsmith.Tests.Stations;

/// <summary>A sink that only holds the state the transfer buttons read and write.</summary>
internal sealed class FakeSink : Component, ICleaningSink
{
    public GameObject? cleanElement { get; set; }
    public bool elementSet { get; set; }
    public bool cleanDone { get; set; }
    /// <summary>
    /// The two positions differ only by 0.1 in height, which is enough to tell which one a part was
    /// sent to.
    /// </summary>
    public Vector3 cleanPos { get; set; } = new(-3f, 1f, -2f);
    public Vector3 cleanPosMiniGames { get; set; } = new(-3f, 1.1f, -2f);
    public Texture2D? tex { get; set; }
    public Texture2D? tex2 { get; set; }
    public float timeToFinish { get; set; }
    public float basecleanTime { get; set; } = 20f;
    public GameObject? cleanProgress { get; set; }
    public GameObject? cleanSpray { get; set; }
    public int modifedPixels { get; set; }
}
