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

    /// <summary>
    /// An accessory rail along X from <paramref name="x0"/> to <paramref name="x1"/>, standing <paramref name="height"/>
    /// off the surface at <paramref name="foot"/> (its X unused) in direction <paramref name="up"/> (perpendicular to X): its neck, the
    /// lips undercut at 45° on both sides that clamps grip, and above them the bevelled top cut by
    /// <paramref name="slots"/> cross slots down to the lips, a tooth between each two.
    /// </summary>
    public static void Rail(PartMeshBuilder b, float x0, float x1, Vector3 foot, Vector3 up, float height, float halfWidth, int slots)
    {
        // Across (u) and up (v) from the rail's foot; extruded along -X, so u x v points that way too.
        var across = Vector3.Cross(up, -Vector3.UnitX);
        foot = new Vector3(0, foot.Y, foot.Z);
        float w = halfWidth, lip = height - 0.003f, neck = lip - 0.0024f;
        float neckHalf = w - 0.0028f, topHalf = w - 0.0026f;
        b.Prism(Poly(-neckHalf, 0, neckHalf, 0, neckHalf, neck, w, lip, -w, lip, -neckHalf, neck), foot, across, up, -Vector3.UnitX, -x1, -x0, 0f);
        var tooth = Poly(-w, lip, w, lip, w, lip + 0.0006f, topHalf, height, -topHalf, height, -w, lip + 0.0006f);
        float pitch = (x1 - x0) / slots;
        for (int i = 0; i < slots; i++)
        {
            float a = x0 + pitch * (i + 0.25f);
            b.Prism(tooth, foot, across, up, -Vector3.UnitX, -(a + pitch * 0.5f), -a, 0f);
        }
    }
}
