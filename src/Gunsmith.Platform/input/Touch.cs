using System.Numerics;

namespace Gunsmith.Platform.Input;

/// <summary>One finger this frame: position in pixels (origin bottom-left), movement since last frame, phase.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
