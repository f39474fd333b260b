/*
 * Draws gun models to image files on the CPU, without a graphics device. Run builds each model,
 * makes the textures its parts name, and calls Render once per viewpoint; it also writes the
 * textures themselves and some tutorial pictures. Render turns the model rather than the camera,
 * drops faces pointing away, fits the rest to the image and fills them through a depth buffer.
 */
using System.Numerics;
using Gunsmith.Content.Guns;
using Gunsmith.Content.Textures;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Bench.Tools;

/// <summary>A small software rasteriser that draws each gun from both sides and above into PNG files, to look at the models.</summary>
public static class GunPreview
{
    public static void Run(string dir, bool rusty, int width = 1000, int height = 560)
    {
        Directory.CreateDirectory(dir);
        var lib = new GunTextureLibrary();
        foreach (int id in new[] { 0, 1, 5, 9, 13, 16, 21, 26 })
            WriteTexture(Path.Combine(dir, $"tutorial_{id}.png"), Gunsmith.Content.Tutorial.TutorialPictureFactory.Draw(id, "t"));
        for (int gun = 1; gun <= 5; gun++)
        {
            var model = lib.Model(gun);
            foreach (var p in model.Parts)
#pragma warning disable RS0030 // A developer's tool: its report is its output.
                Console.WriteLine($"gun {gun} part {p.ID} {p.Design.ObjectName}: triangles {p.Mesh.Triangles.Length / 3} covered {p.CoveredTexels} rect {p.TexelArea} density {p.Charts[0].TexelsPerMetre:F0} size {p.Mesh.Bounds.Size}");
#pragma warning restore RS0030
            var tex = new Dictionary<string, Texture2D>();
            foreach (var p in model.Parts)
            {
                // Parts may share a texture, so each path is made once. Render looks textures up
                // by the same clean or rusty choice, so both must be given the same flag or the
                // lookup throws.
                var path = rusty ? p.RustyTexture : p.CleanTexture;
                if (!tex.ContainsKey(path)) tex[path] = lib.Make(path)!;
            }
            var view = GunKinds.Get(gun).BenchRotation;
            Render(Path.Combine(dir, $"gun{gun}_right{(rusty ? "_rust" : "")}.png"), model, tex, view, rusty, 0, width, height);
            Render(Path.Combine(dir, $"gun{gun}_left{(rusty ? "_rust" : "")}.png"), model, tex, view, rusty, 1, width, height);
            Render(Path.Combine(dir, $"gun{gun}_persp{(rusty ? "_rust" : "")}.png"), model, tex, view, rusty, 2, width, height);
            foreach (var (path, t) in tex) WriteTexture(Path.Combine(dir, path.Replace('/', '_') + ".png"), t);
        }
    }

    public static void WriteTexture(string file, Texture2D t)
    {
        // Rows are copied in reverse order, turning the image upside down: with a height of 4,
        // output row 0 comes from texture row 3.
        var rgba = new byte[t.Width * t.Height * 4];
        var px = t.Pixels;
        for (int y = 0; y < t.Height; y++)
            px.Slice((t.Height - 1 - y) * t.Width * 4, t.Width * 4).CopyTo(rgba.AsSpan(y * t.Width * 4));
        PngWriter.Write(file, t.Width, t.Height, rgba);
    }

    // side 0: camera on the right (+X) looking left; 1: on the left; 2: three-quarter from above right.
    private static void Render(string file, GunModel model, Dictionary<string, Texture2D> tex, Quaternion view, bool rusty, int side, int w, int h)
    {
        // In a quaternion product the right-hand factor acts first, so the last view tilts about Z
        // and then turns about Y.
        var cam = side switch
        {
            0 => Quaternion.Identity,
            1 => Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI),
            _ => Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.6f) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.45f),
        };
        var tris = new List<(Vector3 A, Vector3 B, Vector3 C, Vector2 Ua, Vector2 Ub, Vector2 Uc, Vector3 N, Texture2D T)>();
        var min = new Vector3(float.MaxValue); var max = new Vector3(float.MinValue);
        foreach (var p in model.Parts)
        {
            var m = p.Mesh;
            var t = tex[rusty ? p.RustyTexture : p.CleanTexture];
            // The order matters: the part is placed within the gun, then the whole gun gets its
            // bench rotation, then the view rotation.
            Vector3 W(Vector3 v) => Vector3.Transform(Vector3.Transform(Vector3.Transform(v, p.LocalRotation) + p.LocalPosition, view), cam);
            for (int i = 0; i < m.Triangles.Length; i += 3)
            {
                int a = m.Triangles[i], b = m.Triangles[i + 1], c = m.Triangles[i + 2];
                var A = W(m.Vertices[a]); var B = W(m.Vertices[b]); var C = W(m.Vertices[c]);
                // The normal's direction follows the vertex order. A triangle with no area gives a
                // zero vector and is skipped below, so Normalize never receives one.
                var n = Vector3.Cross(B - A, C - A);
                // Camera sits on +X looking along -X: front faces point to +X.
                if (n.X <= 0) continue;
                tris.Add((A, B, C, m.UV[a], m.UV[b], m.UV[c], Vector3.Normalize(n), t));
                // Only faces that passed the test widen the bounds, so the picture is fitted to
                // what can be seen.
                min = Vector3.Min(min, Vector3.Min(A, Vector3.Min(B, C)));
                max = Vector3.Max(max, Vector3.Max(A, Vector3.Max(B, C)));
            }
        }
        // Screen: right = +Z, up = +Y, depth = -X.
        float scale = Math.Min((w - 40) / (max.Z - min.Z), (h - 40) / (max.Y - min.Y));
        var img = new byte[w * h * 4];
        var depth = new float[w * h];
        Array.Fill(depth, float.MaxValue);
        // Alpha is set here alone; the drawing loop writes just the three colour channels.
        for (int i = 0; i < w * h; i++) { img[i * 4] = 200; img[i * 4 + 1] = 205; img[i * 4 + 2] = 210; img[i * 4 + 3] = 255; }
        var light = Vector3.Normalize(new Vector3(0.8f, 0.6f, -0.3f));
        // A parallel projection with a 20-pixel margin; Y is flipped because image rows run
        // downwards. The smaller scale wins: at 1000x560, a model 2 long and 0.5 high gets
        // min(480, 1040) = 480, and so fills columns 20 to 980 and rows 300 to 540.
        Vector2 S(Vector3 v) => new(20 + (v.Z - min.Z) * scale, h - 20 - (v.Y - min.Y) * scale);
        foreach (var tr in tris)
        {
            var a = S(tr.A); var b = S(tr.B); var c = S(tr.C);
            // Twice the signed area. Dividing the weights by it makes them positive inside the
            // triangle whichever way it winds, and the check below avoids dividing by almost zero
            // for triangles seen edge-on.
            float area = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
            if (MathF.Abs(area) < 1e-6f) continue;
            int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
            int x1 = Math.Min(w - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
            int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
            int y1 = Math.Min(h - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
            // Ranges from 0.35 for faces turned from the light to 1.1 for those facing it, which
            // is why the colours are clamped when written.
            float shade = 0.35f + 0.75f * MathF.Max(0, Vector3.Dot(tr.N, light));
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    // Each weight is the share of the area opposite its corner: at corner a, w0 is
                    // 1 and the others are 0.
                    float w0 = ((b.X - p.X) * (c.Y - p.Y) - (c.X - p.X) * (b.Y - p.Y)) / area;
                    float w1 = ((c.X - p.X) * (a.Y - p.Y) - (a.X - p.X) * (c.Y - p.Y)) / area;
                    float w2 = 1 - w0 - w1;
                    if (w0 < 0 || w1 < 0 || w2 < 0) continue;
                    // X points at the camera, so its negative is smaller for nearer points. On a
                    // tie the triangle drawn first stays.
                    float z = -(tr.A.X * w0 + tr.B.X * w1 + tr.C.X * w2);
                    int idx = y * w + x;
                    if (z >= depth[idx]) continue;
                    depth[idx] = z;
                    var uv = tr.Ua * w0 + tr.Ub * w1 + tr.Uc * w2;
                    // Takes the nearest texel without blending. The clamp handles the far edge: a
                    // coordinate of 1.0 on a 256-wide texture gives 256, brought back to 255.
                    var col = tr.T.GetPixel(Math.Clamp((int)(uv.X * tr.T.Width), 0, tr.T.Width - 1), Math.Clamp((int)(uv.Y * tr.T.Height), 0, tr.T.Height - 1));
                    img[idx * 4] = (byte)Math.Clamp(col.r * shade * 255, 0, 255);
                    img[idx * 4 + 1] = (byte)Math.Clamp(col.g * shade * 255, 0, 255);
                    img[idx * 4 + 2] = (byte)Math.Clamp(col.b * shade * 255, 0, 255);
                }
        }
        PngWriter.Write(file, w, h, img);
    }
}
