using System.Numerics;
using System.Runtime.CompilerServices;

namespace Gunsmith.Platform.Graphics;

/// <summary>
/// The texels of an image that a mesh shows: those whose centre lies on one of its triangles in texture space, as a
/// rasteriser samples them. Gutters between charts, and in an image several meshes share the others' places, show
/// nowhere on the mesh. Kept as one bit a texel, row by row.
/// </summary>
public static class ShownTexels
{
    private sealed record Mask(int Version, int Width, int Height, ulong[] Bits);

    private static readonly ConditionalWeakTable<Mesh, Mask> Masks = new();

    /// <summary>The bits of a <paramref name="width"/> by <paramref name="height"/> image that <paramref name="mesh"/> shows; made once a mesh, version and size (twice at worst, when two threads ask at once).</summary>
    public static ulong[] Of(Mesh mesh, int width, int height)
    {
        // Made outside the lock, so a worker making one mesh's mask never holds up another's.
        if (Masks.TryGetValue(mesh, out var m) && m.Version == mesh.Version && m.Width == width && m.Height == height) return m.Bits;
        m = new Mask(mesh.Version, width, height, Rasterise(mesh.UV, mesh.Triangles, width, height));
        Masks.AddOrUpdate(mesh, m);
        return m.Bits;
    }

    /// <summary>Whether texel <paramref name="index"/> (y * width + x) is shown.</summary>
    public static bool Shows(ulong[] bits, int index) => (bits[index >> 6] & (1UL << (index & 63))) != 0;

    /// <summary>How many texels are shown.</summary>
    public static int Count(ulong[] bits)
    {
        int n = 0;
        foreach (ulong word in bits) n += BitOperations.PopCount(word);
        return n;
    }

    private static ulong[] Rasterise(Vector2[] uv, int[] triangles, int w, int h)
    {
        var shown = new ulong[(w * h + 63) / 64];
        if (uv.Length == 0) return shown;
        var scale = new Vector2(w, h);
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            Vector2 a = uv[triangles[i]] * scale, b = uv[triangles[i + 1]] * scale, c = uv[triangles[i + 2]] * scale;
            if (MathF.Abs(Cross(b - a, c - a)) < 1e-9f) continue;
            int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
            int x1 = Math.Min(w - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
            int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
            int y1 = Math.Min(h - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    // The texel's centre on the inner side of all three edges, whichever way the triangle winds;
                    // on an edge counts as on the triangle.
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    float e0 = Cross(b - a, p - a), e1 = Cross(c - b, p - b), e2 = Cross(a - c, p - c);
                    if ((e0 >= 0 && e1 >= 0 && e2 >= 0) || (e0 <= 0 && e1 <= 0 && e2 <= 0))
                    {
                        int k = y * w + x;
                        shown[k >> 6] |= 1UL << (k & 63);
                    }
                }
        }
        return shown;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
