/*
 * Pins the mission catalogue as MissionContainer hands it out: the records from missionSet, the
 * briefings from infoSet and the gun templates from gunSet. Rows holds the expected content of
 * missions 1 to 31 in a compact notation, which the main theory parses and compares part by part;
 * the tracker tests read ids and prizes from the same table. The remaining tests cover the empty
 * mission -1, unknown ids, the independence of records and the defaults of GunElement.
 */
using Gunsmith.Missions;
using Gunsmith.Platform;

namespace Gunsmith.Tests.Missions;

public sealed class MissionCatalogueTests
{
    // Written in the job sheet's own shorthand: "n: R C P colour" per required part, in order.
    public static TheoryData<int, int, int, string, string> Rows => new()
    {
        { 1, 1, 5000, "m16a4_fbx_1", "0: R P red" },
        { 2, 1, 9000, "m16a4_fbx_2", "4: R" },
        { 3, 1, 8500, "m16a4_fbx_3", "0: R P yellow; 1: R" },
        { 4, 1, 1000, "m16a4_fbx_4", "6: C" },
        { 5, 1, 12250, "m16a4_fbx_5", "2: R C" },
        { 6, 1, 13250, "m16a4_fbx_6", "3: R C; 5: C P white" },
        { 7, 1, 15250, "m16a4_fbx_7", "3: R; 4: R C" },
        { 8, 1, 17250, "m16a4_fbx_8", "3: C P blue; 0: R C; 6: C" },
        { 9, 1, 21250, "m16a4_fbx_9", "4: C; 1: R C; 2: R" },
        { 10, 2, 1300, "p90_2_10", "4: C" },
        { 11, 2, 10000, "p90_2_11", "2: R C P red" },
        { 12, 2, 2000, "p90_2_12", "3: R" },
        { 13, 2, 16000, "p90_2_13", "1: R C P white; 2: R C" },
        { 14, 2, 14000, "p90_2_14", "2: C; 3: R C; 4: R" },
        { 15, 2, 25000, "p90_2_15", "0: R C; 2: C P yellow; 3: R C; 4: C P green" },
        { 16, 3, 1000, "scar_2_16", "4: C" },
        { 17, 3, 8000, "scar_2_17", "0: R C; 1: C" },
        { 18, 3, 13000, "scar_2_18", "6: R C; 5: R P red" },
        { 19, 3, 21000, "scar_2_19", "0: R C; 3: R C; 6: R C" },
        { 20, 3, 25000, "scar_2_20", "1: R C; 4: R C P green; 5: C" },
        { 21, 3, 30000, "scar_2_21", "0: R C; 1: C; 3: R P blue; 6: R C" },
        { 22, 4, 10000, "Pistol_2_22", "0: R C; 1: C" },
        { 23, 4, 6000, "Pistol_2_23", "3: C; 4: C; 6: C" },
        { 24, 4, 14000, "Pistol_2_24", "1: R P red; 5: R" },
        { 25, 4, 16000, "Pistol_2_25", "3: R C; 5: C; 6: R" },
        { 26, 4, 22000, "Pistol_2_26", "0: R C; 2: C; 4: R C P white; 5: C" },
        { 27, 5, 10000, "Shotgun_2_27", "2: R C; 4: C" },
        { 28, 5, 9000, "Shotgun_2_28", "5: R C; 6: C" },
        { 29, 5, 17000, "Shotgun_2_29", "0: C P yellow; 4: R; 6: R C" },
        { 30, 5, 20000, "Shotgun_2_30", "1: R C; 2: C; 3: R C" },
        { 31, 5, 25000, "Shotgun_2_31", "0: R C P green; 1: C; 4: R C P blue; 5: C" },
    };

    /// <summary>
    /// Maps the colour words of Rows to the values the records must hold. Yellow is not (1, 1, 0)
    /// but the softer 235/255 green and 4/255 blue, so a plain yellow would fail.
    /// </summary>
    private static readonly Dictionary<string, Color> Colours = new()
    {
        ["red"] = new Color(1, 0, 0, 1),
        ["yellow"] = new Color(1, 0.921568632f, 0.0156862754f, 1),
        ["white"] = new Color(1, 1, 1, 1),
        ["blue"] = new Color(0, 0, 1, 1),
        ["green"] = new Color(0, 1, 0, 1),
    };

    /// <summary>
    /// Indexed directly by gun ID. The IDs in Rows run from 1 to 5, so slot 0 is only a filler.
    /// </summary>
    private static readonly string[] GunNames = ["", "M16A4", "P90", "SCAR", "Glock", "Shotgun"];

    [Theory]
    [MemberData(nameof(Rows))]
    public void Every_mission_builds_its_row_with_parts_in_catalogue_order(int id, int gun, int price, string template, string parts)
    {
        var container = new MissionContainer();
        var mission = container.missionSet(id);

        Assert.NotNull(mission);
        // The container also remembers the last mission it built, and it must be the very object
        // returned.
        Assert.Same(mission, container.mission);
        Assert.Equal(id, mission.ID);
        Assert.Equal(gun, mission.gunID);
        Assert.Equal(price, mission.price);
        Assert.False(mission.missionComplete);
        Assert.Equal(template, MissionCatalogue.Find(id)!.Template);

        // For mission 3, "0: R P yellow; 1: R" gives two entries. The first splits into part 0 and
        // the letters R, P, yellow; P is at index 1, so the colour is read from index 2.
        var expected = parts.Split("; ");
        Assert.Equal(expected.Length, mission.missionElement.Count);
        for (int k = 0; k < expected.Length; k++)
        {
            var head = expected[k].Split(": ");
            var letters = head[1].Split(' ');
            // Compared by position, not by part number: mission 8 lists its parts as 3, 0, 6 and
            // the record must keep that order.
            var element = mission.missionElement[k];
            Assert.Equal(int.Parse(head[0]), element.elementID);
            // 0 stands for a requirement still to be met and -1 for one the job does not make. A
            // new record holds no other state.
            Assert.Equal(letters.Contains("R") ? 0 : -1, element.repair);
            Assert.Equal(letters.Contains("C") ? 0 : -1, element.clean);
            int p = Array.IndexOf(letters, "P");
            Assert.Equal(p >= 0 ? 0 : -1, element.paint);
            // White is also the default, so colour alone cannot tell whether paint is wanted: part
            // 5 of mission 6 really is to be painted white. The paint state decides.
            Assert.Equal(p >= 0 ? Colours[letters[p + 1]] : Color.white, element.color);
        }

        var briefing = container.infoSet(id);
        Assert.NotNull(briefing);
        Assert.StartsWith($"Mission {id}:\n", briefing);
        // The price appears here without a thousands separator, as in "Prize:5000 coins", and the
        // gun's name and the prize must stand on adjacent lines.
        Assert.Contains($"\nRepair gun: {GunNames[gun]}\nPrize:{price} coins\n", briefing);
        // Only the ending is fixed, so a briefing with an extra blank line before it passes as
        // well.
        Assert.EndsWith("\n\nGOOD Luck", briefing);
    }

    /// <summary>
    /// Spelling, double spaces and line breaks all count, so an edit to one of these briefings
    /// needs the same edit here.
    /// </summary>
    [Theory]
    [InlineData(1, "Mission 1:\nYours first mission is repair and paint on red Barrel 1.\n\nRepair gun: M16A4\nPrize:5000 coins\n\nGOOD Luck")]
    [InlineData(2, "Mission 2:\nThis time your mission is repair  Keeper.\nRepair gun: M16A4\nPrize:9000 coins\n\nGOOD Luck")]
    [InlineData(15, "Mission 15:\nThis time your mission is clean/reparir Barrel, clean and paint Cartridge on yellow, clean/repair Charging and repair and paint Upper Part. \nRepair gun: P90\nPrize:25000 coins\n\n\nGOOD Luck")]
    [InlineData(21, "Mission 21:\nThis time your mission is clean/repair Barrel 1,clean Barrel 2, repair Cartridge and clean/repair Viewfinder. \nRepair gun: SCAR\nPrize:30000 coins\n\n\nGOOD Luck")]
    [InlineData(31, "Mission 31:\nThis time your mission is clean/repair Barrel and Cartridge. aLso you have to clean Base Part and Upper Part. \nRepair gun: Shotgun\nPrize:25000 coins\n\n\nGOOD Luck")]
    public void Briefings_are_shown_exactly_as_written(int id, string text)
    {
        Assert.Equal(text, new MissionContainer().infoSet(id));
    }

    [Fact]
    public void The_empty_mission_has_no_gun_prize_or_parts()
    {
        var container = new MissionContainer();
        // -1 is a valid request, unlike the unknown ids below: it returns a record and replaces
        // the container's current mission. It has no template and no briefing, hence the two
        // nulls.
        var empty = container.missionSet(-1);

        Assert.NotNull(empty);
        Assert.Equal((-1, 0, 0), (empty.ID, empty.gunID, empty.price));
        Assert.Empty(empty.missionElement);
        Assert.Same(empty, container.mission);
        Assert.Null(container.gunSet(-1));
        Assert.Null(container.infoSet(-1));
    }

    /// <summary>
    /// 0 and 32 lie just outside the catalogue and -2 just below the empty mission; the two
    /// extremes would expose any index arithmetic that overflows.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(32)]
    [InlineData(-2)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Unknown_ids_return_nothing_and_keep_the_previous_mission(int id)
    {
        var container = new MissionContainer();
        var previous = container.missionSet(5);

        Assert.Null(container.missionSet(id));
        // A failed lookup must not clear or replace the mission already held.
        Assert.Same(previous, container.mission);
        Assert.Null(container.gunSet(id));
        Assert.Null(container.infoSet(id));
    }

    /// <summary>
    /// Records are changed during play as targets are met, so a shared one would carry progress
    /// into the next attempt. Mission 8 suits the check because its first part needs both cleaning
    /// and paint.
    /// </summary>
    [Fact]
    public void Each_call_builds_a_new_record_with_fresh_states()
    {
        var container = new MissionContainer();
        var first = container.missionSet(8)!;
        first.missionElement[0].clean = 1;
        first.missionElement[0].paint = 1;
        first.missionComplete = true;

        var second = container.missionSet(8)!;

        Assert.NotSame(first, second);
        Assert.NotSame(first.missionElement[0], second.missionElement[0]);
        Assert.Equal((0, 0), (second.missionElement[0].clean, second.missionElement[0].paint));
        Assert.False(second.missionComplete);
    }

    [Fact]
    public void Gun_templates_load_from_their_resource_path()
    {
        using var runtime = new GameRuntime();
        var template = new GameObject("m16 template");
        // The path is mission 3's template name from Rows. Mission 4's path is left unregistered,
        // so asking for its gun gives null.
        runtime.Resources.Register("m16a4_fbx_3", () => template);
        var container = new MissionContainer { resources = runtime.Resources };

        Assert.Same(template, container.gunSet(3));
        Assert.Null(container.gunSet(4));
    }

    /// <summary>
    /// The three-argument constructor must leave paint at -1; a default of 0 would turn each
    /// unpainted part into a paint job.
    /// </summary>
    [Fact]
    public void Element_constructors_default_paint_to_not_required_and_white()
    {
        var plain = new Mission.GunElement(2, 0, -1);
        var painted = new Mission.GunElement(4, -1, 0, 0, Color.blue);

        Assert.Equal((2, 0, -1, -1), (plain.elementID, plain.repair, plain.clean, plain.paint));
        Assert.Equal(Color.white, plain.color);
        Assert.Equal((4, -1, 0, 0), (painted.elementID, painted.repair, painted.clean, painted.paint));
        Assert.Equal(Color.blue, painted.color);
    }
}
