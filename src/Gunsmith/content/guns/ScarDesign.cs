using System.Numerics;
using Gunsmith.Content.Meshes;
using Gunsmith.Platform.Graphics;
using static Gunsmith.Content.Guns.GunDesign;
using static Gunsmith.Content.Guns.GunShapes;

namespace Gunsmith.Content.Guns;

/// <summary>
/// The modular battle rifle: a long upper with its full-length top rail, side rails, side charging handle and folding
/// sights; a tan polymer lower with grip, guard and magazine well; a folding stock with its cheek riser; a muzzle
/// brake; a holographic sight with its window and hood.
/// </summary>
public static class ScarDesign
{
    private const float Bore = 0.03f;

    public static GunDesign Create()
    {
        var g = new GunDesign(3, "SCAR", 0.92f, new Vector3(0.54f, Bore, 0));
        Barrel(g.Part(0, "scar_barrel_1", "Barrel 1", 1).Mesh);
        Brake(g.Part(1, "scar_barrel_2", "Barrel 2").Mesh);
        Lower(g.Part(2, "scar_base", "Base", 0, 1, 3, 4, 5, 6).Mesh);
        Magazine(g.Part(3, "scar_cartridge", "Cartridge").Mesh);
        Stock(g.Part(4, "scar_keeper", "Keeper Part").Mesh);
        Upper(g.Part(5, "scar_upper", "Upper Part", 0, 6).Mesh);
        Holo(g.Part(6, "scar_viewfinder", "Viewfinder").Mesh);
        return g;
    }

    // The barrel's taper, the gas block clamped on it and the piston tube under the bore.
    private static void Barrel(PartMeshBuilder b)
    {
        b.Surface = SurfaceKind.Parkerised;
        b.Turned(Poly(0.3f, 0.0105f, 0.33f, 0.0105f, 0.335f, 0.0098f, 0.476f, 0.0094f, 0.48f, 0.0088f, 0.48f, 0.0001f), Bore, 18);
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Rect(0.33f, 0.006f, 0.36f, 0.044f), 0.004f), -0.013f, 0.013f, 0.003f);
        b.Turned(Poly(0.33f, 0.005f, 0.4f, 0.005f, 0.402f, 0.004f, 0.402f, 0), 0.012f, 12);
        b.Fixings(MeshBuilder.FixingKind.Screw, Vector3.UnitZ, 0.003f, new Vector3(0.338f, 0.012f, 0.013f), new Vector3(0.352f, 0.012f, 0.013f));
    }

    // The brake: a bored body with three baffles cut round it.
    private static void Brake(PartMeshBuilder b)
    {
        b.Surface = SurfaceKind.Parkerised;
        var outline = new List<float> { 0.478f, 0.0065f, 0.478f, 0.013f, 0.481f, 0.0145f };
        for (int i = 0; i < 3; i++)
        {
            float x = 0.488f + i * 0.016f;
            outline.AddRange([x, 0.0145f, x + 0.001f, 0.0105f, x + 0.007f, 0.0105f, x + 0.008f, 0.0145f]);
        }
        outline.AddRange([0.537f, 0.0145f, 0.54f, 0.013f, 0.54f, 0.0065f, 0.478f, 0.0065f]);
        b.Turned(Poly(outline.ToArray()), Bore, 20);
    }

    // The polymer lower: its body, the magazine well that flares, the grip, the guard round the trigger, the selector.
    private static void Lower(PartMeshBuilder b)
    {
        b.Surface = SurfaceKind.Tan;
        int lowerBody = b.Charts.Count;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.115f, 0.0f, 0.095f, 0.0f, 0.095f, -0.02f, 0.088f, -0.072f, 0.022f, -0.072f, 0.022f, -0.032f, -0.115f, -0.032f), 0.004f), -0.018f, 0.018f, 0.004f);
        b.Label("CAL 5.56  MK16", lowerBody);
        FlaredWell(b, new(0.056f, -0.064f, 0), 0.016f, 0.034f, 0.018f);
        // The grip, stippled for the palm.
        b.Surface = SurfaceKind.TanStippled;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.07f, -0.03f, -0.036f, -0.03f, -0.04f, -0.058f, -0.045f, -0.07f, -0.043f, -0.082f, -0.05f, -0.095f,
            -0.058f, -0.128f, -0.094f, -0.124f, -0.087f, -0.096f, -0.08f, -0.066f), 0.005f), -0.015f, 0.015f, 0.008f, steps: 3);
        b.Surface = SurfaceKind.Tan;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.04f, -0.03f, 0.024f, -0.03f, 0.024f, -0.064f, -0.03f, -0.064f, -0.04f, -0.055f), 0.003f), -0.006f, 0.006f, 0.002f,
            [new(MeshBuilder.RoundCorners(Poly(-0.034f, -0.036f, 0.018f, -0.036f, 0.018f, -0.058f, -0.028f, -0.058f, -0.034f, -0.052f), 0.003f))]);
        // The rear block the stock's hinge bolts to.
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Rect(-0.14f, -0.03f, -0.115f, 0.05f), 0.004f), -0.02f, 0.02f, 0.004f);
        b.Surface = SurfaceKind.Steel;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.012f, -0.033f, -0.004f, -0.033f, -0.006f, -0.043f, -0.009f, -0.05f, -0.0135f, -0.049f, -0.0115f, -0.042f), 0.0012f), -0.003f, 0.003f, 0.001f);
        b.Mirrored(m => m.Lathe(Poly(0, 0.0062f, 0.002f, 0.0062f, 0.003f, 0.005f, 0.003f, 0), new(-0.048f, -0.016f, 0.0175f), Vector3.UnitZ, 12));
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.05f, -0.019f, -0.024f, -0.018f, -0.024f, -0.0145f, -0.05f, -0.013f), 0.0015f), 0.0195f, 0.0215f, 0.0007f);
        b.Mirrored(m => m.Fixings(MeshBuilder.FixingKind.Pin, Vector3.UnitZ, 0.004f, new Vector3(-0.1f, -0.012f, 0.0175f), new Vector3(0.082f, -0.008f, 0.0175f)));
    }

    // The polymer magazine, curved, with its floor plate.
    private static void Magazine(PartMeshBuilder b)
    {
        var path = Curve(new(0.057f, -0.026f, 0), new(0.062f, -0.11f, 0), new(0.076f, -0.174f, 0), 8);
        var frames = MeshBuilder.FramesAlong(path, Vector3.UnitZ);
        b.Surface = SurfaceKind.Polymer;
        b.Loft(path.Select((_, k) => (IReadOnlyList<Vector2>)RoundedRect(0, 0, 0.031f - 0.004f * k / (path.Length - 1), 0.012f, 0.004f)).ToList(), frames);
        var end = path[^1];
        var ahead = Vector3.Normalize(path[^1] - path[^2]);
        b.Loft([RoundedRect(0, 0, 0.029f, 0.0138f, 0.004f), RoundedRect(0, 0, 0.029f, 0.0138f, 0.004f), RoundedRect(0, 0, 0.027f, 0.0118f, 0.004f)],
            MeshBuilder.FramesAlong([end - ahead * 0.004f, end + ahead * 0.01f, end + ahead * 0.013f], Vector3.UnitZ));
    }

    // The folding stock: its skeleton with a lightening cut, the cheek riser on top, the rubber pad and the hinge.
    private static void Stock(PartMeshBuilder b)
    {
        b.Surface = SurfaceKind.Tan;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.14f, 0.048f, -0.3f, 0.048f, -0.43f, 0.044f, -0.44f, 0.02f, -0.44f, -0.112f, -0.412f, -0.117f, -0.39f, -0.05f,
                -0.22f, -0.022f, -0.14f, -0.012f), 0.006f), -0.02f, 0.02f, 0.007f,
            [new(MeshBuilder.RoundCorners(Poly(-0.36f, 0.03f, -0.21f, 0.032f, -0.25f, -0.01f, -0.37f, -0.03f), 0.008f))], steps: 3);
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.31f, 0.046f, -0.42f, 0.043f, -0.42f, 0.068f, -0.32f, 0.066f), 0.005f), -0.016f, 0.016f, 0.006f);
        b.Surface = SurfaceKind.Rubber;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Rect(-0.46f, -0.12f, -0.44f, 0.03f), 0.006f), -0.021f, 0.021f, 0.006f);
        b.Surface = SurfaceKind.Steel;
        b.Lathe(Poly(0, 0.008f, 0.046f, 0.008f, 0.048f, 0.006f, 0.048f, 0), new(-0.16f, 0.02f, -0.024f), Vector3.UnitZ, 14);
    }

    // The upper: the receiver with the rail along its top, rails down both sides, the bottom rail, the charging
    // handle on the left and the two folding sights.
    private static void Upper(PartMeshBuilder b)
    {
        b.Surface = SurfaceKind.Tan;
        int upperBody = b.Charts.Count;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.14f, 0.0f, 0.27f, 0.0f, 0.335f, 0.012f, 0.335f, 0.056f, -0.14f, 0.056f), 0.003f), -0.021f, 0.021f, 0.004f,
            [new(MeshBuilder.RoundCorners(Rect(-0.02f, 0.016f, 0.05f, 0.036f), 0.003f), 0.01f)]);
        b.Label("MOD 0", upperBody);
        // The bolt carrier, bright steel, seen through the ejection port.
        b.Surface = SurfaceKind.Bright;
        b.Turned(Poly(-0.024f, 0.0125f, 0.054f, 0.0125f), Bore, 18, capStart: false, capEnd: false);
        b.Surface = SurfaceKind.Anodised;
        Rail(b, -0.135f, 0.325f, new(0, 0.0555f, 0), Vector3.UnitY, 0.0125f, 0.011f, 26);
        b.Mirrored(m => Rail(m, 0.195f, 0.325f, new(0, 0.028f, 0.021f), Vector3.UnitZ, 0.009f, 0.007f, 8));
        Rail(b, 0.215f, 0.325f, new(0, 0.0005f, 0), -Vector3.UnitY, 0.0085f, 0.011f, 7);
        // Folding sights: the front post in its ears, the rear aperture.
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(0.312f, 0.066f, 0.328f, 0.066f, 0.326f, 0.082f, 0.314f, 0.082f), 0.002f), -0.008f, 0.008f, 0.0015f,
            [new(MeshBuilder.RoundCorners(Rect(0.316f, 0.07f, 0.324f, 0.079f), 0.0015f))]);
        b.RoundedFrontProfile(MeshBuilder.RoundCorners(Rect(-0.008f, 0.066f, 0.008f, 0.08f), 0.002f), -0.126f, -0.118f, 0.0015f,
            [new(RoundedRect(0, 0.074f, 0.0018f, 0.0018f, 0.0016f))]);
        b.Surface = SurfaceKind.Steel;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Rect(0.11f, 0.026f, 0.13f, 0.038f), 0.003f), -0.032f, -0.021f, 0.002f);
        b.Lathe(Poly(0, 0.0068f, 0.008f, 0.0065f, 0.011f, 0.0055f, 0.0115f, 0), new(0.12f, 0.032f, -0.032f), -Vector3.UnitZ, 14);
    }

    // The holographic sight: its base and battery house, the hood round the window, the window's two panes.
    private static void Holo(PartMeshBuilder b)
    {
        b.Surface = SurfaceKind.Polymer;
        b.RoundedTopProfile(MeshBuilder.RoundCorners(Rect(0.0f, -0.019f, 0.1f, 0.019f), 0.004f), 0.065f, 0.077f, 0.002f);
        int battery = b.Charts.Count;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(0.0f, 0.077f, 0.03f, 0.077f, 0.03f, 0.104f, 0.006f, 0.104f, 0.0f, 0.098f), 0.003f), -0.022f, 0.022f, 0.004f);
        b.Label("HOLO", battery);
        b.RoundedFrontProfile(MeshBuilder.RoundCorners(Rect(-0.0225f, 0.077f, 0.0225f, 0.134f), 0.006f), 0.03f, 0.106f, 0.003f,
            [new(MeshBuilder.RoundCorners(Rect(-0.0175f, 0.081f, 0.0175f, 0.127f), 0.004f))]);
        b.Surface = SurfaceKind.Glass;
        b.Box(new(0.09f, 0.104f, 0), new(0.002f, 0.046f, 0.035f));
        b.Box(new(0.045f, 0.104f, 0), new(0.002f, 0.046f, 0.035f));
        b.Surface = SurfaceKind.Rubber;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Rect(0.01f, 0.104f, 0.022f, 0.11f), 0.0015f), -0.01f, 0.01f, 0.0015f);
    }
}
