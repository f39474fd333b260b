/*
 * Builds the desk, the laptop and the small things on the desk out of boxes and one cylinder, and
 * returns the laptop object. Pieces are placed relative to the desk, the laptop or its lid, so
 * moving the desk's group position carries them all along, the drawer included.
 */
using System.Numerics;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The desk by the right wall with the laptop whose screen holds the mission board.</summary>
public static class LaptopSetup
{
    public static GameObject Build(Scene scene, WorkshopMaterials mats, StaticBatch dressing)
    {
        var desk = Props.Group(scene, "Desk", new Vector3(2.95f, 0, 0.05f));
        Props.Box(scene, desk.Transform, "Desk top", new Vector3(0, 0.76f, 0), new Vector3(0.8f, 0.04f, 1.4f), mats.Wood, collider: true);
        var at = desk.Transform.Position;
        // The sides keep their own meshes, so their grain is as fine as the top's.
        foreach (var z in new[] { -0.62f, 0.62f })
            Props.Box(scene, desk.Transform, "Desk side", new Vector3(0, 0.37f, z), new Vector3(0.75f, 0.74f, 0.04f), mats.Wood);
        // The batch is given no parent, so the drawer is placed in room coordinates by adding the
        // desk's position.
        dressing.Box(mats.Metal("6B4E32"), at + new Vector3(-0.2f, 0.62f, 0.35f), new Vector3(0.42f, 0.18f, 0.5f));   // drawer
        var laptop = new GameObject("Laptop", desk.Transform);
        // 0.78 is the desk top's surface: its centre at 0.76 plus half of its 0.04 thickness.
        laptop.Transform.LocalPosition = new Vector3(-0.1f, 0.78f, 0);
        Props.Box(scene, laptop.Transform, "Base", new Vector3(0, 0.012f, 0), new Vector3(0.28f, 0.024f, 0.4f), mats.Metal("2B2D31"));
        Props.Box(scene, laptop.Transform, "Keys", new Vector3(-0.02f, 0.026f, 0), new Vector3(0.16f, 0.004f, 0.34f), mats.Plain("keys", new Color(0.08f, 0.08f, 0.09f, 1f)));
        var lid = Props.Box(scene, laptop.Transform, "Screen lid", new Vector3(0.15f, 0.14f, 0), new Vector3(0.02f, 0.27f, 0.4f), mats.Metal("2B2D31"), euler: new Vector3(0, 0, -12));
        // A child of the lid, so it leans with it; -0.011 is half the lid's 0.02 plus half the
        // screen's own 0.002, which lays it on the lid's -x face.
        Props.Box(scene, lid.Transform, "Screen", new Vector3(-0.011f, 0, 0), new Vector3(0.002f, 0.24f, 0.37f), mats.Plain("screen", new Color(0.25f, 0.45f, 0.65f, 1f), 0.9f));
        Props.Cylinder(scene, desk.Transform, "Mug", new Vector3(0.1f, 0.83f, 0.5f), 0.045f, 0.1f, mats.Plain("mug", new Color(0.85f, 0.82f, 0.72f, 1f), 0.6f));
        Props.Box(scene, desk.Transform, "Notebook", new Vector3(0f, 0.785f, -0.45f), new Vector3(0.22f, 0.012f, 0.3f), mats.Plain("notebook", new Color(0.6f, 0.15f, 0.12f, 1f)), euler: new Vector3(0, 14, 0));
        return laptop;
    }
}
