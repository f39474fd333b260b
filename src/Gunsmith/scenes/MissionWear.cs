using Gunsmith.Content.Guns;
using Gunsmith.Content.Textures;
using Gunsmith.Missions;

namespace Gunsmith.Scenes;

/// <summary>
/// Each mission's gun condition: the parts the job asks to repair arrive well below full health, the parts it asks
/// to clean arrive rusty, and a part or two elsewhere shows a little honest wear. Repair costs are scaled so that
/// all the job's repairs together cost about a third of its prize.
/// </summary>
public static class MissionWear
{
    /// <summary>Share of the prize that the job's required repairs cost in total.</summary>
    public const float RepairShareOfPrize = 0.35f;

    public static PartWear[] For(int missionID)
    {
        var row = MissionCatalogue.Find(missionID) ?? throw new ArgumentOutOfRangeException(nameof(missionID));
        int count = GunModelFactory.PartCount(row.GunID);
        var health = new int[count];
        var clean = new bool[count];
        var noise = new Noise(Noise.SeedOf("wear/" + missionID));
        for (int id = 0; id < count; id++) health[id] = 100;
        foreach (var need in row.Parts)
        {
            if (need.Repair) health[need.ElementID] = 30 + (int)(noise.Hash(need.ElementID, 1) * 36);
            if (need.Clean) clean[need.ElementID] = true;
        }
        // A little wear on one part the job does not mention, so the bench is not spotless.
        var untouched = Enumerable.Range(0, count).Where(i => row.Parts.All(p => p.ElementID != i)).ToArray();
        if (untouched.Length > 0)
        {
            int pick = untouched[(int)(noise.Hash(7, 7) * untouched.Length)];
            health[pick] = 88 + (int)(noise.Hash(pick, 3) * 10);
        }
        int lost = row.Parts.Where(p => p.Repair).Sum(p => (100 - health[p.ElementID]) * 300);
        float cost = lost > 0 ? RepairShareOfPrize * row.Price / lost : 0.1f;
        var wear = new PartWear[count];
        for (int id = 0; id < count; id++)
        {
            // The base part takes longest to repair and to clean; small fittings the least.
            float size = id == GunKinds.Get(row.GunID).BasePartID ? 1.5f : 1f;
            wear[id] = new PartWear(health[id], clean[id], MathF.Round(cost, 4), 0.12f * size, 1f * size);
        }
        return wear;
    }
}
