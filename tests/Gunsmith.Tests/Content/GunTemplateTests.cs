/*
 * Checks the gun templates of the missions against the catalogue rows they belong to: tree layout,
 * health, wear, textures, repair times, costs and paint targets. Most tests load a template
 * through the class's shared ContentFixture and only read from it. The test that paints starts a
 * HeadlessHost of its own, so its changes stay out of the shared content. The last test checks
 * TableLayout, whose reference pixel counts turn a part's minToPaint into a number of texels.
 */
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.Physics;
using Gunsmith.Scenes;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Content;

public sealed class GunTemplateTests : IClassFixture<ContentFixture>
{
    private readonly ContentFixture fx;

    public GunTemplateTests(ContentFixture fx) => this.fx = fx;

    /// <summary>
    /// Yields one case per catalogue entry, so a new mission is covered without touching the tests.
    /// </summary>
    public static IEnumerable<object[]> Missions() => MissionCatalogue.All.Select(m => new object[] { m.ID });

    [Theory]
    [MemberData(nameof(Missions))]
    public void Each_mission_template_is_its_gun_with_the_wear_the_job_asks_to_fix(int missionID)
    {
        var row = MissionCatalogue.Find(missionID)!;
        var root = fx.Store.Load<GameObject>(row.Template);
        Assert.NotNull(root);
        Assert.Equal("Gun", root!.Tag);
        var gun = root.GetComponent<Gun>()!;
        Assert.Equal(row.GunID, gun.GunID);
        Assert.NotNull(gun.normalMat);
        Assert.True(gun.gunElSpeed > 0);
        int parts = Gunsmith.Content.Guns.GunModelFactory.PartCount(row.GunID);
        // Children 0 to parts - 1 are the gun's parts in ID order and the flame follows them, so
        // its index equals the part count. Other tests here reach a part through GetChild with its
        // ID.
        Assert.Equal(parts + 1, root.Transform.ChildCount);
        // The last child is the muzzle flame, not a part.
        var flame = root.Transform.GetChild(parts).GameObject;
        Assert.NotNull(flame.GetComponent<ParticleSystem>());
        Assert.Null(flame.GetComponent<GunElement>());
        for (int i = 0; i < parts; i++)
        {
            var child = root.Transform.GetChild(i).GameObject;
            var el = child.GetComponent<GunElement>()!;
            Assert.Equal("GunElement", child.Tag);
            Assert.Equal(i, el.ID);
            // Each part must point back at the root of its own template.
            Assert.Same(root, el.rootGame);
            Assert.NotNull(child.GetComponent<MeshFilter>()?.sharedMesh);
            Assert.NotNull(child.GetComponent<MeshCollider>());
            var mat = child.GetComponent<MeshRenderer>()!.sharedMaterial!;
            Assert.Equal(Material.OutlineShader, mat.ShaderName);
            Assert.True(mat.HasFloat("Fresnel_size"));
            // A part that is to be cleaned starts out with the rusty image, found under its ID
            // plus RustOffset; the others start with the clean one.
            Assert.Equal(GunTextures.BasePath(el.toClean ? i + GunTextures.RustOffset : i, row.GunID), mat.mainTexture!.Name);
            Assert.InRange(el.minToPaint, 0.001f, 0.5f);
            Assert.True(el.costMultiply > 0 && el.timeRepairMultiply > 0 && el.timeCleanMultiply > 0);
            // For a part the job does not list, this gives only a default value, so its flags
            // count only together with listed.
            var need = row.Parts.FirstOrDefault(p => p.ElementID == i);
            bool listed = row.Parts.Any(p => p.ElementID == i);
            // The two ranges leave a gap from 80 to 85, so a part to be repaired cannot be
            // mistaken for a sound one by its health.
            if (listed && need.Repair) Assert.InRange(el.health, 20, 80);
            else Assert.InRange(el.health, 85, 100);
            Assert.Equal(listed && need.Clean, el.toClean);
        }
    }

    /// <summary>
    /// Each row pairs a mission with the ID of the base part of its gun.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(10, 1)]
    [InlineData(16, 2)]
    [InlineData(22, 1)]
    [InlineData(27, 1)]
    public void The_base_part_alone_takes_half_as_long_again_to_repair_and_to_clean(int missionID, int basePart)
    {
        var root = fx.Store.Load<GameObject>(MissionCatalogue.Find(missionID)!.Template)!;
        var parts = root.GetComponentsInChildren<GunElement>().ToList();
        var baseEl = parts.Single(p => p.ID == basePart);
        foreach (var other in parts.Where(p => p.ID != basePart))
        {
            // Holding the ratio against every other part also forces those parts to have equal
            // multipliers among themselves, to within rounding.
            Assert.Equal(1.5f, baseEl.timeRepairMultiply / other.timeRepairMultiply, 3);
            Assert.Equal(1.5f, baseEl.timeCleanMultiply / other.timeCleanMultiply, 3);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(21)]
    [InlineData(26)]
    public void The_jobs_repairs_cost_about_a_third_of_its_prize(int missionID)
    {
        var row = MissionCatalogue.Find(missionID)!;
        var root = fx.Store.Load<GameObject>(row.Template)!;
        // Adds up only the parts the job marks for repair; cleaning does not enter the sum.
        float cost = row.Parts.Where(p => p.Repair).Sum(p => root.Transform.GetChild(p.ElementID).GameObject.GetComponent<GunElement>()!.RepairCost);
        // For a prize of 1000 the repairs may cost 300 to 400.
        Assert.InRange(cost / row.Price, 0.3f, 0.4f);
    }

    [Fact]
    public void Half_of_a_parts_surface_in_the_mission_colour_meets_its_paint_target()
    {
        var model = fx.Content.Library.Model(1);
        var root = fx.Store.Load<GameObject>("m16a4_fbx_1")!;
        var barrel = root.Transform.GetChild(0).GameObject.GetComponent<GunElement>()!;
        // minToPaint is a share of the slot's reference count, not of this barrel's own texels.
        // With a reference of 200000 and 150000 covered texels it would have to be 0.375 to give
        // 75000, half the barrel.
        float target = barrel.minToPaint * TableLayout.ReferencePixels[0];
        Assert.InRange(target / model.Parts[0].CoveredTexels, 0.49f, 0.51f);
        // The first job's tutorial speaks of 30000 and 50000 painted pixels on the way there.
        Assert.True(target > 50000, $"target {target}");
    }

    [Fact]
    public void A_gun_made_from_a_template_paints_on_its_own_images()
    {
        using var host = new HeadlessHost();
        // Must come before the scene is loaded, as the scene looks up the template in these
        // resources.
        GameContent.Register(host.Runtime.Resources);
        GameObject? a = null, b = null;
        host.Load(scene =>
        {
            StandInContent.Station<Table>(scene, Tags.Table);
            var template = scene.Runtime.Resources.Load<GameObject>("m16a4_fbx_4")!;
            a = scene.Runtime.Instantiate(template);
            b = scene.Runtime.Instantiate(template);
        });
        host.Tick();
        // Child 6 is the viewfinder, whose rusty image is fetched below from the resources for
        // comparison.
        var ta = a!.Transform.GetChild(6).GameObject.GetComponent<MeshRenderer>()!.material!.mainTexture!;
        var tb = b!.Transform.GetChild(6).GameObject.GetComponent<MeshRenderer>()!.material!.mainTexture!;
        var cached = host.Runtime.Resources.Load<Texture2D>("textures_m16/m16a4_viewfinder_rust")!;
        Assert.NotSame(ta, tb);
        Assert.NotSame(cached, ta);
        // Read before the write below. If either copy shared its pixels with the cached image, the
        // red texel would show up in one of the two comparisons.
        var before = cached.GetPixel(100, 100);
        ta.SetPixel(100, 100, Color.red);
        Assert.Equal(before, cached.GetPixel(100, 100));
        Assert.Equal(before, tb.GetPixel(100, 100));
    }

    [Fact]
    public void Table_layout_fills_every_slot_and_keeps_rifle_parts_apart()
    {
        var table = new GameObject("table").AddComponent<Table>();
        TableLayout.Apply(table, new System.Numerics.Vector3(1, 1, 1));
        Assert.All(table.paintedPixels, p => Assert.True(p > 0));
        // Starting j at i + 1 visits each pair of slots once and never compares a slot with
        // itself, where the distance is 0.
        for (int i = 0; i < Table.SlotCount; i++)
            for (int j = i + 1; j < Table.SlotCount; j++)
                Assert.True(System.Numerics.Vector3.Distance(table.tableItemPos[i], table.tableItemPos[j]) >= 0.5f);
        // The reference count covers every gun's part of that id, so no part needs more than half of it.
        for (int gun = 1; gun <= 5; gun++)
            foreach (var p in fx.Content.Library.Model(gun).Parts)
                Assert.True(p.CoveredTexels <= TableLayout.ReferencePixels[p.ID], $"gun {gun} part {p.ID}");
    }
}
