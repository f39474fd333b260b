using System.Numerics;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Content.Guns;

/// <summary>Builds a gun's part meshes with UV layouts packed per shared texture, in the frame the gun rules expect.</summary>
/// <remarks>
/// In the bench view the gun is turned by its row's bench yaw (<see cref="GunKind.BenchRotation"/>); each design is set
/// in its root frame so that in that view every gun shows muzzle +Z, top +Y, right side +X. A row's part turn
/// (<see cref="GunKind.PartRotation"/>) is taken out of the meshes again, so the parts look the same whatever it is.
/// </remarks>
public static class GunModelFactory
{
    public const int TextureSize = 512;

    /// <summary>Number of parts of gun <paramref name="gunID"/>: the ids its texture set gives a base colour.</summary>
    public static int PartCount(int gunID)
    {
        var textures = GunKinds.Of(gunID).Textures;
        int n = 0;
        while (textures.Base(n) is not null) n++;
        return n;
    }

    public static GunDesign Design(int gunID) => GunKinds.Get(gunID).Design?.Invoke() ?? throw new ArgumentOutOfRangeException(nameof(gunID));

    public static GunModel Build(int gunID)
    {
        var kind = GunKinds.Get(gunID);
        var design = Design(gunID);
        var textures = kind.Textures;
        var inv = Quaternion.Inverse(kind.BenchRotation);
        float s = design.Scale;
        var f = Vector3.Transform(Vector3.UnitZ, inv) * s;
        var u = Vector3.Transform(Vector3.UnitY, inv) * s;
        var r = Vector3.Transform(Vector3.UnitX, inv) * s;
        var designToRoot = new Matrix4x4(f.X, f.Y, f.Z, 0, u.X, u.Y, u.Z, 0, r.X, r.Y, r.Z, 0, 0, 0, 0, 1);
        var partRot = kind.PartRotation;
        var toMesh = designToRoot * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(partRot));

        // Parts that share an image are packed together so their charts never overlap.
        foreach (var group in design.Parts.GroupBy(p => textures.Base(p.ID)))
            UvAtlas.PackTexels(group.SelectMany(p => p.Mesh.Charts).ToList(), TextureSize);

        var parts = new PartModel[design.Parts.Count];
        float lowest = 0;
        foreach (var p in design.Parts)
        {
            var (min, max) = p.Mesh.DesignBounds();
            lowest = MathF.Min(lowest, min.Y);
            var pivot = (min + max) * 0.5f;
            var mesh = p.Mesh.ToMesh(p.ObjectName, toMesh, pivot, TextureSize);
            parts[p.ID] = new PartModel(p, mesh, Vector3.Transform(pivot, designToRoot), partRot,
                textures.Base(p.ID)!, textures.Base(p.ID + GunTextureSet.RustOffset)!);
        }
        return new GunModel(design, parts, Vector3.Transform(design.Muzzle, designToRoot), -lowest * s);
    }
}
