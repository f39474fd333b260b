using System.Globalization;
using System.Numerics;
using Gunsmith.Content.Guns;
using Gunsmith.Content.Props;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Tests.Meshes;

/// <summary>
/// The textures are painted onto the layouts the mesh builder makes: a gun's baked image follows its charts' texel
/// rectangles and the room's materials follow each prop's islands. These checksums pin every gun part and the shapes
/// the workshop is built from to the bit, so a change to the builder that would move a texture shows here. A design
/// changed on purpose changes its part's checksum: take the new value from the failure message.
/// </summary>
public sealed class BuiltMeshChecksumTests
{
    public static TheoryData<int, string, string> GunParts => new()
    {
        { 1, "m16a4_barrel_1", "5b71901145703894" },
        { 1, "m16a4_barrel_2", "7950857dbee158d8" },
        { 1, "m16a4_base", "fd822cf45db9edd3" },
        { 1, "m16a4_cartridge", "97d716fb432ad5e6" },
        { 1, "m16a4_keeper", "6b2d14f0043fa98f" },
        { 1, "m16a4_laser", "5e67500c6b92c2dc" },
        { 1, "m16a4_viewfinder", "6ebbb70ddeb1bf72" },
        { 2, "p90_barrel", "b9226d2a0016280b" },
        { 2, "p90_base", "1354c60d3336c718" },
        { 2, "p90_cartridge", "86137626db74fd57" },
        { 2, "p90_charging", "356ab428a3b141be" },
        { 2, "p90_upper", "6d9a252f260351f5" },
        { 3, "scar_barrel_1", "523254646b2790a0" },
        { 3, "scar_barrel_2", "a52c6d8b6891a9af" },
        { 3, "scar_base", "abb6269946043cc1" },
        { 3, "scar_cartridge", "dc31339c301f2e13" },
        { 3, "scar_keeper", "2fb7e93b3b9b9edf" },
        { 3, "scar_upper", "594489308384450d" },
        { 3, "scar_viewfinder", "13464ea0bf7911b8" },
        { 4, "pistol_barrel", "ff653cbf24d34067" },
        { 4, "pistol_base", "da10df4fcfc69024" },
        { 4, "pistol_cartridge", "88c711f0965dec8d" },
        { 4, "pistol_holder", "12557494d169e5ae" },
        { 4, "pistol_laser", "a0f950fd0f9b06b6" },
        { 4, "pistol_upper", "0cd2d65596c692dd" },
        { 4, "pistol_viewfinder", "8c5295f1a831c43f" },
        { 5, "shotgun_barrel", "5f3f2975b28ab682" },
        { 5, "shotgun_base", "a7498144d69265ef" },
        { 5, "shotgun_cartridge", "4a638e2baf70719e" },
        { 5, "shotgun_keeper", "249af08f36f16bad" },
        { 5, "shotgun_laser", "8dec4b1a6e5e5e3e" },
        { 5, "shotgun_upper", "07bb8b18a31c66a5" },
        { 5, "shotgun_viewfinder", "d38942dca3ca9d0b" },
    };

    // The kinds of mesh the workshop's furniture is made of, as its builders make them.
    public static TheoryData<string, string> Shapes => new()
    {
        { "desk top", "4aa635f7c4d9e345" },
        { "mug", "0e72fe17461233ca" },
        { "spray can", "182625da59f7512c" },
        { "dressing batch", "1a08d81011597893" },
        { "bevelled box", "21e292aa0d63ec2f" },
        { "wedge", "8f57bfcda655bd58" },
        { "polygon", "73d6b9042401958a" },
        { "screwdriver handle", "dc08ce2aa9792a2b" },
        { "screwdriver shaft", "11f5b5823b1d7233" },
    };

    [Theory]
    [MemberData(nameof(GunParts))]
    public void Every_gun_part_keeps_its_mesh_and_its_place_in_the_texture(int gunID, string part, string expected)
    {
        var model = GunModelFactory.Build(gunID);
        var p = Assert.Single(model.Parts, x => x.Design.ObjectName == part);
        var sum = new MeshChecksum().Add(p.Mesh);
        foreach (var c in p.Charts)
            sum.Add(c.TexelX).Add(c.TexelY).Add(c.Turned).Add(c.TexelsPerMetre).Add(c.Width).Add(c.Height).Add(c.Finish).Add(c.Label?.Length ?? -1);
        Assert.Equal(expected, sum.Value.ToString("x16", CultureInfo.InvariantCulture));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_kind_of_furniture_mesh_keeps_its_vertices_and_layout(string shape, string expected)
    {
        var mesh = Shape(shape);
        Assert.Equal(expected, MeshChecksum.Of(mesh).ToString("x16", CultureInfo.InvariantCulture));
    }

    private static Mesh Shape(string shape)
    {
        switch (shape)
        {
            case "desk top": return MeshBuilder.Box(new Vector3(1.6f, 0.05f, 0.75f), shape);
            case "mug": return MeshBuilder.Cylinder(0.045f, 0.1f, 20, shape);
            case "spray can": return MeshBuilder.Cylinder(0.033f, 0.19f, 40, shape);
            case "dressing batch":
            {
                // As the static batch gathers one material: boxes and cylinders placed and turned, a tight gap.
                var b = new MeshBuilder(1f / 512f);
                for (int i = 0; i < 12; i++)
                    b.AddBox(new Vector3(0.3f + i * 0.11f, 0.04f, 0.6f), MeshBuilder.Place(new Vector3(i * 0.4f, 1.2f, -3f), new Vector3(0, i * 15, 0)));
                b.AddCylinder(0.02f, 2.4f, MeshBuilder.Place(new Vector3(0, 2.1f, 0), new Vector3(0, 0, 90)), 14);
                b.AddCylinder(0.3f, 0.05f, MeshBuilder.Place(new Vector3(1, 0.4f, 2)), 14);
                b.AddBox(new Vector3(4f, 0.02f, 0.02f), MeshBuilder.Place(new Vector3(0, 0.9f, 0), new Vector3(0, 90, 0)));
                return b.Build(shape);
            }
            case "bevelled box": return new MeshBuilder().AddBevelledBox(new Vector3(1, 0.8f, 0.6f), 0.08f, MeshBuilder.Place(Vector3.One, new Vector3(5, 10, 0))).Build(shape);
            case "wedge": return new MeshBuilder().AddTaperedBox(new Vector2(1, 0.8f), new Vector2(0, 0.8f), 0.7f, Matrix4x4.Identity).Build(shape);
            case "polygon":
                return new MeshBuilder().AddPolygon([new(0, 0, 0), new(1, 0, 0), new(1.2f, 0.5f, 0), new(0.4f, 0.9f, 0)], new Vector3(0.5f, 0.4f, 1), Matrix4x4.Identity).Build(shape);
            default:
            {
                var part = PropTemplates.MakeScrewdriver().Transform.Children.Single(t => t.GameObject.Name == shape["screwdriver ".Length..]);
                return part.GameObject.GetComponent<MeshFilter>()!.sharedMesh!;
            }
        }
    }
}
