namespace Gunsmith.Content.Textures;

/// <summary>Seeded value noise: the same seed and coordinates give the same value on every machine.</summary>
public readonly struct Noise
{
    private readonly uint seed;

    public Noise(uint seed)
    {
        this.seed = seed;
    }

    /// <summary>A stable 32-bit seed for a name (FNV-1a), independent of the runtime's string hashing.</summary>
    public static uint SeedOf(string text)
    {
        uint h = 2166136261;
        foreach (char c in text) { h ^= c; h *= 16777619; }
        return h;
    }

    /// <summary>White noise in [0, 1) for an integer lattice point.</summary>
    public float Hash(int x, int y)
    {
        uint h = seed ^ ((uint)x * 0x8DA6B343u) ^ ((uint)y * 0xD8163841u);
        h ^= h >> 13; h *= 0x5bd1e995u; h ^= h >> 15; h *= 0x27d4eb2du; h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777216f;
    }

    /// <summary>Smooth value noise in [0, 1).</summary>
    public float Value(float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        float a = Hash(x0, y0), b = Hash(x0 + 1, y0), c = Hash(x0, y0 + 1), d = Hash(x0 + 1, y0 + 1);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Fractal sum of <paramref name="octaves"/> layers, normalised to [0, 1).</summary>
    public float Fbm(float x, float y, int octaves)
    {
        float sum = 0, amp = 0.5f, norm = 0;
        for (int i = 0; i < octaves; i++)
        {
            sum += Value(x, y) * amp;
            norm += amp;
            x = x * 2.03f + 17.1f;
            y = y * 2.03f + 5.7f;
            amp *= 0.5f;
        }
        return sum / norm;
    }

    /// <summary><see cref="Value(float, float)"/> that reuses the lattice values in <paramref name="cell"/> while it can.</summary>
    public float Value(float x, float y, ref NoiseCell cell)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        if (!cell.Filled || cell.X != x0 || cell.Y != y0)
        {
            cell.X = x0;
            cell.Y = y0;
            cell.Filled = true;
            cell.A = Hash(x0, y0);
            cell.B = Hash(x0 + 1, y0);
            cell.C = Hash(x0, y0 + 1);
            cell.D = Hash(x0 + 1, y0 + 1);
        }
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        float a = cell.A, b = cell.B, c = cell.C, d = cell.D;
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary><see cref="Fbm(float, float, int)"/> with one cached cell per octave (<paramref name="cells"/> holds at least that many).</summary>
    public float Fbm(float x, float y, Span<NoiseCell> cells)
    {
        float sum = 0, amp = 0.5f, norm = 0;
        for (int i = 0; i < cells.Length; i++)
        {
            sum += Value(x, y, ref cells[i]) * amp;
            norm += amp;
            x = x * 2.03f + 17.1f;
            y = y * 2.03f + 5.7f;
            amp *= 0.5f;
        }
        return sum / norm;
    }
}
