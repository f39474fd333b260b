using System.Numerics;
using Gunsmith.Content.Meshes;
using Gunsmith.Platform.Graphics;
using static Gunsmith.Content.Guns.GunDesign;
using static Gunsmith.Content.Guns.GunShapes;

namespace Gunsmith.Content.Guns;

/// <summary>
/// The service rifle: flat-top upper with carry handle, fixed A2 stock, round ribbed handguard, A-frame front sight,
/// curved 30-round magazine. Turned parts are lathed, the stock and magazine lofted, the receivers rounded prisms.
/// </summary>
/// <remarks>The barrel slides out first (the first job starts there); the handguard with the front sight follows.</remarks>
public static class M16Design
{
    // The bore line: +X at this height.
    private const float Bore = 0.025f;

    public static GunDesign Create()
    {
        var g = new GunDesign(1, "M16A4", 0.86f, new Vector3(0.66f, Bore, 0));
        Barrel(g.Part(0, "m16a4_barrel_1", "Barrel 1").Mesh);
        Handguard(g.Part(1, "m16a4_barrel_2", "Barrel 2", 0).Mesh);
        Receivers(g.Part(2, "m16a4_base", "Base Part", 0, 1, 3, 4, 5, 6).Mesh);
        Magazine(g.Part(3, "m16a4_cartridge", "Cartdrige").Mesh);
        Stock(g.Part(4, "m16a4_keeper", "Keeper").Mesh);
        Laser(g.Part(5, "m16a4_laser", "Laser").Mesh);
        CarryHandle(g.Part(6, "m16a4_viewfinder", "Viewfinder").Mesh);
        return g;
    }

    // The barrel from under the front sight to the muzzle: the step-down contour, then the birdcage flash hider with
    // five slots round the top and a closed bottom, so it does not kick dust up when fired prone.
    private static void Barrel(PartMeshBuilder b)
    {
        b.Surface = SurfaceKind.Parkerised;
        b.Turned(Poly(0.41f, 0.0095f, 0.5f, 0.0095f, 0.503f, 0.0086f, 0.585f, 0.0082f, 0.588f, 0.0088f, 0.6f, 0.0088f), Bore, 18);
        // The hider's collar, its bore and the ring at its mouth.
        b.Turned(Poly(0.6f, 0.0105f, 0.603f, 0.0115f, 0.614f, 0.0115f, 0.614f, 0.0078f), Bore, 18, capEnd: true);
        b.Turned(Poly(0.614f, 0.0062f, 0.614f, 0.0078f, 0.645f, 0.0078f, 0.645f, 0.0062f, 0.614f, 0.0062f), Bore, 20);
        b.Turned(Poly(0.645f, 0.0062f, 0.645f, 0.0115f, 0.652f, 0.0115f, 0.655f, 0.0106f, 0.655f, 0.0062f, 0.645f, 0.0062f), Bore, 18);
        // Prongs between the slots; the bottom quarter is one solid wall.
        var hider = MeshBuilder.FramesAlong(Line(new(0.614f, Bore, 0), new(0.645f, Bore, 0), 2), Vector3.UnitY);
        foreach (var (a0, a1) in new[] { (64f, 76f), (12f, 24f), (116f, 128f), (-40f, -28f), (168f, 180f), (220f, 320f) })
        {
            var s = Sector(0.0076f, 0.0115f, a0, a1, a1 - a0 > 20 ? 8 : 2);
            b.Loft([s, s], hider);
        }
    }

    // The round ribbed handguard between the delta ring and its cap, its ribs knurled where the hand holds them, and
    // the front sight base clamped on the barrel: its tower, the post between two ears, the bayonet lug and the sling
    // swivel under it.
    private static void Handguard(PartMeshBuilder b)
    {
        b.Surface = SurfaceKind.KnurledPolymer;
        var rear = Ribbed(0.031f, 0.0016f, 18);
        var front = Ribbed(0.0282f, 0.0016f, 18);
        IReadOnlyList<Vector2> Scaled(Vector2[] s, float k) => s.Select(p => p * k).ToArray();
        b.Loft([Scaled(rear, 0.93f), rear, front, Scaled(front, 0.93f)],
            MeshBuilder.FramesAlong([new(0.147f, Bore, 0), new(0.153f, Bore, 0), new(0.424f, Bore, 0), new(0.43f, Bore, 0)], Vector3.UnitY));

        b.Surface = SurfaceKind.Parkerised;
        b.Turned(Poly(0.428f, 0.0268f, 0.432f, 0.0292f, 0.437f, 0.0288f, 0.441f, 0.024f, 0.442f, 0.014f), Bore, 18, capEnd: true);
        // The sight base's collar hugs the barrel; the tower rises from it.
        b.Turned(Poly(0.442f, 0.0096f, 0.442f, 0.0125f, 0.447f, 0.0135f, 0.486f, 0.0135f, 0.49f, 0.0122f, 0.49f, 0.0096f, 0.442f, 0.0096f), Bore, 18);
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(0.446f, 0.03f, 0.488f, 0.03f, 0.484f, 0.056f, 0.472f, 0.086f, 0.458f, 0.086f, 0.45f, 0.056f), 0.003f), -0.0075f, 0.0075f, 0.0025f,
            [new(MeshBuilder.RoundCorners(Poly(0.458f, 0.038f, 0.476f, 0.038f, 0.47f, 0.056f, 0.463f, 0.056f), 0.002f))]);
        b.Mirrored(m => m.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(0.456f, 0.084f, 0.475f, 0.084f, 0.472f, 0.107f, 0.461f, 0.107f), 0.002f), 0.0048f, 0.0088f, 0.0012f));
        b.Lathe(Poly(0, 0.0024f, 0.003f, 0.0024f, 0.004f, 0.0017f, 0.018f, 0.0015f, 0.019f, 0.0008f), new(0.4655f, 0.083f, 0), Vector3.UnitY, 10);
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(0.466f, 0.004f, 0.49f, 0.004f, 0.49f, 0.014f, 0.47f, 0.016f), 0.0015f), -0.004f, 0.004f, 0.0012f);
        b.Lathe(Torus(0.008f, 0.0016f), new(0.458f, 0.004f, 0), Vector3.UnitZ, 16);
    }

    // Upper and lower receivers with everything fixed to them: the flat-top rail, the ejection port with its dust
    // cover swung open, forward assist, brass deflector, T-shaped charging handle, barrel nut; the flared magazine
    // well, magazine release, bolt catch, selector, takedown pins, trigger in its guard and the pistol grip.
    private static void Receivers(PartMeshBuilder b)
    {
        b.Surface = SurfaceKind.Anodised;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.14f, 0.0f, 0.12f, 0.0f, 0.12f, 0.05f, -0.105f, 0.05f, -0.14f, 0.036f), 0.003f), -0.016f, 0.016f, 0.004f,
            [new(MeshBuilder.RoundCorners(Rect(-0.002f, 0.017f, 0.06f, 0.037f), 0.003f), 0.009f)]);
        Rail(b, -0.125f, 0.105f, new(0, 0.05f, 0), Vector3.UnitY, 0.014f, 0.0106f, 14);
        // Through the open port the bolt carrier shows, bare bright steel, sliding on the bore line.
        b.Surface = SurfaceKind.Bright;
        b.Turned(Poly(-0.004f, 0.0085f, 0.064f, 0.0085f), Bore, 16, capStart: false, capEnd: false);
        b.Surface = SurfaceKind.Anodised;
        // The dust cover hangs open under the port on its hinge rod; the deflector stands behind the port.
        b.RoundedSideProfile(Rect(-0.001f, 0.004f, 0.062f, 0.0155f), 0.0158f, 0.0178f, 0.0007f);
        b.Lathe(Poly(0, 0.0012f, 0.066f, 0.0012f), new(-0.003f, 0.004f, 0.0175f), Vector3.UnitX, 8);
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.016f, 0.018f, -0.003f, 0.018f, -0.003f, 0.044f, -0.01f, 0.044f), 0.002f), 0.012f, 0.024f, 0.002f);
        // Forward assist: its housing angled out and back from the right side, the round plunger in it.
        var assist = Vector3.Normalize(new Vector3(-0.5f, 0, 0.87f));
        b.Lathe(Poly(-0.004f, 0.0082f, 0.012f, 0.0082f, 0.014f, 0.0072f, 0.014f, 0.0058f, 0.022f, 0.0058f, 0.024f, 0.0046f, 0.0245f, 0), new(-0.092f, 0.034f, 0.011f), assist, 14);
        // The charging handle's T behind the rail.
        b.Box(new(-0.147f, 0.045f, 0), new(0.014f, 0.007f, 0.012f));
        b.RoundedTopProfile(MeshBuilder.RoundCorners(Rect(-0.162f, -0.02f, -0.151f, 0.02f), 0.004f), 0.041f, 0.05f, 0.0025f);
        b.Surface = SurfaceKind.Parkerised;
        b.Turned(Poly(0.116f, 0.026f, 0.119f, 0.03f, 0.136f, 0.03f, 0.138f, 0.0325f, 0.145f, 0.035f, 0.148f, 0.035f, 0.148f, 0.02f), Bore, 20);

        b.Surface = SurfaceKind.Anodised;
        int lower = b.Charts.Count;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.125f, 0.001f, 0.1f, 0.001f, 0.1f, -0.02f, 0.093f, -0.07f, 0.02f, -0.07f, 0.02f, -0.036f, -0.125f, -0.036f), 0.003f), -0.015f, 0.015f, 0.003f);
        b.Label("M16A4 5.56", lower);
        // The magazine well flares at its mouth.
        FlaredWell(b, new(0.057f, -0.062f, 0), 0.017f, 0.036f, 0.015f);
        b.Mirrored(m => m.Fixings(MeshBuilder.FixingKind.Pin, Vector3.UnitZ, 0.0042f, new Vector3(-0.116f, -0.012f, 0.0155f), new Vector3(0.092f, -0.006f, 0.0155f)));
        // Bolt catch on the left, magazine release on the right.
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(0.006f, -0.014f, 0.028f, -0.012f, 0.028f, 0.0f, 0.012f, 0.002f), 0.002f), -0.0185f, -0.0145f, 0.0012f);
        b.Lathe(Poly(0, 0.0052f, 0.0035f, 0.0052f, 0.0045f, 0.0044f, 0.0048f, 0), new(0.028f, -0.043f, 0.0145f), Vector3.UnitZ, 16);
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Rect(0.02f, -0.05f, 0.036f, -0.036f), 0.004f), 0.0145f, 0.0158f, 0.0006f);
        // Selector: its hub on the left with the lever pointing back to SAFE, the indicator on the right.
        b.Mirrored(m => m.Lathe(Poly(0, 0.0062f, 0.0018f, 0.0062f, 0.0026f, 0.005f, 0.0026f, 0), new(-0.045f, -0.018f, 0.0145f), Vector3.UnitZ, 12));
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.047f, -0.021f, -0.02f, -0.0195f, -0.02f, -0.0165f, -0.047f, -0.015f), 0.0015f), -0.0185f, -0.0165f, 0.0007f);
        // The trigger guard's loop under the trigger, and the trigger's curved blade in it.
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.04f, -0.033f, 0.022f, -0.033f, 0.022f, -0.064f, -0.03f, -0.064f, -0.04f, -0.055f), 0.003f), -0.0055f, 0.0055f, 0.0018f,
            [new(MeshBuilder.RoundCorners(Poly(-0.034f, -0.038f, 0.016f, -0.038f, 0.016f, -0.059f, -0.028f, -0.059f, -0.034f, -0.053f), 0.003f))]);
        b.Surface = SurfaceKind.Steel;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.012f, -0.037f, -0.004f, -0.037f, -0.006f, -0.046f, -0.009f, -0.053f, -0.0135f, -0.052f, -0.0115f, -0.045f), 0.0012f), -0.003f, 0.003f, 0.001f);

        // The pistol grip with its finger swell, its edges rounded like a palm expects.
        b.Surface = SurfaceKind.Stippled;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.07f, -0.034f, -0.036f, -0.034f, -0.04f, -0.062f, -0.045f, -0.073f, -0.042f, -0.083f, -0.049f, -0.096f,
            -0.058f, -0.133f, -0.094f, -0.128f, -0.087f, -0.1f, -0.079f, -0.07f), 0.005f), -0.0145f, 0.0145f, 0.0085f, steps: 3);
    }

    // The curved 30-round magazine: a lofted box with pressed ribs along both sides, a polymer floor plate below.
    private static void Magazine(PartMeshBuilder b)
    {
        var path = Curve(new(0.057f, -0.026f, 0), new(0.063f, -0.12f, 0), new(0.101f, -0.206f, 0), 10);
        var frames = MeshBuilder.FramesAlong(path, Vector3.UnitZ);
        var body = new List<IReadOnlyList<Vector2>>();
        for (int k = 0; k < path.Length; k++) body.Add(MagazineSection(0.031f - 0.004f * k / (path.Length - 1), 0.012f));
        b.Surface = SurfaceKind.Anodised;
        b.Loft(body, frames);
        var end = path[^1];
        var ahead = Vector3.Normalize(path[^1] - path[^2]);
        var plate = MeshBuilder.FramesAlong([end - ahead * 0.004f, end + ahead * 0.01f, end + ahead * 0.013f], Vector3.UnitZ);
        b.Surface = SurfaceKind.Polymer;
        b.Loft([RoundedRect(0, 0, 0.03f, 0.0138f, 0.004f), RoundedRect(0, 0, 0.03f, 0.0138f, 0.004f), RoundedRect(0, 0, 0.028f, 0.0118f, 0.004f)], plate);
    }

    // A magazine's section: a rounded box with two pressed ribs in each side, the same point count at any size.
    private static List<Vector2> MagazineSection(float halfLength, float halfThickness)
    {
        float t = halfThickness, l = halfLength, d = 0.0011f;
        // The ribs of the right side, from front to back; the left side's mirror them.
        var ribs = new List<Vector2>();
        foreach (float x in new[] { 0.6f, -0.15f })
        {
            float x0 = l * x, x1 = l * (x - 0.3f);
            ribs.AddRange([new(x0, t), new(x0 - 0.002f, t - d), new(x1 + 0.002f, t - d), new(x1, t)]);
        }
        var outline = new List<Vector2> { new(-l, -t) };
        outline.AddRange(ribs.Select(q => new Vector2(q.X, -q.Y)).Reverse());
        outline.AddRange([new(l, -t), new(l, t)]);
        outline.AddRange(ribs);
        outline.Add(new(-l, t));
        return MeshBuilder.RoundCorners(outline, 0.0035f, 2);
    }

    // The A2 stock: lofted from the receiver to the butt, its rounded comb falling slightly and its toe dropping away,
    // closed by a rubber-faced buttplate; the sling swivel under the toe.
    private static void Stock(PartMeshBuilder b)
    {
        float[] xs = [-0.125f, -0.2f, -0.28f, -0.36f, -0.42f, -0.465f];
        float Top(float x) => 0.036f + (x + 0.125f) * 0.0145f;
        float Bottom(float x) => x > -0.2f ? -0.03f + (x + 0.125f) * 0.227f : -0.047f + (x + 0.2f) * 0.24f;
        float Half(float x) => 0.0155f + (-0.125f - x) * 0.018f;
        var sections = xs.Select(x => (IReadOnlyList<Vector2>)Oval(0, (Top(x) + Bottom(x)) / 2, Half(x), (Top(x) - Bottom(x)) / 2, 3.2f, 24)).ToList();
        var frames = MeshBuilder.FramesAlong(xs.Select(x => new Vector3(x, 0, 0)).ToList(), Vector3.UnitY);
        b.Surface = SurfaceKind.Polymer;
        b.Loft(sections, frames);
        float xb = xs[^1];
        float cy = (Top(xb) + Bottom(xb)) / 2, hh = (Top(xb) - Bottom(xb)) / 2, hw = Half(xb);
        b.Surface = SurfaceKind.Rubber;
        b.Loft([Oval(0, cy, hw + 0.0008f, hh + 0.0008f, 3.2f, 24), Oval(0, cy, hw + 0.0008f, hh + 0.0008f, 3.2f, 24), Oval(0, cy, hw - 0.003f, hh - 0.003f, 3.2f, 24)],
            MeshBuilder.FramesAlong([new(xb + 0.003f, 0, 0), new(xb - 0.013f, 0, 0), new(xb - 0.017f, 0, 0)], Vector3.UnitY));
        b.Surface = SurfaceKind.Steel;
        float xs0 = -0.43f;
        b.Box(new(xs0, Bottom(xs0) - 0.0005f, 0), new(0.024f, 0.004f, 0.012f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.24f));
        b.Lathe(Torus(0.0085f, 0.0016f), new(xs0 + 0.004f, Bottom(xs0) - 0.01f, 0), Vector3.UnitZ, 16);
    }

    private static void Laser(PartMeshBuilder b)
    {
        b.Surface = SurfaceKind.Polymer;
        b.Box(new(0.075f, 0.062f, 0), new(0.05f, 0.008f, 0.032f));
        int body = b.Charts.Count;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(0.04f, 0.066f, 0.11f, 0.066f, 0.11f, 0.097f, 0.05f, 0.097f, 0.04f, 0.088f), 0.002f), -0.015f, 0.015f, 0.003f);
        b.Label("LASER", body);
        b.Surface = SurfaceKind.RedLens;
        b.Lathe(Poly(0.108f, 0.0065f, 0.114f, 0.0065f), new(0, 0.087f, 0.006f), Vector3.UnitX, 14);
        b.Surface = SurfaceKind.Glass;
        b.Cylinder(new(0.108f, 0.076f, -0.006f), new(0.113f, 0.076f, -0.006f), 0.005f, 0.005f, 12);
        b.Surface = SurfaceKind.Rubber;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Rect(0.039f, 0.087f, 0.051f, 0.099f), 0.002f), -0.007f, 0.007f, 0.002f);
    }

    // The carry handle: one arch over the rail with the hand's opening under it, the rear sight's aperture in its
    // window, the elevation drum on the right, the windage knob and the two thumb screws of the clamp on the left.
    private static void CarryHandle(PartMeshBuilder b)
    {
        b.Surface = SurfaceKind.Anodised;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.124f, 0.058f, 0.024f, 0.058f, 0.024f, 0.066f, 0.016f, 0.114f, -0.11f, 0.114f, -0.124f, 0.1f), 0.003f), -0.011f, 0.011f, 0.003f,
            [new(MeshBuilder.RoundCorners(Poly(-0.083f, 0.069f, 0.006f, 0.069f, 0.002f, 0.102f, -0.083f, 0.102f), 0.005f)),
             new(MeshBuilder.RoundCorners(Rect(-0.118f, 0.086f, -0.1f, 0.104f), 0.002f))]);
        int handle = b.Charts.Count - 1;
        b.Label("A4", handle);
        b.Surface = SurfaceKind.Steel;
        // The aperture: a thin plate across the window with its peep hole.
        b.Turned(Poly(-0.111f, 0.0045f, -0.111f, 0.0075f, -0.107f, 0.0075f, -0.107f, 0.0045f, -0.111f, 0.0045f), 0.095f, 16);
        b.Box(new(-0.109f, 0.095f, 0), new(0.003f, 0.017f, 0.014f));
        // The elevation drum, the windage knob and the clamp's thumb screws are knurled for the fingers.
        b.Surface = SurfaceKind.Knurled;
        b.Lathe(Poly(0, 0.0095f, 0.0075f, 0.0095f, 0.0095f, 0.0082f, 0.0095f, 0), new(-0.1f, 0.085f, 0.0105f), Vector3.UnitZ, 18);
        b.Lathe(Poly(0, 0.0062f, 0.007f, 0.0062f, 0.0085f, 0.0052f, 0.0085f, 0), new(-0.112f, 0.09f, -0.0105f), -Vector3.UnitZ, 14);
        foreach (float x in new[] { -0.05f, 0.0f })
            b.Lathe(Poly(0, 0.0036f, 0.003f, 0.0036f, 0.003f, 0.0072f, 0.008f, 0.0072f, 0.0095f, 0.006f, 0.0095f, 0), new(x, 0.068f, -0.0105f), -Vector3.UnitZ, 14);
    }
}
