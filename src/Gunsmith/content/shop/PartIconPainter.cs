using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Content.Shop;

/// <summary>
/// Draws a small picture of one gun part for the shop's offer cards: its mesh seen from a three-quarter angle, lit,
/// coloured from its clean texture, on a transparent background. A software raster with a depth buffer; drawn once
/// per part and cached by the resource store.
/// </summary>
public static class PartIconPainter
{
    public const int Width = 192;
    public const int Height = 128;

    private const float Margin = 10f;

    // The icon looks a little down on the part and a little from its front, so it reads as a solid.
    private static readonly Quaternion ViewTurn =
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.45f);

    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.4f, 0.8f, 0.6f));

    /// <summary>Paints <paramref name="mesh"/> into a new <see cref="Width"/> x <see cref="Height"/> texture.</summary>
    public static Texture2D Paint(Mesh mesh, Texture2D? surface, string name)
    {
        var tex = new Texture2D(Width, Height, name);
        var verts = mesh.Vertices;
        var normals = mesh.Normals;
        var uvs = mesh.UV;
        var tris = mesh.Triangles;
        if (verts.Length == 0 || tris.Length < 3) return tex;

        var view = LayAlongWidth(verts) * Matrix4x4.CreateFromQuaternion(ViewTurn);
        var projected = new Vector3[verts.Length];
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < verts.Length; i++)
        {
            projected[i] = Vector3.Transform(verts[i], view);
            min = Vector3.Min(min, projected[i]);
            max = Vector3.Max(max, projected[i]);
        }
        var size = max - min;
        float scale = MathF.Min((Width - 2 * Margin) / MathF.Max(size.X, 1e-6f), (Height - 2 * Margin) / MathF.Max(size.Y, 1e-6f));
        var offset = new Vector2(Width - size.X * scale, Height - size.Y * scale) * 0.5f;
        for (int i = 0; i < projected.Length; i++)
        {
            var p = projected[i];
            projected[i] = new Vector3((p.X - min.X) * scale + offset.X, (p.Y - min.Y) * scale + offset.Y, p.Z);
        }

        var depth = new float[Width * Height];
        Array.Fill(depth, float.MaxValue);
        var pixels = tex.RawPixels;
        var turn = Matrix4x4.CreateFromQuaternion(ViewTurn);
        var lay = LayAlongWidth(verts);
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            int a = tris[t], b = tris[t + 1], c = tris[t + 2];
            if ((uint)a >= (uint)verts.Length || (uint)b >= (uint)verts.Length || (uint)c >= (uint)verts.Length) continue;
            var n = normals.Length == verts.Length
                ? Vector3.Normalize(normals[a] + normals[b] + normals[c])
                : Vector3.Normalize(Vector3.Cross(verts[b] - verts[a], verts[c] - verts[a]));
            n = Vector3.Normalize(Vector3.TransformNormal(Vector3.TransformNormal(n, lay), turn));
            float light = 0.45f + 0.7f * MathF.Max(0f, Vector3.Dot(n, LightDirection));
            var uv = uvs.Length == verts.Length ? (uvs[a] + uvs[b] + uvs[c]) / 3f : Vector2.Zero;
            var albedo = surface?.GetPixelAt(uv.X, uv.Y) ?? new Color(0.55f, 0.57f, 0.6f, 1f);
            if (albedo.a <= 0f) albedo = new Color(0.55f, 0.57f, 0.6f, 1f);
            Fill(projected[a], projected[b], projected[c], albedo, light, depth, pixels);
        }
        Outline(pixels);
        tex.MarkChanged(new RectInt(0, 0, Width, Height));
        tex.Apply();
        return tex;
    }

    // Turns the part so its longest extent runs across the picture and its shortest looks at the viewer.
    private static Matrix4x4 LayAlongWidth(Vector3[] verts)
    {
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        foreach (var v in verts)
        {
            lo = Vector3.Min(lo, v);
            hi = Vector3.Max(hi, v);
        }
        var e = hi - lo;
        var centre = (hi + lo) * 0.5f;
        var axes = new[] { (e.X, Vector3.UnitX), (e.Y, Vector3.UnitY), (e.Z, Vector3.UnitZ) };
        Array.Sort(axes, (p, q) => q.Item1.CompareTo(p.Item1));
        var across = axes[0].Item2;
        var up = axes[1].Item2;
        var toward = Vector3.Cross(across, up);
        // Rows are the picture's axes: the longest extent to x, the next to y, the thinnest toward the viewer.
        var rotation = new Matrix4x4(
            across.X, up.X, toward.X, 0,
            across.Y, up.Y, toward.Y, 0,
            across.Z, up.Z, toward.Z, 0,
            0, 0, 0, 1);
        return Matrix4x4.CreateTranslation(-centre) * rotation;
    }

    private static void Fill(Vector3 a, Vector3 b, Vector3 c, Color albedo, float light, float[] depth, Span<byte> pixels)
    {
        float area = Edge(a, b, c);
        if (MathF.Abs(area) < 1e-6f) return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        byte r = ToByte(albedo.r * light), g = ToByte(albedo.g * light), bl = ToByte(albedo.b * light);
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector3(x + 0.5f, y + 0.5f, 0f);
                float w0 = Edge(b, c, p) / area, w1 = Edge(c, a, p) / area, w2 = Edge(a, b, p) / area;
                if (w0 < 0f || w1 < 0f || w2 < 0f) continue;
                // Nearer the viewer is a larger z after the turn (the viewer looks down -z).
                float z = -(w0 * a.Z + w1 * b.Z + w2 * c.Z);
                int k = y * Width + x;
                if (z >= depth[k]) continue;
                depth[k] = z;
                int i = k * 4;
                pixels[i] = r;
                pixels[i + 1] = g;
                pixels[i + 2] = bl;
                pixels[i + 3] = 255;
            }
        }
    }

    // A dark rim around the silhouette keeps light parts readable on a light card.
    private static void Outline(Span<byte> pixels)
    {
        var solid = new bool[Width * Height];
        for (int k = 0; k < solid.Length; k++) solid[k] = pixels[k * 4 + 3] != 0;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                int k = y * Width + x;
                if (solid[k]) continue;
                bool edge = (x > 0 && solid[k - 1]) || (x < Width - 1 && solid[k + 1])
                    || (y > 0 && solid[k - Width]) || (y < Height - 1 && solid[k + Width]);
                if (!edge) continue;
                pixels[k * 4] = 24;
                pixels[k * 4 + 1] = 26;
                pixels[k * 4 + 2] = 30;
                pixels[k * 4 + 3] = 200;
            }
        }
    }

    private static float Edge(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
