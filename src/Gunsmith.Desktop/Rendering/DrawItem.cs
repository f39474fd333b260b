using System.Numerics;
using Gunsmith.Platform.Graphics;
using Mesh = Gunsmith.Platform.Graphics.Mesh;

namespace Gunsmith.Desktop.Rendering;

/// <summary>One renderer's mesh as the frame draws it: what, with which material and program, where, and how near.</summary>
public readonly record struct DrawItem(Mesh Mesh, Material? Material, Look Look, Matrix4x4 World, float Distance);
