/*
 * Reduces mesh data to one running hash. The Add overloads break their input down to ints, and the
 * int overload alone changes the state, so the order of calls affects the result. Each returns the
 * same instance for chaining.
 */
using System.Numerics;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Tests.Meshes;

/// <summary>A 64-bit FNV-1a hash over the exact bits of a mesh's vertices, normals, texture coordinates and triangles, in order.</summary>
internal sealed class MeshChecksum
{
    private ulong hash = 14695981039346656037UL;

    public ulong Value => hash;

    public static ulong Of(Mesh mesh) => new MeshChecksum().Add(mesh).Value;

    public MeshChecksum Add(Mesh mesh)
    {
        Add(mesh.Vertices.Length);
        foreach (var v in mesh.Vertices) Add(v);
        foreach (var n in mesh.Normals) Add(n);
        foreach (var uv in mesh.UV) { Add(uv.X); Add(uv.Y); }
        Add(mesh.Triangles.Length);
        foreach (var t in mesh.Triangles) Add(t);
        return this;
    }

    public MeshChecksum Add(Vector3 v)
    {
        Add(v.X); Add(v.Y); Add(v.Z);
        return this;
    }

    /// <summary>
    /// Hashes the bit pattern, so even 0 and -0 differ.
    /// </summary>
    public MeshChecksum Add(float f) => Add(BitConverter.SingleToInt32Bits(f));

    public MeshChecksum Add(bool b) => Add(b ? 1 : 0);

    public MeshChecksum Add(int value)
    {
        for (int i = 0; i < 4; i++)
        {
            // Low byte first: 0x01020304 feeds 04, 03, 02, 01.
            hash ^= (byte)(value >> (8 * i));
            // Relies on the product wrapping at 64 bits.
            hash *= 1099511628211UL;
        }
        return this;
    }
}
