using System.Numerics;

namespace Gunsmith.Platform.Input;

/// <summary>
/// A viewfinder steered by tilting the device: each frame it moves by the tilt times <see cref="TiltGain"/>. A host
/// without a tilting device (a mouse) reads this to turn the pointer into the tilt that brings the viewfinder to it.
/// </summary>
public interface ITiltAim
{
    /// <summary>True while the viewfinder is on screen and follows the tilt (not while reloading or on a gyroscope).</summary>
    bool AimsByTilt { get; }

    /// <summary>The viewfinder's point on the screen in pixels, origin bottom-left.</summary>
    Vector2 ViewfinderScreenPoint { get; }

    /// <summary>Pixels the viewfinder moves per unit of tilt in one frame; zero or less means it does not move.</summary>
    float TiltGain { get; }

    /// <summary>The forward tilt that holds the viewfinder still (the player's resting angle).</summary>
    float TiltOffset { get; }
}
