using System.Numerics;
using Gunsmith.Content.Meshes;
using Gunsmith.Content.Textures;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Tests.Content;

/// <summary>Knurl, stipple, checkering and serrations are in the normal map and the colour; plain finishes stay smooth.</summary>
public sealed class SurfaceReliefTests
{
    private const int Size = 256;

    // Each finish on a 4 cm square plate at a gun's usual density: how far its normals lean on average inside the
    // plate (0 flat), and how much its colour varies (relative spread of the red channel).
    private static (float Lean, float Spread) Measure(SurfaceKind kind)
    {
        var b = new PartMeshBuilder { Surface = kind };
        b.Quad(Vector3.Zero, new Vector3(0.04f, 0, 0), new Vector3(0, 0.04f, 0), Vector3.UnitZ);
        var charts = b.Charts.ToList();
        UvAtlas.PackTexels(charts, Size);
        var bake = new SurfaceBake(charts, Size, 7, parallel: false);
        var normal = bake.NormalMap("n").Pixels;
        var clean = bake.Clean("c").Pixels;
        var c = charts[0];
        double lean = 0, sum = 0, sq = 0;
        int n = 0;
        // Well inside the plate, clear of its panel line and worn rim.
        for (int y = c.TexelY + 14; y < c.TexelY + c.TexelHeight - 14; y++)
            for (int x = c.TexelX + 14; x < c.TexelX + c.TexelWidth - 14; x++)
            {
                int i = (y * Size + x) * 4;
                float nx = normal[i] / 255f - 0.5f, ny = normal[i + 1] / 255f - 0.5f;
                lean += MathF.Sqrt(nx * nx + ny * ny) * 2;
                sum += clean[i];
                sq += clean[i] * (double)clean[i];
                n++;
            }
        double mean = sum / n;
        return ((float)(lean / n), (float)(Math.Sqrt(Math.Max(0, sq / n - mean * mean)) / Math.Max(mean, 1)));
    }

    [Theory]
    [InlineData(SurfaceKind.Knurled)]
    [InlineData(SurfaceKind.Checkered)]
    [InlineData(SurfaceKind.Serrated)]
    [InlineData(SurfaceKind.Stippled)]
    [InlineData(SurfaceKind.TanStippled)]
    [InlineData(SurfaceKind.KnurledPolymer)]
    public void A_textured_finish_leans_its_normals_and_darkens_its_grooves(SurfaceKind kind)
    {
        var (lean, spread) = Measure(kind);
        var (plainLean, _) = Measure(SurfaceKind.Anodised);
        Assert.True(lean > 0.2f && lean > plainLean * 3, $"{kind}: normals lean {lean:F3}, anodised {plainLean:F3}");
        Assert.True(spread > 0.08f, $"{kind}: colour spread {spread:F3}");
    }

    [Theory]
    [InlineData(SurfaceKind.Anodised)]
    [InlineData(SurfaceKind.Blued)]
    [InlineData(SurfaceKind.Bright)]
    public void A_plain_finish_stays_smooth_under_the_lamp(SurfaceKind kind)
    {
        var (lean, _) = Measure(kind);
        Assert.True(lean < 0.12f, $"{kind}: normals lean {lean:F3}");
    }

    [Fact]
    public void Each_metal_finish_takes_the_lamp_its_own_way()
    {
        var f = Enum.GetValues<SurfaceKind>().ToDictionary(k => k, SurfaceFinish.Of);
        // Phosphate is the dullest metal, bluing the glossiest blackened one, bare machined steel the palest.
        Assert.True(f[SurfaceKind.Parkerised].Smoothness < f[SurfaceKind.Anodised].Smoothness);
        Assert.True(f[SurfaceKind.Anodised].Smoothness < f[SurfaceKind.Blued].Smoothness);
        Assert.All(f.Where(e => e.Key is not SurfaceKind.Bright and not SurfaceKind.Tan and not SurfaceKind.TanStippled and not SurfaceKind.RedLens),
            e => Assert.True(e.Value.Base.r + e.Value.Base.g + e.Value.Base.b < f[SurfaceKind.Bright].Base.r * 3, $"{e.Key} is paler than bright steel"));
        // Polymer, rubber and wood are not metal.
        Assert.All(new[] { SurfaceKind.Polymer, SurfaceKind.Stippled, SurfaceKind.TanStippled, SurfaceKind.KnurledPolymer, SurfaceKind.Rubber, SurfaceKind.Wood, SurfaceKind.Checkered },
            k => Assert.True(f[k].Metallic < 0.1f, $"{k} is metallic"));
    }

    [Fact]
    public void On_the_bench_blued_steel_shines_more_than_phosphate_and_a_bright_barrel_is_more_metal_than_its_frame()
    {
        static Material Look(int gun, int part)
        {
            using var g = new Gunsmith.Tests.Workshop.WorkshopGame();
            var onBench = g.GunOnBench(Gunsmith.Missions.MissionCatalogue.All.First(r => r.GunID == gun).ID);
            return onBench.gunPartsScript[part].GetComponent<MeshRenderer>()!.sharedMaterial!;
        }
        float blued = Look(5, 0).smoothness, parkerised = Look(1, 0).smoothness;
        Assert.True(blued > parkerised + 0.2f, $"blued {blued}, parkerised {parkerised}");
        var barrel = Look(4, 0);
        var frame = Look(4, 1);
        Assert.True(barrel.metallic > frame.metallic + 0.3f, $"barrel {barrel.metallic}, frame {frame.metallic}");
    }
}
