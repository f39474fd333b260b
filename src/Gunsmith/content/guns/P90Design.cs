using System.Numerics;
using Gunsmith.Content.Meshes;
using Gunsmith.Platform.Graphics;
using static Gunsmith.Content.Guns.GunDesign;
using static Gunsmith.Content.Guns.GunShapes;

namespace Gunsmith.Content.Guns;

/// <summary>
/// The bullpup defence weapon: one rounded body with the thumbhole grip and the forward hand hole, the translucent
/// magazine lying on top with its rounds showing, charging handles on both sides and the ring sight's housing.
/// </summary>
public static class P90Design
{
    private const float Bore = 0.012f;

    public static GunDesign Create()
    {
        var g = new GunDesign(2, "P90", 1.3f, new Vector3(0.29f, Bore, 0));
        Barrel(g.Part(0, "p90_barrel", "Barrel", 4).Mesh);
        Body(g.Part(1, "p90_base", "Base Part", 0, 2, 3, 4).Mesh);
        Magazine(g.Part(2, "p90_cartridge", "Cartridge").Mesh);
        ChargingHandles(g.Part(3, "p90_charging", "Charging Part", 4).Mesh);
        SightHousing(g.Part(4, "p90_upper", "Upper Part", 2).Mesh);
        return g;
    }

    // The barrel with its collar and the flash hider's bore.
    private static void Barrel(PartMeshBuilder b)
    {
        b.Surface = SurfaceKind.Parkerised;
        b.Turned(Poly(0.15f, 0.0075f, 0.194f, 0.0075f, 0.195f, 0.012f, 0.2f, 0.012f, 0.201f, 0.0075f, 0.25f, 0.0075f, 0.25f, 0.0001f), Bore, 16);
        b.Turned(Poly(0.25f, 0.005f, 0.25f, 0.0095f, 0.253f, 0.0105f, 0.287f, 0.0105f, 0.29f, 0.0095f, 0.29f, 0.005f, 0.25f, 0.005f), Bore, 18);
    }

    // The body in one piece: the butt, the thumbhole behind the grip, the trigger's hand hole before it, the
    // forward hand stop; the trigger and the selector disc under it.
    private static void Body(PartMeshBuilder b)
    {
        b.Surface = SurfaceKind.Polymer;
        int main = b.Charts.Count;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.25f, 0.032f, -0.25f, -0.092f, -0.232f, -0.118f, -0.19f, -0.121f, 0.07f, -0.121f, 0.09f, -0.114f, 0.106f, -0.098f,
                0.125f, -0.028f, 0.2f, -0.002f, 0.2f, 0.022f, 0.13f, 0.05f, -0.225f, 0.05f), 0.012f),
            -0.03f, 0.03f, 0.011f,
            [new(MeshBuilder.RoundCorners(Poly(-0.165f, -0.032f, -0.078f, -0.032f, -0.08f, -0.1f, -0.158f, -0.1f, -0.17f, -0.085f), 0.012f)),
             new(MeshBuilder.RoundCorners(Poly(-0.03f, -0.032f, 0.05f, -0.032f, 0.066f, -0.096f, -0.038f, -0.1f), 0.012f))],
            steps: 3);
        b.Label("PDW  5.7x28", main);
        b.Surface = SurfaceKind.Steel;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.024f, -0.03f, -0.012f, -0.03f, -0.016f, -0.05f, -0.024f, -0.066f, -0.03f, -0.064f, -0.026f, -0.048f), 0.002f), -0.004f, 0.004f, 0.0015f);
        b.Mirrored(m => m.Lathe(Poly(0, 0.009f, 0.003f, 0.009f, 0.0045f, 0.0075f, 0.0045f, 0), new(-0.12f, -0.02f, 0.028f), Vector3.UnitZ, 18));
    }

    // The magazine lies along the top: a smoked clear body where the rounds show as bands, its polymer end.
    private static void Magazine(PartMeshBuilder b)
    {
        b.Surface = SurfaceKind.Smoke;
        int magBody = b.Charts.Count;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.205f, 0.05f, 0.1f, 0.05f, 0.1f, 0.082f, -0.19f, 0.082f, -0.205f, 0.072f), 0.004f), -0.027f, 0.027f, 0.005f);
        b.Label("50 RDS", magBody);
        b.Surface = SurfaceKind.Polymer;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Rect(-0.209f, 0.049f, -0.191f, 0.083f), 0.004f), -0.029f, 0.029f, 0.005f);
    }

    // Charging handles on both sides, each a slide with its knob.
    private static void ChargingHandles(PartMeshBuilder b)
    {
        b.Surface = SurfaceKind.Polymer;
        b.Mirrored(m =>
        {
            m.RoundedSideProfile(MeshBuilder.RoundCorners(Rect(0.055f, 0.033f, 0.085f, 0.047f), 0.003f), 0.03f, 0.038f, 0.002f);
            m.Lathe(Poly(0, 0.0072f, 0.006f, 0.0066f, 0.009f, 0.0055f, 0.0095f, 0), new(0.082f, 0.04f, 0.036f), Vector3.UnitZ, 14);
        });
    }

    // The sight housing over the barrel, the ring sight in it with its glass, and the two guards beside its front.
    private static void SightHousing(PartMeshBuilder b)
    {
        b.Surface = SurfaceKind.Polymer;
        int housing = b.Charts.Count;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.02f, 0.082f, 0.1f, 0.082f, 0.1f, 0.05f, 0.128f, 0.05f, 0.15f, 0.07f, 0.14f, 0.095f, 0.1f, 0.118f, -0.02f, 0.118f), 0.006f),
            -0.024f, 0.024f, 0.007f);
        b.Label("TRITIUM", housing);
        b.Turned(Poly(0, 0.012f, 0, 0.0155f, 0.004f, 0.0165f, 0.046f, 0.0165f, 0.05f, 0.0155f, 0.05f, 0.012f, 0, 0.012f), 0.132f, 20);
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Rect(0.006f, 0.114f, 0.044f, 0.124f), 0.002f), -0.009f, 0.009f, 0.002f);
        b.Surface = SurfaceKind.Glass;
        b.Turned(Poly(0.02f, 0.012f, 0.024f, 0.012f), 0.132f, 20);
        b.Surface = SurfaceKind.Polymer;
        b.Mirrored(m => m.RoundedSideProfile(MeshBuilder.RoundCorners(Rect(0.1f, 0.09f, 0.14f, 0.11f), 0.004f), 0.019f, 0.025f, 0.0025f));
    }
}
