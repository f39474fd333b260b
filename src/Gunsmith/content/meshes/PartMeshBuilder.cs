using System.Numerics;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Content.Meshes;

/// <summary>
/// A part's surface in the gun's design frame (X forward to the muzzle, Y up, Z right), built by the engine's
/// <see cref="MeshBuilder"/>: this layer adds the design frame's profile directions, the finish of each chart and the
/// markings stamped on them.
/// </summary>
public sealed class PartMeshBuilder
{
    private readonly MeshBuilder mesh = new();

    public IReadOnlyList<MeshChart> Charts => mesh.Charts;

    /// <summary>The finish given to the charts of the primitives added from now on.</summary>
    public SurfaceKind Surface { get; set; } = SurfaceKind.Steel;

    public int VertexCount => mesh.VertexCount;

    /// <summary>Surface area in square metres, summed over the charts' triangles.</summary>
    public float Area => mesh.Area;

    /// <summary>Stamps <paramref name="text"/> on the largest right-facing flat chart added since chart <paramref name="sinceChart"/>.</summary>
    public PartMeshBuilder Label(string text, int sinceChart)
    {
        MeshChart? best = null;
        for (int i = sinceChart; i < mesh.Charts.Count; i++)
        {
            var c = mesh.Charts[i];
            if (c.Facing.Z < 0.9f) continue;
            if (best is null || c.Width * c.Height > best.Width * best.Height) best = c;
        }
        if (best is not null) best.Label = text;
        return this;
    }

    /// <summary>A box centred at <paramref name="centre"/>, optionally turned about its centre.</summary>
    public PartMeshBuilder Box(Vector3 centre, Vector3 size, Quaternion? rotation = null) => Finish(() => mesh.AddQuadBox(centre, size, rotation));

    /// <summary>A flat quad from <paramref name="origin"/> spanning <paramref name="edgeU"/> and <paramref name="edgeV"/>.</summary>
    public PartMeshBuilder Quad(Vector3 origin, Vector3 edgeU, Vector3 edgeV, Vector3 normal) => Finish(() => mesh.AddQuad(origin, edgeU, edgeV, normal));

    /// <summary>A cylinder or cone frustum from <paramref name="a"/> (radius r0) to <paramref name="b"/> (radius r1).</summary>
    public PartMeshBuilder Cylinder(Vector3 a, Vector3 b, float r0, float r1, int segments = 16, bool capA = true, bool capB = true) =>
        Finish(() => mesh.AddFrustum(a, b, r0, r1, segments, capA, capB));

    /// <summary>A hollow tube (outer and inner wall, ring ends): muzzles, sight rings.</summary>
    public PartMeshBuilder Tube(Vector3 a, Vector3 b, float outer, float inner, int segments = 16) => Finish(() => mesh.AddTube(a, b, outer, inner, segments));

    /// <summary>A side profile (points in forward/up metres) extruded across from <paramref name="z0"/> to <paramref name="z1"/>, edges chamfered by <paramref name="bevel"/>.</summary>
    public PartMeshBuilder SideProfile(IReadOnlyList<Vector2> profile, float z0, float z1, float bevel = 0f) =>
        Prism(profile, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, z0, z1, bevel);

    /// <summary>A top profile (points in forward/right metres) extruded upwards from <paramref name="y0"/> to <paramref name="y1"/>.</summary>
    public PartMeshBuilder TopProfile(IReadOnlyList<Vector2> profile, float y0, float y1, float bevel = 0f) =>
        Prism(profile, Vector3.Zero, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, y0, y1, bevel);

    /// <summary>A front profile (points in right/up metres) extruded forwards from <paramref name="x0"/> to <paramref name="x1"/>.</summary>
    public PartMeshBuilder FrontProfile(IReadOnlyList<Vector2> profile, float x0, float x1, float bevel = 0f) =>
        Prism(profile, Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX, -x1, -x0, bevel);

    /// <summary>A polygon in the plane (origin, axisU, axisV) extruded along <paramref name="extrude"/> between e0 and e1.</summary>
    public PartMeshBuilder Prism(IReadOnlyList<Vector2> profile, Vector3 origin, Vector3 axisU, Vector3 axisV, Vector3 extrude, float e0, float e1, float bevel) =>
        Finish(() => mesh.AddPrism(profile, origin, axisU, axisV, extrude, e0, e1, bevel));

    /// <summary>A profile of (distance forward from <paramref name="start"/>, radius) points turned about an axis along <paramref name="direction"/>.</summary>
    public PartMeshBuilder Lathe(IReadOnlyList<Vector2> profile, Vector3 start, Vector3 direction, int segments = 24, bool capStart = true, bool capEnd = true) =>
        Finish(() => mesh.AddLathe(profile, start, direction, segments, capStart, capEnd));

    /// <summary>A profile turned about the bore line, which runs forward (+X) at height <paramref name="y"/>: barrels, muzzle devices, tubes.</summary>
    public PartMeshBuilder Turned(IReadOnlyList<Vector2> profile, float y, int segments = 24, bool capStart = true, bool capEnd = true) =>
        Lathe(profile, new Vector3(0, y, 0), Vector3.UnitX, segments, capStart, capEnd);

    /// <summary>Cross-sections joined one to the next, each in its own frame: stocks, grips, curved magazines.</summary>
    public PartMeshBuilder Loft(IReadOnlyList<IReadOnlyList<Vector2>> sections, IReadOnlyList<MeshBuilder.SectionFrame> frames, bool capStart = true, bool capEnd = true) =>
        Finish(() => mesh.AddLoft(sections, frames, capStart, capEnd));

    /// <summary>
    /// A side profile extruded across from <paramref name="z0"/> to <paramref name="z1"/> with its left and right edges
    /// rounded to <paramref name="radius"/>; <paramref name="holes"/> go through it or sink into its right face.
    /// </summary>
    public PartMeshBuilder RoundedSideProfile(IReadOnlyList<Vector2> profile, float z0, float z1, float radius, IReadOnlyList<MeshBuilder.Cutout>? holes = null, int steps = 2) =>
        Finish(() => mesh.AddRoundedPrism(profile, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, z0, z1, radius, steps, holes));

    /// <summary>A top profile (forward/right metres) extruded upwards from <paramref name="y0"/> to <paramref name="y1"/>, its top and bottom edges rounded.</summary>
    public PartMeshBuilder RoundedTopProfile(IReadOnlyList<Vector2> profile, float y0, float y1, float radius, IReadOnlyList<MeshBuilder.Cutout>? holes = null, int steps = 2) =>
        Finish(() => mesh.AddRoundedPrism(profile, Vector3.Zero, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, y0, y1, radius, steps, holes));

    /// <summary>A front profile (right/up metres) extruded forwards from <paramref name="x0"/> to <paramref name="x1"/>, its front and back edges rounded: sight hoods, windows.</summary>
    public PartMeshBuilder RoundedFrontProfile(IReadOnlyList<Vector2> profile, float x0, float x1, float radius, IReadOnlyList<MeshBuilder.Cutout>? holes = null, int steps = 2) =>
        Finish(() => mesh.AddRoundedPrism(profile, Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX, -x1, -x0, radius, steps, holes));

    /// <summary>Whatever <paramref name="add"/> builds, and its mirror image on the other side of the gun (Z = 0).</summary>
    public PartMeshBuilder Mirrored(Action<PartMeshBuilder> add)
    {
        int first = mesh.Charts.Count;
        add(this);
        mesh.MirrorSince(first, Vector3.Zero, Vector3.UnitZ);
        return this;
    }

    /// <summary>Pins, screws or rivets standing on a surface that faces <paramref name="normal"/>.</summary>
    public PartMeshBuilder Fixings(MeshBuilder.FixingKind kind, Vector3 normal, float radius, params Vector3[] centres)
    {
        foreach (var c in centres) Finish(() => mesh.AddFixing(kind, c, normal, radius));
        return this;
    }

    /// <summary>The finished mesh in another frame, its charts packed beforehand (<see cref="UvAtlas.PackTexels"/>).</summary>
    public Mesh ToMesh(string name, Matrix4x4 toMesh, Vector3 pivot, int textureSize) => mesh.ToMesh(name, toMesh, pivot, textureSize);

    /// <summary>Axis-aligned bounds of the design-frame points.</summary>
    public (Vector3 Min, Vector3 Max) DesignBounds() => mesh.Bounds();

    /// <summary>Triangles with their chart-metre coordinates, for texture baking and tests.</summary>
    internal IEnumerable<(MeshChart Chart, Vector2 A, Vector2 B, Vector2 C)> ChartTriangles() => mesh.ChartTriangles();

    // Adds a primitive and gives its charts the current finish.
    private PartMeshBuilder Finish(Action add)
    {
        int first = mesh.Charts.Count;
        add();
        for (int i = first; i < mesh.Charts.Count; i++) mesh.Charts[i].Finish = (int)Surface;
        return this;
    }
}
