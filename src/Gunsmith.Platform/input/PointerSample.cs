using System.Numerics;

namespace Gunsmith.Platform.Input;

/// <summary>A raw pointer as a host sees it this frame: a finger (or mouse button) that is down at a position.</summary>
public readonly record struct PointerSample(int FingerId, Vector2 Position);
