using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Mesh = Gunsmith.Platform.Graphics.Mesh;

namespace Gunsmith.Desktop.Rendering;

/// <summary>
/// One renderer's mesh as the frame draws it: what, with which material and program, where, and how near.
/// <see cref="Shape"/> is the same object for every mesh of the same geometry (the mesh itself will do).
/// </summary>
public readonly record struct DrawItem(Mesh Mesh, Material? Material, Look Look, Matrix4x4 World, float Distance, object Shape)
{
    /// <summary>Where on the screen the mesh can fall (for keeping it out from under the interface's panels).</summary>
    public ScreenBox Screen { get; init; }

    /// <summary>The world box round the mesh where it stands.</summary>
    public Bounds WorldBounds { get; init; }

    /// <summary>The renderer the item comes from, which a kept picture of still meshes follows from frame to frame; null for none.</summary>
    public object? Source { get; init; }
}
