using System.Numerics;

namespace Gunsmith.Workbench;

/// <summary>The press-and-hold of the bench's parts and the gun case: when it is complete, and where its progress ring sits.</summary>
public static class PressHold
{
    /// <summary>Seconds a finger must rest before the hold acts.</summary>
    public const float Seconds = 2f;

    // Frame steps summed in floats fall a hair short (120 steps of 1/60 make 1.9999988), so a hold that has run
    // for the full two seconds of frames still counts.
    private const float Tolerance = 1e-4f;

    /// <summary>True once <paramref name="held"/> seconds of frame steps make a full hold.</summary>
    public static bool IsComplete(float held) => held >= Seconds - Tolerance;

    /// <summary>How full the progress ring is after <paramref name="held"/> seconds.</summary>
    public static float RingFill(float held) => held * 0.5f;

    /// <summary>The ring's screen point: a tenth of the screen above the finger, clear of it.</summary>
    public static Vector2 RingPoint(Vector2 finger, int screenHeight) => new(finger.X, finger.Y + screenHeight / 10);
}
