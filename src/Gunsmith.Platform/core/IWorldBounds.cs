namespace Gunsmith.Platform;

/// <summary>A component with a world-space box: renderers and colliders, used to aim at an object.</summary>
public interface IWorldBounds
{
    Bounds WorldBounds { get; }
}
