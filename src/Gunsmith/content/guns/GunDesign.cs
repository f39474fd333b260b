using System.Numerics;
using Gunsmith.Content.Meshes;

namespace Gunsmith.Content.Guns;

/// <summary>A gun as designed in its own frame (X forward to the muzzle, Y up, Z right), in metres before <see cref="Scale"/>.</summary>
public sealed class GunDesign
{
    private readonly List<PartDesign> parts = new();

    public GunDesign(int gunID, string name, float scale, Vector3 muzzle)
    {
        GunID = gunID;
        Name = name;
        Scale = scale;
        Muzzle = muzzle;
    }

    public int GunID { get; }

    public string Name { get; }

    /// <summary>Uniform scale from design metres to scene units, so every gun fills the bench view alike.</summary>
    public float Scale { get; }

    /// <summary>Design-frame point where the muzzle flame appears.</summary>
    public Vector3 Muzzle { get; }

    public IReadOnlyList<PartDesign> Parts => parts;

    public PartDesign Part(int id, string objectName, string displayName, params int[] removeBefore)
    {
        var p = new PartDesign(id, objectName, displayName, removeBefore);
        parts.Add(p);
        return p;
    }

    /// <summary>Shorthand for a profile: x0, y0, x1, y1, ...</summary>
    public static List<Vector2> Poly(params float[] xy)
    {
        var list = new List<Vector2>(xy.Length / 2);
        for (int i = 0; i + 1 < xy.Length; i += 2) list.Add(new Vector2(xy[i], xy[i + 1]));
        return list;
    }

    /// <summary>A run of small rail teeth along the top of a rail between x0 and x1.</summary>
    public static void RailTeeth(PartMeshBuilder b, float x0, float x1, float y, float halfWidth, int count)
    {
        float pitch = (x1 - x0) / count;
        for (int i = 0; i < count; i++)
            b.Box(new Vector3(x0 + pitch * (i + 0.5f), y + 0.003f, 0), new Vector3(pitch * 0.55f, 0.006f, halfWidth * 2));
    }
}
