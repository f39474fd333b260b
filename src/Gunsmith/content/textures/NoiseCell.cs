namespace Gunsmith.Content.Textures;

/// <summary>
/// The four lattice values of the last value-noise cell sampled. Neighbouring texels mostly fall in the same cell,
/// so a row keeps one of these per octave and hashes only when it crosses into a new cell.
/// </summary>
public struct NoiseCell
{
    internal int X;
    internal int Y;
    internal bool Filled;
    internal float A;
    internal float B;
    internal float C;
    internal float D;
}
