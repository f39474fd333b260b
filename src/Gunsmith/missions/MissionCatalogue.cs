/*
 * Holds the job list as fixed rows and turns a row into the live record that the tracker works on.
 * A mission number finds its row by position, and Build copies the row's numbers and translates
 * its part needs into requirement states. The rows are shared for the whole run and hold no
 * progress, while each built Mission carries its own states, which MissionBehavior changes as work
 * is done. Nothing here checks that a template exists or that a gun has the parts named;
 * MissionBehavior finds that out when it starts the job.
 */
using Gunsmith.Platform;

namespace Gunsmith.Missions;

/// <summary>The fixed table of the 31 customer jobs: gun, prize, gun template and required parts in order.</summary>
/// <remarks>
/// Part order matters: the tracker lines up the gun's parts in this order and the progress save restores
/// requirement states by position.
/// </remarks>
public static class MissionCatalogue
{
    /// <summary>Highest mission number; missions are numbered from 1.</summary>
    public const int Count = 31;

    /// <summary>What one mission asks of one part; a null paint colour means no paint target.</summary>
    public readonly record struct PartNeed(int ElementID, bool Repair, bool Clean, Color? Paint);

    /// <summary>One row of the table.</summary>
    public sealed record Entry(int ID, int GunID, int Price, string Template, IReadOnlyList<PartNeed> Parts, string Briefing);

    /// <summary>
    /// The id is a position, not a label: MissionBehavior uses it to index the gun's part array and
    /// the table's paintedPixels, and the checklist uses it as a child number of the gun. An id
    /// outside the part array is logged and leaves that part null, so its repair or cleaning state
    /// stays pending and the mission cannot complete.
    /// </summary>
    private static PartNeed R(int id) => new(id, true, false, null);
    private static PartNeed C(int id) => new(id, false, true, null);
    private static PartNeed RC(int id) => new(id, true, true, null);
    /// <summary>
    /// A non-null colour is what gives the part a paint target. The bench counts paint on that part
    /// only when its colour equals this one exactly, so a near shade earns nothing.
    /// </summary>
    private static PartNeed RP(int id, Color c) => new(id, true, false, c);
    private static PartNeed CP(int id, Color c) => new(id, false, true, c);
    /// <summary>
    /// Mission 11 uses this for part 2 in red, which gives three pending states. The job completes
    /// once repair and cleaning are met, even if paint is still pending. For the same reason a row
    /// whose needs were all paint would complete, and pay, on the first tracker update.
    /// </summary>
    private static PartNeed RCP(int id, Color c) => new(id, true, true, c);

    /// <summary>
    /// These colours must stay above Rows. Static fields are initialised in textual order, so a
    /// table built first would read each colour's default value instead of the one named here. They
    /// are also among the colours the checklist can name, so its paint line reads "red" rather than
    /// RGBA numbers.
    /// </summary>
    private static readonly Color Red = Color.red;
    private static readonly Color Yellow = Color.yellow;
    private static readonly Color White = Color.white;
    private static readonly Color Blue = Color.blue;
    private static readonly Color Green = Color.green;

    /// <summary>
    /// Find reads Rows[id - 1], so the row for mission n must sit at index n - 1: mission 10 is at
    /// index 9. A row inserted in the middle shifts each later mission, and a row added at the end
    /// stays out of Find's reach until Count is raised. The briefing is typed text, not derived
    /// from the other columns, so a changed price or part list has to be edited there too.
    /// </summary>
    private static readonly IReadOnlyList<Entry> Rows =
    [
        new(1, 1, 5000, "m16a4_fbx_1", [RP(0, Red)],
            "Mission 1:\nYours first mission is repair and paint on red Barrel 1.\n\nRepair gun: M16A4\nPrize:5000 coins\n\nGOOD Luck"),
        new(2, 1, 9000, "m16a4_fbx_2", [R(4)],
            "Mission 2:\nThis time your mission is repair  Keeper.\nRepair gun: M16A4\nPrize:9000 coins\n\nGOOD Luck"),
        new(3, 1, 8500, "m16a4_fbx_3", [RP(0, Yellow), R(1)],
            "Mission 3:\nThis time your mission is repair Barrel 2. You have to also repair and paint on yellow Barrel 1.\nRepair gun: M16A4\nPrize:8500 coins\n\nGOOD Luck"),
        new(4, 1, 1000, "m16a4_fbx_4", [C(6)],
            "Mission 4:\nThis time your mission is clean Viewfinder.\nRepair gun: M16A4\nPrize:1000 coins\n\nGOOD Luck"),
        new(5, 1, 12250, "m16a4_fbx_5", [RC(2)],
            "Mission 5:\nThis time your mission is clean and repair Base Part.\nRepair gun: M16A4\nPrize:12250 coins\n\n\nGOOD Luck"),
        new(6, 1, 13250, "m16a4_fbx_6", [RC(3), CP(5, White)],
            "Mission 6:\nThis time your mission is clean and repair Cartdrige and clean and paint on white Laser.\nRepair gun: M16A4\nPrize:13250 coins\n\n\nGOOD Luck"),
        new(7, 1, 15250, "m16a4_fbx_7", [R(3), RC(4)],
            "Mission 7:\nThis time your mission is repair Cartdrige, clean and repair Keeper.\nRepair gun: M16A4\nPrize:15250 coins\n\n\nGOOD Luck"),
        new(8, 1, 17250, "m16a4_fbx_8", [CP(3, Blue), RC(0), C(6)],
            "Mission 8:\nThis time your mission is clean and paint Cartdrige on blue, clean and repair Barrel 1, clean Viewfinder.\nRepair gun: M16A4\nPrize:17250 coins\n\n\nGOOD Luck"),
        new(9, 1, 21250, "m16a4_fbx_9", [C(4), RC(1), R(2)],
            "Mission 9:\nThis time your mission is clean Keeper, clean and repair Barrel 2, repair Base Part.\nRepair gun: M16A4\nPrize:21250 coins\n\n\nGOOD Luck"),
        new(10, 2, 1300, "p90_2_10", [C(4)],
            "Mission 10:\nThis time your mission is clean Upper Part. \nRepair gun: P90\nPrize:1300 coins\n\n\nGOOD Luck"),
        new(11, 2, 10000, "p90_2_11", [RCP(2, Red)],
            "Mission 11:\nThis time your mission is clean,repair and paint Cartridge on red. \nRepair gun: P90\nPrize:10000 coins\n\n\nGOOD Luck"),
        new(12, 2, 2000, "p90_2_12", [R(3)],
            "Mission 12:\nThis time your mission is repair Charging Part. \nRepair gun: P90\nPrize:2000 coins\n\n\nGOOD Luck"),
        new(13, 2, 16000, "p90_2_13", [RCP(1, White), RC(2)],
            "Mission 13:\nThis time your mission is clean, repair and paint Base Part in white. Also you have to clean and repair Cartridge. \nRepair gun: P90\nPrize:16000 coins\n\n\nGOOD Luck"),
        new(14, 2, 14000, "p90_2_14", [C(2), RC(3), R(4)],
            "Mission 14:\nThis time your mission is clean Cartridge, clean and repair Charging, repair Upper Part. \nRepair gun: P90\nPrize:14000 coins\n\n\nGOOD Luck"),
        new(15, 2, 25000, "p90_2_15", [RC(0), CP(2, Yellow), RC(3), CP(4, Green)],
            "Mission 15:\nThis time your mission is clean/reparir Barrel, clean and paint Cartridge on yellow, clean/repair Charging and repair and paint Upper Part. \nRepair gun: P90\nPrize:25000 coins\n\n\nGOOD Luck"),
        new(16, 3, 1000, "scar_2_16", [C(4)],
            "Mission 16:\nThis time your mission is clean Keeper Part. \nRepair gun: SCAR\nPrize:1000 coins\n\n\nGOOD Luck"),
        new(17, 3, 8000, "scar_2_17", [RC(0), C(1)],
            "Mission 17:\nThis time your mission is clean/repair Barrel 1 and clean Barrel 2. \nRepair gun: SCAR\nPrize:8000 coins\n\n\nGOOD Luck"),
        new(18, 3, 13000, "scar_2_18", [RC(6), RP(5, Red)],
            "Mission 18:\nThis time your mission is clean/repair Viewfinder and repair Upper Part. \nRepair gun: SCAR\nPrize:13000 coins\n\n\nGOOD Luck"),
        new(19, 3, 21000, "scar_2_19", [RC(0), RC(3), RC(6)],
            "Mission 19:\nThis time your mission is clean/repair Barrel 1, clean/repair Cartridge and clean/repair Viewfinder. \nRepair gun: SCAR\nPrize:21000 coins\n\n\nGOOD Luck"),
        new(20, 3, 25000, "scar_2_20", [RC(1), RCP(4, Green), C(5)],
            "Mission 20:\nThis time your mission is clean/repair Barrel 2, clean/repair Keeper and clean Upper Part. \nRepair gun: SCAR\nPrize:25000 coins\n\n\nGOOD Luck"),
        new(21, 3, 30000, "scar_2_21", [RC(0), C(1), RP(3, Blue), RC(6)],
            "Mission 21:\nThis time your mission is clean/repair Barrel 1,clean Barrel 2, repair Cartridge and clean/repair Viewfinder. \nRepair gun: SCAR\nPrize:30000 coins\n\n\nGOOD Luck"),
        new(22, 4, 10000, "Pistol_2_22", [RC(0), C(1)],
            "Mission 22:\nThis time your mission is clean/repair Barrel and clean Base Part. \nRepair gun: Glock\nPrize:10000 coins\n\n\nGOOD Luck"),
        new(23, 4, 6000, "Pistol_2_23", [C(3), C(4), C(6)],
            "Mission 23:\nThis time your mission is clean Holder, Laser and Viewfinder. \nRepair gun: Glock\nPrize:6000 coins\n\n\nGOOD Luck"),
        new(24, 4, 14000, "Pistol_2_24", [RP(1, Red), R(5)],
            "Mission 24:\nThis time your mission is repair Base Part and Upper Part. \nRepair gun: Glock\nPrize:14000 coins\n\n\nGOOD Luck"),
        new(25, 4, 16000, "Pistol_2_25", [RC(3), C(5), R(6)],
            "Mission 25:\nThis time your mission is clean/repair Holder, clean Upper Part and repair Viewfinder. \nRepair gun: Glock\nPrize:16000 coins\n\n\nGOOD Luck"),
        new(26, 4, 22000, "Pistol_2_26", [RC(0), C(2), RCP(4, White), C(5)],
            "Mission 26:\nThis time your mission is clean/repair Barrel and Laser. Also you have to clean Cartridge and Upper Part. \nRepair gun: Glock\nPrize:22000 coins\n\n\nGOOD Luck"),
        new(27, 5, 10000, "Shotgun_2_27", [RC(2), C(4)],
            "Mission 27:\nThis time your mission is clean/repair Barrel and clean Keeper. \nRepair gun: Shotgun\nPrize:10000 coins\n\n\nGOOD Luck"),
        new(28, 5, 9000, "Shotgun_2_28", [RC(5), C(6)],
            "Mission 28:\nThis time your mission is clean/repair Upper Part and clean Viewfinder. \nRepair gun: Shotgun\nPrize:9000 coins\n\n\nGOOD Luck"),
        new(29, 5, 17000, "Shotgun_2_29", [CP(0, Yellow), R(4), RC(6)],
            "Mission 29:\nThis time your mission is clean Barrel, repair cartridge and clean/repair Viewfinder. \nRepair gun: Shotgun\nPrize:17000 coins\n\n\nGOOD Luck"),
        new(30, 5, 20000, "Shotgun_2_30", [RC(1), C(2), RC(3)],
            "Mission 30:\nThis time your mission is clean/repair Base, clean Keeper and repair/clean Laser. \nRepair gun: Shotgun\nPrize:20000 coins\n\n\nGOOD Luck"),
        new(31, 5, 25000, "Shotgun_2_31", [RCP(0, Green), C(1), RCP(4, Blue), C(5)],
            "Mission 31:\nThis time your mission is clean/repair Barrel and Cartridge. aLso you have to clean Base Part and Upper Part. \nRepair gun: Shotgun\nPrize:25000 coins\n\n\nGOOD Luck"),
    ];

    /// <summary>The row of mission <paramref name="id"/>, or null outside 1..31.</summary>
    public static Entry? Find(int id) => id >= 1 && id <= Count ? Rows[id - 1] : null;

    /// <summary>Every row, mission 1 first.</summary>
    public static IReadOnlyList<Entry> All => Rows;

    /// <summary>A fresh record for a row; requirement states start pending.</summary>
    public static Mission Build(Entry row)
    {
        // Each call makes a new Mission, so states raised to Met in one run of a job do not show
        // up when the same job is built again.
        var mission = new Mission(row.ID, row.GunID, row.Price);
        // Parts are added in row order, not sorted by id. In mission 8 position 0 is part 3 and
        // position 1 is part 0, and the tracker pairs missionElement[i] with missionGunElement[i]
        // by that position.
        foreach (var need in row.Parts)
        {
            // False becomes NotRequired (-1), not Pending (0), because a pending state holds the
            // mission open. C(6) gives repair -1 and clean 0, so only the cleaning has to be met.
            int rep = need.Repair ? Mission.Pending : Mission.NotRequired;
            int cl = need.Clean ? Mission.Pending : Mission.NotRequired;
            // The three-argument constructor sets paint to NotRequired and the colour to white, so
            // white alone does not mean a paint target. In mission 6 both parts carry white, but
            // only part 5 has paint at Pending; part 3 has -1.
            mission.missionElement.Add(need.Paint is { } colour
                ? new Mission.GunElement(need.ElementID, rep, cl, Mission.Pending, colour)
                : new Mission.GunElement(need.ElementID, rep, cl));
        }
        // The record leaves here with missionComplete and prizePaid false, whatever an earlier
        // record of the job held. CompleteMission pays while prizePaid is false, so code restoring
        // a paid job must set it on this record before the tracker finds the targets met.
        return mission;
    }
}
