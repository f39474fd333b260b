using System.Numerics;
using Gunsmith.Content.Meshes;
using static Gunsmith.Content.Guns.GunDesign;

namespace Gunsmith.Content.Guns;

/// <summary>The modular battle rifle: long railed upper, tan polymer lower and folding stock, holographic sight, muzzle brake.</summary>
public static class ScarDesign
{
    public static GunDesign Create()
    {
        var g = new GunDesign(3, "SCAR", 0.92f, new Vector3(0.54f, 0.03f, 0));

        var barrel = g.Part(0, "scar_barrel_1", "Barrel 1", 1).Mesh;
        barrel.Surface = SurfaceKind.Steel;
        barrel.Cylinder(new(0.3f, 0.03f, 0), new(0.48f, 0.03f, 0), 0.0105f, 0.0095f, 16);
        barrel.Box(new(0.345f, 0.03f, 0), new(0.03f, 0.028f, 0.026f));
        barrel.Cylinder(new(0.34f, 0.012f, 0), new(0.4f, 0.012f, 0), 0.005f, 0.005f, 10);

        var brake = g.Part(1, "scar_barrel_2", "Barrel 2").Mesh;
        brake.Surface = SurfaceKind.Steel;
        brake.Tube(new(0.478f, 0.03f, 0), new(0.54f, 0.03f, 0), 0.0145f, 0.0065f, 18);
        for (int i = 0; i < 3; i++) brake.Box(new(0.492f + i * 0.016f, 0.03f, 0), new(0.008f, 0.022f, 0.032f));

        var lower = g.Part(2, "scar_base", "Base", 0, 1, 3, 4, 5, 6).Mesh;
        lower.Surface = SurfaceKind.Tan;
        int lowerBody = lower.Charts.Count;
        lower.SideProfile(Poly(-0.115f, 0.0f, 0.095f, 0.0f, 0.095f, -0.02f, 0.088f, -0.072f, 0.022f, -0.072f, 0.022f, -0.032f, -0.115f, -0.032f), -0.018f, 0.018f, 0.003f);
        lower.Label("CAL 5.56  MK16", lowerBody);
        lower.SideProfile(Poly(-0.07f, -0.03f, -0.036f, -0.03f, -0.044f, -0.07f, -0.058f, -0.128f, -0.094f, -0.124f, -0.08f, -0.066f), -0.015f, 0.015f, 0.005f);
        lower.SideProfile(Poly(-0.14f, -0.03f, -0.115f, -0.03f, -0.115f, 0.05f, -0.14f, 0.05f), -0.02f, 0.02f, 0.004f);
        lower.Surface = SurfaceKind.Steel;
        lower.Box(new(-0.01f, -0.062f, 0), new(0.06f, 0.006f, 0.012f));
        lower.Box(new(0.017f, -0.05f, 0), new(0.006f, 0.024f, 0.012f));
        lower.Box(new(-0.008f, -0.048f, 0), new(0.006f, 0.022f, 0.005f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.25f));
        lower.Cylinder(new(-0.048f, -0.016f, 0.017f), new(-0.048f, -0.016f, 0.023f), 0.006f, 0.006f, 12);

        var mag = g.Part(3, "scar_cartridge", "Cartridge").Mesh;
        mag.Surface = SurfaceKind.Polymer;
        mag.SideProfile(Poly(0.026f, -0.03f, 0.088f, -0.03f, 0.092f, -0.09f, 0.1f, -0.165f, 0.05f, -0.18f, 0.036f, -0.095f), -0.012f, 0.012f, 0.002f);
        mag.SideProfile(Poly(0.098f, -0.162f, 0.105f, -0.178f, 0.053f, -0.192f, 0.048f, -0.176f), -0.014f, 0.014f, 0.003f);

        var stock = g.Part(4, "scar_keeper", "Keeper Part").Mesh;
        stock.Surface = SurfaceKind.Tan;
        stock.SideProfile(Poly(-0.14f, 0.048f, -0.3f, 0.048f, -0.43f, 0.044f, -0.44f, 0.02f, -0.44f, -0.112f, -0.412f, -0.117f, -0.39f, -0.05f, -0.22f, -0.022f, -0.14f, -0.012f), -0.02f, 0.02f, 0.006f);
        stock.SideProfile(Poly(-0.31f, 0.046f, -0.42f, 0.043f, -0.42f, 0.068f, -0.32f, 0.066f), -0.016f, 0.016f, 0.005f);
        stock.Surface = SurfaceKind.Rubber;
        stock.Box(new(-0.45f, -0.045f, 0), new(0.02f, 0.15f, 0.042f));
        stock.Surface = SurfaceKind.Steel;
        stock.Cylinder(new(-0.16f, 0.02f, -0.024f), new(-0.16f, 0.02f, 0.024f), 0.008f, 0.008f, 12);

        var upper = g.Part(5, "scar_upper", "Upper Part", 0, 6).Mesh;
        upper.Surface = SurfaceKind.Tan;
        int upperBody = upper.Charts.Count;
        upper.SideProfile(Poly(-0.14f, 0.0f, 0.27f, 0.0f, 0.335f, 0.012f, 0.335f, 0.056f, -0.14f, 0.056f), -0.021f, 0.021f, 0.004f);
        upper.Label("MOD 0", upperBody);
        upper.Surface = SurfaceKind.Alloy;
        upper.Box(new(0.095f, 0.059f, 0), new(0.46f, 0.007f, 0.022f));
        RailTeeth(upper, -0.13f, 0.32f, 0.062f, 0.011f, 26);
        upper.Box(new(0.26f, 0.028f, 0.024f), new(0.13f, 0.014f, 0.008f));
        upper.Box(new(0.26f, 0.028f, -0.024f), new(0.13f, 0.014f, 0.008f));
        upper.Box(new(0.27f, -0.004f, 0), new(0.11f, 0.008f, 0.022f));
        upper.Box(new(0.32f, 0.072f, 0), new(0.012f, 0.012f, 0.016f));
        upper.Box(new(-0.12f, 0.07f, 0), new(0.016f, 0.01f, 0.016f));
        upper.Surface = SurfaceKind.Steel;
        upper.Box(new(0.12f, 0.032f, -0.032f), new(0.016f, 0.012f, 0.022f));
        upper.Cylinder(new(0.12f, 0.032f, -0.042f), new(0.12f, 0.032f, -0.052f), 0.007f, 0.007f, 12);

        var holo = g.Part(6, "scar_viewfinder", "Viewfinder").Mesh;
        holo.Surface = SurfaceKind.Polymer;
        holo.Box(new(0.05f, 0.071f, 0), new(0.1f, 0.012f, 0.038f));
        int battery = holo.Charts.Count;
        holo.SideProfile(Poly(0.0f, 0.077f, 0.03f, 0.077f, 0.03f, 0.104f, 0.006f, 0.104f, 0.0f, 0.098f), -0.022f, 0.022f, 0.003f);
        holo.Label("HOLO", battery);
        holo.Box(new(0.068f, 0.103f, 0.02f), new(0.076f, 0.052f, 0.005f));
        holo.Box(new(0.068f, 0.103f, -0.02f), new(0.076f, 0.052f, 0.005f));
        holo.Box(new(0.068f, 0.131f, 0), new(0.076f, 0.006f, 0.045f));
        holo.Surface = SurfaceKind.Glass;
        holo.Box(new(0.09f, 0.103f, 0), new(0.003f, 0.046f, 0.035f));
        holo.Box(new(0.04f, 0.103f, 0), new(0.003f, 0.046f, 0.035f));
        holo.Surface = SurfaceKind.Rubber;
        holo.Box(new(0.015f, 0.108f, 0), new(0.01f, 0.006f, 0.02f));

        return g;
    }
}
