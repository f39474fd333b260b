/*
 * Checks the images GunTextureLibrary paints for the paths in the GunTextures tables.
 * WorkbenchPaths and RustyPairs walk those tables to supply the cases, and Mean reduces an image
 * to an average colour for the looser checks of look. Tests of loading and rust read through the
 * shared fixture's store. Tests of repeatability make fresh libraries and compare bytes, varying
 * the thread use or the number of bakes kept, so that neither may influence the result.
 */
using Gunsmith.Content.Textures;
using Gunsmith.Platform.Graphics;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Content;

public sealed class GunTextureTests : IClassFixture<ContentFixture>
{
    private readonly ContentFixture fx;

    public GunTextureTests(ContentFixture fx) => this.fx = fx;

    /// <summary>
    /// Yields each path once with the role it must have. Five guns, 17 element numbers and four
    /// maps give 340 candidates; nulls are skipped, and seen drops a path met before, so a shared
    /// image makes one case. Base paths from element 10 up count as rusty.
    /// </summary>
    public static IEnumerable<object[]> WorkbenchPaths()
    {
        var seen = new HashSet<string>();
        for (int gun = 1; gun <= 5; gun++)
            for (int el = 0; el <= 16; el++)
                foreach (var (path, role) in new[] { (GunTextures.BasePath(el, gun), el >= 10 ? TextureRole.Rusty : TextureRole.Clean), (GunTextures.NormalPath(el, gun), TextureRole.Normal), (GunTextures.MetallicPath(el, gun), TextureRole.Metallic), (GunTextures.OcclusionPath(el, gun), TextureRole.Occlusion) })
                    if (path is not null && seen.Add(path)) yield return new object[] { path, role };
    }

    [Theory]
    [MemberData(nameof(WorkbenchPaths))]
    public void Every_path_of_the_workbench_tables_loads_a_512_texture_of_its_role(string path, TextureRole role)
    {
        var tex = fx.Store.Load<Texture2D>(path);
        Assert.NotNull(tex);
        Assert.Equal((512, 512), (tex!.Width, tex.Height));
        var (r, g, b) = Mean(tex, _ => true);
        switch (role)
        {
            case TextureRole.Normal:
                // Mostly facing out of the surface: blue dominates, red and green sit near the middle.
                Assert.True(b > 0.9f && Math.Abs(r - 0.5f) < 0.06f && Math.Abs(g - 0.5f) < 0.06f, $"{path}: {r} {g} {b}");
                break;
            case TextureRole.Metallic:
            case TextureRole.Occlusion:
                // Compares channel averages over the whole image, not single texels.
                Assert.True(Math.Abs(r - g) < 0.01f && Math.Abs(g - b) < 0.01f, $"{path} is not grey");
                break;
            default:
                // The three averages are added, so a dark finish of 0.07 in each channel still
                // passes with 0.21.
                Assert.True(r + g + b > 0.2f, $"{path} is black");
                break;
        }
        // Loading must not log anything that names the path. The log belongs to the shared
        // fixture, so lines left by earlier cases count too.
        Assert.DoesNotContain(fx.Log.Lines, l => l.Text.Contains(path));
    }

    [Fact]
    public void The_library_makes_exactly_the_paths_of_the_workbench_table_each_in_its_role()
    {
        var lib = new GunTextureLibrary();
        // Only the library's paths are sorted here, so AllPaths itself has to come in ordinal
        // order and without repeats the library lacks.
        Assert.Equal(GunTextures.AllPaths(), lib.Paths.OrderBy(p => p, StringComparer.Ordinal));
        foreach (var row in WorkbenchPaths())
            Assert.Equal((TextureRole)row[1], lib.RoleOf((string)row[0]));
        // An unknown path gives null from both calls instead of throwing.
        Assert.Null(lib.RoleOf("textures_m16/nothing"));
        Assert.Null(lib.Make("textures_m16/nothing"));
    }

    /// <summary>
    /// Pairs each rusty image with the clean one of the same part. IDs 0 to 6 cover the largest
    /// guns, which have seven parts; on smaller ones a null path is skipped.
    /// </summary>
    public static IEnumerable<object[]> RustyPairs()
    {
        var seen = new HashSet<string>();
        for (int gun = 1; gun <= 5; gun++)
            for (int id = 0; id <= 6; id++)
                if (GunTextures.BasePath(id + GunTextures.RustOffset, gun) is { } rusty && seen.Add(rusty))
                    yield return new object[] { GunTextures.BasePath(id, gun)!, rusty };
    }

    [Theory]
    [MemberData(nameof(RustyPairs))]
    public void A_rusty_image_is_the_clean_one_shifted_to_orange_brown(string cleanPath, string rustyPath)
    {
        var clean = fx.Store.Load<Texture2D>(cleanPath)!;
        var rusty = fx.Store.Load<Texture2D>(rustyPath)!;
        // Compare only where the parts are painted (where the two images differ at all).
        var (cr, _, cb) = Mean(clean, i => clean.Pixels[i] != rusty.Pixels[i]);
        // Uses the same texel choice as the clean mean, so the two warmth values describe the same
        // area.
        var (rr, _, rb) = Mean(rusty, i => clean.Pixels[i] != rusty.Pixels[i]);
        // Warmer (red over blue) and visibly changed, also on finishes that start out brown.
        Assert.True((rr - rb) - (cr - cb) > 0.03f, $"{rustyPath}: warmth {(rr - rb):F3} against {(cr - cb):F3}");
        int rusted = 0;
        // Pixels holds four bytes per texel, hence the step. A texel counts as rusted when its
        // three colour differences add up to more than 45: 20, 15 and 12 give 47 and count.
        for (int i = 0; i < clean.Pixels.Length; i += 4)
            if (Math.Abs(clean.Pixels[i] - rusty.Pixels[i]) + Math.Abs(clean.Pixels[i + 1] - rusty.Pixels[i + 1]) + Math.Abs(clean.Pixels[i + 2] - rusty.Pixels[i + 2]) > 45) rusted++;
        // The factor 4 turns the byte count into texels. Of the 262144 texels in a 512 image, more
        // than about 31457 must have changed.
        Assert.True(rusted * 4f / clean.Pixels.Length > 0.12f, $"{rustyPath} barely changes");
        // Rust sits over the same base: a good share of texels keeps its clean colour closely.
        int close = 0, total = 0;
        // Looks at red and blue only, so a texel can be both rusted and close: differences of 10,
        // 30 and 10 sum to 50 above, but to 20 here.
        for (int i = 0; i < clean.Pixels.Length; i += 4)
        {
            total++;
            if (Math.Abs(clean.Pixels[i] - rusty.Pixels[i]) + Math.Abs(clean.Pixels[i + 2] - rusty.Pixels[i + 2]) < 40) close++;
        }
        Assert.InRange(close / (float)total, 0.2f, 0.95f);
    }

    [Fact]
    public void The_same_path_gives_the_same_bytes_in_a_new_library()
    {
        foreach (var path in new[] { "textures_m16/m16a4_base_rust", "textures_scar_normal/upper", "textures_p90/p90_charging" })
        {
            // Each image comes from a new library, so the second cannot simply be the first one
            // handed out again.
            var a = new GunTextureLibrary().Make(path)!;
            var b = new GunTextureLibrary().Make(path)!;
            Assert.True(a.Pixels.SequenceEqual(b.Pixels), path);
        }
    }

    public static TheoryData<int> GunIds => new() { 1, 2, 3, 4, 5 };

    [Theory]
    [MemberData(nameof(GunIds))]
    public void Painting_on_many_threads_gives_the_bytes_of_painting_on_one(int gunID)
    {
        var threaded = new GunTextureLibrary(parallel: true);
        var single = new GunTextureLibrary(parallel: false);
        // Keeps the paths that belong to this gun under any of the four maps, so each case paints
        // one gun only.
        var paths = WorkbenchPaths().Select(r => (string)r[0]).Where(p => Enumerable.Range(0, 17).Any(el =>
            p == GunTextures.BasePath(el, gunID) || p == GunTextures.NormalPath(el, gunID) || p == GunTextures.MetallicPath(el, gunID) || p == GunTextures.OcclusionPath(el, gunID)));
        foreach (var path in paths)
        {
            var a = threaded.Make(path)!;
            var b = single.Make(path)!;
            Assert.True(a.Pixels.SequenceEqual(b.Pixels), path);
        }
    }

    // A library that lets its bakes go after one (the paths taken part by part across the gun, so each one bakes
    // again what the one before let go) paints the bytes of one that keeps them, and holds no more than it was told.
    [Theory]
    [MemberData(nameof(GunIds))]
    public void A_map_made_after_its_bake_was_let_go_has_the_bytes_of_one_made_from_the_kept_bake(int gunID)
    {
        var keeping = new GunTextureLibrary(bakesKept: 64);
        var letting = new GunTextureLibrary(bakesKept: 1);
        var roles = new Func<int, int, string?>[] { GunTextures.BasePath, GunTextures.NormalPath, GunTextures.MetallicPath, GunTextures.OcclusionPath };
        var parts = Enumerable.Range(0, 17).ToArray();
        // The rusty images go last, as a fifth role that shifts the element number by RustOffset.
        // Role is the outer loop and part the inner one, which makes neighbouring requests fall on
        // different parts.
        foreach (var role in roles.Concat([(el, gun) => GunTextures.BasePath(el + GunTextures.RustOffset, gun)]))
            foreach (int el in parts)
            {
                // Element numbers beyond the gun's parts give null or a path the library does not
                // make; both are passed over.
                if (role(el, gunID) is not { } path || keeping.RoleOf(path) is null) continue;
                var kept = keeping.Make(path)!;
                var again = letting.Make(path)!;
                Assert.True(kept.Pixels.SequenceEqual(again.Pixels), path);
                Assert.InRange(letting.BakesHeld, 0, 1);
            }
        // This library may keep 64 bakes, yet must hold none once the gun's maps are made. Bakes
        // therefore have to be let go when they are used up, not just when the limit is reached.
        Assert.Equal(0, keeping.BakesHeld);
    }

    /// <summary>
    /// Averages the chosen texels, each channel scaled to 0 to 1: reds of 51 and 153 give 0.4. The
    /// include test receives byte indices, not texel indices, and one passing colour byte takes in
    /// the whole texel. Alpha is never asked about.
    /// </summary>
    private static (float R, float G, float B) Mean(Texture2D t, Func<int, bool> include)
    {
        double r = 0, g = 0, b = 0;
        int n = 0;
        var px = t.Pixels;
        for (int i = 0; i < px.Length; i += 4)
        {
            if (!include(i) && !include(i + 1) && !include(i + 2)) continue;
            r += px[i]; g += px[i + 1]; b += px[i + 2]; n++;
        }
        // With no texel chosen the result is black instead of a division by zero.
        n = Math.Max(n, 1);
        return ((float)(r / n / 255), (float)(g / n / 255), (float)(b / n / 255));
    }

    [Fact]
    public void The_smoked_magazine_shows_its_rounds_one_after_another_along_each_row()
    {
        var lib = new GunTextureLibrary();
        var magazine = lib.Model(2).Parts.Single(p => p.Design.ObjectName == "p90_cartridge");
        var image = lib.Make(magazine.CleanTexture)!;
        // Its left side, the flat chart facing -Z: the rounds' tips in two rows along it, the smoked body between.
        var side = magazine.Charts.Where(c => c.Facing.Z < -0.9f).OrderByDescending(c => c.Width * c.Height).First();
        // The rows run along the chart's longer side, which may be its width or its height, so all
        // that follows is measured as along and across.
        bool wide = side.Width >= side.Height;
        float length = wide ? side.Width : side.Height, span = wide ? side.Height : side.Width;
        foreach (float across in new[] { 0.3f * span, 0.7f * span })
        {
            int runs = 0;
            bool inRound = false;
            // Walks the row in steps of 0.5 mm, about 23 samples per round, leaving out 6 mm at
            // each end. A side 0.3 m long has room for 24 rounds by the formula below, so 22 to 26
            // pass.
            for (float along = 0.006f; along < length - 0.006f; along += 0.0005f)
            {
                var t = wide ? side.ToTexel(along, across) : side.ToTexel(across, along);
                var c = image.GetPixel((int)t.X, (int)t.Y);
                // Brass is told by being bright in red and well above blue: (0.7, 0.5, 0.3)
                // passes, as 0.7 exceeds 0.54, while a grey never does.
                bool brass = c.r > 0.3f && c.r > c.b * 1.8f;
                // Counts only the step from body into brass, so a round many samples wide adds
                // one.
                if (brass && !inRound) runs++;
                inRound = brass;
            }
            // A round every 11.6 mm down the row.
            Assert.InRange(runs, (int)((length - 0.012f) / 0.0116f) - 2, (int)((length - 0.012f) / 0.0116f) + 2);
        }
    }
}
