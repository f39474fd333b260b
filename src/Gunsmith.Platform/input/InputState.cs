/*
 * Turns the bare list of pointers that are down into touches with phases, by comparing each frame
 * with the one before. Snapshot polls the source into one reused frame, rebuilds the touch list
 * and then stores the positions for the next comparison. Touch, sensor and key readings therefore
 * hold until the next Snapshot.
 */
using System.Numerics;

namespace Gunsmith.Platform.Input;

/// <summary>This frame's touches and sensors, snapshotted at the start of the frame.</summary>
public sealed class InputState
{
    private readonly InputFrame frame = new();
    private readonly Dictionary<int, Vector2> previous = new();
    private readonly List<Touch> touches = new();
    private readonly HashSet<int> seen = new();

    public IInputSource? Source { get; set; }

    public IReadOnlyList<Touch> Touches => touches;

    public int touchCount => touches.Count;

    public Touch GetTouch(int index) => touches[index];

    public Vector3 acceleration => frame.Acceleration;

    public bool isGyroAvailable => frame.GyroscopePresent;

    public Gyroscope gyro { get; } = new();

    public bool BackPressed => frame.BackPressed;

    /// <summary>Whether <paramref name="action"/> was pressed this frame.</summary>
    public bool KeyPressed(KeyActions action) => (frame.Keys & action) != 0;

    public bool FireHeld => frame.FireHeld;

    /// <summary>How many times the game asked the device to vibrate.</summary>
    public int VibrateCount { get; private set; }

    public void Vibrate() => VibrateCount++;

    /// <summary>Takes this frame's snapshot from the source: began, moved, stationary, ended.</summary>
    internal void Snapshot()
    {
        // Acceleration, gyroscope and fire values survive the clear, so without a source they keep
        // their last state.
        frame.Clear();
        Source?.Poll(frame);
        touches.Clear();
        seen.Clear();
        foreach (var p in frame.Pointers)
        {
            if (!seen.Add(p.FingerId)) continue;
            if (previous.TryGetValue(p.FingerId, out var last))
            {
                // A finger going from (10, 10) to (13, 10) yields (3, 0) and Moved; an unchanged
                // position yields Stationary.
                var d = p.Position - last;
                touches.Add(new Touch(p.FingerId, p.Position, d, d == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            }
            else
            {
                touches.Add(new Touch(p.FingerId, p.Position, Vector2.Zero, TouchPhase.Began));
            }
        }
        // A finger that is gone ends where it was last seen.
        foreach (var (id, last) in previous)
            if (!seen.Contains(id)) touches.Add(new Touch(id, last, Vector2.Zero, TouchPhase.Ended));
        // This must follow both loops, which still need the last frame's positions.
        previous.Clear();
        foreach (var p in frame.Pointers) previous[p.FingerId] = p.Position;
        if (gyro.enabled && frame.GyroscopePresent) gyro.attitude = frame.GyroscopeAttitude;
    }
}
