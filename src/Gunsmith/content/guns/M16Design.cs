using System.Numerics;
using Gunsmith.Content.Meshes;
using static Gunsmith.Content.Guns.GunDesign;

namespace Gunsmith.Content.Guns;

/// <summary>The service rifle: flat-top receiver with carry handle, fixed stock, ribbed handguard, A-frame front sight, curved magazine.</summary>
/// <remarks>The barrel slides out first (the first job starts there); the handguard with the front sight follows.</remarks>
public static class M16Design
{
    public static GunDesign Create()
    {
        var g = new GunDesign(1, "M16A4", 0.86f, new Vector3(0.66f, 0.025f, 0));

        var barrel = g.Part(0, "m16a4_barrel_1", "Barrel 1").Mesh;
        barrel.Surface = SurfaceKind.Steel;
        barrel.Cylinder(new(0.41f, 0.025f, 0), new(0.6f, 0.025f, 0), 0.0095f, 0.0095f, 16, capA: true, capB: false);
        barrel.Tube(new(0.6f, 0.025f, 0), new(0.655f, 0.025f, 0), 0.0115f, 0.006f, 16);

        var guard = g.Part(1, "m16a4_barrel_2", "Barrel 2", 0).Mesh;
        guard.Surface = SurfaceKind.Polymer;
        guard.Cylinder(new(0.147f, 0.025f, 0), new(0.43f, 0.025f, 0), 0.031f, 0.027f, 20);
        for (int i = 0; i < 8; i++)
        {
            float a = (i + 0.5f) / 8 * MathF.Tau;
            var q = Quaternion.CreateFromAxisAngle(Vector3.UnitX, a);
            var offset = Vector3.Transform(new Vector3(0, 0.029f, 0), q);
            guard.Box(new Vector3(0.29f, 0.025f, 0) + offset, new(0.25f, 0.004f, 0.006f), q);
        }
        guard.Surface = SurfaceKind.Steel;
        guard.Cylinder(new(0.43f, 0.025f, 0), new(0.44f, 0.025f, 0), 0.028f, 0.024f, 20);
        // The A-frame front sight, which also holds the handguard's front cap.
        guard.SideProfile(Poly(0.44f, 0.018f, 0.49f, 0.018f, 0.486f, 0.058f, 0.472f, 0.092f, 0.458f, 0.092f, 0.448f, 0.058f), -0.008f, 0.008f, 0.002f);
        guard.Box(new(0.465f, 0.099f, 0), new(0.004f, 0.014f, 0.004f));
        guard.Box(new(0.465f, 0.097f, 0.0075f), new(0.012f, 0.012f, 0.003f));
        guard.Box(new(0.465f, 0.097f, -0.0075f), new(0.012f, 0.012f, 0.003f));
        guard.Box(new(0.47f, 0.008f, 0), new(0.03f, 0.014f, 0.012f));

        var basePart = g.Part(2, "m16a4_base", "Base Part", 0, 1, 3, 4, 5, 6).Mesh;
        basePart.Surface = SurfaceKind.Alloy;
        basePart.SideProfile(Poly(-0.14f, 0.0f, 0.12f, 0.0f, 0.12f, 0.05f, -0.105f, 0.05f, -0.14f, 0.036f), -0.016f, 0.016f, 0.003f);
        basePart.Box(new(-0.01f, 0.054f, 0), new(0.23f, 0.008f, 0.022f));
        RailTeeth(basePart, -0.12f, 0.105f, 0.058f, 0.011f, 14);
        basePart.Box(new(-0.142f, 0.04f, 0), new(0.012f, 0.008f, 0.02f));
        basePart.Box(new(-0.015f, 0.027f, 0.0175f), new(0.085f, 0.022f, 0.003f));
        basePart.Cylinder(new(-0.1f, 0.034f, 0.012f), new(-0.085f, 0.034f, 0.03f), 0.0075f, 0.0065f, 12);
        basePart.Cylinder(new(0.118f, 0.025f, 0), new(0.148f, 0.025f, 0), 0.033f, 0.033f, 20);
        int lower = basePart.Charts.Count;
        basePart.SideProfile(Poly(-0.125f, 0.0f, 0.1f, 0.0f, 0.1f, -0.02f, 0.092f, -0.078f, 0.02f, -0.078f, 0.02f, -0.036f, -0.125f, -0.036f), -0.015f, 0.015f, 0.003f);
        basePart.Label("M16A4 5.56", lower);
        basePart.Box(new(-0.01f, -0.059f, 0), new(0.062f, 0.006f, 0.012f));
        basePart.Box(new(0.017f, -0.048f, 0), new(0.006f, 0.024f, 0.012f));
        basePart.Box(new(-0.009f, -0.047f, 0), new(0.006f, 0.022f, 0.005f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.25f));
        basePart.Surface = SurfaceKind.Polymer;
        basePart.SideProfile(Poly(-0.068f, -0.034f, -0.034f, -0.034f, -0.04f, -0.07f, -0.058f, -0.135f, -0.094f, -0.13f, -0.08f, -0.07f), -0.014f, 0.014f, 0.005f);
        basePart.Surface = SurfaceKind.Steel;
        basePart.Cylinder(new(-0.045f, -0.018f, 0.014f), new(-0.045f, -0.018f, 0.02f), 0.006f, 0.006f, 12);
        basePart.Cylinder(new(0.055f, -0.06f, 0.014f), new(0.055f, -0.06f, 0.019f), 0.005f, 0.005f, 12);

        var mag = g.Part(3, "m16a4_cartridge", "Cartdrige").Mesh;
        mag.Surface = SurfaceKind.Alloy;
        mag.SideProfile(Poly(0.026f, -0.03f, 0.088f, -0.03f, 0.093f, -0.09f, 0.106f, -0.15f, 0.128f, -0.205f, 0.074f, -0.222f, 0.054f, -0.165f, 0.038f, -0.09f), -0.012f, 0.012f, 0.002f);
        mag.Surface = SurfaceKind.Polymer;
        mag.SideProfile(Poly(0.127f, -0.203f, 0.134f, -0.218f, 0.08f, -0.236f, 0.073f, -0.22f), -0.014f, 0.014f, 0.003f);

        var keeper = g.Part(4, "m16a4_keeper", "Keeper").Mesh;
        keeper.Surface = SurfaceKind.Polymer;
        keeper.SideProfile(Poly(-0.125f, 0.036f, -0.47f, 0.031f, -0.47f, -0.112f, -0.36f, -0.086f, -0.2f, -0.047f, -0.125f, -0.03f), -0.022f, 0.022f, 0.007f);
        keeper.Surface = SurfaceKind.Rubber;
        keeper.Box(new(-0.48f, -0.04f, 0), new(0.02f, 0.148f, 0.046f));
        keeper.Surface = SurfaceKind.Steel;
        keeper.Box(new(-0.3f, -0.075f, 0), new(0.03f, 0.006f, 0.006f));

        var laser = g.Part(5, "m16a4_laser", "Laser").Mesh;
        laser.Surface = SurfaceKind.Polymer;
        laser.Box(new(0.075f, 0.062f, 0), new(0.05f, 0.008f, 0.032f));
        int body = laser.Charts.Count;
        laser.SideProfile(Poly(0.04f, 0.066f, 0.11f, 0.066f, 0.11f, 0.097f, 0.05f, 0.097f, 0.04f, 0.088f), -0.015f, 0.015f, 0.003f);
        laser.Label("LASER", body);
        laser.Surface = SurfaceKind.RedLens;
        laser.Cylinder(new(0.108f, 0.087f, 0.006f), new(0.114f, 0.087f, 0.006f), 0.0065f, 0.0065f, 14);
        laser.Surface = SurfaceKind.Glass;
        laser.Cylinder(new(0.108f, 0.076f, -0.006f), new(0.113f, 0.076f, -0.006f), 0.005f, 0.005f, 12);
        laser.Surface = SurfaceKind.Rubber;
        laser.Box(new(0.045f, 0.093f, 0), new(0.012f, 0.006f, 0.014f));

        var sight = g.Part(6, "m16a4_viewfinder", "Viewfinder").Mesh;
        sight.Surface = SurfaceKind.Alloy;
        sight.Box(new(-0.05f, 0.063f, 0), new(0.145f, 0.01f, 0.024f));
        sight.SideProfile(Poly(-0.122f, 0.068f, -0.078f, 0.068f, -0.084f, 0.104f, -0.122f, 0.104f), -0.012f, 0.012f, 0.002f);
        sight.SideProfile(Poly(0.0f, 0.068f, 0.022f, 0.068f, 0.014f, 0.104f, -0.002f, 0.104f), -0.011f, 0.011f, 0.002f);
        int handle = sight.Charts.Count;
        sight.SideProfile(Poly(-0.11f, 0.102f, 0.016f, 0.102f, 0.012f, 0.114f, -0.104f, 0.114f), -0.011f, 0.011f, 0.003f);
        sight.Label("A4", handle);
        sight.Surface = SurfaceKind.Steel;
        sight.Tube(new(-0.118f, 0.094f, 0), new(-0.108f, 0.094f, 0), 0.006f, 0.002f, 12);
        sight.Cylinder(new(-0.1f, 0.085f, 0.012f), new(-0.1f, 0.085f, 0.021f), 0.0095f, 0.0095f, 16);
        sight.Cylinder(new(-0.05f, 0.07f, -0.012f), new(-0.05f, 0.07f, -0.02f), 0.007f, 0.007f, 12);
        sight.Cylinder(new(0.0f, 0.07f, -0.012f), new(0.0f, 0.07f, -0.02f), 0.007f, 0.007f, 12);

        return g;
    }
}
