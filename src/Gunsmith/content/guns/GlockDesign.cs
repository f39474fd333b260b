using System.Numerics;
using Gunsmith.Content.Meshes;
using static Gunsmith.Content.Guns.GunDesign;

namespace Gunsmith.Content.Guns;

/// <summary>The polymer-framed pistol: square slide, angled grip, square trigger guard, a rail light-laser and a slide red dot.</summary>
public static class GlockDesign
{
    public static GunDesign Create()
    {
        var g = new GunDesign(4, "Glock", 2.4f, new Vector3(0.095f, 0.018f, 0));

        var barrel = g.Part(0, "pistol_barrel", "Barrel", 5).Mesh;
        barrel.Surface = SurfaceKind.Steel;
        barrel.Tube(new(-0.02f, 0.018f, 0), new(0.0945f, 0.018f, 0), 0.0065f, 0.0045f, 16);
        barrel.Box(new(-0.008f, 0.0295f, 0), new(0.036f, 0.0105f, 0.0165f));

        var frame = g.Part(1, "pistol_base", "Base Part", 0, 2, 3, 4, 5, 6).Mesh;
        frame.Surface = SurfaceKind.Polymer;
        int dust = frame.Charts.Count;
        frame.SideProfile(Poly(-0.094f, -0.013f, 0.086f, -0.013f, 0.086f, 0.001f, -0.094f, 0.001f), -0.0112f, 0.0112f, 0.002f);
        frame.Label("9x19", dust);
        frame.SideProfile(Poly(-0.097f, 0.0f, -0.03f, -0.01f, -0.046f, -0.06f, -0.052f, -0.1f, -0.098f, -0.1f, -0.092f, -0.055f, -0.103f, -0.018f), -0.0135f, 0.0135f, 0.004f);
        frame.SideProfile(Poly(0.032f, -0.012f, 0.05f, -0.012f, 0.048f, -0.046f, 0.04f, -0.05f, 0.033f, -0.04f), -0.0065f, 0.0065f, 0.0015f);
        frame.Box(new(0.005f, -0.047f, 0), new(0.074f, 0.006f, 0.0125f));
        frame.Box(new(0.066f, -0.0155f, 0), new(0.036f, 0.005f, 0.0175f));
        RailTeeth(frame, 0.05f, 0.084f, -0.021f, 0.008f, 3);
        frame.Surface = SurfaceKind.Steel;
        frame.Box(new(0.012f, -0.028f, 0), new(0.006f, 0.026f, 0.006f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.15f));
        frame.Box(new(0.0f, -0.006f, 0.0115f), new(0.014f, 0.004f, 0.002f));

        var mag = g.Part(2, "pistol_cartridge", "Cartridge").Mesh;
        mag.Surface = SurfaceKind.Polymer;
        mag.SideProfile(Poly(-0.093f, -0.02f, -0.04f, -0.02f, -0.05f, -0.1f, -0.095f, -0.1f), -0.0105f, 0.0105f, 0.002f);
        int plate = mag.Charts.Count;
        mag.SideProfile(Poly(-0.101f, -0.1f, -0.049f, -0.1f, -0.048f, -0.115f, -0.103f, -0.115f), -0.0145f, 0.0145f, 0.003f);
        mag.Label("17", plate);

        var holder = g.Part(3, "pistol_holder", "Holder", 4).Mesh;
        holder.Surface = SurfaceKind.Alloy;
        holder.Box(new(0.068f, -0.025f, 0), new(0.034f, 0.01f, 0.022f));
        holder.Box(new(0.068f, -0.0195f, 0.0115f), new(0.03f, 0.008f, 0.003f));
        holder.Box(new(0.068f, -0.0195f, -0.0115f), new(0.03f, 0.008f, 0.003f));
        holder.Surface = SurfaceKind.Steel;
        holder.Cylinder(new(0.068f, -0.025f, 0.011f), new(0.068f, -0.025f, 0.016f), 0.004f, 0.004f, 10);

        var laser = g.Part(4, "pistol_laser", "Laser").Mesh;
        laser.Surface = SurfaceKind.Polymer;
        int unit = laser.Charts.Count;
        laser.SideProfile(Poly(0.05f, -0.03f, 0.096f, -0.03f, 0.096f, -0.052f, 0.058f, -0.052f, 0.05f, -0.044f), -0.012f, 0.012f, 0.003f);
        laser.Label("LAS", unit);
        laser.Surface = SurfaceKind.RedLens;
        laser.Cylinder(new(0.095f, -0.041f, 0.005f), new(0.099f, -0.041f, 0.005f), 0.0048f, 0.0048f, 12);
        laser.Surface = SurfaceKind.Glass;
        laser.Cylinder(new(0.095f, -0.041f, -0.005f), new(0.098f, -0.041f, -0.005f), 0.0042f, 0.0042f, 12);

        var slide = g.Part(5, "pistol_upper", "Upper Part", 6).Mesh;
        slide.Surface = SurfaceKind.Steel;
        int slideBody = slide.Charts.Count;
        slide.SideProfile(Poly(-0.095f, 0.001f, 0.09f, 0.001f, 0.093f, 0.005f, 0.093f, 0.03f, 0.086f, 0.034f, -0.091f, 0.034f, -0.095f, 0.03f), -0.0125f, 0.0125f, 0.0022f);
        slide.Label("17  AUT", slideBody);
        slide.Box(new(-0.08f, 0.0375f, 0), new(0.01f, 0.007f, 0.016f));
        slide.Box(new(0.082f, 0.037f, 0), new(0.005f, 0.006f, 0.004f));

        var dot = g.Part(6, "pistol_viewfinder", "Viewfinder").Mesh;
        dot.Surface = SurfaceKind.Alloy;
        dot.Box(new(-0.042f, 0.0365f, 0), new(0.036f, 0.005f, 0.022f));
        int dotBody = dot.Charts.Count;
        dot.SideProfile(Poly(-0.06f, 0.039f, -0.048f, 0.039f, -0.048f, 0.062f, -0.06f, 0.056f), -0.011f, 0.011f, 0.002f);
        dot.Label("RD", dotBody);
        dot.Tube(new(-0.048f, 0.051f, 0), new(-0.026f, 0.051f, 0), 0.0115f, 0.0088f, 20);
        dot.Surface = SurfaceKind.Glass;
        dot.Cylinder(new(-0.035f, 0.051f, 0), new(-0.034f, 0.051f, 0), 0.0088f, 0.0088f, 20);

        return g;
    }
}
