/*
 * Exercises the mission tracker frame by frame with TrackerFixture's guns, money and panels.
 * setMission starts a job and spawns its gun; a test then changes health, dirt or painted pixels
 * on the parts, and the next tick lets the tracker record met targets and pay out. Other tests
 * cover requests that start no job, the start-up reset of the completion list, the placing of the
 * gun and the textures given to required parts.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Missions;

public sealed class MissionTrackerTests
{
    // Every mission with its prize as the job sheet gives it.
    public static TheoryData<int, int> AllMissions()
    {
        var data = new TheoryData<int, int>();
        // Columns 0 and 2 of the catalogue rows are the id and the prize, so both test classes
        // share one table.
        foreach (var row in MissionCatalogueTests.Rows) data.Add((int)row[0], (int)row[2]);
        return data;
    }

    // Meets every repair and cleaning target but one, then that one too: the mission pays only at the last.
    [Theory]
    [MemberData(nameof(AllMissions))]
    public void A_mission_completes_when_every_repair_and_cleaning_target_is_met_and_paint_never_matters(int id, int prize)
    {
        using var f = new TrackerFixture();
        f.Tracker.setMission(id);
        f.WearEveryPart();
        var needs = f.Tracker.currentMission!.missionElement;
        var last = needs[^1];
        foreach (var need in needs)
        {
            if (need.repair != -1) f.Part(need.elementID).health = 100;
            if (need.clean != -1) f.Part(need.elementID).toClean = false;
        }
        var lastPart = f.Part(last.elementID);
        // Holds back one target of the last requirement. For mission 2 that is part 4 at health
        // 99; for mission 8 it is part 6 left dirty. Where both are needed, only the repair is
        // missing.
        if (last.repair != -1) lastPart.health = 99;
        else lastPart.toClean = true;

        f.Host.Tick(3);
        Assert.False(f.Tracker.currentMission.missionComplete);
        Assert.Equal(0, f.Money.coins);
        // The completion list is indexed by id minus one; -1 marks a mission as free, 0 as offered
        // and 1 as completed.
        Assert.Equal(-1, f.Tracker.missionCompleted[id - 1]);

        lastPart.health = 100;
        lastPart.toClean = false;
        f.Host.Tick();

        var mission = f.Tracker.currentMission;
        Assert.True(mission.missionComplete);
        // Required paint is still at 0, unmet, in a mission that has just completed.
        Assert.All(mission.missionElement, need => Assert.Equal(need.paint == -1 ? -1 : 0, need.paint));
        Assert.Equal(prize, f.Money.coins);
        Assert.Equal(1, f.Tracker.missionCompleted[id - 1]);
    }

    [Fact]
    public void Completion_pays_once_shows_the_question_and_hides_the_checklist()
    {
        using var f = new TrackerFixture();
        // A negative balance shows that the prize is added, not assigned: -300 + 5000 = 4700. A
        // second payment during the five ticks would give 9700.
        f.Money.coins = -300;
        f.Tracker.setMission(1);
        Assert.True(f.MissionPanel.ActiveSelf);
        Assert.Same(f.Tracker.gun!.GetComponent<Gun>(), f.CancelButton.gun);
        f.Part(0).health = 100;

        f.Host.Tick(5);

        Assert.Equal(4700, f.Money.coins);
        Assert.Equal("You Earn: 5,000 coins\n\nWould You like to try this gun on shooting Area?", f.CompletionLabel.text);
        Assert.True(f.CompletionPanel.ActiveSelf);
        Assert.True(f.LaptopButton.ActiveSelf);
        Assert.False(f.MissionPanel.ActiveSelf);
        // The cancel button lets go of the gun, so a finished job can no longer be cancelled
        // through it.
        Assert.Null(f.CancelButton.gun);
        // The first mission's end brings up its tutorial picture.
        Assert.Equal(16, f.Tutorial.tutorialView);
        Assert.True(f.TutorialButton.ActiveSelf);
        // The gun stays on the bench for the completion panel to decide.
        Assert.True(f.Tracker.gun!.IsAlive);
    }

    /// <summary>
    /// Mission 2 has a single target, the repair of part 4, so meeting it completes the mission in
    /// the same tick.
    /// </summary>
    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void A_repair_target_needs_health_of_exactly_100(int health, bool met)
    {
        using var f = new TrackerFixture();
        f.Tracker.setMission(2);
        f.Part(4).health = health;

        f.Host.Tick();

        Assert.Equal(met ? 1 : 0, f.Tracker.currentMission!.missionElement[0].repair);
        Assert.Equal(met, f.Tracker.currentMission.missionComplete);
    }

    [Fact]
    public void Met_targets_stay_met_when_the_part_gets_worse_again()
    {
        using var f = new TrackerFixture();
        // The requirements are indexed in this order: needs[0] is part 3, needs[1] is part 0 and
        // needs[2] is part 6.
        f.Tracker.setMission(8); // 3: clean and paint blue; 0: repair and clean; 6: clean
        var barrel = f.Part(0);
        barrel.health = 100;
        barrel.toClean = false;
        f.Part(3).paintedPixels = 501;
        // This tick has to come before the parts get worse, since the tracker counts a target only
        // when it sees it met.
        f.Host.Tick();

        barrel.health = 20;
        barrel.toClean = true;
        f.Part(3).paintedPixels = 0;
        f.Host.Tick(2);

        var needs = f.Tracker.currentMission!.missionElement;
        Assert.Equal((1, 1), (needs[1].repair, needs[1].clean));
        Assert.Equal(1, needs[0].paint);
        // Part 3 and part 6 were never cleaned, which keeps the mission open and its record
        // available for these checks.
        Assert.Equal(0, needs[0].clean);
        Assert.Equal(0, needs[2].clean);
        Assert.False(f.Tracker.currentMission.missionComplete);
    }

    /// <summary>
    /// The part's share is one half and the limit falls at 500 pixels, which puts the reference
    /// count at 1000. The barrel's repair is still missing, so the mission stays open in all three
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(499, 0)]
    [InlineData(500, 0)] // exactly the share is not yet more than it
    [InlineData(501, 1)]
    public void The_paint_target_is_met_above_the_parts_share_of_the_reference_count(int painted, int state)
    {
        using var f = new TrackerFixture();
        f.Tracker.setMission(1);
        f.Part(0).paintedPixels = painted;

        f.Host.Tick();

        Assert.Equal(state, f.Tracker.currentMission!.missionElement[0].paint);
        Assert.False(f.Tracker.currentMission.missionComplete);
    }

    [Fact]
    public void The_empty_mission_replaces_the_current_one_and_leaves_gun_and_panels_alone()
    {
        using var f = new TrackerFixture();
        f.Tracker.setMission(3);
        f.Host.Tick();
        var gun = f.Tracker.gun;
        var parts = f.Tracker.missionGunElement;

        // -1 swaps only the mission record. The gun, its part list and the panel stay, and the
        // single object tagged Gun shows that nothing was spawned.
        f.Tracker.setMission(-1);
        f.Host.Tick(2);

        Assert.Equal(-1, f.Tracker.currentMission!.ID);
        Assert.Same(gun, f.Tracker.gun);
        Assert.True(gun!.IsAlive);
        Assert.Same(parts, f.Tracker.missionGunElement);
        Assert.True(f.MissionPanel.ActiveSelf);
        Assert.Single(f.Host.Runtime.FindGameObjectsWithTag("Gun"));
        Assert.Equal(0, f.Money.coins);
    }

    /// <summary>
    /// Unlike -1, these ids must leave even the mission record untouched.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(32)]
    [InlineData(-7)]
    public void An_unknown_mission_id_starts_nothing_and_keeps_the_mission_in_progress(int id)
    {
        using var f = new TrackerFixture();
        f.Tracker.setMission(6);
        var mission = f.Tracker.currentMission;
        var gun = f.Tracker.gun;

        f.Tracker.setMission(id);
        f.Host.Tick();

        Assert.Same(mission, f.Tracker.currentMission);
        Assert.Same(gun, f.Tracker.gun);
        Assert.Single(f.Host.Runtime.FindGameObjectsWithTag("Gun"));
    }

    [Fact]
    public void A_missing_gun_template_starts_nothing()
    {
        using var f = new TrackerFixture();
        f.Host.ExpectErrors("scar_2_16");
        // Makes mission 16's template load as null. Its catalogue row exists, yet no mission may
        // be left in progress without a gun, and the log has to name the path.
        f.Host.Runtime.Resources.Register("scar_2_16", () => null);

        f.Tracker.setMission(16);
        f.Host.Tick();

        Assert.Null(f.Tracker.currentMission);
        Assert.Null(f.Tracker.gun);
        Assert.Contains(f.Host.LogLines, l => l.Text.Contains("scar_2_16"));
    }

    [Fact]
    public void Start_up_frees_offered_missions_and_keeps_free_and_completed_ones()
    {
        using var f = new TrackerFixture();
        f.Tracker.missionCompleted = [0, 1, -1, 0];

        f.Tracker.setMissionCompletedStartValue();

        // Both offered entries (0) go back to free (-1); the completed 1 and the free -1 are
        // unchanged.
        Assert.Equal([-1, 1, -1, -1], f.Tracker.missionCompleted);
    }

    /// <summary>
    /// The angles depend on the gun: mission 1 brings gun 1, which lies differently in the case
    /// from guns 2 and 5 of missions 10 and 27.
    /// </summary>
    [Theory]
    [InlineData(1, 90f, 270f, 0f)]
    [InlineData(10, 0f, 0f, 270f)]
    [InlineData(27, 0f, 0f, 270f)]
    public void A_new_mission_puts_its_gun_in_the_case_and_lines_up_its_parts(int id, float x, float y, float z)
    {
        using var f = new TrackerFixture();
        f.Tracker.setMission(id);
        var gun = f.Tracker.gun!;
        var gunScript = gun.GetComponent<Gun>()!;
        // Highlights start hidden; the parts' own rules light the removable ones from their first frame on.
        Assert.All(gunScript.gunPartsScript, p => Assert.Equal(GunElement.HighlightOff, p.materials[0].GetFloat(GunElement.FresnelSize), 3));
        f.Host.Tick();

        Assert.True(Vector3.Distance(PinnedLayout.GunCasePosition, gun.Transform.Position) < 1e-4f);
        AssertAngles(new Vector3(x, y, z), gun.Transform.EulerAngles);
        // The resting place is recorded before the gun goes into the case; the case puts it back there.
        Assert.True(Vector3.Distance(TrackerFixture.RestingPlace, gunScript.originPos) < 1e-4f, $"resting place {gunScript.originPos}");
        AssertAngles(TrackerFixture.RestingAngles, gunScript.originRotation);
        var needs = f.Tracker.currentMission!.missionElement;
        Assert.Equal(needs.Count, f.Tracker.missionGunElement.Length);
        // missionGunElement runs parallel to the requirements, not to the gun's parts. For mission
        // 27, entry 0 is part 2 and entry 1 is part 4.
        for (int k = 0; k < needs.Count; k++)
            Assert.Same(gunScript.gunPartsScript[needs[k].elementID], f.Tracker.missionGunElement[k]);
    }

    [Fact]
    public void A_mission_rebuilt_from_a_save_leaves_the_gun_where_the_template_has_it()
    {
        using var f = new TrackerFixture();
        // Loading skips the move into the case, so the gun's position and its recorded resting
        // place are the same point.
        f.Tracker.setMissionFromLoad(7);
        f.Host.Tick();

        var gun = f.Tracker.gun!;
        Assert.True(Vector3.Distance(TrackerFixture.RestingPlace, gun.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(TrackerFixture.RestingPlace, gun.GetComponent<Gun>()!.originPos) < 1e-4f);
        Assert.All(gun.GetComponent<Gun>()!.gunPartsScript, p => Assert.False(p.outsideTable));
        Assert.Equal(2, f.Tracker.missionGunElement.Length);
        Assert.True(f.MissionPanel.ActiveSelf);
    }

    [Fact]
    public void Required_parts_get_their_own_copy_of_the_rusty_or_clean_texture()
    {
        using var f = new TrackerFixture();
        var loaded = new Dictionary<string, Texture2D>();
        // Each factory notes the texture it hands out, so the shared resource can be compared with
        // what the part received.
        foreach (var path in GunTextures.AllPaths().Where(p => p.StartsWith("textures_m16/", StringComparison.Ordinal)))
            f.Host.Runtime.Resources.Register(path, () => loaded[path] = new Texture2D(8, 8, path));
        // Changed on the template before the mission starts, so that part 1 of the spawned gun is
        // clean while part 0 is still dirty.
        var template = (GameObject)f.Host.Runtime.Resources.Load("m16a4_fbx_3")!;
        template.Transform.GetChild(1).GameObject.GetComponent<GunElement>()!.toClean = false;

        f.Tracker.setMission(3); // 0: repair and paint yellow; 1: repair

        var rusty = f.Part(0).materials[0].mainTexture!;
        var clean = f.Part(1).materials[0].mainTexture!;
        Assert.Equal(GunTextures.BasePath(10, 1), rusty.Name);
        Assert.Equal(GunTextures.BasePath(1, 1), clean.Name);
        Assert.NotSame(loaded[rusty.Name], rusty);
        // Writing one pixel proves the copy is separate. With a shared texture, paint on this gun
        // would show on others using the same resource.
        rusty.SetPixel(0, 0, Color.red);
        Assert.NotEqual(Color.red, loaded[rusty.Name].GetPixel(0, 0));
        // Parts the mission does not ask about keep what the template gave them.
        Assert.Null(f.Part(2).materials[0].mainTexture);
    }

    [Theory]
    [InlineData(1, 20)]
    [InlineData(2, 5)]
    public void The_first_mission_comes_with_paint_in_slot_1(int id, int expected)
    {
        using var f = new TrackerFixture();
        var stock = f.Tracker.GameObject.AddComponent<Gunsmith.Stations.PaintValues>();
        // Equal amounts in the three slots make it visible that only index 1 changes, and only for
        // mission 1.
        stock.paintValues = [5, 5, 5];

        f.Tracker.setMission(id);

        Assert.Equal([5, expected, 5], stock.paintValues);
    }

    /// <summary>
    /// Compares orientations rather than numbers, because different Euler triples can describe the
    /// same rotation, such as 270 and -90 degrees. The absolute value is needed since q and -q are
    /// the same rotation too. A limit of 0.9999 allows about 1.6 degrees of difference.
    /// </summary>
    private static void AssertAngles(Vector3 expected, Vector3 actual)
    {
        var q1 = MathUtil.Euler(expected.X, expected.Y, expected.Z);
        var q2 = MathUtil.Euler(actual.X, actual.Y, actual.Z);
        Assert.True(MathF.Abs(Quaternion.Dot(q1, q2)) > 0.9999f, $"expected {expected}, got {actual}");
    }
}
