/*
 * Builds the workshop's fixed shell out of boxes, lights it, and hangs an animated garage door in
 * the front wall. Build puts everything straight into the scene and keeps no state, so each call
 * adds another full set. GarageDoor runs last and yields the Animator that Build returns, through
 * which a caller can set off the door's second movement. Wall pieces, lamps and door line up only
 * through their literal coordinates, so moving one means recalculating its neighbours.
 */
using System.Numerics;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;
using Gunsmith.Platform.Animation;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Scenes.Workshop;

/// <summary>Floor, walls, ceiling lamps and the garage door with its intro.</summary>
public static class RoomSetup
{
    /// <summary>Seconds the door takes to roll up at the start.</summary>
    public const float IntroLength = 1.8f;

    public static Animator Build(Scene scene, WorkshopMaterials mats)
    {
        // The floor's top lies at y = 0 (-0.05 plus half of 0.1) and the ceiling's underside at
        // 3.2, so full-height walls are 3.2 tall and centred at 1.6.
        Props.Box(scene, null, "Floor", new Vector3(0, -0.05f, -2), new Vector3(7.2f, 0.1f, 12.2f), mats.Concrete, collider: true);
        Props.Box(scene, null, "Ceiling", new Vector3(0, 3.25f, -2), new Vector3(7.2f, 0.1f, 12.2f), mats.Plaster);
        Props.Box(scene, null, "Back wall", new Vector3(0, 1.6f, -8.05f), new Vector3(7.2f, 3.2f, 0.1f), mats.Plaster);
        Props.Box(scene, null, "Right wall", new Vector3(3.55f, 1.6f, -2), new Vector3(0.1f, 3.2f, 12.2f), mats.Plaster);
        // The left wall leaves an opening onto the range.
        Props.Box(scene, null, "Left wall front", new Vector3(-3.55f, 1.6f, -0.2f), new Vector3(0.1f, 3.2f, 8.4f), mats.Plaster);
        Props.Box(scene, null, "Left wall back", new Vector3(-3.55f, 1.6f, -7.45f), new Vector3(0.1f, 3.2f, 1.1f), mats.Plaster);
        // The front piece ends at z = -4.4 and the back one at -6.9, so the lintel spans 2.5
        // centred on -5.65; its underside leaves 2.5 of headroom.
        Props.Box(scene, null, "Left wall lintel", new Vector3(-3.55f, 2.85f, -5.65f), new Vector3(0.1f, 0.7f, 2.5f), mats.Plaster);
        Props.Box(scene, null, "Front wall left", new Vector3(-1.45f, 1.6f, 4.05f), new Vector3(4.1f, 3.2f, 0.1f), mats.Plaster);
        Props.Box(scene, null, "Front wall right", new Vector3(3.2f, 1.6f, 4.05f), new Vector3(0.8f, 3.2f, 0.1f), mats.Plaster);
        Props.Box(scene, null, "Front lintel", new Vector3(1.4f, 2.95f, 4.05f), new Vector3(2.8f, 0.5f, 0.1f), mats.Plaster);
        Props.Box(scene, null, "Skirting", new Vector3(3.48f, 0.08f, -2), new Vector3(0.04f, 0.16f, 12f), mats.Wood);
        // The top is at -0.01, just under the floor's, so the two surfaces do not coincide where
        // they overlap from z = 4.0 to 4.1.
        Props.Box(scene, null, "Driveway", new Vector3(1.4f, -0.06f, 6.5f), new Vector3(4f, 0.1f, 5f), mats.Concrete);

        Props.Lamp(scene, "Lamp bench", new Vector3(0, 3.0f, 0.2f), new Color(1f, 0.9f, 0.75f, 1f), 1.3f, 7f);
        Props.Lamp(scene, "Lamp back", new Vector3(0, 3.0f, -5.5f), new Color(1f, 0.92f, 0.8f, 1f), 1.1f, 7f);
        Props.Lamp(scene, "Lamp range", new Vector3(-9f, 2.8f, -5.2f), new Color(0.9f, 0.95f, 1f, 1f), 1f, 9f);
        foreach (var z in new[] { 0.2f, -5.5f })
        {
            Props.Box(scene, null, "Lamp shade", new Vector3(0, 3.1f, z), new Vector3(1.2f, 0.06f, 0.25f), mats.Metal("2E3B33"));
            Props.Box(scene, null, "Lamp tube", new Vector3(0, 3.05f, z), new Vector3(1.1f, 0.04f, 0.06f), mats.Plain("tube", new Color(1f, 0.97f, 0.9f, 1f), 0.9f));
        }
        var sun = scene.CreateObject("Daylight");
        sun.Transform.EulerAngles = new Vector3(50, -30, 0);
        var sunLight = sun.AddComponent<Light>();
        sunLight.color = new Color(1f, 0.95f, 0.85f, 1f);
        sunLight.intensity = 0.45f;

        return GarageDoor(scene, mats);
    }

    private static Animator GarageDoor(Scene scene, WorkshopMaterials mats)
    {
        var frame = Props.Group(scene, "Garage", new Vector3(1.4f, 0f, 4.05f));
        var door = new GameObject("Door", frame.Transform);
        // Slats 0.38 tall at a 0.4 pitch leave 0.02 gaps and cover y from 0.01 to 2.39.
        for (int k = 0; k < 6; k++)
            Props.Box(scene, door.Transform, "Slat " + k, new Vector3(0, 0.2f + k * 0.4f, 0), new Vector3(2.8f, 0.38f, 0.05f), mats.Metal("8C9496"));
        var closed = new Vector3(0, 0, 0);
        var open = new Vector3(0, 2.35f, 0);
        var small = new Vector3(0, 1.2f, 0);

        var controller = new AnimatorController("Garage");
        var intro = controller.AddState(new AnimatorState("Intro", IntroLength));
        // The track finds the door by its object name and sets its position relative to the frame,
        // so renaming "Door" must be done in both places.
        intro.Tracks.Add(new TransformTrack("Door", new TransformKey(0f, closed, Vector3.Zero), new TransformKey(1f, open, Vector3.Zero)));
        var openSmall = controller.AddState(new AnimatorState("OpenSmall", 1.5f));
        // Starts at 2.35, where the intro ends, and lowers the door to 1.2.
        openSmall.Tracks.Add(new TransformTrack("Door", new TransformKey(0f, open, Vector3.Zero), new TransformKey(1f, small, Vector3.Zero)));
        controller.AddTransition(null, "OpenSmall").WhenTrigger("OpenSmall");
        controller.DefaultState = "Intro";
        var animator = frame.AddComponent<Animator>();
        animator.controller = controller;
        return animator;
    }
}
