using System.Numerics;
using Gunsmith.Content.Meshes;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Content.Guns;

/// <summary>Outlines, sections and paths the gun designs are drawn with: rounded rectangles, ovals, ribbed rings, arcs.</summary>
public static class GunShapes
{
    /// <summary>A rectangle from (x0, y0) to (x1, y1), counter-clockwise.</summary>
    public static Vector2[] Rect(float x0, float y0, float x1, float y1) => [new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1)];

    /// <summary>A rectangle centred on (cx, cy) with its corners rounded to <paramref name="radius"/>.</summary>
    public static List<Vector2> RoundedRect(float cx, float cy, float halfWidth, float halfHeight, float radius, int steps = 2) =>
        MeshBuilder.RoundCorners(Rect(cx - halfWidth, cy - halfHeight, cx + halfWidth, cy + halfHeight), radius, steps);

    /// <summary>
    /// An oval between a circle (<paramref name="squareness"/> 2) and a rectangle (large values), <paramref name="count"/>
    /// points, centred on (cx, cy): the sections of stocks and grips.
    /// </summary>
    public static Vector2[] Oval(float cx, float cy, float halfWidth, float halfHeight, float squareness, int count = 24)
    {
        var p = new Vector2[count];
        float e = 2f / squareness;
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            p[i] = new Vector2(cx + halfWidth * MathF.Sign(c) * MathF.Pow(MathF.Abs(c), e), cy + halfHeight * MathF.Sign(s) * MathF.Pow(MathF.Abs(s), e));
        }
        return p;
    }

    /// <summary>A ring of <paramref name="ribs"/> raised ribs: a handguard's section.</summary>
    public static Vector2[] Ribbed(float radius, float depth, int ribs)
    {
        var p = new Vector2[ribs * 4];
        for (int i = 0; i < ribs; i++)
            for (int k = 0; k < 4; k++)
            {
                // Each rib: up its flank, across its top, down, and along the groove.
                float a = (i + k * 0.25f) * MathF.Tau / ribs;
                float r = k is 1 or 2 ? radius : radius - depth;
                p[i * 4 + k] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
            }
        return p;
    }

    /// <summary>The section of a curved wall between two radii from angle a0 to a1 (degrees, counter-clockwise from +U).</summary>
    public static Vector2[] Sector(float inner, float outer, float a0, float a1, int steps = 4)
    {
        var p = new List<Vector2>();
        for (int i = 0; i <= steps; i++) p.Add(Polar(outer, a0 + (a1 - a0) * i / steps));
        for (int i = steps; i >= 0; i--) p.Add(Polar(inner, a0 + (a1 - a0) * i / steps));
        return p.ToArray();
    }

    /// <summary>The closed profile of a ring of wire: a circle of <paramref name="thickness"/> turned at <paramref name="radius"/> from the axis.</summary>
    public static Vector2[] Torus(float radius, float thickness, int steps = 10)
    {
        var p = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = i % steps * MathF.Tau / steps;
            p[i] = new Vector2(MathF.Cos(a) * thickness, radius + MathF.Sin(a) * thickness);
        }
        return p;
    }

    /// <summary><paramref name="count"/> points along a quadratic curve from a through the pull of b to c.</summary>
    public static Vector3[] Curve(Vector3 a, Vector3 b, Vector3 c, int count)
    {
        var p = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)(count - 1);
            p[i] = (1 - t) * (1 - t) * a + 2 * (1 - t) * t * b + t * t * c;
        }
        return p;
    }

    /// <summary>
    /// A magazine well hanging down from <paramref name="top"/>, its mouth flared wider by a few millimetres over its
    /// last <paramref name="depth"/> metres, so a magazine finds its way in.
    /// </summary>
    public static void FlaredWell(PartMeshBuilder b, Vector3 top, float depth, float halfLength, float halfWidth)
    {
        var frames = MeshBuilder.FramesAlong([top, top - new Vector3(0, depth * 0.58f, 0), top - new Vector3(0, depth, 0)], Vector3.UnitZ);
        b.Loft([RoundedRect(0, 0, halfLength, halfWidth, 0.004f), RoundedRect(0.001f, 0, halfLength + 0.003f, halfWidth + 0.0022f, 0.004f),
            RoundedRect(0.001f, 0, halfLength + 0.004f, halfWidth + 0.003f, 0.004f)], frames);
    }

    /// <summary>Points evenly spaced on the straight line from a to b.</summary>
    public static Vector3[] Line(Vector3 a, Vector3 b, int count) => Enumerable.Range(0, count).Select(i => Vector3.Lerp(a, b, i / (float)(count - 1))).ToArray();

    private static Vector2 Polar(float r, float degrees) => new(MathF.Cos(degrees * MathF.PI / 180) * r, MathF.Sin(degrees * MathF.PI / 180) * r);
}
