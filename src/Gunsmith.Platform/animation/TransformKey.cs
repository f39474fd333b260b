using System.Numerics;

namespace Gunsmith.Platform.Animation;

/// <summary>A local pose at a point of a state's progress (0 at its start, 1 at its end).</summary>
public readonly record struct TransformKey(float Time, Vector3 LocalPosition, Vector3 LocalEulerAngles);
