using System.Numerics;

namespace Gunsmith.Platform.UI;

/// <summary>What a widget learns about the finger that touches it.</summary>
public sealed class PointerEventData
{
    public int pointerId { get; internal set; }

    /// <summary>Where the finger is now, in pixels.</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Where the finger went down.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 delta { get; internal set; }
}
