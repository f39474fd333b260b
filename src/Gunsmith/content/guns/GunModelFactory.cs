using System.Numerics;
using Gunsmith.Content.Meshes;
using Gunsmith.Content.Textures;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Workbench;

namespace Gunsmith.Content.Guns;

/// <summary>Builds a gun's part meshes with UV layouts packed per shared texture, in the frame the gun rules expect.</summary>
/// <remarks>
/// In the bench view the gun is turned by (0, -90, 0) for the M16A4, (0, 180, 0) for the P90 and not at all for the
/// others; each design is set in its root frame so that in that view every gun shows muzzle +Z, top +Y, right side +X.
/// The M16A4's parts carry a quarter turn about their length so its table copies, which take a fixed world
/// orientation, lie on their side like the other guns' copies.
/// </remarks>
public static class GunModelFactory
{
    public const int TextureSize = 512;

    /// <summary>Number of parts of gun <paramref name="gunID"/>: the ids the rules' texture table gives a base colour.</summary>
    public static int PartCount(int gunID)
    {
        int n = 0;
        while (GunTextures.BasePath(n, gunID) is not null) n++;
        return n;
    }

    public static GunDesign Design(int gunID) => gunID switch
    {
        1 => M16Design.Create(),
        2 => P90Design.Create(),
        3 => ScarDesign.Create(),
        4 => GlockDesign.Create(),
        5 => ShotgunDesign.Create(),
        _ => throw new ArgumentOutOfRangeException(nameof(gunID)),
    };

    /// <summary>The rotation the gun controller gives the gun in the bench view before any turning.</summary>
    public static Quaternion BenchViewRotation(int gunID) => gunID switch
    {
        1 => MathUtil.Euler(0, -90, 0),
        2 => MathUtil.Euler(0, 180, 0),
        _ => Quaternion.Identity,
    };

    /// <summary>Local rotation of each part under the gun's root.</summary>
    public static Quaternion PartRotation(int gunID) => gunID == 1 ? MathUtil.Euler(-90, 0, 0) : Quaternion.Identity;

    public static GunModel Build(int gunID)
    {
        var design = Design(gunID);
        var inv = Quaternion.Inverse(BenchViewRotation(gunID));
        float s = design.Scale;
        var f = Vector3.Transform(Vector3.UnitZ, inv) * s;
        var u = Vector3.Transform(Vector3.UnitY, inv) * s;
        var r = Vector3.Transform(Vector3.UnitX, inv) * s;
        var designToRoot = new Matrix4x4(f.X, f.Y, f.Z, 0, u.X, u.Y, u.Z, 0, r.X, r.Y, r.Z, 0, 0, 0, 0, 1);
        var partRot = PartRotation(gunID);
        var toMesh = designToRoot * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(partRot));

        // Parts that share an image are packed together so their charts never overlap.
        foreach (var group in design.Parts.GroupBy(p => GunTextures.BasePath(p.ID, gunID)))
            UvAtlas.PackTexels(group.SelectMany(p => p.Mesh.Charts).ToList(), TextureSize);

        var parts = new PartModel[design.Parts.Count];
        foreach (var p in design.Parts)
        {
            var (min, max) = p.Mesh.DesignBounds();
            var pivot = (min + max) * 0.5f;
            var mesh = p.Mesh.ToMesh(p.ObjectName, toMesh, pivot, TextureSize);
            parts[p.ID] = new PartModel(p, mesh, Vector3.Transform(pivot, designToRoot), partRot,
                GunTextures.BasePath(p.ID, gunID)!, GunTextures.BasePath(p.ID + GunTextures.RustOffset, gunID)!);
        }
        return new GunModel(design, parts, Vector3.Transform(design.Muzzle, designToRoot));
    }
}
