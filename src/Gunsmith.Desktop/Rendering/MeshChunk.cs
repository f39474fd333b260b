using System.Numerics;

namespace Gunsmith.Desktop.Rendering;

/// <summary>A piece of a mesh small enough for 16-bit indices: its own vertices and triangles.</summary>
public sealed record MeshChunk(Vector3[] Positions, Vector3[] Normals, Vector2[] UV, ushort[] Indices);
