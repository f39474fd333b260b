using System.Numerics;
using Gunsmith.Content.Workshop;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Animation;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Scenes.Workshop;

/// <summary>Floor, walls, ceiling lamps and the garage door with its intro.</summary>
public static class RoomSetup
{
    /// <summary>Seconds the door takes to roll up at the start.</summary>
    public const float IntroLength = 1.8f;

    public static Animator Build(Scene scene, WorkshopMaterials mats, StaticBatch dressing)
    {
        var wall = mats.BlockWall;
        const float t = RoomTextures.WallTile;
        Props.TiledBox(scene, "Floor", new Vector3(0, -0.05f, -2), new Vector3(7.2f, 0.1f, 12.2f), mats.Floor, RoomTextures.FloorTile, collider: true);
        dressing.TiledBox(mats.Ceiling, new Vector3(0, 3.25f, -2), new Vector3(7.2f, 0.1f, 12.2f), 2f);   // ceiling
        dressing.TiledBox(wall, new Vector3(0, 1.6f, -8.05f), new Vector3(7.2f, 3.2f, 0.1f), t);   // back wall
        dressing.TiledBox(wall, new Vector3(3.55f, 1.6f, -2), new Vector3(0.1f, 3.2f, 12.2f), t);   // right wall
        // The left wall leaves an opening onto the range.
        dressing.TiledBox(wall, new Vector3(-3.55f, 1.6f, -0.2f), new Vector3(0.1f, 3.2f, 8.4f), t);   // left wall front
        dressing.TiledBox(wall, new Vector3(-3.55f, 1.6f, -7.45f), new Vector3(0.1f, 3.2f, 1.1f), t);   // left wall back
        dressing.TiledBox(wall, new Vector3(-3.55f, 2.85f, -5.65f), new Vector3(0.1f, 0.7f, 2.5f), t);   // left wall lintel
        // The wall between the room and the range stands solid for the renderer: the range's moving target behind it
        // is left out of the room's views instead of being drawn again, hidden, every frame.
        Solid(scene, "Left wall front solid", new Vector3(-3.55f, 1.6f, -0.2f), new Vector3(0.1f, 3.2f, 8.4f));
        Solid(scene, "Left wall back solid", new Vector3(-3.55f, 1.6f, -7.45f), new Vector3(0.1f, 3.2f, 1.1f));
        dressing.TiledBox(wall, new Vector3(-1.75f, 1.6f, 4.05f), new Vector3(3.5f, 3.2f, 0.1f), t);   // front wall left
        dressing.TiledBox(wall, new Vector3(3.2f, 1.6f, 4.05f), new Vector3(0.8f, 3.2f, 0.1f), t);   // front wall right
        dressing.TiledBox(wall, new Vector3(1.4f, 2.95f, 4.05f), new Vector3(2.8f, 0.5f, 0.1f), t);   // front lintel
        dressing.TiledBox(mats.Concrete, new Vector3(1.4f, -0.06f, 6.5f), new Vector3(4f, 0.1f, 5f), 2f);   // driveway
        WallTrim(mats, dressing);

        Props.Lamp(scene, "Lamp bench", new Vector3(0, 3.0f, 0.2f), new Color(1f, 0.9f, 0.75f, 1f), 1.3f, 7f);
        Props.Lamp(scene, "Lamp back", new Vector3(0, 3.0f, -5.5f), new Color(1f, 0.92f, 0.8f, 1f), 1.1f, 7f);
        Props.Lamp(scene, "Lamp range", new Vector3(-9f, 2.8f, -5.2f), new Color(0.9f, 0.95f, 1f, 1f), 1f, 9f);
        Fixtures(mats, dressing);
        // One warm key light, steep so bench tops and floor catch it, travelling away from the door: the faces the
        // player looks at from the room's usual viewpoints (back wall, shelves, sink, the laptop's wall) are lit.
        var sun = scene.CreateObject("Daylight");
        sun.Transform.EulerAngles = new Vector3(58, 150, 0);
        var sunLight = sun.AddComponent<Light>();
        sunLight.color = new Color(1f, 0.9f, 0.76f, 1f);
        sunLight.intensity = 0.82f;

        return GarageDoor(scene, mats, dressing);
    }

    // A box that hides what stands wholly behind it, for a wall drawn as part of the room's one mesh.
    private static void Solid(Scene scene, string name, Vector3 position, Vector3 size)
    {
        var go = scene.CreateObject(name);
        go.Transform.LocalPosition = position;
        go.AddComponent<OccluderBox>().size = size;
    }

    /// <summary>A painted lower band and a skirting board round the walls, one mesh each.</summary>
    private static void WallTrim(WorkshopMaterials mats, StaticBatch dressing)
    {
        var band = mats.PaintedBlock("4F6B5A");
        const float t = RoomTextures.WallTile, h = 1.05f, d = 0.012f;
        dressing.TiledBox(band, new Vector3(0, h / 2, -8f + d), new Vector3(7f, h, 0.02f), t);   // wall band back
        dressing.TiledBox(band, new Vector3(3.5f - d, h / 2, -2f), new Vector3(0.02f, h, 12f), t);   // wall band right
        dressing.TiledBox(band, new Vector3(-3.5f + d, h / 2, -0.2f), new Vector3(0.02f, h, 8.4f), t);   // wall band left
        dressing.TiledBox(band, new Vector3(-3.5f + d, h / 2, -7.45f), new Vector3(0.02f, h, 1.1f), t);   // wall band left back
        dressing.TiledBox(band, new Vector3(-1.75f, h / 2, 4f - d), new Vector3(3.5f, h, 0.02f), t);   // wall band front
        var trim = dressing;
        var skirting = mats.Plain("skirting", new Color(0.2f, 0.22f, 0.2f, 1f), 0.35f);
        var rail = mats.Plain("dado rail", new Color(0.86f, 0.82f, 0.7f, 1f), 0.4f);
        foreach (var (pos, size) in new[]
        {
            (new Vector3(0, 0.07f, -7.97f), new Vector3(7f, 0.14f, 0.04f)),
            (new Vector3(3.47f, 0.07f, -2f), new Vector3(0.04f, 0.14f, 12f)),
            (new Vector3(-3.47f, 0.07f, -0.2f), new Vector3(0.04f, 0.14f, 8.4f)),
            (new Vector3(-3.47f, 0.07f, -7.45f), new Vector3(0.04f, 0.14f, 1.1f)),
            (new Vector3(-1.75f, 0.07f, 3.97f), new Vector3(3.5f, 0.14f, 0.04f)),
        })
        {
            trim.Box(skirting, pos, size);
            trim.Box(rail, new Vector3(pos.X, h + 0.015f, pos.Z), new Vector3(size.X, 0.03f, size.Z));
        }
    }

    /// <summary>Fluorescent fittings on chains: a green housing round a lit diffuser.</summary>
    private static void Fixtures(WorkshopMaterials mats, StaticBatch dressing)
    {
        var b = dressing;
        var housing = mats.Metal("2E3B33");
        var tube = mats.Glow("tube", new Color(1f, 0.95f, 0.84f, 1f));
        var chain = mats.Plain("chain", new Color(0.3f, 0.3f, 0.3f, 1f));
        foreach (var (x, z) in new[] { (0f, 0.2f), (0f, -5.5f), (0f, -2.7f), (-2f, 2.4f), (2.2f, -2.7f) })
        {
            b.Box(housing, new Vector3(x, 2.9f, z), new Vector3(1.3f, 0.05f, 0.3f));
            b.Box(housing, new Vector3(x, 2.86f, z - 0.14f), new Vector3(1.3f, 0.06f, 0.02f));
            b.Box(housing, new Vector3(x, 2.86f, z + 0.14f), new Vector3(1.3f, 0.06f, 0.02f));
            b.Box(tube, new Vector3(x, 2.85f, z), new Vector3(1.22f, 0.03f, 0.24f));
            foreach (var dx in new[] { -0.5f, 0.5f }) b.Box(chain, new Vector3(x + dx, 3.06f, z), new Vector3(0.012f, 0.3f, 0.012f));
        }
    }

    private static Animator GarageDoor(Scene scene, WorkshopMaterials mats, StaticBatch dressing)
    {
        var frame = Props.Group(scene, "Garage", new Vector3(1.4f, 0f, 4.05f));
        var door = new GameObject("Door", frame.Transform);
        var slat = mats.Metal("B9BEB8");
        var glass = mats.Plain("door glass", new Color(0.35f, 0.42f, 0.48f, 1f), 0.95f);
        // The door rolls up as one piece, so its slats, windows and handle are merged in the door's own space.
        var panels = new StaticBatch(mats);
        for (int k = 0; k < 6; k++)
        {
            var s = new Vector3(0, 0.2f + k * 0.4f, 0);
            panels.Box(slat, s, new Vector3(2.8f, 0.38f, 0.05f));
            // A raised rib along each slat catches the light, so the door reads as ribbed steel.
            panels.Box(slat, s + new Vector3(0, 0.06f, 0.03f), new Vector3(2.7f, 0.05f, 0.012f));
        }
        for (int k = 0; k < 4; k++)
            panels.Box(glass, new Vector3(-1.02f + k * 0.68f, 1.8f, 0.03f), new Vector3(0.5f, 0.18f, 0.01f));
        panels.Box(mats.Plain("door handle", new Color(0.15f, 0.15f, 0.15f, 1f)), new Vector3(0, 0.35f, 0.05f), new Vector3(0.3f, 0.04f, 0.04f));
        panels.Build(scene, "Door panels", door.Transform);
        var trim = mats.Metal("5A4632");
        var at = frame.Transform.Position;
        dressing.Box(trim, at + new Vector3(-1.46f, 1.35f, 0.07f), new Vector3(0.12f, 2.7f, 0.06f));   // posts
        dressing.Box(trim, at + new Vector3(1.46f, 1.35f, 0.07f), new Vector3(0.12f, 2.7f, 0.06f));
        dressing.Box(trim, at + new Vector3(0, 2.74f, 0.07f), new Vector3(3.04f, 0.12f, 0.06f));      // header
        dressing.Box(mats.Glow("porch", new Color(1f, 0.85f, 0.6f, 1f)), at + new Vector3(0, 3.0f, 0.1f), new Vector3(0.3f, 0.12f, 0.1f));
        var closed = new Vector3(0, 0, 0);
        var open = new Vector3(0, 2.35f, 0);
        var small = new Vector3(0, 1.2f, 0);

        var controller = new AnimatorController("Garage");
        var intro = controller.AddState(new AnimatorState("Intro", IntroLength));
        intro.Tracks.Add(new TransformTrack("Door", new TransformKey(0f, closed, Vector3.Zero), new TransformKey(1f, open, Vector3.Zero)));
        var openSmall = controller.AddState(new AnimatorState(MisionCompletedPanel.OpenSmall, 1.5f));
        openSmall.Tracks.Add(new TransformTrack("Door", new TransformKey(0f, open, Vector3.Zero), new TransformKey(1f, small, Vector3.Zero)));
        controller.AddTransition(null, MisionCompletedPanel.OpenSmall).WhenTrigger(MisionCompletedPanel.OpenSmall);
        controller.DefaultState = "Intro";
        var animator = frame.AddComponent<Animator>();
        animator.controller = controller;
        return animator;
    }
}
