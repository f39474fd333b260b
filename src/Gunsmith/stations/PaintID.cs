using Gunsmith.Platform;

namespace Gunsmith.Stations;

/// <summary>Marks a paint can on the shelves with the colour id it refills.</summary>
public sealed class PaintID : Component
{
    public int paintID;
}
