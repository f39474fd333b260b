using Gunsmith.Platform;

namespace Gunsmith.Scenes.Workshop;

/// <summary>On a built <see cref="StaticBatch"/>'s group: the box round each of its pieces, for what must keep out of them (the camera's flights).</summary>
public sealed class DressingPieces : Component
{
    public IReadOnlyList<Bounds> boxes = [];
}
