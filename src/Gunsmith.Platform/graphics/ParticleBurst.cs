namespace Gunsmith.Platform.Graphics;

/// <summary>A number of particles emitted at once, <paramref name="Time"/> seconds into each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
