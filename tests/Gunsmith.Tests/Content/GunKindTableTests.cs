using System.Numerics;
using System.Text.RegularExpressions;
using Gunsmith.Content.Audio;
using Gunsmith.Content.Guns;

namespace Gunsmith.Tests.Content;

/// <summary>The gun table against the rules' numbers, and the scan that keeps per-gun decisions in it.</summary>
public sealed class GunKindTableTests
{
    /// <summary>The x angle of the object that lays a part down (sink, vise, sink button), for the turns that take it.</summary>
    private const float Host = 33f;

    /// <summary>What the rules say for one gun, written out by hand.</summary>
    public sealed record Expected(
        int Gun, Vector3 Case, Vector3 Copy, Vector3 Basket, Vector3 SinkReturn, Vector3 Waiting, Vector3 DrillVise,
        Vector3 ViseRelease, float BenchYaw, bool TiltsAboutZ, string ShotSound, int? RangeColliderOff,
        bool Normal, bool Metallic, bool Occlusion);

    /// <summary>
    /// These are literals rather than values read from GunKinds, so a change to the table must be
    /// made here too. Angles are compared as numbers, not as turns: 270 and -90 would not match.
    /// Host stands where the x angle must come from the object holding the part, a plain number
    /// where it must not.
    /// </summary>
    public static TheoryData<Expected> Rows => new()
    {
        new Expected(1, new(90, -90, 0), new(0, -90, 0), new(Host, 270, 0), new(Host, 270, 0), new(0, 0, 0), new(0, 0, -90),
            new(Host, 270, 0), -90, true, "shot_sounds/shotSound", null, false, false, false),
        new Expected(2, new(0, 0, -90), new(0, -90, -90), new(Host, 0, -90), new(Host, 0, -90), new(0, 0, -90), new(0, 0, 180),
            new(0, -90, -90), 180, false, "shot_sounds/shotSound", null, false, false, false),
        new Expected(3, new(0, 0, -90), new(0, -90, -90), new(0, -90, -90), new(0, -90, -90), new(0, 0, -90), new(0, 0, 180),
            new(0, -90, -90), 0, false, "shot_sounds/shotSound", null, true, true, true),
        new Expected(4, new(0, 0, -90), new(0, -90, -90), new(0, -90, -90), new(0, -90, -90), new(0, 0, -90), new(0, 0, 180),
            new(0, -90, -90), 0, false, "shot_sounds/glockSound", 6, true, true, false),
        new Expected(5, new(0, 0, -90), new(0, -90, -90), new(Host, 0, -90), new(0, -90, -90), new(0, 0, -90), new(0, 0, 180),
            new(0, -90, -90), 0, false, "shot_sounds/shotgunSound", 6, true, true, false),
        // A part whose gun is gone takes what "any other gun" takes.
        new Expected(0, new(0, 0, -90), new(0, -90, -90), new(Host, 0, -90), new(Host, 0, -90), new(0, 0, -90), new(0, 0, 180),
            new(0, -90, -90), 0, false, "shot_sounds/shotSound", null, false, false, false),
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_gun_lies_fires_and_is_textured_as_the_rules_say(Expected e)
    {
        var k = GunKinds.Of(e.Gun);
        Assert.Equal(e.Gun, k.ID);
        Assert.Equal(e.Case, k.CaseEulers);
        Assert.Equal(e.Copy, k.CopyEulers);
        // No row has 33 as a fixed angle, so it shows up only where the turn takes its x from the
        // argument. Gun 5 gives (33, 0, -90) here, yet its sink return below stays (0, -90, -90).
        Assert.Equal(e.Basket, k.BasketTurn.For(Host));
        Assert.Equal(e.SinkReturn, k.SinkReturnTurn.For(Host));
        Assert.Equal(e.Waiting, k.WaitingPlaceEulers);
        Assert.Equal(e.DrillVise, k.DrillViseEulers);
        Assert.Equal(e.ViseRelease, k.ViseReleaseTurn.For(Host));
        Assert.Equal(e.BenchYaw, k.BenchYaw);
        Assert.Equal(e.TiltsAboutZ, k.TiltsAboutZ);
        Assert.Equal(e.ShotSound, k.ShotSoundPath);
        // Null means the gun names no such part; guns 4 and 5 name part 6.
        Assert.Equal(e.RangeColliderOff, k.PartWithoutRangeCollider);
        // Compared as one tuple, so a failure shows all three flags together.
        Assert.Equal((e.Normal, e.Metallic, e.Occlusion), (k.Textures.HasNormalMaps, k.Textures.HasMetallicMaps, k.Textures.HasOcclusionMaps));
    }

    [Theory]
    [InlineData(1, "M16A4", 0, 30, 0.09f, 2, 0.2f, -0.22f, 0.62f, -90f)]
    [InlineData(2, "P90", 1, 50, 0.067f, 1, 0.2f, -0.22f, 0.62f, 0f)]
    [InlineData(3, "SCAR", 0, 30, 0.1f, 2, 0.2f, -0.22f, 0.62f, 0f)]
    [InlineData(4, "Glock", 2, 17, 0.22f, 1, 0.16f, -0.16f, 0.5f, 0f)]
    [InlineData(5, "Shotgun", 3, 8, 0.8f, 1, 0.2f, -0.22f, 0.62f, 0f)]
    public void Each_gun_has_its_design_calibre_magazine_rate_of_fire_base_part_range_hold_and_part_turn(
        int gun, string name, int ammo, int magazine, float delay, int basePart, float hx, float hy, float hz, float partTurnX)
    {
        var k = GunKinds.Get(gun);
        // The delay is compared exactly, so the table must hold the same float literal.
        Assert.Equal((name, ammo, magazine, delay, basePart), (k.Name, k.AmmoID, k.CartridgeSize, k.ShootingDelay, k.BasePartID));
        Assert.Equal(new Vector3(hx, hy, hz), k.ShootingPosition);
        Assert.Equal(new Vector3(partTurnX, 0, 0), k.PartEulers);
        var design = k.Design!();
        // The design states its own id and name, which must agree with the row that leads to it.
        Assert.Equal((gun, name), (design.GunID, design.Name));
    }

    [Fact]
    public void Rows_have_distinct_ids_in_order_and_unknown_ids_are_refused_or_stood_in_for()
    {
        Assert.Equal([1, 2, 3, 4, 5], GunKinds.All.Select(k => k.ID));
        // 0 and 6 lie just outside the ids 1 to 5, and -1 covers a negative id.
        foreach (int id in new[] { 0, 6, -1 })
        {
            Assert.Null(GunKinds.Find(id));
            // Same asks for the one shared instance, not an equal copy.
            Assert.Same(GunKinds.Unknown, GunKinds.Of(id));
            Assert.Throws<ArgumentOutOfRangeException>(() => GunKinds.Get(id));
        }
        Assert.Null(GunKinds.Unknown.Design);
        Assert.Empty(GunKinds.Unknown.Textures.Paths);
    }

    [Fact]
    public void The_shot_sounds_are_the_three_kinds_the_range_plays()
    {
        // Distinct works on path and kind together: guns 1, 2 and 3 fold into one entry, but the
        // same path with two kinds would leave four entries and fail. Ordinal order puts
        // "shotSound" before "shotgunSound", because capital S sorts before small g.
        var sounds = GunKinds.All.Select(k => (k.ShotSoundPath, k.ShotSoundKind)).Distinct().OrderBy(s => s.ShotSoundPath, StringComparer.Ordinal).ToList();
        Assert.Equal(
            [("shot_sounds/glockSound", ShotSound.Kind.Pistol), ("shot_sounds/shotSound", ShotSound.Kind.Rifle), ("shot_sounds/shotgunSound", ShotSound.Kind.Shotgun)],
            sounds);
    }

    // --- The scan: a decision on which gun it is, made anywhere but the table ---

    private static readonly Regex[] PerGunBranch =
    [
        // A gun id compared with a number, either way round, or matched by a pattern or a switch.
        new(@"\b(?:GunID|gunID|GunId|gunId)\b(?:\(\))?\s*(?:==|!=|<=|>=|<|>)\s*-?\d", RegexOptions.Compiled),
        new(@"(?<![\w.])\d+\s*(?:==|!=|<=|>=|<|>)\s*[\w.?]*\b(?:GunID|gunID|GunId|gunId)\b", RegexOptions.Compiled),
        new(@"\b(?:GunID|gunID|GunId|gunId)\b(?:\(\))?\s+(?:is|switch)\b", RegexOptions.Compiled),
        new(@"\bswitch\s*\([^)]*\b(?:GunID|gunID|GunId|gunId)\b", RegexOptions.Compiled),
        // An id held in a variable called gun, compared with a number or a range of them.
        new(@"\bgun\b\s*(?:==|!=|<=|>=|<|>)\s*\d|\bgun\s+is\s+(?:not\s+)?[<>(\d]", RegexOptions.Compiled),
        // The same on a row's id, or naming one row to compare with.
        new(@"\b[Kk]ind\??\.ID\b\s*(?:==|!=|<=|>=|<|>|is\b|switch\b)", RegexOptions.Compiled),
        new(@"\bGunKinds\.(?!All\b|Of\b|Get\b|Find\b|Unknown\b)[A-Z]\w*", RegexOptions.Compiled),
    ];

    /// <summary>Where a gun's values may be decided: the table, and each gun's own design file.</summary>
    private static bool MayDecide(string relativePath) =>
        relativePath == "src/Gunsmith/content/guns/GunKinds.cs"
        || Regex.IsMatch(relativePath, @"^src/Gunsmith/content/guns/\w+Design\.cs$") && !relativePath.EndsWith("/GunDesign.cs", StringComparison.Ordinal);

    /// <summary>
    /// Yields one "path:line: code" entry per matching line, however many patterns match it. The
    /// path serves only as a label here; exempt files must be filtered out by the caller.
    /// </summary>
    private static IEnumerable<string> Branches(string relativePath, string text)
    {
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Leading space has to go first, or an indented comment would not be seen as one.
            var code = lines[i].TrimStart();
            // Skips lines that are wholly comment, "///" included. A comment after code on the
            // same line is still matched along with it.
            if (code.StartsWith("//", StringComparison.Ordinal)) continue;
            if (PerGunBranch.Any(r => r.IsMatch(code))) yield return $"{relativePath}:{i + 1}: {code.Trim()}";
        }
    }

    [Fact]
    public void No_code_outside_the_gun_table_and_the_design_files_asks_which_gun_it_is()
    {
        var root = SourceTree.Root;
        // Paths are made relative with forward slashes before filtering, since MayDecide and the
        // bin and obj checks are written that way and would miss Windows separators.
        var found = Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Where(f => !f.Contains("/bin/", StringComparison.Ordinal) && !f.Contains("/obj/", StringComparison.Ordinal) && !MayDecide(f))
            .SelectMany(f => Branches(f, File.ReadAllText(Path.Combine(root, f))))
            .ToList();
        Assert.True(found.Count == 0, "Per-gun branches outside the gun table:" + Environment.NewLine + string.Join(Environment.NewLine, found));
    }

    /// <summary>
    /// The true lines compare an id with a number, match or switch on it, or name one row. The
    /// false ones compare two ids, look a row up, or are comments: in "gun.GunID != saved.GunId" no
    /// digit follows the operator, so no pattern matches.
    /// </summary>
    [Theory]
    [InlineData("if (GunID == 1) xDeg = -90f;", true)]
    [InlineData("el.targetRot = gun?.GunID == 1 ? a : b;", true)]
    [InlineData("return GunId() == 1 ? a : b;", true)]
    [InlineData("if (4 == gun.GunID) return;", true)]
    [InlineData("if (g.GunID is 4 or 5 && x) y();", true)]
    [InlineData("public static int AmmoID(int gunID) => gunID switch { 1 => 0, _ => 3 };", true)]
    [InlineData("switch (gun.GunID)", true)]
    [InlineData("if (gun.Kind.ID == 3) return;", true)]
    [InlineData("if (gun.Kind == GunKinds.Glock) return;", true)]
    [InlineData("|| gun is < 1 or > 5)", true)]
    [InlineData("if (gun == 2) return;", true)]
    [InlineData("if (gun is null || gun.GunID != saved.GunId) return;", false)]
    [InlineData("|| GunKinds.Find(gun) is null)", false)]
    [InlineData("&& parts[position].gunId == gun.GunID && parts[position].gunElementID == selected.ID;", false)]
    [InlineData("if (saved.Mission != mission || saved.GunId != gun.GunID)", false)]
    [InlineData("part.Transform.EulerAngles = GunKinds.Of(GunId()).DrillViseEulers;", false)]
    [InlineData("foreach (var kind in GunKinds.All)", false)]
    [InlineData("// if (GunID == 1) the rifle", false)]
    [InlineData("else if (part.ID != 0) StationCalls.ShowMessage(infotexts[1]);", false)]
    public void The_scan_tells_a_per_gun_branch_from_a_look_up(string line, bool branch)
    {
        Assert.Equal(branch, Branches("x.cs", line).Any());
    }
}
