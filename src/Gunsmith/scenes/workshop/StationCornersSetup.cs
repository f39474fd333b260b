/*
 * Furnishes four corners of the room: the sink, the repair bench, the paint shelves and the
 * shooting range. Build runs one private method per corner. Each makes a group at the corner's
 * place, hangs separate objects under it through Props in the group's own coordinates, and adds
 * the remaining pieces to the shared StaticBatch. The batch knows nothing of the groups, so its
 * pieces are given world positions, mostly the group's position plus an offset. They become meshes
 * when the caller builds the batch, which has to come after Build and with no parent that would
 * shift them.
 */
using System.Numerics;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The sink, the repair bench with its drill press and bench grinder, the paint shelves and the range lane.</summary>
/// <remarks>Furniture and the tagged anchors the stations will look up; the stations themselves come with their own builders.</remarks>
public static class StationCornersSetup
{
    public static void Build(Scene scene, WorkshopMaterials mats, StaticBatch dressing)
    {
        // The corners read nothing from one another. Their order only decides which materials
        // enter the batch first, and so the order its merged objects are created in.
        Sink(scene, mats, dressing);
        RepairBench(scene, mats, dressing);
        PaintShelves(scene, mats, dressing);
        Range(scene, mats, dressing);
    }

    /// <summary>
    /// Offsets are measured from the floor under the cabinet's centre: the cabinet's top is at y
    /// 0.84 and its front face at x 0.35.
    /// </summary>
    private static void Sink(Scene scene, WorkshopMaterials mats, StaticBatch dressing)
    {
        var sink = Props.Group(scene, "Sink", new Vector3(-3.1f, 0, -2.0f));
        sink.Tag = "Sink";
        Props.Box(scene, sink.Transform, "Cabinet", new Vector3(0, 0.42f, 0), new Vector3(0.7f, 0.84f, 1.2f), mats.Metal("D9D4C7"), collider: true);
        // A steel basin set into the cabinet: floor, four walls and a rim, with a swan-neck tap at the wall side.
        var steel = mats.Metal("B8BDC2");
        var d = dressing;
        var at = sink.Transform.Position;
        // The basin floor fills y 0.845 to 0.865, just above the cabinet's top, and the four walls
        // rise from 0.85 to 0.99, so they overlap the floor and leave no gap at the seam.
        d.Box(steel, at + new Vector3(0.05f, 0.855f, 0), new Vector3(0.5f, 0.02f, 0.7f));
        d.Box(steel, at + new Vector3(-0.2f, 0.92f, 0), new Vector3(0.02f, 0.14f, 0.7f));
        d.Box(steel, at + new Vector3(0.3f, 0.92f, 0), new Vector3(0.02f, 0.14f, 0.7f));
        d.Box(steel, at + new Vector3(0.05f, 0.92f, -0.35f), new Vector3(0.5f, 0.14f, 0.02f));
        d.Box(steel, at + new Vector3(0.05f, 0.92f, 0.35f), new Vector3(0.5f, 0.14f, 0.02f));
        var chrome = mats.Metal("D4D8DC");
        // The riser ends at y 1.18, where the arm, turned 90 degrees to lie along x, runs from x
        // -0.28 to -0.06; the spout hangs from the arm's far end down to 1.10, over the basin.
        d.Cylinder(chrome, at + new Vector3(-0.27f, 1.04f, 0), 0.022f, 0.28f);
        d.Cylinder(chrome, at + new Vector3(-0.17f, 1.18f, 0), 0.018f, 0.22f, new Vector3(0, 0, 90));
        d.Cylinder(chrome, at + new Vector3(-0.07f, 1.14f, 0), 0.016f, 0.08f);
        foreach (var z in new[] { -0.12f, 0.12f })
        {
            d.Cylinder(chrome, at + new Vector3(-0.27f, 1.0f, z), 0.012f, 0.06f, new Vector3(0, 0, 90));
            // The sign of z picks both the material's name and its colour, so the two conditions
            // must stay in step: -0.12 gives red, 0.12 gives blue.
            d.Box(mats.Plain(z < 0 ? "tap red" : "tap blue", z < 0 ? new Color(0.75f, 0.12f, 0.1f, 1f) : new Color(0.12f, 0.3f, 0.75f, 1f), 0.6f), at + new Vector3(-0.24f, 1.02f, z), new Vector3(0.03f, 0.02f, 0.05f));
        }
        // Cupboard doors and a drain.
        var door = mats.Metal("CFCABB");
        // The doors are 1 cm thick and start exactly at the cabinet's front, x 0.35. Each is 0.56
        // wide about z -0.29 or 0.29, which leaves a 2 cm gap in the middle.
        d.Box(door, at + new Vector3(0.355f, 0.42f, -0.29f), new Vector3(0.01f, 0.7f, 0.56f));
        d.Box(door, at + new Vector3(0.355f, 0.42f, 0.29f), new Vector3(0.01f, 0.7f, 0.56f));
        d.Box(mats.Plain("handle dark", new Color(0.12f, 0.12f, 0.12f, 1f)), at + new Vector3(0.37f, 0.7f, -0.05f), new Vector3(0.02f, 0.12f, 0.02f));
        d.Box(mats.Plain("handle dark", new Color(0.12f, 0.12f, 0.12f, 1f)), at + new Vector3(0.37f, 0.7f, 0.05f), new Vector3(0.02f, 0.12f, 0.02f));
        // The drain's top is at 0.8695 against 0.865 for the basin floor; level with it, the two
        // faces would flicker.
        d.Cylinder(mats.Plain("drain", new Color(0.2f, 0.2f, 0.22f, 1f)), at + new Vector3(0.05f, 0.867f, 0), 0.035f, 0.005f);
        d.Cylinder(mats.Plain("soap", new Color(0.3f, 0.65f, 0.35f, 1f), 0.6f), at + new Vector3(-0.25f, 0.92f, 0.45f), 0.03f, 0.14f);
        Props.Picture(scene, sink.Transform, "Tiles", new Vector3(-0.37f, 1.35f, 0), 1.3f, 0.9f, mats.Tiles, euler: new Vector3(0, -90, 0));
        d.Box(mats.Plain("brush", new Color(0.7f, 0.5f, 0.2f, 1f)), at + new Vector3(0.2f, 0.94f, 0.45f), new Vector3(0.06f, 0.04f, 0.18f));
    }

    private static void RepairBench(Scene scene, WorkshopMaterials mats, StaticBatch dressing)
    {
        var bench = Props.Group(scene, "Repair bench", new Vector3(0, 0, -7.5f));
        Props.Box(scene, bench.Transform, "Bench top", new Vector3(0, 0.9f, 0), new Vector3(3.2f, 0.06f, 0.75f), mats.Wood, collider: true);
        // The body spans y 0.01 to 0.87 and so meets the underside of the bench top, whose upper
        // face is at 0.93, the height the drill press stands on.
        dressing.Box(mats.Metal("2F5D8A"), bench.Transform.Position + new Vector3(0, 0.44f, 0.05f), new Vector3(3.1f, 0.86f, 0.6f));   // body
        Props.Picture(scene, bench.Transform, "Pegboard", new Vector3(0, 1.8f, -0.45f), 3.2f, 1.2f, mats.Pegboard, euler: new Vector3(0, 180, 0));

        // Drill press: base, column, table and head; the chuck is what the camera watches and the drill turns.
        var drill = Props.Group(scene, "Drill press", new Vector3(-1.0f, 0.93f, -7.45f));
        var green = mats.Metal("3E6B4A");
        var drillAt = drill.Transform.Position;
        dressing.Box(green, drillAt + new Vector3(0, 0.03f, 0), new Vector3(0.35f, 0.06f, 0.45f));                          // base
        dressing.Cylinder(mats.Metal("BFC3C7"), drillAt + new Vector3(0, 0.45f, -0.12f), 0.035f, 0.85f, default, 20);   // column
        Props.Box(scene, drill.Transform, "Plate", new Vector3(0, 0.36f, 0.02f), new Vector3(0.3f, 0.03f, 0.3f), mats.Metal("5B5F63"));
        dressing.Box(green, drillAt + new Vector3(0, 0.82f, -0.02f), new Vector3(0.22f, 0.22f, 0.4f));                      // head
        // The chuck is an object of its own because a batched piece is merged with others of its
        // material and could not turn alone. The tag is how it is found.
        var chuck = Props.Cylinder(scene, drill.Transform, "Chuck", new Vector3(0, 0.6f, 0.08f), 0.03f, 0.12f, mats.Metal("D0D3D6"));
        chuck.Tag = "DrillRotator";

        // RepairBenchDressing reads the same GrinderAt for the guards and rests, so moving the
        // grinder there moves both halves together.
        var grinder = Props.Group(scene, "Bench grinder", WorkshopLayout.GrinderAt);
        grinder.Tag = "Repair";
        var red = mats.Metal("8A3B2C");
        Props.Cylinder(scene, grinder.Transform, "Motor", new Vector3(0, 0.09f, 0), 0.085f, 0.28f, red, euler: new Vector3(0, 0, 90));
        foreach (var x in new[] { -0.2f, 0.2f })
            Props.Cylinder(scene, grinder.Transform, "Wheel", new Vector3(x, 0.1f, 0), 0.09f, 0.03f, mats.Plain("stone", new Color(0.55f, 0.55f, 0.52f, 1f)), euler: new Vector3(0, 0, 90));
        Props.Box(scene, bench.Transform, "Vise", new Vector3(0.1f, 1.0f, 0.15f), new Vector3(0.2f, 0.14f, 0.18f), mats.Metal("2F4F6F"));
        // Passing green and red on puts the extra parts under the same materials as the machines
        // they belong to.
        RepairBenchDressing(mats, dressing, green, red);
    }

    /// <summary>What makes the bench's machines read at a glance: the drill's motor, belt cover and feed spokes, the grinder's guards and rests, the vise's jaws and bar, drawers.</summary>
    private static void RepairBenchDressing(WorkshopMaterials mats, StaticBatch d, Platform.Graphics.Material green, Platform.Graphics.Material red)
    {
        var steel = mats.Metal("BFC3C7");
        var dark = mats.Plain("machine black", new Color(0.1f, 0.1f, 0.11f, 1f), 0.4f);
        // This repeats the drill press group's position from RepairBench as a world position;
        // change both together or the belt cover, motor and spokes stay behind.
        var drill = new Vector3(-1.0f, 0.93f, -7.45f);
        d.Box(green, drill + new Vector3(0, 0.97f, -0.02f), new Vector3(0.24f, 0.08f, 0.46f));               // belt cover
        d.Cylinder(green, drill + new Vector3(0, 0.85f, -0.3f), 0.075f, 0.2f, new Vector3(90, 0, 0));        // motor at the back
        d.Cylinder(steel, drill + new Vector3(0, 0.68f, 0.08f), 0.018f, 0.08f);                               // quill
        d.Box(steel, drill + new Vector3(0, 0.36f, -0.12f), new Vector3(0.1f, 0.06f, 0.1f));                 // table collar
        d.Cylinder(steel, drill + new Vector3(0.16f, 0.8f, 0f), 0.015f, 0.08f, new Vector3(0, 0, 90));       // feed hub
        // Three feed spokes stand 120 degrees apart round the x axis, at x 0.2, the outer end of
        // the hub.
        foreach (var a in new[] { 0f, 120f, 240f })
        {
            var r = MathUtil.Euler(new Vector3(a, 0, 0));
            // The tip is the spoke's full length turned by a: for 120 degrees its y is 0.13 * cos
            // 120 = -0.065. A cylinder is placed by its centre, so the spoke goes at half the tip
            // and the knob at the tip itself, both with the same turn.
            var tip = System.Numerics.Vector3.Transform(new Vector3(0, 0.13f, 0), r);
            d.Cylinder(steel, drill + new Vector3(0.2f, 0.8f, 0f) + tip * 0.5f, 0.007f, 0.13f, new Vector3(a, 0, 0), 6);
            d.Cylinder(dark, drill + new Vector3(0.2f, 0.8f, 0f) + tip, 0.016f, 0.03f, new Vector3(a, 0, 0), 8);
        }
        var g = WorkshopLayout.GrinderAt;
        // GrinderAt lies above the bench: the pedestal reaches 0.22 below it and the foot's
        // underside 0.24 below.
        d.Box(red, g + new Vector3(0, -0.11f, 0), new Vector3(0.16f, 0.22f, 0.12f));                          // pedestal
        d.Box(red, g + new Vector3(0, -0.23f, 0), new Vector3(0.3f, 0.02f, 0.18f));                           // foot
        foreach (var x in new[] { -0.2f, 0.2f })
        {
            // The wheel's top is at 0.1 + 0.09 = 0.19, so a guard starting at 0.195 clears it by 5
            // mm.
            d.Box(mats.Metal("6E7378"), g + new Vector3(x, 0.21f, -0.01f), new Vector3(0.05f, 0.03f, 0.17f)); // guard
            // The side plate goes on the outer face of each wheel, away from the motor: x -0.2
            // gives -0.235 and 0.2 gives 0.235.
            d.Box(mats.Metal("6E7378"), g + new Vector3(x + (x < 0 ? -0.035f : 0.035f), 0.12f, -0.04f), new Vector3(0.015f, 0.16f, 0.14f), new Vector3(0, 0, 0));
            d.Box(steel, g + new Vector3(x, 0.04f, 0.1f), new Vector3(0.05f, 0.01f, 0.05f));                 // tool rest
            d.Cylinder(steel, g + new Vector3(x * 0.6f, 0.1f, 0), 0.012f, 0.1f, new Vector3(0, 0, 90), 8);   // shaft
        }
        d.Box(dark, g + new Vector3(0, 0.02f, 0.085f), new Vector3(0.05f, 0.03f, 0.01f));                     // switch
        // The vise: fixed and moving jaws, the screw and its bar.
        var vise = new Vector3(0.1f, 1.0f, -7.35f);
        var blue = mats.Metal("2F4F6F");
        // The vise's position is the bench group's plus the local offset of the Vise box in
        // RepairBench, written out in world space, so it must follow if either changes.
        d.Box(blue, vise + new Vector3(0, 0.1f, -0.06f), new Vector3(0.22f, 0.08f, 0.05f));
        d.Box(blue, vise + new Vector3(0, 0.1f, 0.1f), new Vector3(0.22f, 0.08f, 0.05f));
        d.Box(mats.Plain("jaw", new Color(0.35f, 0.36f, 0.37f, 1f)), vise + new Vector3(0, 0.12f, -0.03f), new Vector3(0.2f, 0.05f, 0.01f));
        d.Cylinder(steel, vise + new Vector3(0, 0.04f, 0.2f), 0.012f, 0.16f, new Vector3(90, 0, 0), 8);
        d.Cylinder(steel, vise + new Vector3(0, 0.04f, 0.28f), 0.008f, 0.22f, new Vector3(0, 0, 90), 6);
        // Drawers across the bench's front and a stool.
        foreach (var x in new[] { -1.1f, -0.37f, 0.37f, 1.1f })
        {
            // Drawer fronts are in plain world coordinates. The bench body ends at z -7.15 and
            // these start at -7.14, so they stand in front of it.
            d.Box(mats.Metal("3A6A98"), new Vector3(x, 0.62f, -7.135f), new Vector3(0.68f, 0.3f, 0.01f));
            d.Box(steel, new Vector3(x, 0.7f, -7.125f), new Vector3(0.22f, 0.025f, 0.02f));
            d.Box(mats.Metal("3A6A98"), new Vector3(x, 0.26f, -7.135f), new Vector3(0.68f, 0.36f, 0.01f));
        }
    }

    private static void PaintShelves(Scene scene, WorkshopMaterials mats, StaticBatch dressing)
    {
        var shelves = Props.Group(scene, "Paint shelves", new Vector3(1.42f, 0, -4.75f));
        var shelfAt = shelves.Transform.Position;
        for (int k = 0; k < 4; k++)
            dressing.Box(mats.Wood, shelfAt + new Vector3(0, 0.4f + k * 0.5f, 0), new Vector3(1.6f, 0.03f, 0.4f));
        foreach (var x in new[] { -0.8f, 0.8f })
            dressing.Box(mats.Metal("444444"), shelfAt + new Vector3(x, 1.05f, 0), new Vector3(0.04f, 2.1f, 0.4f));
        dressing.Box(mats.Pegboard, shelfAt + new Vector3(0, 1.05f, -0.19f), new Vector3(1.56f, 2.1f, 0.01f));
        string[] colours = ["C62828", "2E7D32", "1565C0", "F9A825", "212121", "EEEEEE", "6D4C41", "00838F"];
        var d = dressing;
        var at = shelves.Transform.Position;
        var nozzle = mats.Plain("nozzle", new Color(0.92f, 0.92f, 0.9f, 1f), 0.5f);
        for (int k = 0; k < 12; k++)
        {
            // Twelve cans fill the three lower shelves, four to each: k = 5 gives shelf 1, column
            // 1, so x -0.2 and y 1.02. A can's base is then 5 mm above its board.
            int shelf = k / 4;
            float x = -0.6f + (k % 4) * 0.4f;
            // There are eight colours for twelve cans, so the remainder wraps and the last four
            // repeat the first four.
            var hex = colours[k % colours.Length];
            var can = new Vector3(x, 0.52f + shelf * 0.5f, 0.05f);
            // Only the can's body is an object under the group. Its cap, ring, nozzle and label go
            // into the batch and would not follow if the can were moved.
            Props.Cylinder(scene, shelves.Transform, "Spray can", can, 0.035f, 0.2f, mats.Metal(hex));
            // A domed cap in the paint's colour, a white nozzle, and a printed label round the middle.
            d.Cylinder(mats.Metal(hex), at + can + new Vector3(0, 0.125f, 0), 0.03f, 0.05f);
            d.Cylinder(mats.Metal("9EA3A8"), at + can + new Vector3(0, 0.102f, 0), 0.031f, 0.008f);
            d.Box(nozzle, at + can + new Vector3(0, 0.155f, 0.012f), new Vector3(0.014f, 0.012f, 0.014f));
            // The label is a slightly wider cylinder, 0.0365 against 0.035, so it covers the paint
            // instead of sharing its surface.
            d.Cylinder(mats.CanLabel(hex), at + can + new Vector3(0, -0.01f, 0), 0.0365f, 0.1f);
            // A neighbour of the same paint, half a step along.
            var twin = can + new Vector3(0.16f, 0, -0.04f);
            d.Cylinder(mats.Metal(hex), at + twin, 0.035f, 0.2f);
            d.Cylinder(mats.Metal(hex), at + twin + new Vector3(0, 0.125f, 0), 0.03f, 0.05f);
            d.Cylinder(mats.CanLabel(hex), at + twin + new Vector3(0, -0.01f, 0), 0.0365f, 0.1f);
        }
        // Paint tins and a box of rags on the top shelf.
        for (int k = 0; k < 3; k++)
        {
            d.Cylinder(mats.Metal("A9AEB2"), at + new Vector3(-0.55f + k * 0.22f, 1.99f, 0.02f), 0.08f, 0.16f);
            // The index has no wrap here: k + 2 runs from 2 to 4, and more tins must keep it below
            // the eight colours.
            d.Cylinder(mats.CanLabel(colours[k + 2]), at + new Vector3(-0.55f + k * 0.22f, 1.98f, 0.02f), 0.0815f, 0.09f);
        }
        d.Box(mats.Plain("cardboard", new Color(0.66f, 0.5f, 0.32f, 1f)), at + new Vector3(0.45f, 2.0f, 0), new Vector3(0.4f, 0.18f, 0.3f));
        // This is a world position, not an offset from the shelves: it hangs 5 cm in front of
        // their front edge at z -4.55 and has to be moved by hand with them.
        d.Box(mats.Plain("clipboard", new Color(0.85f, 0.8f, 0.68f, 1f)), new Vector3(1.42f, 1.78f, -4.5f), new Vector3(0.25f, 0.34f, 0.01f));
    }

    /// <summary>
    /// The lane runs along x, from the counter near -4.5 to the backstop at -15.5. Batched pieces
    /// here have their centres below StaticBatch.RangeEntranceX, the nearest being the counter's
    /// front panel at -4.3, so RoomZone counts them to the range.
    /// </summary>
    private static void Range(Scene scene, WorkshopMaterials mats, StaticBatch dressing)
    {
        var lane = Props.Group(scene, "Shooting range", new Vector3(-9.5f, 0, -5.2f));
        Props.TiledBox(scene, "Lane floor", new Vector3(-9.5f, -0.05f, -5.2f), new Vector3(12f, 0.1f, 2.6f), mats.Floor, RoomTextures.FloorTile);
        // The walls stand on the floor's long edges, z -5.2 plus or minus 1.3. Their world
        // position also sets where the texture starts.
        dressing.TiledBox(mats.BlockWall, new Vector3(-9.5f, 1.5f, -6.5f), new Vector3(12f, 3f, 0.1f), RoomTextures.WallTile);   // lane wall left
        dressing.TiledBox(mats.BlockWall, new Vector3(-9.5f, 1.5f, -3.9f), new Vector3(12f, 3f, 0.1f), RoomTextures.WallTile);   // lane wall right
        // Big wooden surfaces keep their own mesh: merged, they would spread the grain thin over every smaller piece.
        Props.Box(scene, lane.Transform, "Backstop", new Vector3(-6f, 1.5f, 0), new Vector3(0.3f, 3f, 2.6f), mats.Wood);
        Props.Box(scene, lane.Transform, "Counter", new Vector3(5.0f, 1.0f, 0), new Vector3(0.5f, 0.08f, 2.4f), mats.Wood, collider: true);
        for (int k = 0; k < 3; k++)
        {
            Props.Picture(scene, lane.Transform, "Target " + k, new Vector3(-5.2f, 1.45f, -0.7f + 0.7f * k), 0.45f, 0.56f, mats.Picture(PropTextures.Target), euler: new Vector3(0, -90, 0));
        }
        var d = dressing;
        var at = lane.Transform.Position;
        var ceilingTile = mats.Ceiling;
        d.Box(ceilingTile, at + new Vector3(0, 3.02f, 0), new Vector3(12f, 0.05f, 2.6f));
        var glow = mats.Glow("range lamp", new Color(1f, 0.96f, 0.88f, 1f));
        // The lamps' tops touch the ceiling's underside at 2.995, so they hang below it and stay
        // visible.
        for (int k = 0; k < 5; k++) d.Box(glow, at + new Vector3(-3f + k * 2f, 2.98f, 0), new Vector3(1.2f, 0.03f, 0.3f));
        var paint = mats.Plain("lane paint", new Color(0.9f, 0.72f, 0.12f, 1f), 0.3f);
        // The lines fall midway between the three targets at z -0.7, 0 and 0.7, and rise 4 mm
        // above the floor so that they do not flicker against it.
        foreach (var z in new[] { -0.35f, 0.35f }) d.Box(paint, at + new Vector3(0, 0.002f, z), new Vector3(10f, 0.004f, 0.04f));
        d.Box(mats.Plain("firing line", new Color(0.85f, 0.12f, 0.1f, 1f), 0.3f), at + new Vector3(4.6f, 0.002f, 0), new Vector3(0.08f, 0.004f, 2.5f));
        var rail = mats.Metal("5B5F63");
        for (int k = 0; k < 3; k++)
        {
            // This must match the targets' z above: each rail, hanger and clamp belongs to one
            // target. The hanger drops from the rail at 2.55, and the clamp at 1.74 crosses the
            // target's top edge at 1.73.
            float z = -0.7f + 0.7f * k;
            d.Box(rail, at + new Vector3(-0.5f, 2.55f, z), new Vector3(9.6f, 0.04f, 0.04f));
            d.Box(rail, at + new Vector3(-5.2f, 2.1f, z), new Vector3(0.02f, 0.9f, 0.02f));
            d.Box(rail, at + new Vector3(-5.2f, 1.74f, z), new Vector3(0.03f, 0.03f, 0.5f));
        }
        var rubber = mats.Plain("backstop rubber", new Color(0.14f, 0.13f, 0.12f, 1f), 0.05f);
        // The strips are 0.43 apart and turned 20 degrees, so one edge of each sinks into the
        // backstop and the other stands about 11 cm out of it.
        for (int k = 0; k < 6; k++) d.Box(rubber, at + new Vector3(-5.83f, 1.5f, -1.08f + k * 0.43f), new Vector3(0.04f, 2.9f, 0.4f), new Vector3(0, 20, 0));
        // The counter's front panel and the booth dividers.
        d.Box(mats.Metal("4A4F55"), at + new Vector3(5.2f, 0.48f, 0), new Vector3(0.04f, 0.96f, 2.4f));
        foreach (var z in new[] { -1.0f, 1.0f }) d.Box(mats.Metal("4A4F55"), at + new Vector3(4.7f, 1.5f, z), new Vector3(0.6f, 1.0f, 0.03f));
    }
}
