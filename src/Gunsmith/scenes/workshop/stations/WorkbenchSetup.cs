using System.Numerics;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;
using Gunsmith.Workbench;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The workbench in the middle of the room: a thick wooden top on steel legs, a mat, and the table slots.</summary>
public static class WorkbenchSetup
{
    public const float TopY = 0.9f;

    /// <summary>The centre of the mat's top, where the table slots are laid out.</summary>
    public static readonly Vector3 TableTop = new(0.05f, TopY + 0.006f, 0f);

    /// <summary>The mat's size across (x) and along (z) the bench.</summary>
    public static readonly Vector2 MatSize = new(0.7f, 1.6f);

    public static Table Build(Scene scene, WorkshopMaterials mats, StaticBatch dressing)
    {
        // The bench's long side runs along z, like the guns lying on it (muzzle towards +z); the player stands at +x.
        var bench = Props.Group(scene, "Workbench", new Vector3(0, 0, -0.1f));
        Props.Box(scene, bench.Transform, "Top", new Vector3(0, TopY - 0.03f, 0), new Vector3(1.1f, 0.06f, 2.2f), mats.Wood, collider: true);
        var at = bench.Transform.Position;
        foreach (var (x, z) in new[] { (-0.45f, -1f), (0.45f, -1f), (-0.45f, 1f), (0.45f, 1f) })
            dressing.Box(mats.Metal("3A4A5A"), at + new Vector3(x, (TopY - 0.06f) / 2, z), new Vector3(0.07f, TopY - 0.06f, 0.07f));   // legs
        // The shelf keeps its own mesh, so its grain is as fine as the top's.
        Props.Box(scene, bench.Transform, "Shelf", new Vector3(0, 0.25f, 0), new Vector3(0.95f, 0.03f, 2.05f), mats.Wood);
        Props.Box(scene, bench.Transform, "Mat", new Vector3(0.05f, TopY + 0.003f, 0.1f), new Vector3(MatSize.X, 0.006f, MatSize.Y), mats.Plain("mat", new Color(0.12f, 0.28f, 0.2f, 1f), 0.1f));
        dressing.Box(mats.Metal("B03A2E"), at + new Vector3(0, 0.4f, -0.75f), new Vector3(0.3f, 0.25f, 0.5f));            // toolbox
        dressing.Box(mats.Metal("5C6066"), at + new Vector3(-0.45f, TopY + 0.01f, 0), new Vector3(0.16f, 0.02f, 1.8f));    // parts tray

        var tableObj = scene.CreateObject("Table");
        tableObj.Tag = Tags.Table;
        var table = tableObj.AddComponent<Table>();
        TableLayout.Apply(table, TableTop, WorkshopLayout.ZoomedItemPos, MatSize);
        return table;
    }
}
