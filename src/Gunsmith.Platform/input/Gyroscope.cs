using System.Numerics;

namespace Gunsmith.Platform.Input;

/// <summary>The device gyroscope: switched on by the game, reporting an attitude when present.</summary>
public sealed class Gyroscope
{
    public bool enabled { get; set; }

    /// <summary>Seconds between samples the game asks for.</summary>
    public float updateInterval { get; set; } = 0.0167f;

    public Quaternion attitude { get; internal set; } = Quaternion.Identity;
}
