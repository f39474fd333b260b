using System.Numerics;
using Gunsmith.Workbench;

namespace Gunsmith.Scenes;

/// <summary>
/// Where removed parts lie on the workbench table, where a chosen part is shown close up, and the paint reference
/// count of each part id. Slots are offsets in world axes from the centre of the table top: four slots in the far
/// row, three in the near row, half a unit apart, so the longest rifle parts lie clear of their neighbours.
/// </summary>
public static class TableLayout
{
    /// <summary>Offsets from the table-top centre, by part id (x across, z away from the player).</summary>
    public static IReadOnlyList<Vector3> SlotOffsets { get; } = new[]
    {
        new Vector3(-0.75f, 0f, 0.25f), new Vector3(-0.25f, 0f, 0.25f), new Vector3(0.25f, 0f, 0.25f), new Vector3(0.75f, 0f, 0.25f),
        new Vector3(-0.5f, 0f, -0.25f), new Vector3(0f, 0f, -0.25f), new Vector3(0.5f, 0f, -0.25f),
    };

    /// <summary>
    /// Reference pixel count per part id: at least the covered texels of that id's part on every gun, so each part's
    /// `minToPaint` (half its own surface over this count) stays within 0..1.
    /// </summary>
    public static IReadOnlyList<int> ReferencePixels { get; } = new[] { 220000, 220000, 220000, 220000, 220000, 220000, 220000 };

    /// <summary>
    /// Fills the table's slots around <paramref name="tableTopCentre"/> with the layout turned a quarter, so its rows
    /// run along a gun lying on the bench: "across" becomes the gun's length (z) and "away" is -x, away from the
    /// player at the gun's side. The close-up spot defaults to 0.3 above the centre.
    /// </summary>
    public static void Apply(Table table, Vector3 tableTopCentre, Vector3? zoomedItemPos = null, Vector2 matSize = default)
    {
        table.matCentre = tableTopCentre;
        table.matSize = matSize;
        for (int i = 0; i < Table.SlotCount; i++)
        {
            var off = SlotOffsets[i];
            table.tableItemPos[i] = tableTopCentre + new Vector3(-off.Z, off.Y, off.X);
            table.paintedPixels[i] = ReferencePixels[i];
        }
        table.zoomedItemPos = zoomedItemPos ?? tableTopCentre + new Vector3(0, 0.3f, 0);
    }
}
