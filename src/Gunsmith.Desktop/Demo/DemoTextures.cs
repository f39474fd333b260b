/*
 * Computes the demo's textures pixel by pixel from seeded noise, so equal arguments give equal
 * images. Each public generator passes a colour function, and for the metallic map an alpha
 * function as well, to Paint, which fills and uploads the texture. The variation comes from Noise,
 * which blends the values Hash assigns to whole-number grid points.
 */
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Desktop.Demo;

/// <summary>Procedural images for the host's test scene: wood, plaster, blued steel with its maps, polymer, primer.</summary>
public static class DemoTextures
{
    /// <summary>Planks running along u: long streaks of grain, a tone per plank, dark seams between them.</summary>
    public static Texture2D Wood(int size, float r, float g, float b, int seed) => Paint(size, "wood", (x, y) =>
    {
        float u = x / (float)size, v = y / (float)size;
        float plank = MathF.Floor(v * 5f);
        // The frequency along v is far higher than along u, which stretches the noise into
        // streaks; plank * 5.3 shifts the coarse layer so neighbouring planks differ. The weights
        // sum to 1, keeping streak in 0..1.
        float streak = Noise(u * 3f + plank * 5.3f, v * 90f, seed) * 0.6f + Noise(u * 9f, v * 240f, seed + 5) * 0.4f;
        float tone = 0.8f + 0.16f * streak + 0.1f * (Hash((int)plank, 3, seed) - 0.5f);
        // Darkens the first 2% of each plank, which at size 256 is one or two rows.
        float seam = Frac(v * 5f) < 0.02f ? 0.55f : 1f;
        return (r * tone * seam, g * tone * seam, b * tone * seam);
    });

    public static Texture2D Plaster(int size, float r, float g, float b, int seed) => Paint(size, "plaster", (x, y) =>
    {
        float u = x / (float)size, v = y / (float)size;
        float n = 0.92f + 0.05f * Noise(u * 6f, v * 6f, seed) + 0.03f * Noise(u * 40f, v * 40f, seed + 3);
        return (r * n, g * n, b * n);
    });

    /// <summary>Blued steel: base colour, then normal, metallic (R metal, A smoothness) and occlusion (G) maps.</summary>
    public static (Texture2D Base, Texture2D Normal, Texture2D Metallic, Texture2D Occlusion) Steel(int size, int seed)
    {
        // Surface height shared by the normal and occlusion maps, so that their grooves line up:
        // -1 in a groove plus at most 0.15 of noise.
        float Height(int x, int y)
        {
            float u = x / (float)size, v = y / (float)size;
            float lines = Frac(u * 4f) < 0.03f || Frac(v * 3f) < 0.03f ? -1f : 0f;
            return lines + 0.15f * Noise(u * 60f, v * 3f, seed);
        }
        var baseTex = Paint(size, "steel", (x, y) =>
        {
            float u = x / (float)size, v = y / (float)size;
            float brushed = 0.9f + 0.1f * Noise(u * 200f, v * 4f, seed + 1);
            float wear = Noise(u * 5f, v * 5f, seed + 2) > 0.72f ? 1.35f : 1f;
            return (0.46f * brushed * wear, 0.5f * brushed * wear, 0.56f * brushed * wear);
        });
        var normal = Paint(size, "steel-normal", (x, y) =>
        {
            // Slopes come from the neighbours on both sides. At the border x - 1 is -1, which
            // works because Frac and Noise round down for negatives.
            float dx = Height(x + 1, y) - Height(x - 1, y), dy = Height(x, y + 1) - Height(x, y - 1);
            var n = System.Numerics.Vector3.Normalize(new System.Numerics.Vector3(-dx * 2f, -dy * 2f, 1f));
            // Packs -1..1 into 0..1; a flat spot is stored as bytes 128, 128, 255.
            return (n.X * 0.5f + 0.5f, n.Y * 0.5f + 0.5f, n.Z * 0.5f + 0.5f);
        });
        // Smoothness in alpha ranges from 0.55 to 0.8. The noise takes pixel coordinates, so a
        // patch is about 20 pixels wide at any size.
        var metallic = Paint(size, "steel-metallic", (x, y) => (0.85f, 0f, 0f), (x, y) => 0.55f + 0.25f * Noise(x * 0.05f, y * 0.05f, seed + 4));
        var occlusion = Paint(size, "steel-occlusion", (x, y) =>
        {
            // Grooves lie between -1 and -0.85 and the rest between 0 and 0.15, so -0.5 separates
            // them cleanly.
            float o = Height(x, y) < -0.5f ? 0.45f : 1f;
            return (o, o, o);
        });
        return (baseTex, normal, metallic, occlusion);
    }

    public static Texture2D Polymer(int size, float r, float g, float b, int seed) => Paint(size, "polymer", (x, y) =>
    {
        float stipple = 0.9f + 0.1f * Noise(x * 0.5f, y * 0.5f, seed);
        return (r * stipple, g * stipple, b * stipple);
    });

    public static Texture2D Solid(int size, Color c) => Paint(size, "solid", (x, y) => (c.r, c.g, c.b));

    private static Texture2D Paint(int size, string name, Func<int, int, (float R, float G, float B)> colour, Func<int, int, float>? alpha = null)
    {
        var tex = new Texture2D(size, size, name);
        var px = tex.RawPixels;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var (r, g, b) = colour(x, y);
                int i = (y * size + x) * 4;
                px[i] = ToByte(r); px[i + 1] = ToByte(g); px[i + 2] = ToByte(b);
                px[i + 3] = ToByte(alpha?.Invoke(x, y) ?? 1f);
            }
        // The pixels were written straight into RawPixels, so the changed area is reported before
        // Apply.
        tex.MarkChanged(new RectInt(0, 0, size, size));
        tex.Apply();
        return tex;
    }

    /// <summary>
    /// Rounds to nearest and clamps, so colours brightened past 1 saturate instead of wrapping.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    private static float Frac(float v) => v - MathF.Floor(v);

    /// <summary>Smooth value noise in 0..1.</summary>
    public static float Noise(float x, float y, int seed)
    {
        // Floor, not a plain cast, keeps cells continuous below zero: -0.25 gives cell -1 and
        // fraction 0.75.
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        // Smoothstep flattens the slope at cell edges, hiding the grid; 0.25 becomes about 0.156.
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        float a = Hash(x0, y0, seed), b = Hash(x0 + 1, y0, seed), c = Hash(x0, y0 + 1, seed), d = Hash(x0 + 1, y0 + 1, seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    private static float Hash(int x, int y, int seed)
    {
        // Large products overflow and wrap, so this relies on unchecked arithmetic.
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
        h = (h ^ (h >> 13)) * 1274126177u;
        // Keeps 24 bits, which a float holds exactly, giving 0 to 1 inclusive.
        return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
