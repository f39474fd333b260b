using System.Numerics;
using Gunsmith.Content.Meshes;
using static Gunsmith.Content.Guns.GunDesign;

namespace Gunsmith.Content.Guns;

/// <summary>The pump shotgun: long barrel with a vent rib over the magazine tube, ribbed pump forend, wooden stock, small scope.</summary>
public static class ShotgunDesign
{
    public static GunDesign Create()
    {
        var g = new GunDesign(5, "Shotgun", 0.88f, new Vector3(0.6f, 0.016f, 0));

        var barrel = g.Part(0, "shotgun_barrel", "Barrel", 4).Mesh;
        barrel.Surface = SurfaceKind.Steel;
        barrel.Cylinder(new(0.1f, 0.016f, 0), new(0.59f, 0.016f, 0), 0.0125f, 0.0115f, 18, capA: true, capB: false);
        barrel.Tube(new(0.588f, 0.016f, 0), new(0.6f, 0.016f, 0), 0.0125f, 0.009f, 18);
        barrel.Box(new(0.355f, 0.0305f, 0), new(0.47f, 0.005f, 0.008f));
        for (int i = 0; i < 6; i++) barrel.Box(new(0.16f + i * 0.08f, 0.0265f, 0), new(0.006f, 0.004f, 0.005f));
        barrel.Cylinder(new(0.594f, 0.033f, 0), new(0.594f, 0.038f, 0), 0.002f, 0.0025f, 8);

        var receiver = g.Part(1, "shotgun_base", "Base", 0, 2, 3, 4, 5, 6).Mesh;
        receiver.Surface = SurfaceKind.Steel;
        int side = receiver.Charts.Count;
        receiver.SideProfile(Poly(-0.1f, -0.036f, 0.102f, -0.036f, 0.102f, 0.034f, -0.075f, 0.034f, -0.1f, 0.018f), -0.018f, 0.018f, 0.004f);
        receiver.Label("12 GA  PUMP", side);
        receiver.Box(new(0.0f, 0.038f, 0), new(0.15f, 0.008f, 0.02f));
        RailTeeth(receiver, -0.07f, 0.07f, 0.042f, 0.01f, 8);
        receiver.Box(new(-0.03f, -0.066f, 0), new(0.072f, 0.006f, 0.012f));
        receiver.Box(new(0.004f, -0.052f, 0), new(0.006f, 0.03f, 0.012f));
        receiver.Box(new(-0.062f, -0.05f, 0), new(0.012f, 0.03f, 0.012f));
        receiver.Box(new(-0.028f, -0.052f, 0), new(0.006f, 0.026f, 0.005f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f));
        receiver.Cylinder(new(0.06f, -0.03f, -0.018f), new(0.06f, -0.03f, 0.018f), 0.004f, 0.004f, 10);

        var stock = g.Part(2, "shotgun_keeper", "Keeper").Mesh;
        stock.Surface = SurfaceKind.Wood;
        stock.SideProfile(Poly(-0.098f, 0.022f, -0.18f, 0.012f, -0.52f, -0.002f, -0.53f, -0.006f, -0.53f, -0.127f, -0.5f, -0.132f, -0.22f, -0.062f, -0.14f, -0.046f, -0.098f, -0.036f), -0.021f, 0.021f, 0.007f);
        stock.Surface = SurfaceKind.Rubber;
        stock.Box(new(-0.542f, -0.066f, 0), new(0.024f, 0.128f, 0.044f));

        var laser = g.Part(3, "shotgun_laser", "Laser").Mesh;
        laser.Surface = SurfaceKind.Alloy;
        laser.Box(new(0.3f, -0.02f, 0.027f), new(0.05f, 0.012f, 0.006f));
        int unit = laser.Charts.Count;
        laser.SideProfile(Poly(0.27f, -0.034f, 0.335f, -0.034f, 0.335f, -0.006f, 0.28f, -0.006f, 0.27f, -0.014f), 0.03f, 0.052f, 0.003f);
        laser.Label("LASER", unit);
        laser.Surface = SurfaceKind.RedLens;
        laser.Cylinder(new(0.334f, -0.02f, 0.041f), new(0.339f, -0.02f, 0.041f), 0.0065f, 0.0065f, 12);

        var tube = g.Part(4, "shotgun_cartridge", "Cartridge", 5).Mesh;
        tube.Surface = SurfaceKind.Steel;
        tube.Cylinder(new(0.1f, -0.016f, 0), new(0.5f, -0.016f, 0), 0.0115f, 0.0115f, 16, capA: true, capB: false);
        tube.Cylinder(new(0.5f, -0.016f, 0), new(0.53f, -0.016f, 0), 0.014f, 0.013f, 16);
        tube.Box(new(0.48f, 0.0f, 0), new(0.012f, 0.02f, 0.008f));

        var pump = g.Part(5, "shotgun_upper", "Upper Part", 3).Mesh;
        pump.Surface = SurfaceKind.Wood;
        pump.SideProfile(Poly(0.16f, -0.042f, 0.36f, -0.042f, 0.372f, -0.03f, 0.372f, 0.0f, 0.36f, 0.006f, 0.16f, 0.006f, 0.148f, -0.004f, 0.148f, -0.032f), -0.025f, 0.025f, 0.008f);
        for (int i = 0; i < 7; i++) pump.Box(new(0.19f + i * 0.023f, -0.044f, 0), new(0.01f, 0.004f, 0.036f));

        var scope = g.Part(6, "shotgun_viewfinder", "Viewfinder").Mesh;
        scope.Surface = SurfaceKind.Alloy;
        scope.Box(new(-0.025f, 0.048f, 0), new(0.016f, 0.012f, 0.024f));
        scope.Box(new(0.045f, 0.048f, 0), new(0.016f, 0.012f, 0.024f));
        scope.Cylinder(new(-0.045f, 0.066f, 0), new(0.06f, 0.066f, 0), 0.013f, 0.013f, 20, capA: false, capB: false);
        scope.Cylinder(new(0.06f, 0.066f, 0), new(0.095f, 0.066f, 0), 0.013f, 0.019f, 20, capA: false, capB: false);
        scope.Cylinder(new(-0.075f, 0.066f, 0), new(-0.045f, 0.066f, 0), 0.017f, 0.013f, 20, capA: false, capB: false);
        scope.Cylinder(new(0.01f, 0.078f, 0), new(0.01f, 0.09f, 0), 0.008f, 0.008f, 14);
        scope.Cylinder(new(0.01f, 0.066f, 0.012f), new(0.01f, 0.066f, 0.022f), 0.007f, 0.007f, 14);
        scope.Surface = SurfaceKind.Glass;
        scope.Cylinder(new(0.094f, 0.066f, 0), new(0.095f, 0.066f, 0), 0.018f, 0.018f, 20, capA: false, capB: true);
        scope.Cylinder(new(-0.076f, 0.066f, 0), new(-0.075f, 0.066f, 0), 0.016f, 0.016f, 20, capA: true, capB: false);

        return g;
    }
}
