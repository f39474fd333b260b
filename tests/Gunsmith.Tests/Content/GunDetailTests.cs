using System.Numerics;
using Gunsmith.Content.Guns;
using Gunsmith.Tests.Platform;

namespace Gunsmith.Tests.Content;

/// <summary>Openings a gunsmith looks through are really open in the models (ports, slots, the carry handle's arch), and what shows in them and on rails is where the real part has it.</summary>
public sealed class GunDetailTests
{
    // Each probe: gun, part, a point in the design frame (metres; X to the muzzle, Y up, Z right), the way the ray
    // goes, and the distance along it of the first surface, or null when it passes through the part.
    public static TheoryData<string, int, int, Vector3, Vector3, float?> Probes => new()
    {
        // The ejection port is a pocket in the right side of the upper; the bolt carrier's round side shows in it,
        // standing out of the pocket's floor (7 mm in from the side face) on the bore line.
        { "M16 bolt carrier in the port", 1, 2, new(0.03f, 0.025f, 1), -Vector3.UnitZ, 1 - 0.0085f },
        { "M16 port floor above the carrier", 1, 2, new(0.03f, 0.036f, 1), -Vector3.UnitZ, 1 - 0.007f },
        { "M16 upper beside the port", 1, 2, new(-0.06f, 0.027f, 1), -Vector3.UnitZ, 1 - 0.016f },
        // The flat-top rail: teeth 3 mm proud between cross slots 16.4 mm apart, and under each lip the 45° undercut a
        // clamp hooks into, back to the neck.
        { "M16 rail tooth", 1, 2, new(-0.125f + 0.23f / 14 * 4.5f, 1, 0), -Vector3.UnitY, 1 - 0.064f },
        { "M16 rail cross slot", 1, 2, new(-0.125f + 0.23f / 14 * 5, 1, 0), -Vector3.UnitY, 1 - 0.061f },
        { "M16 rail undercut", 1, 2, new(-0.05f, 0.0598f, 1), -Vector3.UnitZ, 1 - 0.0092f },
        { "M16 rail neck", 1, 2, new(-0.05f, 0.0575f, 1), -Vector3.UnitZ, 1 - 0.0078f },
        // The birdcage: slots on top show the bore's wall, the bottom is closed.
        { "M16 flash hider slot", 1, 0, new(0.63f, 1, 0), -Vector3.UnitY, 1 - 0.025f - 0.0078f },
        { "M16 flash hider bottom", 1, 0, new(0.63f, -1, 0), Vector3.UnitY, 1 + 0.025f - 0.0115f },
        // The hand goes under the carry handle; the trigger finger through the guard.
        { "M16 carry handle arch", 1, 6, new(-0.04f, 0.085f, 1), -Vector3.UnitZ, null },
        { "M16 trigger guard", 1, 2, new(0.01f, -0.05f, 1), -Vector3.UnitZ, null },
        // The P90's thumb and hand go through its body; through the SCAR's sight hood the eye meets the front pane.
        { "P90 thumbhole", 2, 1, new(-0.12f, -0.065f, 1), -Vector3.UnitZ, null },
        { "P90 hand hole", 2, 1, new(0.015f, -0.065f, 1), -Vector3.UnitZ, null },
        { "P90 butt", 2, 1, new(-0.21f, -0.065f, 1), -Vector3.UnitZ, 1 - 0.03f },
        { "SCAR bolt carrier in the port", 3, 5, new(0.015f, 0.03f, 1), -Vector3.UnitZ, 1 - 0.0125f },
        { "SCAR sight window", 3, 6, new(1, 0.104f, 0), -Vector3.UnitX, 1 - 0.091f },
        { "SCAR sight hood", 3, 6, new(1, 0.131f, 0), -Vector3.UnitX, 1 - 0.106f },
        // The pistol's ejection port is cut deeper than the barrel's chamber hood stands out, so the hood shows in it.
        { "pistol chamber hood", 4, 0, new(0.008f, 0.029f, 1), -Vector3.UnitZ, 1 - 0.0082f },
        { "pistol ejection port", 4, 5, new(0.008f, 0.029f, 1), -Vector3.UnitZ, 1 + 0.0045f },
        { "pistol slide beside the port", 4, 5, new(0.03f, 0.029f, 1), -Vector3.UnitZ, 1 - 0.0125f },
        // Its rear serrations are cut into both sides of the slide, lands left standing between them.
        { "pistol serration right", 4, 5, new(-0.0881f, 0.018f, 1), -Vector3.UnitZ, 1 - 0.0117f },
        { "pistol serration left", 4, 5, new(-0.0881f, 0.018f, -1), Vector3.UnitZ, 1 - 0.0117f },
        { "pistol land between serrations", 4, 5, new(-0.0863f, 0.018f, 1), -Vector3.UnitZ, 1 - 0.0125f },
        // The finger goes into the guard in front of the trigger and behind it; the guard's bar below is solid.
        { "pistol guard before the trigger", 4, 1, new(0.03f, -0.03f, 1), -Vector3.UnitZ, null },
        { "pistol guard behind the trigger", 4, 1, new(-0.015f, -0.025f, 1), -Vector3.UnitZ, null },
        { "pistol guard bar", 4, 1, new(0.0f, -0.047f, 1), -Vector3.UnitZ, 1 - 0.0065f },
        // The shotgun loads from below and ejects to the right.
        { "shotgun loading port", 5, 1, new(0.04f, -1, 0), Vector3.UnitY, 1 - 0.0326f },
        // In its ejection port, cut 13 mm into the side, the bolt's face stands 2.5 mm out of the port's floor.
        { "shotgun bolt in the ejection port", 5, 1, new(0.06f, 0.01f, 1), -Vector3.UnitZ, 1 - 0.0075f },
        { "shotgun port floor above the bolt", 5, 1, new(0.06f, 0.022f, 1), -Vector3.UnitZ, 1 - 0.005f },
    };

    [Theory]
    [MemberData(nameof(Probes))]
    public void A_ray_meets_the_first_surface_where_the_real_part_has_it(string what, int gun, int part, Vector3 from, Vector3 dir, float? expected)
    {
        var design = GunModelFactory.Design(gun).Parts.Single(p => p.ID == part);
        float? hit = FirstHit(design, from, dir);
        if (expected is null) Assert.True(hit is null, $"{what}: hit at {hit}");
        else Assert.True(hit is { } d && MathF.Abs(d - expected.Value) < 2e-4f, $"{what}: first hit at {hit}, expected {expected}");
    }

    private static float? FirstHit(PartDesign part, Vector3 origin, Vector3 dir)
    {
        float? best = null;
        foreach (var c in part.Mesh.Charts)
        {
            var p = c.Positions;
            var t = c.Triangles;
            for (int i = 0; i < t.Count; i += 3)
                if (TriangleRay.Distance(origin, dir, p[t[i]], p[t[i + 1]], p[t[i + 2]]) is { } d && (best is null || d < best)) best = d;
        }
        return best;
    }
}
