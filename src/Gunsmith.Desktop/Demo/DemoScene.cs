/*
 * Builds the whole demo scene in code, with procedural textures and meshes made from boxes and
 * cylinders. Build creates a DemoController first, then hands it to the helpers or stores their
 * results in it, so that the widgets added by DemoUi can drive the parts, painter, sparks and
 * click sound. Room geometry is modelled directly in world coordinates, while the parts and their
 * stands are modelled around a local origin and placed by their transforms. Many positions depend
 * on each other, so moving the bench means moving what stands on it.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Audio;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Desktop.Demo;

/// <summary>
/// The host's test scene: a warm workshop corner with a bench, one part in each of the three looks, a board being
/// painted by a scripted stroke, and the UI panel of widgets.
/// </summary>
public static class DemoScene
{
    public const string Name = "demo";

    /// <summary>Rim width the rim-look part shows with the highlight on.</summary>
    public const float RimOn = 0.7f;

    /// <summary>Rim width that hides the highlight.</summary>
    public const float RimOff = 300f;

    /// <summary>
    /// Meant for a scene without these objects: each call creates a full new set, including
    /// textures and materials.
    /// </summary>
    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Tags.MainCamera;
        var cam = camera.AddComponent<Camera>();
        cam.fieldOfView = 50f;
        cam.backgroundColor = new Color(0.16f, 0.12f, 0.09f, 1f);
        camera.Transform.Position = new Vector3(0.42f, 1.64f, -1.0f);
        // The position has to be set first, because the direction to the target is taken from it.
        camera.Transform.LookAt(new Vector3(0.62f, 1.1f, 0.8f));

        var sun = scene.CreateObject("Lamp");
        sun.Transform.Rotation = MathUtil.LookRotation(new Vector3(0.45f, -0.8f, 0.4f));
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.9f, 0.76f);
        light.intensity = 1.05f;

        // The controller must exist before BuildParts and DemoUi, which both write into its fields
        // and lists.
        var controller = scene.CreateObject("Demo Controller").AddComponent<DemoController>();
        BuildRoom(scene);
        BuildParts(scene, controller);
        controller.painter = BuildCanvas(scene);
        controller.sparks = BuildSparks(scene);
        BuildTap(scene);
        var click = scene.CreateObject("Click");
        controller.click = click.AddComponent<AudioSource>();
        // Keeps the click silent until the controller's Burst plays it.
        controller.click.playOnAwake = false;
        controller.click.clip = DemoSounds.Click();
        DemoUi.Build(scene, controller);
    }

    private static void BuildRoom(Scene scene)
    {
        // The last argument is the noise seed; a different one per surface keeps the three woods
        // from sharing the same grain.
        var floorWood = Lit(DemoTextures.Wood(256, 0.55f, 0.36f, 0.22f, 11), 0.35f);
        var benchWood = Lit(DemoTextures.Wood(256, 0.74f, 0.52f, 0.32f, 12), 0.45f);
        var panelWood = Lit(DemoTextures.Wood(256, 0.42f, 0.26f, 0.16f, 13), 0.3f);
        var plaster = Lit(DemoTextures.Plaster(128, 0.93f, 0.84f, 0.68f, 14), 0.1f);
        var greenWall = Lit(DemoTextures.Plaster(128, 0.46f, 0.55f, 0.44f, 15), 0.1f);
        var mat = Lit(DemoTextures.Polymer(128, 0.16f, 0.30f, 0.24f, 16), 0.2f);
        var tin = new Material(Material.StandardShader, "tin") { color = new Color(0.72f, 0.62f, 0.42f), metallic = 0.8f, smoothness = 0.6f };
        var red = new Material(Material.StandardShader, "red tin") { color = new Color(0.62f, 0.16f, 0.12f), metallic = 0.3f, smoothness = 0.55f };

        // Boxes are given by centre and full size: a centre at -0.05 with height 0.1 puts the
        // floor's top at exactly y = 0.
        Solid(scene, "Floor", new ShapeBuilder { UvScale = 0.5f }.Box(new Vector3(0, -0.05f, 0.5f), new Vector3(8, 0.1f, 8)), floorWood);
        Solid(scene, "Back Wall", new ShapeBuilder { UvScale = 0.5f }.Box(new Vector3(0, 2f, 2.45f), new Vector3(8, 4, 0.1f)), plaster);
        Solid(scene, "Side Wall", new ShapeBuilder { UvScale = 0.5f }.Box(new Vector3(-2.1f, 2f, 0.5f), new Vector3(0.1f, 4, 8)), greenWall);
        // The wall's front face is at z = 2.40 and this panel spans 2.375 to 2.405, so it stands
        // proud of the wall and its back is sunk in, which avoids coplanar faces.
        Solid(scene, "Wainscot", new ShapeBuilder { UvScale = 0.7f }.Box(new Vector3(0, 0.5f, 2.39f), new Vector3(8, 1f, 0.03f)), panelWood);

        // The top spans y 0.84 to 0.92. Mat, tap and basin are all placed against that 0.92
        // surface.
        var bench = new ShapeBuilder { UvScale = 0.6f }.Box(new Vector3(0.4f, 0.88f, 0.75f), new Vector3(3.4f, 0.08f, 1.2f));
        // Each leg is 0.84 high and centred at 0.42, so it runs from the floor to the underside of
        // the top.
        foreach (var (x, z) in new[] { (-1.2f, 0.25f), (2.0f, 0.25f), (-1.2f, 1.25f), (2.0f, 1.25f) })
            bench.Box(new Vector3(x, 0.42f, z), new Vector3(0.08f, 0.84f, 0.08f));
        bench.Box(new Vector3(0.4f, 0.2f, 0.75f), new Vector3(3.2f, 0.04f, 1.0f));
        Solid(scene, "Bench", bench, benchWood);
        // Covers y 0.92 to 0.93; the stands in BuildParts begin at 0.93 to rest on it.
        Solid(scene, "Bench Mat", new ShapeBuilder { UvScale = 2f }.Box(new Vector3(0.55f, 0.925f, 0.66f), new Vector3(2.0f, 0.01f, 0.66f)), mat);

        var shelf = new ShapeBuilder().Box(new Vector3(1.85f, 1.62f, 2.25f), new Vector3(1.3f, 0.04f, 0.3f));
        Solid(scene, "Shelf", shelf, panelWood);
        var cans = new ShapeBuilder();
        // Tins stand on the shelf's top at 1.64, 0.2 apart; i % 2 alternates their heights between
        // 0.13 and 0.18.
        for (int i = 0; i < 4; i++) cans.Cylinder(new Vector3(1.42f + i * 0.2f, 1.64f, 2.25f), new Vector3(1.42f + i * 0.2f, 1.77f + (i % 2) * 0.05f, 2.25f), 0.07f);
        Solid(scene, "Tins", cans, tin);
        Solid(scene, "Oil Can", new ShapeBuilder().Cylinder(new Vector3(2.3f, 1.64f, 2.22f), new Vector3(2.3f, 1.89f, 2.22f), 0.09f), red);
    }

    private static void BuildParts(Scene scene, DemoController controller)
    {
        var steel = DemoTextures.Steel(256, 21);
        var plain = new Material(Material.StandardShader, "blued steel")
        {
            mainTexture = steel.Base,
            normalMap = steel.Normal,
            metallicMap = steel.Metallic,
            occlusionMap = steel.Occlusion,
        };
        var outline = new Material(Material.OutlineShader, "polymer frame") { mainTexture = DemoTextures.Polymer(128, 0.2f, 0.21f, 0.2f, 22), smoothness = 0.45f };
        // SetRim in the controller later writes this same property, so the name must match there.
        outline.SetFloat("Fresnel_size", RimOn);
        var ghost = new Material(Material.DimerShader, "empty place") { color = new Color(1, 1, 1, 0.9f) };
        var stand = new Material(Material.StandardShader, "stand") { color = new Color(0.25f, 0.25f, 0.27f), metallic = 0.7f, smoothness = 0.7f };

        // One mesh serves all three parts, so only the material differs between the looks.
        var partMesh = PartMesh();
        var standMesh = new ShapeBuilder().Cylinder(new Vector3(0, 0.93f, 0), new Vector3(0, 0.96f, 0), 0.12f, 32).Cylinder(new Vector3(0, 0.96f, 0), new Vector3(0, 1.04f, 0), 0.012f).Build("stand");
        // The order plain, rim, ghost fixes the order of controller.parts and must match the
        // captions in DemoUi.
        foreach (var (x, material, name) in new[] { (0.02f, plain, "Part (plain)"), (0.64f, outline, "Part (rim)"), (1.26f, ghost, "Part (ghost)") })
        {
            var s = scene.CreateObject(name + " stand");
            s.Transform.Position = new Vector3(x, 0, 0.65f);
            s.AddComponent<MeshFilter>().sharedMesh = standMesh;
            s.AddComponent<MeshRenderer>().sharedMaterial = stand;
            var p = scene.CreateObject(name);
            // The post ends at y = 1.04 and the mesh's lowest point above it is the guard at
            // -0.071, so the part hovers about 0.05 above the post.
            p.Transform.Position = new Vector3(x, 1.16f, 0.65f);
            // Gives each part its own starting yaw: x = 0.02, 0.64 and 1.26 yield -19.7, -10.4 and
            // -1.1 degrees.
            p.Transform.Rotation = MathUtil.Euler(0, -20f + x * 15f, 0);
            p.AddComponent<MeshFilter>().sharedMesh = partMesh;
            p.AddComponent<MeshRenderer>().sharedMaterial = material;
            p.AddComponent<Turntable>();
            if (material == outline) controller.outlinePart = p.Transform;
            controller.parts.Add(p.Transform);
        }
    }

    /// <summary>A slide-and-frame shape: a long body, a barrel, an angled grip and a trigger guard.</summary>
    public static Mesh PartMesh()
    {
        // Coordinates are local, with the length along x, and the origin is the point BuildParts
        // places above the stand.
        var b = new ShapeBuilder { UvScale = 3f };
        b.Box(new Vector3(0, 0.04f, 0), new Vector3(0.46f, 0.075f, 0.05f));
        b.Box(new Vector3(0.02f, -0.005f, 0), new Vector3(0.38f, 0.03f, 0.045f));
        // The body ends at x = 0.23, so the barrel starts inside it and shows only its last 0.06.
        b.Cylinder(new Vector3(0.2f, 0.045f, 0), new Vector3(0.29f, 0.045f, 0), 0.017f);
        b.Box(new Vector3(-0.15f, -0.1f, 0), new Vector3(0.085f, 0.19f, 0.048f), MathUtil.Euler(0, 0, 14f));
        b.Box(new Vector3(-0.04f, -0.065f, 0), new Vector3(0.09f, 0.012f, 0.03f));
        // This upright spans y -0.07 to -0.02, joining the guard's bottom bar to the underside of
        // the frame.
        b.Box(new Vector3(0.005f, -0.045f, 0), new Vector3(0.012f, 0.05f, 0.03f));
        return b.Build("part");
    }

    private static StrokePainter BuildCanvas(Scene scene)
    {
        // The same texture object is the board's mainTexture and the painter's canvas, which is
        // how strokes become visible on the board; replacing one alone would break that link.
        var canvas = DemoTextures.Solid(1024, new Color(0.8f, 0.78f, 0.72f));
        canvas.Name = "paint board";
        var board = new Material(Material.StandardShader, "paint board") { mainTexture = canvas, smoothness = 0.2f };
        var frame = Lit(DemoTextures.Wood(128, 0.4f, 0.25f, 0.15f, 31), 0.3f);
        var go = Solid(scene, "Paint Board", new ShapeBuilder().Box(new Vector3(0.7f, 1.5f, 2.36f), new Vector3(0.8f, 0.8f, 0.02f)), board);
        // The frame's front face meets the board's back at z = 2.37, and its extra 0.08 of size
        // leaves a 0.04 border on each side.
        Solid(scene, "Board Frame", new ShapeBuilder { UvScale = 2f }.Box(new Vector3(0.7f, 1.5f, 2.38f), new Vector3(0.88f, 0.88f, 0.02f)), frame);
        var painter = go.AddComponent<StrokePainter>();
        painter.canvas = canvas;
        return painter;
    }

    private static ParticleSystem BuildSparks(Scene scene)
    {
        var go = scene.CreateObject("Sparks");
        go.Transform.Position = new Vector3(0.95f, 0.96f, 0.42f);
        // Points mostly upward, leaning towards the camera's side of the bench.
        go.Transform.Rotation = MathUtil.LookRotation(new Vector3(-0.2f, 1f, -0.35f));
        var ps = go.AddComponent<ParticleSystem>();
        ps.duration = 3f;
        ps.loop = true;
        ps.emissionRate = 8f;
        ps.bursts.Add(new ParticleBurst(0f, 40));
        ps.startLifetime = 0.9f;
        ps.startSpeed = 1.6f;
        ps.startSize = 0.035f;
        ps.endSizeFactor = 0.3f;
        ps.randomness = 0.5f;
        ps.gravityModifier = 0.35f;
        ps.coneAngle = 35f;
        ps.startColor = new Color(1f, 0.85f, 0.4f, 1f);
        // Alpha goes from 1 in the start colour to 0 here, so sparks fade out instead of vanishing
        // abruptly.
        ps.endColor = new Color(0.9f, 0.25f, 0.05f, 0f);
        ps.randomSeed = 7;
        return ps;
    }

    /// <summary>A tap over a basin at the bench's end, running.</summary>
    private static void BuildTap(Scene scene)
    {
        var chrome = new Material(Material.StandardShader, "chrome") { color = new Color(0.75f, 0.76f, 0.78f), metallic = 1f, smoothness = 0.85f };
        var enamel = new Material(Material.StandardShader, "enamel") { color = new Color(0.9f, 0.9f, 0.86f), smoothness = 0.7f };
        var pipe = new ShapeBuilder()
            .Cylinder(new Vector3(1.85f, 0.92f, 1.3f), new Vector3(1.85f, 1.45f, 1.3f), 0.025f)
            .Cylinder(new Vector3(1.85f, 1.45f, 1.3f), new Vector3(1.85f, 1.45f, 1.02f), 0.022f)
            .Cylinder(new Vector3(1.85f, 1.45f, 1.02f), new Vector3(1.85f, 1.39f, 1.02f), 0.02f)
            .Cylinder(new Vector3(1.81f, 1.51f, 1.3f), new Vector3(1.89f, 1.51f, 1.3f), 0.012f);
        Solid(scene, "Tap", pipe, chrome);
        // The floor slab's top is at y = 0.94 and the four walls rise to 1.05, flush with the
        // slab's outer edges.
        var basin = new ShapeBuilder()
            .Box(new Vector3(1.85f, 0.93f, 1.02f), new Vector3(0.34f, 0.02f, 0.3f))
            .Box(new Vector3(1.69f, 0.99f, 1.02f), new Vector3(0.02f, 0.12f, 0.3f))
            .Box(new Vector3(2.01f, 0.99f, 1.02f), new Vector3(0.02f, 0.12f, 0.3f))
            .Box(new Vector3(1.85f, 0.99f, 0.87f), new Vector3(0.34f, 0.12f, 0.02f))
            .Box(new Vector3(1.85f, 0.99f, 1.17f), new Vector3(0.34f, 0.12f, 0.02f));
        Solid(scene, "Basin", basin, enamel);
        var water = scene.CreateObject("Water");
        // This is the spout's lower end; moving the tap means moving this point too.
        water.Transform.Position = new Vector3(1.85f, 1.39f, 1.02f);
        var fx = water.AddComponent<VisualEffect>();
        fx.effectName = VisualEffect.WaterStream;
        // From 1.39 a fall of 0.45 ends at 0.94, the top of the basin's floor.
        fx.length = 0.45f;
        fx.width = 0.03f;
        fx.color = new Color(0.7f, 0.85f, 1f, 0.75f);
    }

    private static Material Lit(Texture2D tex, float smoothness) => new(Material.StandardShader, tex.Name) { mainTexture = tex, smoothness = smoothness };

    /// <summary>
    /// The object's transform is left untouched, so the shape's coordinates act as world positions.
    /// </summary>
    private static GameObject Solid(Scene scene, string name, ShapeBuilder shape, Material material)
    {
        var go = scene.CreateObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = shape.Build(name);
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }
}
