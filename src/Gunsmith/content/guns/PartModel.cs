using System.Numerics;
using Gunsmith.Content.Meshes;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Content.Guns;

/// <summary>A built part: its mesh in its own frame, its place on the gun, and how many texels its surface covers.</summary>
public sealed class PartModel
{
    internal PartModel(PartDesign design, Mesh mesh, Vector3 localPosition, Quaternion localRotation, string cleanTexture, string rustyTexture)
    {
        Design = design;
        Mesh = mesh;
        LocalPosition = localPosition;
        LocalRotation = localRotation;
        CleanTexture = cleanTexture;
        RustyTexture = rustyTexture;
    }

    public PartDesign Design { get; }

    public int ID => Design.ID;

    public Mesh Mesh { get; }

    /// <summary>Position of the part's centre in the gun's root frame.</summary>
    public Vector3 LocalPosition { get; }

    public Quaternion LocalRotation { get; }

    public string CleanTexture { get; }

    public string RustyTexture { get; }

    public IReadOnlyList<MeshChart> Charts => Design.Mesh.Charts;

    /// <summary>The finish that covers most of the part's surface: it decides how the part as a whole takes the lamp.</summary>
    public SurfaceKind MainSurface =>
        Charts.GroupBy(c => c.Surface()).OrderByDescending(g => g.Sum(c => c.Width * c.Height)).ThenBy(g => g.Key).Select(g => g.Key).FirstOrDefault();

    /// <summary>Texels of the base colour image that this part's surface covers (paint counts are in these).</summary>
    public int TexelArea
    {
        get
        {
            float sum = 0;
            foreach (var c in Charts) sum += c.Width * c.Height * c.TexelsPerMetre * c.TexelsPerMetre;
            return (int)sum;
        }
    }

    /// <summary>
    /// Texels of the base colour image the part shows (<see cref="ShownTexels"/>): caps are not full rectangles, and
    /// a painted share counts these, so painting all of them is the whole part.
    /// </summary>
    public int CoveredTexels => ShownTexels.Count(ShownTexels.Of(Mesh, GunModelFactory.TextureSize, GunModelFactory.TextureSize));
}
