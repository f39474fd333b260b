using System.Numerics;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The things that make the room lived in: a clock, posters, a radio, a pedestal fan and a wooden shelf of odds and ends.</summary>
/// <remarks>None of it is touched or moves, so apart from the pictures it is drawn as a few merged meshes.</remarks>
public static class DecorSetup
{
    public static void Build(Scene scene, WorkshopMaterials mats, StaticBatch dressing)
    {
        // Pictures face local -z; a yaw of 90 turns them to face -x (the right wall), -90 to +x, 180 to +z.
        Props.Picture(scene, null, "Clock", new Vector3(3.49f, 2.35f, 0.05f), 0.36f, 0.36f, mats.Picture(PropTextures.ClockFace, 0.6f), euler: new Vector3(0, 90, 0));
        Props.Picture(scene, null, "Poster range", new Vector3(-3.49f, 1.85f, 1.0f), 0.62f, 0.85f, mats.Picture(PropTextures.PosterSunset), euler: new Vector3(0, -90, 0));
        Props.Picture(scene, null, "Poster parts", new Vector3(2.65f, 1.85f, -7.985f), 0.9f, 0.65f, mats.Picture(PropTextures.PosterDiagram), euler: new Vector3(0, 180, 0));
        Props.Picture(scene, null, "Poster parts 2", new Vector3(3.49f, 1.8f, -2.9f), 0.62f, 0.85f, mats.Picture(PropTextures.PosterSunset), euler: new Vector3(0, 90, 0));

        var d = dressing;
        var black = mats.Plain("decor black", new Color(0.1f, 0.1f, 0.11f, 1f), 0.4f);
        d.Cylinder(black, new Vector3(3.5f, 2.35f, 0.05f), 0.2f, 0.03f, new Vector3(0, 0, 90), 20);
        Radio(d, mats, black);
        Fan(d, mats, black);
        Shelving(d, mats);
        Props.Picture(scene, null, "Radio dial", new Vector3(3.199f, 0.84f, -0.55f), 0.2f, 0.1f, mats.Picture(PropTextures.RadioFront, 0.4f), euler: new Vector3(0, 90, 0));
    }

    /// <summary>A small wooden radio on the desk's far corner, its front to the room.</summary>
    private static void Radio(StaticBatch d, WorkshopMaterials mats, Platform.Graphics.Material black)
    {
        var at = new Vector3(3.26f, 0.84f, -0.55f);
        d.Box(mats.Wood, at, new Vector3(0.12f, 0.12f, 0.22f));
        d.Cylinder(black, at + new Vector3(0, 0.06f, -0.06f), 0.004f, 0.3f, new Vector3(-25, 0, 0), 5);
        d.Box(black, at + new Vector3(0, 0.065f, 0), new Vector3(0.03f, 0.012f, 0.08f));
    }

    /// <summary>A pedestal fan by the right wall, turned towards the workbench.</summary>
    private static void Fan(StaticBatch d, WorkshopMaterials mats, Platform.Graphics.Material black)
    {
        var at = new Vector3(2.95f, 0f, -1.45f);
        var cream = mats.Metal("D8D2BE");
        d.Cylinder(cream, at + new Vector3(0, 0.02f, 0), 0.2f, 0.04f, default, 16);
        d.Cylinder(mats.Metal("BFC3C7"), at + new Vector3(0, 0.6f, 0), 0.015f, 1.1f, default, 8);
        var head = at + new Vector3(-0.04f, 1.22f, 0);
        var yaw = new Vector3(0, 0, 90);
        d.Cylinder(cream, head + new Vector3(0.1f, 0, 0), 0.06f, 0.14f, yaw, 12);                  // motor
        d.Cylinder(mats.Plain("fan cage", new Color(0.72f, 0.74f, 0.75f, 1f), 0.6f), head, 0.22f, 0.01f, yaw, 20); // guard ring
        d.Cylinder(mats.Plain("fan cage", new Color(0.72f, 0.74f, 0.75f, 1f), 0.6f), head + new Vector3(-0.04f, 0, 0), 0.03f, 0.03f, yaw, 10);
        for (int k = 0; k < 3; k++)
        {
            float a = k * 120f;
            var r = MathUtil.Euler(new Vector3(a, 0, 0));
            var mid = Vector3.Transform(new Vector3(0, 0.11f, 0), r);
            d.Box(mats.Plain("fan blade", new Color(0.35f, 0.55f, 0.62f, 1f), 0.5f), head + new Vector3(-0.03f, 0, 0) + mid, new Vector3(0.008f, 0.16f, 0.09f), new Vector3(a, 0, 0));
        }
        d.Box(black, at + new Vector3(0, 0.05f, 0.1f), new Vector3(0.04f, 0.02f, 0.05f));
    }

    /// <summary>A wooden shelf unit on the left wall between the case and the sink, with boxes, jars and a cleaning kit.</summary>
    private static void Shelving(StaticBatch d, WorkshopMaterials mats)
    {
        var at = new Vector3(-3.28f, 0f, 0.25f);
        for (int k = 0; k < 4; k++) d.Box(mats.Wood, at + new Vector3(0, 0.3f + k * 0.5f, 0), new Vector3(0.38f, 0.03f, 1.1f));
        foreach (var z in new[] { -0.54f, 0.54f })
            foreach (var x in new[] { -0.17f, 0.17f })
                d.Box(mats.Wood, at + new Vector3(x, 0.95f, z), new Vector3(0.04f, 1.9f, 0.04f));
        var card = mats.Plain("cardboard", new Color(0.66f, 0.5f, 0.32f, 1f));
        var rng = new Random(17);
        for (int shelf = 0; shelf < 4; shelf++)
        {
            float z = -0.45f;
            while (z < 0.4f)
            {
                float w = 0.12f + (float)rng.NextDouble() * 0.2f, h = 0.1f + (float)rng.NextDouble() * 0.22f;
                var pos = at + new Vector3(0, 0.315f + shelf * 0.5f + h / 2, z + w / 2);
                if (rng.NextDouble() < 0.35)
                    d.Cylinder(mats.Plain("jar", new Color(0.55f, 0.62f, 0.5f, 1f), 0.8f), pos, w * 0.35f, h, default, 10);
                else
                    d.Box(rng.NextDouble() < 0.5 ? card : mats.Metal(rng.NextDouble() < 0.5 ? "B03A2E" : "2F5D8A"), pos, new Vector3(0.26f, h, w));
                z += w + 0.04f;
            }
        }
    }
}
