/*
 * Builds the main workbench and the Table component that holds its item places. The furniture
 * hangs under a bench group, while the table is a separate object whose positions are in room
 * coordinates, so moving the bench means changing both.
 */
using System.Numerics;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;
using Gunsmith.Workbench;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The workbench in the middle of the room: a thick wooden top on steel legs, a mat, and the table slots.</summary>
public static class WorkbenchSetup
{
    /// <summary>
    /// Height of the bench's upper surface; the top, legs, mat, tray and slots are all derived from
    /// it.
    /// </summary>
    public const float TopY = 0.9f;

    public static Table Build(Scene scene, WorkshopMaterials mats)
    {
        var bench = Props.Group(scene, "Workbench", new Vector3(0, 0, -0.1f));
        Props.Box(scene, bench.Transform, "Top", new Vector3(0, TopY - 0.03f, 0), new Vector3(2.2f, 0.06f, 1.1f), mats.Wood, collider: true);
        foreach (var (x, z) in new[] { (-1f, -0.45f), (1f, -0.45f), (-1f, 0.45f), (1f, 0.45f) })
            Props.Box(scene, bench.Transform, "Leg", new Vector3(x, (TopY - 0.06f) / 2, z), new Vector3(0.07f, TopY - 0.06f, 0.07f), mats.Metal("3A4A5A"));
        Props.Box(scene, bench.Transform, "Shelf", new Vector3(0, 0.25f, 0), new Vector3(2.05f, 0.03f, 0.95f), mats.Wood);
        Props.Box(scene, bench.Transform, "Mat", new Vector3(0, TopY + 0.003f, 0.15f), new Vector3(1.2f, 0.006f, 0.55f), mats.Plain("mat", new Color(0.12f, 0.28f, 0.2f, 1f), 0.1f));
        Props.Box(scene, bench.Transform, "Toolbox", new Vector3(-0.85f, 0.4f, 0), new Vector3(0.5f, 0.25f, 0.3f), mats.Metal("B03A2E"));
        Props.Box(scene, bench.Transform, "Parts tray", new Vector3(0, TopY + 0.01f, -0.3f), new Vector3(1.6f, 0.02f, 0.25f), mats.Metal("5C6066"));

        var tableObj = scene.CreateObject("Table");
        tableObj.Tag = "Table";
        var table = tableObj.AddComponent<Table>();
        // Slots run 0.22 apart from x -0.66, so k = 3 is at 0. Their z of -0.38 lies over the
        // parts tray, centred at -0.1 - 0.3 = -0.4.
        for (int k = 0; k < Table.SlotCount; k++) table.tableItemPos[k] = new Vector3(-0.66f + 0.22f * k, TopY + 0.05f, -0.38f);
        table.zoomedItemPos = new Vector3(0, 1.35f, 0.25f);
        Array.Fill(table.paintedPixels, 4000);
        return table;
    }
}
