using System.Numerics;
using Gunsmith.Content.Meshes;
using Gunsmith.Platform.Graphics;
using static Gunsmith.Content.Guns.GunDesign;
using static Gunsmith.Content.Guns.GunShapes;

namespace Gunsmith.Content.Guns;

/// <summary>
/// The pump shotgun: a long barrel with its vent rib and bead over the magazine tube, a receiver with ejection and
/// loading ports, a grooved pump forend, a wooden stock with its wrist and recoil pad, and a scope in two rings.
/// </summary>
public static class ShotgunDesign
{
    private const float Bore = 0.016f;

    public static GunDesign Create()
    {
        var g = new GunDesign(5, "Shotgun", 0.88f, new Vector3(0.6f, Bore, 0));
        Barrel(g.Part(0, "shotgun_barrel", "Barrel", 4).Mesh);
        Receiver(g.Part(1, "shotgun_base", "Base", 0, 2, 3, 4, 5, 6).Mesh);
        Stock(g.Part(2, "shotgun_keeper", "Keeper").Mesh);
        Laser(g.Part(3, "shotgun_laser", "Laser").Mesh);
        MagazineTube(g.Part(4, "shotgun_cartridge", "Cartridge", 5).Mesh);
        Forend(g.Part(5, "shotgun_upper", "Upper Part", 3).Mesh);
        Scope(g.Part(6, "shotgun_viewfinder", "Viewfinder").Mesh);
        return g;
    }

    // The barrel and its bore, the vent rib standing on posts along the top, the bead at the muzzle.
    private static void Barrel(PartMeshBuilder b)
    {
        b.Surface = SurfaceKind.Blued;
        b.Turned(Poly(0.1f, 0.0092f, 0.1f, 0.0135f, 0.13f, 0.0135f, 0.133f, 0.0125f, 0.588f, 0.0115f, 0.596f, 0.0118f, 0.6f, 0.0112f, 0.6f, 0.0092f, 0.1f, 0.0092f), Bore, 20);
        b.RoundedSideProfile(Poly(0.13f, 0.028f, 0.592f, 0.028f, 0.592f, 0.033f, 0.13f, 0.033f), -0.004f, 0.004f, 0.0012f);
        for (int i = 0; i < 12; i++)
        {
            float x = 0.145f + i * 0.038f;
            b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(x - 0.004f, 0.022f, x + 0.004f, 0.022f, x + 0.003f, 0.0285f, x - 0.003f, 0.0285f), 0.0008f), -0.0025f, 0.0025f, 0.0006f);
        }
        var bead = Enumerable.Range(0, 7).Select(k => new Vector2(0.0025f - 0.0025f * MathF.Cos(k * MathF.PI / 6), MathF.Max(0.0022f * MathF.Sin(k * MathF.PI / 6), 1e-5f))).ToList();
        b.Lathe(bead, new(0.594f, 0.0325f, 0), Vector3.UnitY, 10, capStart: false, capEnd: false);
    }

    // The receiver: ejection port in the right side, loading port underneath, the trigger in its guard, the cross-bolt
    // safety and the rail on top.
    private static void Receiver(PartMeshBuilder b)
    {
        b.Surface = SurfaceKind.Blued;
        int side = b.Charts.Count;
        // The bottom is open where the loading port's frame fills it.
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.1f, -0.036f, -0.004f, -0.036f, -0.004f, -0.0312f, 0.09f, -0.0312f, 0.09f, -0.036f, 0.102f, -0.036f, 0.102f, 0.034f,
            -0.075f, 0.034f, -0.1f, 0.018f), 0.002f), -0.018f, 0.018f, 0.002f,
            [new(MeshBuilder.RoundCorners(Rect(0.038f, -0.004f, 0.096f, 0.024f), 0.003f), 0.013f)]);
        b.Label("12 GA", side);
        b.RoundedTopProfile(MeshBuilder.RoundCorners(Rect(-0.004f, -0.0135f, 0.09f, 0.0135f), 0.003f), -0.0366f, -0.031f, 0.001f,
            [new(MeshBuilder.RoundCorners(Rect(0.004f, -0.0095f, 0.084f, 0.0095f), 0.003f), 0.004f, Back: true)]);
        Rail(b, -0.075f, 0.075f, new(0, 0.034f, 0), Vector3.UnitY, 0.014f, 0.01f, 8);
        // The bolt in the ejection port, bright steel with its extractor's cut.
        b.Surface = SurfaceKind.Bright;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Rect(0.034f, -0.002f, 0.1f, 0.02f), 0.002f), -0.0075f, 0.0075f, 0.0015f,
            [new(MeshBuilder.RoundCorners(Rect(0.084f, 0.012f, 0.098f, 0.016f), 0.001f), 0.001f)]);
        b.Surface = SurfaceKind.Blued;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.072f, -0.033f, 0.012f, -0.033f, 0.012f, -0.058f, -0.004f, -0.07f, -0.072f, -0.07f), 0.003f), -0.006f, 0.006f, 0.0018f,
            [new(MeshBuilder.RoundCorners(Poly(-0.06f, -0.038f, 0.004f, -0.038f, 0.004f, -0.056f, -0.008f, -0.064f, -0.06f, -0.064f), 0.003f))]);
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.026f, -0.035f, -0.018f, -0.035f, -0.021f, -0.047f, -0.027f, -0.056f, -0.031f, -0.055f, -0.028f, -0.046f), 0.0012f), -0.003f, 0.003f, 0.001f);
        b.Lathe(Poly(-0.019f, 0.0042f, 0.019f, 0.0042f, 0.0205f, 0.0032f, 0.0205f, 0), new(-0.035f, -0.029f, 0), Vector3.UnitZ, 12, capStart: true);
        b.Fixings(MeshBuilder.FixingKind.Pin, Vector3.UnitZ, 0.0035f, new Vector3(-0.085f, -0.02f, 0.0175f), new Vector3(0.085f, -0.02f, 0.0175f));
    }

    // The stock: lofted in walnut from a slim wrist, checkered for the hand, to a full butt, a rubber recoil pad on
    // its end.
    private static void Stock(PartMeshBuilder b)
    {
        float[] xs = [-0.098f, -0.14f, -0.18f, -0.22f, -0.3f, -0.4f, -0.48f, -0.525f];
        float[] tops = [0.022f, 0.017f, 0.013f, 0.011f, 0.008f, 0.004f, 0.0f, -0.002f];
        float[] bottoms = [-0.036f, -0.046f, -0.05f, -0.062f, -0.08f, -0.103f, -0.124f, -0.13f];
        float[] halves = [0.018f, 0.0165f, 0.016f, 0.017f, 0.0185f, 0.02f, 0.021f, 0.021f];
        var sections = xs.Select((x, k) => (IReadOnlyList<Vector2>)Oval(0, (tops[k] + bottoms[k]) / 2, halves[k], (tops[k] - bottoms[k]) / 2, 2.8f, 24)).ToList();
        var frames = MeshBuilder.FramesAlong(xs.Select(x => new Vector3(x, 0, 0)).ToList(), Vector3.UnitY);
        const int wrist = 4;
        b.Surface = SurfaceKind.Checkered;
        b.Loft(sections[..wrist], frames.Take(wrist).ToList(), capEnd: false);
        b.Surface = SurfaceKind.Wood;
        b.Loft(sections[(wrist - 1)..], frames.Skip(wrist - 1).ToList(), capStart: false);
        float cy = (tops[^1] + bottoms[^1]) / 2, hh = (tops[^1] - bottoms[^1]) / 2, hw = halves[^1];
        b.Surface = SurfaceKind.Rubber;
        b.Loft([Oval(0, cy, hw + 0.001f, hh + 0.001f, 2.8f, 24), Oval(0, cy, hw + 0.0015f, hh + 0.0015f, 2.8f, 24), Oval(0, cy, hw - 0.002f, hh - 0.002f, 2.8f, 24)],
            MeshBuilder.FramesAlong([new(xs[^1] + 0.003f, 0, 0), new(xs[^1] - 0.02f, 0, 0), new(xs[^1] - 0.026f, 0, 0)], Vector3.UnitY));
    }

    private static void Laser(PartMeshBuilder b)
    {
        b.Surface = SurfaceKind.Alloy;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Rect(0.275f, -0.026f, 0.325f, -0.014f), 0.002f), 0.024f, 0.031f, 0.0012f);
        int unit = b.Charts.Count;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(0.27f, -0.034f, 0.335f, -0.034f, 0.335f, -0.006f, 0.28f, -0.006f, 0.27f, -0.014f), 0.003f), 0.03f, 0.052f, 0.004f);
        b.Label("LASER", unit);
        b.Surface = SurfaceKind.RedLens;
        b.Lathe(Poly(0, 0.0065f, 0.004f, 0.0065f, 0.005f, 0.005f, 0.005f, 0), new(0.334f, -0.02f, 0.041f), Vector3.UnitX, 14);
    }

    // The magazine tube under the barrel, its knurled cap and the barrel's hanger that the cap clamps.
    private static void MagazineTube(PartMeshBuilder b)
    {
        b.Surface = SurfaceKind.Blued;
        b.Turned(Poly(0.1f, 0.0115f, 0.5f, 0.0115f), -Bore, 18, capEnd: false);
        b.Surface = SurfaceKind.Knurled;
        b.Turned(Poly(0.498f, 0.0128f, 0.5f, 0.014f, 0.526f, 0.014f, 0.53f, 0.012f, 0.532f, 0.008f, 0.532f, 0), -Bore, 20);
        b.Surface = SurfaceKind.Blued;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(0.474f, -0.006f, 0.486f, -0.006f, 0.486f, 0.012f, 0.474f, 0.012f), 0.002f), -0.005f, 0.005f, 0.0015f);
        b.Lathe(Torus(0.005f, 0.0012f), new(0.53f, -Bore - 0.02f, 0), Vector3.UnitZ, 12);
    }

    // The pump's forend: a wooden sleeve round the magazine tube, grooved for the hand.
    private static void Forend(PartMeshBuilder b)
    {
        var xs = new List<float> { 0.148f, 0.152f, 0.17f };
        for (int i = 0; i < 8; i++)
        {
            float x = 0.185f + i * 0.022f;
            xs.AddRange([x, x + 0.003f, x + 0.009f, x + 0.012f]);
        }
        xs.AddRange([0.364f, 0.368f, 0.372f]);
        var sections = new List<IReadOnlyList<Vector2>>();
        for (int k = 0; k < xs.Count; k++)
        {
            // The first and last sections round the ends; each groove's floor is inset by 1.5 mm.
            bool groove = k >= 3 && k < xs.Count - 3 && (k - 3) % 4 is 1 or 2;
            float inset = k is 0 || k == xs.Count - 1 ? 0.004f : k is 1 || k == xs.Count - 2 ? 0.001f : groove ? 0.0015f : 0;
            sections.Add(Oval(0, -0.018f, 0.025f - inset, 0.024f - inset, 3.2f, 20));
        }
        b.Surface = SurfaceKind.Checkered;
        b.Loft(sections, MeshBuilder.FramesAlong(xs.Select(x => new Vector3(x, 0, 0)).ToList(), Vector3.UnitY));
    }

    // The scope: objective bell, main tube and eyepiece with their glass, the elevation and windage turrets, and the
    // two rings on their bases.
    private static void Scope(PartMeshBuilder b)
    {
        const float axis = 0.066f;
        b.Surface = SurfaceKind.Anodised;
        b.Turned(Poly(-0.078f, 0.0155f, -0.074f, 0.0172f, -0.047f, 0.0168f, -0.04f, 0.013f, 0.052f, 0.013f, 0.068f, 0.0188f, 0.094f, 0.0192f, 0.097f, 0.0178f), axis, 24, capStart: false, capEnd: false);
        b.Surface = SurfaceKind.Glass;
        b.Turned(Poly(-0.076f, 0.0158f, -0.075f, 0.0158f), axis, 20);
        b.Turned(Poly(0.095f, 0.0182f, 0.096f, 0.0182f), axis, 20);
        b.Surface = SurfaceKind.Knurled;
        b.Lathe(Poly(0, 0.0085f, 0.013f, 0.0085f, 0.0135f, 0.0095f, 0.021f, 0.0095f, 0.0225f, 0.008f, 0.0225f, 0), new(0.005f, axis, 0), Vector3.UnitY, 20);
        b.Lathe(Poly(0, 0.0075f, 0.013f, 0.0075f, 0.0135f, 0.0085f, 0.02f, 0.0085f, 0.021f, 0.007f, 0.021f, 0), new(0.005f, axis, 0), Vector3.UnitZ, 20);
        b.Surface = SurfaceKind.Anodised;
        foreach (float x in new[] { -0.025f, 0.04f })
        {
            b.Turned(Poly(x - 0.007f, 0.013f, x - 0.007f, 0.0158f, x + 0.007f, 0.0158f, x + 0.007f, 0.013f, x - 0.007f, 0.013f), axis, 20);
            b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(x - 0.009f, 0.042f, x + 0.009f, 0.042f, x + 0.007f, 0.052f, x - 0.007f, 0.052f), 0.002f), -0.012f, 0.012f, 0.0015f);
            b.Lathe(Poly(0, 0.0028f, 0.003f, 0.0028f, 0.0038f, 0.002f, 0.0038f, 0), new(x, 0.046f, 0.012f), Vector3.UnitZ, 10);
        }
    }
}
