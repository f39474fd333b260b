using Gunsmith.Platform;
using Gunsmith.Workbench;

namespace Gunsmith.Save;

/// <summary>
/// Keeps the gun on the bench as the player left it across restarts: which parts are off (lying on the mat), and
/// each part's health and whether it still needs cleaning. The progress records hold only the job's targets, so a
/// stripped gun would come back whole and a scrubbed part dirty. This is a file of our own beside the records, for
/// the current job only; the records' classes and fields are untouched. The parts at a station come back through
/// the station's own record; this puts the rest on the mat.
/// </summary>
public static class BenchParts
{
    public const string FileName = "bench-parts.txt";

    private const string Tag = "bench-1";

    private const string Refusal = "Parts on the bench not restored";

    /// <summary>Numbers kept per part: off the gun (0/1), health (0..100), still to clean (0/1).</summary>
    private const int PerPart = 3;

    /// <summary>Writes the current job's parts, or removes the file when there is no job with a gun.</summary>
    public static void Save(GameRuntime runtime)
    {
        if (CurrentJob.Of(runtime) is not var (mission, gun) || gun is null)
        {
            JobSidecar.Remove(runtime, FileName);
            return;
        }
        var values = new List<int> { gun.gunPartsScript.Length };
        foreach (var part in gun.gunPartsScript)
        {
            // A part whose copy is gone has nothing to lie on the mat: it counts as on the gun, as it comes back.
            var copy = part?.removed == true ? part.CopyElement : null;
            var shown = copy ?? part;
            values.Add(copy is null ? 0 : 1);
            values.Add(shown?.health ?? 100);
            values.Add(shown?.toClean == true ? 1 : 0);
        }
        JobSidecar.Write(runtime, FileName, Tag, mission, gun.GunID, values);
    }

    /// <summary>
    /// Once the stations have taken their parts back, takes the other parts that were off onto the mat and gives every
    /// part, on the gun or its copy off it, its saved health and cleanliness; returns how many parts it took off.
    /// </summary>
    /// <remarks>
    /// A removed part's place on the gun keeps what the rebuild gave it: the job's targets read the fitted parts, and
    /// what a copy went through reaches them only when it is refitted, as before the restart.
    /// </remarks>
    public static int Load(GameRuntime runtime)
    {
        if (CurrentJob.Of(runtime) is not var (mission, gun) || gun is null) return 0;
        var parts = gun.gunPartsScript;
        if (JobSidecar.Read(runtime, FileName, Tag, mission, gun.GunID, Refusal, v => Fits(v, parts)) is not { } values) return 0;
        int taken = 0;
        for (int id = 0; id < parts.Length; id++)
        {
            if (parts[id] is not { } part) continue;
            bool off = values[1 + id * PerPart] == 1;
            if (off && !part.removed)
            {
                // A part that will not come off keeps what the rebuild gave it: the copy's state is not the fitted part's.
                if (GunPartRemoval.RemoveElementFromGun(gun.GameObject, id) is null || !part.removed) continue;
                taken++;
                // The paint just put back went with the copy; the empty place must not count it towards the job's
                // paint target before the copy is refitted (a target met earlier is in the progress record).
                part.paintedPixels = 0;
            }
            // Saved on the gun yet off it now (a station's record took it): the station's copy is what there is.
            var shown = part.removed ? part.CopyElement : part;
            if (shown is null) continue;
            shown.health = values[2 + id * PerPart];
            if (values[3 + id * PerPart] == 1 || !shown.toClean) continue;
            shown.toClean = false;
            // The rebuilt part wears its rust; a part cleaned before the restart shows clean metal, unless its own saved
            // image (paint on the clean metal, or scrubbing) has just been put back on the gun and so on its copy.
            if (part.BaseTexture() is { Version: <= 1 } && gun.setTexture(id, gun.GunID) is { } clean && shown.materials.Count > 0)
                shown.materials[0].mainTexture = clean.Duplicate();
        }
        if (taken > 0) runtime.Log.Info($"Parts back on the mat: {taken}");
        return taken;
    }

    // One entry per part of this gun, each a value the game writes, and no part dirtier than the gun was made:
    // nothing in the file can give the gun a part or a state it could not have.
    private static bool Fits(int[] values, GunElement[] parts)
    {
        if (values.Length != 1 + parts.Length * PerPart || values[0] != parts.Length) return false;
        for (int id = 0; id < parts.Length; id++)
        {
            int off = values[1 + id * PerPart], health = values[2 + id * PerPart], dirty = values[3 + id * PerPart];
            if (off is not (0 or 1) || health is < 0 or > 100 || dirty is not (0 or 1)) return false;
            if (dirty == 1 && parts[id] is { toClean: false }) return false;
        }
        return true;
    }
}
