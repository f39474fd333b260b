using Gunsmith.Content.Meshes;

namespace Gunsmith.Content.Guns;

/// <summary>One removable part as designed: its id, names, surface and the parts that must come off before it.</summary>
public sealed class PartDesign
{
    public PartDesign(int id, string objectName, string displayName, int[] removeBefore)
    {
        ID = id;
        ObjectName = objectName;
        DisplayName = displayName;
        RemoveBefore = removeBefore;
    }

    public int ID { get; }

    /// <summary>Scene object name: lower case, "barrel" in barrels and "cartridge" in the magazine.</summary>
    public string ObjectName { get; }

    /// <summary>The name the briefings and the info panel use.</summary>
    public string DisplayName { get; }

    /// <summary>Ids of the parts that must be off the gun before this one comes off.</summary>
    public int[] RemoveBefore { get; }

    public PartMeshBuilder Mesh { get; } = new();
}
