namespace Gunsmith.Content.Meshes;

/// <summary>A flat piece of a part's surface with its own 2D coordinates in metres, later given a texel rectangle.</summary>
public sealed class PartChart
{
    internal PartChart(int firstVertex, ChartShape shape)
    {
        FirstVertex = firstVertex;
        Shape = shape;
    }

    internal int FirstVertex { get; }

    internal int VertexCount { get; set; }

    /// <summary>Extent of the chart in metres along its two axes.</summary>
    public float Width { get; internal set; }

    public float Height { get; internal set; }

    /// <summary>What the chart covers: a flat face, a wrapped side, a profile cap.</summary>
    public ChartShape Shape { get; }

    /// <summary>Outline of a profile cap in chart metres (null for rectangles); used to shade along real edges.</summary>
    public IReadOnlyList<System.Numerics.Vector2>? Outline { get; internal set; }

    /// <summary>The finish painted on this chart.</summary>
    public SurfaceKind Surface { get; internal set; }

    /// <summary>Marking text stamped on this chart, or null.</summary>
    public string? Label { get; internal set; }

    /// <summary>Outward direction of a flat chart in the design frame (zero for curved ones).</summary>
    public System.Numerics.Vector3 Facing { get; internal set; }

    /// <summary>Design-frame direction of the chart's first axis on a flat chart.</summary>
    public System.Numerics.Vector3 UAxis { get; internal set; }

    /// <summary>True for the side of a cylinder: its left and right edges meet, so they are not drawn as edges.</summary>
    public bool WrapsAround { get; internal set; }

    /// <summary>Texel rectangle after packing (origin bottom-left), without the gutter.</summary>
    public int TexelX { get; internal set; }

    public int TexelY { get; internal set; }

    /// <summary>Texels per metre after packing.</summary>
    public float TexelsPerMetre { get; internal set; }

    /// <summary>The chart's first axis runs along the texture's rows (false) or columns (true, turned for packing).</summary>
    public bool Turned { get; internal set; }

    public int TexelWidth => (int)MathF.Ceiling((Turned ? Height : Width) * TexelsPerMetre);

    public int TexelHeight => (int)MathF.Ceiling((Turned ? Width : Height) * TexelsPerMetre);

    /// <summary>Texel position (fractional) of a point given in chart metres.</summary>
    public System.Numerics.Vector2 ToTexel(float u, float v) =>
        Turned
            ? new(TexelX + (Height - v) * TexelsPerMetre, TexelY + u * TexelsPerMetre)
            : new(TexelX + u * TexelsPerMetre, TexelY + v * TexelsPerMetre);

    /// <summary>Chart metres of a texel centre; the inverse of <see cref="ToTexel"/>.</summary>
    public System.Numerics.Vector2 FromTexel(float x, float y) =>
        Turned
            ? new((y - TexelY) / TexelsPerMetre, Height - (x - TexelX) / TexelsPerMetre)
            : new((x - TexelX) / TexelsPerMetre, (y - TexelY) / TexelsPerMetre);
}
