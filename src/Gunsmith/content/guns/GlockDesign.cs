using System.Numerics;
using Gunsmith.Content.Meshes;
using Gunsmith.Platform.Graphics;
using static Gunsmith.Content.Guns.GunDesign;
using static Gunsmith.Content.Guns.GunShapes;

namespace Gunsmith.Content.Guns;

/// <summary>
/// The polymer-framed pistol: a squared slide with rear serrations, its ejection port showing the barrel's chamber
/// hood, a textured grip, a square trigger guard and an accessory rail carrying a light-laser; a red dot on the slide.
/// </summary>
public static class GlockDesign
{
    public static GunDesign Create()
    {
        var g = new GunDesign(4, "Glock", 2.4f, new Vector3(0.095f, 0.018f, 0));
        Barrel(g.Part(0, "pistol_barrel", "Barrel", 5).Mesh);
        Frame(g.Part(1, "pistol_base", "Base Part", 0, 2, 3, 4, 5, 6).Mesh);
        Magazine(g.Part(2, "pistol_cartridge", "Cartridge").Mesh);
        Holder(g.Part(3, "pistol_holder", "Holder", 4).Mesh);
        Light(g.Part(4, "pistol_laser", "Laser").Mesh);
        Slide(g.Part(5, "pistol_upper", "Upper Part", 6).Mesh);
        RedDot(g.Part(6, "pistol_viewfinder", "Viewfinder").Mesh);
        return g;
    }

    // The barrel with its bore, and the squared chamber hood that locks into the ejection port.
    private static void Barrel(PartMeshBuilder b)
    {
        b.Surface = SurfaceKind.Bright;
        b.Turned(Poly(-0.012f, 0.0045f, -0.012f, 0.0066f, 0.09f, 0.0066f, 0.0945f, 0.006f, 0.0945f, 0.0045f, -0.012f, 0.0045f), 0.018f, 18);
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.026f, 0.024f, 0.01f, 0.024f, 0.01f, 0.0345f, -0.026f, 0.0345f), 0.0015f), -0.0082f, 0.0082f, 0.0012f,
            [new(GunShapes.Rect(-0.022f, 0.026f, 0.004f, 0.032f), 0.0004f)]);
        // The lug under the chamber that cams the barrel down.
        b.RoundedSideProfile(Poly(-0.026f, 0.024f, -0.006f, 0.024f, -0.01f, 0.012f, -0.024f, 0.012f), -0.004f, 0.004f, 0.001f);
    }

    // The frame: dust cover with its rail, the square guard, the grip with its texture, finger grooves and beavertail,
    // trigger and levers.
    private static void Frame(PartMeshBuilder b)
    {
        b.Surface = SurfaceKind.Polymer;
        int dust = b.Charts.Count;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.094f, -0.013f, 0.086f, -0.013f, 0.086f, 0.001f, -0.094f, 0.001f), 0.002f), -0.0112f, 0.0112f, 0.002f);
        b.Label("9x19", dust);
        // Rail under the dust cover: its cross slots between the teeth.
        Rail(b, 0.048f, 0.084f, new(0, -0.013f, 0), -Vector3.UnitY, 0.008f, 0.00875f, 3);
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.046f, -0.008f, 0.05f, -0.008f, 0.049f, -0.043f, 0.041f, -0.05f, -0.044f, -0.05f), 0.003f), -0.0065f, 0.0065f, 0.0016f,
            [new(MeshBuilder.RoundCorners(Poly(-0.03f, -0.014f, 0.043f, -0.014f, 0.042f, -0.04f, 0.037f, -0.0445f, -0.03f, -0.0445f), 0.003f))]);
        // The grip angled back, finger grooves on its front strap and the beavertail over the web of the hand.
        b.Surface = SurfaceKind.Stippled;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.103f, 0.001f, -0.03f, -0.01f, -0.036f, -0.03f, -0.041f, -0.037f, -0.042f, -0.05f, -0.047f, -0.057f,
            -0.047f, -0.07f, -0.052f, -0.078f, -0.053f, -0.1f, -0.098f, -0.1f, -0.093f, -0.055f, -0.101f, -0.02f, -0.108f, -0.006f), 0.004f), -0.0135f, 0.0135f, 0.005f, steps: 3);
        b.Surface = SurfaceKind.Steel;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(0.009f, -0.014f, 0.016f, -0.014f, 0.013f, -0.026f, 0.008f, -0.036f, 0.003f, -0.035f, 0.006f, -0.025f), 0.0012f), -0.0028f, 0.0028f, 0.0009f);
        // The safety blade in the trigger's face.
        b.Box(new(0.0095f, -0.027f, 0), new(0.004f, 0.012f, 0.0012f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.35f));
        // Slide stop on the left, takedown lever on both sides, magazine catch behind the guard on the left.
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.012f, -0.003f, 0.028f, -0.004f, 0.028f, 0.0f, -0.01f, 0.001f), 0.001f), -0.0126f, -0.0112f, 0.0005f);
        b.Mirrored(m => m.RoundedSideProfile(MeshBuilder.RoundCorners(Rect(0.034f, -0.0045f, 0.044f, -0.0005f), 0.0012f), 0.0112f, 0.0124f, 0.0005f));
        b.Surface = SurfaceKind.Polymer;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Rect(-0.036f, -0.022f, -0.028f, -0.012f), 0.002f), -0.0145f, -0.0125f, 0.0007f);
    }

    // The double-stack magazine: its body with witness holes down the back, the floor plate with its lip.
    private static void Magazine(PartMeshBuilder b)
    {
        b.Surface = SurfaceKind.Polymer;
        var witness = Enumerable.Range(0, 5).Select(i => new MeshBuilder.Cutout(RoundedRect(-0.086f - i * 0.0012f, -0.034f - i * 0.011f, 0.0016f, 0.0016f, 0.0014f), 0.0015f)).ToList();
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.093f, -0.02f, -0.04f, -0.02f, -0.05f, -0.1f, -0.095f, -0.1f), 0.003f), -0.0105f, 0.0105f, 0.0025f, witness);
        int plate = b.Charts.Count;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.101f, -0.1f, -0.049f, -0.1f, -0.048f, -0.115f, -0.103f, -0.115f), 0.003f), -0.0145f, 0.0145f, 0.0035f);
        b.Label("17", plate);
    }

    // The light's rail clamp and its cross bolt.
    private static void Holder(PartMeshBuilder b)
    {
        b.Surface = SurfaceKind.Anodised;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Rect(0.051f, -0.03f, 0.085f, -0.02f), 0.002f), -0.011f, 0.011f, 0.0015f);
        b.Mirrored(m => m.RoundedSideProfile(MeshBuilder.RoundCorners(Rect(0.053f, -0.0235f, 0.083f, -0.0155f), 0.0015f), 0.01f, 0.013f, 0.0008f));
        b.Surface = SurfaceKind.Steel;
        b.Lathe(Poly(0, 0.004f, 0.003f, 0.004f, 0.0045f, 0.0032f, 0.0045f, 0), new(0.068f, -0.025f, 0.012f), Vector3.UnitZ, 14);
    }

    // The light-laser: a rounded body, the lamp's bezel and glass, the laser's red aperture, switch paddles at the back.
    private static void Light(PartMeshBuilder b)
    {
        b.Surface = SurfaceKind.Polymer;
        int unit = b.Charts.Count;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(0.05f, -0.03f, 0.094f, -0.03f, 0.094f, -0.052f, 0.058f, -0.052f, 0.05f, -0.044f), 0.003f), -0.012f, 0.012f, 0.004f);
        b.Label("LAS", unit);
        b.Surface = SurfaceKind.Alloy;
        b.Lathe(Poly(-0.002f, 0.0058f, 0.004f, 0.0058f, 0.0055f, 0.0052f, 0.0055f, 0.0044f, 0.003f, 0.0044f), new(0.094f, -0.041f, -0.005f), Vector3.UnitX, 16, capEnd: false);
        b.Surface = SurfaceKind.Glass;
        b.Lathe(Poly(0, 0.0045f, 0.0032f, 0.0045f, 0.0032f, 0), new(0.094f, -0.041f, -0.005f), Vector3.UnitX, 16);
        b.Surface = SurfaceKind.RedLens;
        b.Lathe(Poly(0, 0.0038f, 0.004f, 0.0038f, 0.0045f, 0.0025f, 0.0045f, 0), new(0.094f, -0.041f, 0.0055f), Vector3.UnitX, 12);
        b.Surface = SurfaceKind.Rubber;
        b.Mirrored(m => m.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(0.047f, -0.048f, 0.056f, -0.046f, 0.056f, -0.036f, 0.049f, -0.038f), 0.0015f), 0.0105f, 0.0135f, 0.001f));
    }

    // The slide: squared, its front chamfered, serrations cut in both sides at the back, the ejection port open to
    // the chamber hood, the sights, and the spring guide under the muzzle.
    private static void Slide(PartMeshBuilder b)
    {
        b.Surface = SurfaceKind.Parkerised;
        var cuts = new List<MeshBuilder.Cutout> { new(MeshBuilder.RoundCorners(Rect(-0.028f, 0.0175f, 0.012f, 0.0315f), 0.0015f), 0.017f) };
        for (int i = 0; i < 7; i++)
        {
            var groove = Rect(-0.089f + i * 0.0036f, 0.006f, -0.0872f + i * 0.0036f, 0.03f);
            cuts.Add(new(groove, 0.0008f));
            cuts.Add(new(groove, 0.0008f, Back: true));
        }
        b.RoundedSideProfile(Poly(-0.095f, 0.001f, 0.09f, 0.001f, 0.093f, 0.005f, 0.093f, 0.03f, 0.086f, 0.034f, -0.091f, 0.034f, -0.095f, 0.03f), -0.0125f, 0.0125f, 0.0016f, cuts);
        // Rear sight with its notch, front sight post.
        b.FrontProfile(Poly(-0.008f, 0.0335f, 0.008f, 0.0335f, 0.008f, 0.041f, 0.0016f, 0.041f, 0.0016f, 0.0372f, -0.0016f, 0.0372f, -0.0016f, 0.041f, -0.008f, 0.041f), -0.086f, -0.076f, 0.0008f);
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(0.079f, 0.0335f, 0.086f, 0.0335f, 0.085f, 0.04f, 0.08f, 0.04f), 0.001f), -0.002f, 0.002f, 0.0007f);
        b.Turned(Poly(0.07f, 0.0032f, 0.0935f, 0.0032f, 0.0935f, 0.002f, 0.0935f, 0), 0.007f, 12);
    }

    // The red dot: its mount plate, the body with the adjustment turret, the hood round the glass.
    private static void RedDot(PartMeshBuilder b)
    {
        b.Surface = SurfaceKind.Anodised;
        b.RoundedTopProfile(MeshBuilder.RoundCorners(Rect(-0.06f, -0.011f, -0.024f, 0.011f), 0.002f), 0.034f, 0.039f, 0.0012f);
        int dotBody = b.Charts.Count;
        b.RoundedSideProfile(MeshBuilder.RoundCorners(Poly(-0.062f, 0.039f, -0.048f, 0.039f, -0.048f, 0.063f, -0.062f, 0.057f), 0.003f), -0.011f, 0.011f, 0.003f);
        b.Label("RD", dotBody);
        b.Turned(Poly(-0.05f, 0.0088f, -0.05f, 0.0115f, -0.028f, 0.0115f, -0.026f, 0.0108f, -0.026f, 0.0088f, -0.05f, 0.0088f), 0.051f, 20);
        b.Lathe(Poly(0, 0.0035f, 0.003f, 0.0035f, 0.0038f, 0.0028f, 0.0038f, 0), new(-0.055f, 0.05f, 0.011f), Vector3.UnitZ, 12);
        b.Surface = SurfaceKind.Glass;
        b.Turned(Poly(-0.036f, 0.0088f, -0.035f, 0.0088f), 0.051f, 20);
    }
}
