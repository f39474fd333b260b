using System.Numerics;
using Gunsmith.Content.Meshes;
using static Gunsmith.Content.Guns.GunDesign;

namespace Gunsmith.Content.Guns;

/// <summary>The bullpup defence weapon: a rounded body with two hand holes, the magazine lying on top, a ring sight housing.</summary>
public static class P90Design
{
    public static GunDesign Create()
    {
        var g = new GunDesign(2, "P90", 1.3f, new Vector3(0.29f, 0.012f, 0));

        var barrel = g.Part(0, "p90_barrel", "Barrel", 4).Mesh;
        barrel.Surface = SurfaceKind.Steel;
        barrel.Cylinder(new(0.15f, 0.012f, 0), new(0.255f, 0.012f, 0), 0.0075f, 0.0075f, 14, capA: true, capB: false);
        barrel.Tube(new(0.25f, 0.012f, 0), new(0.29f, 0.012f, 0), 0.0105f, 0.005f, 16);
        barrel.Cylinder(new(0.195f, 0.012f, 0), new(0.2f, 0.012f, 0), 0.012f, 0.012f, 16);

        var body = g.Part(1, "p90_base", "Base Part", 0, 2, 3, 4).Mesh;
        body.Surface = SurfaceKind.Polymer;
        int main = body.Charts.Count;
        body.SideProfile(Poly(-0.25f, -0.03f, 0.12f, -0.03f, 0.2f, -0.002f, 0.2f, 0.022f, 0.13f, 0.05f, -0.225f, 0.05f, -0.25f, 0.032f), -0.03f, 0.03f, 0.009f);
        body.Label("PDW  5.7x28", main);
        body.SideProfile(Poly(-0.25f, -0.025f, -0.17f, -0.025f, -0.17f, -0.09f, -0.19f, -0.117f, -0.232f, -0.117f, -0.25f, -0.092f), -0.028f, 0.028f, 0.009f);
        body.SideProfile(Poly(-0.2f, -0.12f, 0.085f, -0.12f, 0.085f, -0.1f, -0.2f, -0.1f), -0.021f, 0.021f, 0.006f);
        body.SideProfile(Poly(-0.072f, -0.026f, -0.034f, -0.026f, -0.044f, -0.104f, -0.082f, -0.104f), -0.023f, 0.023f, 0.008f);
        body.SideProfile(Poly(0.048f, -0.026f, 0.125f, -0.026f, 0.105f, -0.104f, 0.085f, -0.118f, 0.062f, -0.104f), -0.025f, 0.025f, 0.008f);
        body.Surface = SurfaceKind.Steel;
        body.Box(new(-0.02f, -0.05f, 0), new(0.008f, 0.04f, 0.006f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.2f));
        body.Cylinder(new(-0.12f, -0.02f, 0.028f), new(-0.12f, -0.02f, 0.033f), 0.008f, 0.008f, 14);

        var mag = g.Part(2, "p90_cartridge", "Cartridge").Mesh;
        mag.Surface = SurfaceKind.Smoke;
        int magBody = mag.Charts.Count;
        mag.SideProfile(Poly(-0.205f, 0.05f, 0.1f, 0.05f, 0.1f, 0.082f, -0.19f, 0.082f, -0.205f, 0.072f), -0.027f, 0.027f, 0.004f);
        mag.Label("50 RDS", magBody);
        mag.Surface = SurfaceKind.Polymer;
        mag.Box(new(-0.2f, 0.066f, 0), new(0.018f, 0.034f, 0.058f));

        var charging = g.Part(3, "p90_charging", "Charging Part", 4).Mesh;
        charging.Surface = SurfaceKind.Polymer;
        for (int side = -1; side <= 1; side += 2)
        {
            charging.Box(new(0.07f, 0.04f, side * 0.034f), new(0.03f, 0.014f, 0.008f));
            charging.Cylinder(new(0.082f, 0.04f, side * 0.036f), new(0.082f, 0.04f, side * 0.045f), 0.007f, 0.006f, 12);
        }

        var upper = g.Part(4, "p90_upper", "Upper Part", 2).Mesh;
        upper.Surface = SurfaceKind.Polymer;
        int housing = upper.Charts.Count;
        upper.SideProfile(Poly(-0.02f, 0.082f, 0.1f, 0.082f, 0.1f, 0.05f, 0.128f, 0.05f, 0.15f, 0.07f, 0.14f, 0.095f, 0.1f, 0.118f, -0.02f, 0.118f), -0.024f, 0.024f, 0.006f);
        upper.Label("TRITIUM", housing);
        upper.Tube(new(0.0f, 0.132f, 0), new(0.05f, 0.132f, 0), 0.016f, 0.012f, 20);
        upper.Box(new(0.025f, 0.121f, 0), new(0.04f, 0.008f, 0.018f));
        upper.Surface = SurfaceKind.Glass;
        upper.Cylinder(new(0.02f, 0.132f, 0), new(0.024f, 0.132f, 0), 0.012f, 0.012f, 20);
        upper.Surface = SurfaceKind.Polymer;
        upper.Box(new(0.12f, 0.1f, 0.022f), new(0.04f, 0.02f, 0.006f));
        upper.Box(new(0.12f, 0.1f, -0.022f), new(0.04f, 0.02f, 0.006f));

        return g;
    }
}
