using System.Globalization;
using Gunsmith.Platform;
using Gunsmith.Stations;

namespace Gunsmith.Save;

public sealed partial class RepairData
{
    public const string Record = "repair";

    public RepairData()
    {
    }

    /// <summary>The station's three slots (an empty one as -1, 0, 0), the moment <paramref name="now"/> and whether the grinder runs.</summary>
    public RepairData(Repair s, DateTime now)
    {
        for (int k = 0; k < repairElement.Length; k++)
            repairElement[k] = new RepairElementData(k < s.repairElements.Length ? s.repairElements[k] : null);
        savedTime = SavedTime.Encode(now);
        repairWorks = s.repairWorks;
    }

    /// <summary>Saves the repair station on the object tagged "Repair" as record "repair"; a workshop without one saves nothing.</summary>
    public static void SaveRepairData(GameRuntime runtime)
    {
        if (Station(runtime) is not { } repair) return;
        SaveDataManager.Save(runtime, Record, new RepairData(repair, runtime.Clock.Now));
    }

    /// <summary>
    /// Puts the saved parts back into their vises, their timers run on by the time away when the grinder was on,
    /// and switches the grinder back on; false, with nothing changed, when there is no usable record.
    /// </summary>
    /// <param name="away">What the time away did, one phrase per restored part, for the player.</param>
    /// <param name="problems">Receives a refused file and each saved value not taken.</param>
    public static bool LoadRepairData(GameRuntime runtime, List<string>? away = null, LoadProblems? problems = null)
    {
        var read = SaveDataManager.Read<RepairData>(runtime, Record);
        problems?.Refused(Record, read);
        if (read.Record is not { } saved) return false;
        // A moment that is not one is no record at all: guessing a time would finish or freeze timers at random.
        if (!SavedTime.TryDecode(saved.savedTime, out var savedUtc))
        {
            problems?.Value(Record, "its saved moment is not a time");
            return false;
        }
        if (Station(runtime) is not { } repair || runtime.FindWithTagIfAny(Tags.Gun) is not { } gun) return false;
        double elapsed = Elapsed(runtime, savedUtc, "Repair timers");
        var vises = runtime.FindGameObjectsWithTag(Tags.Vise);
        var sinkPart = runtime.FindWithTagIfAny(Tags.Sink)?.GetComponent<Sink>()?.cleanElement;

        for (int k = 0; k < saved.repairElement.Length && k < repair.repairElements.Length; k++)
        {
            var entry = saved.repairElement[k];
            if (entry is null || entry.elementID == -1) continue;
            // One part is in one place: a part already in a vise or in the sink is not put in a second station.
            if (repair.objIsAlreadyRepaired(entry.elementID)
                || (sinkPart is { IsAlive: true } && CamerSaveData.PartOf(gun, entry.elementID)?.CopyElement?.GameObject == sinkPart))
            {
                runtime.Log.Info($"Repair record: part {entry.elementID} is already in another station; slot {k} left empty");
                problems?.Value(Record, $"part {entry.elementID} is already in another station");
                continue;
            }
            // A part the gun does not have (a file from another gun, or edited) is skipped.
            if (GunPartRemoval.RemoveElementFromGun(gun, entry.elementID) is not { } copy)
            {
                problems?.Value(Record, $"this gun has no part {entry.elementID}");
                continue;
            }
            foreach (var viseObject in vises)
            {
                if (viseObject.GetComponent<ViseBehavoir>() is not { } vise || vise.repairedElement != k) continue;
                vise.setElementToRepair(copy.GameObject, k);
                if (saved.repairWorks && repair.repairElements[k] is { } slot)
                {
                    // No repair takes longer than that of a part with no health left. The part's health comes back
                    // after the vises (with the parts on the mat), so its full time may still change: not a bound.
                    float longest = repair.baseRepairTime * copy.timeRepairMultiply * 100f;
                    if (!SavedTime.IsWithin(entry.timeToFinish, longest)) problems?.Value(Record, $"a repair time of {entry.timeToFinish} s");
                    slot.timeToFinish = SavedTime.Remaining(SavedTime.Within(entry.timeToFinish, SavedTime.IsWithin(entry.timeToFinish, longest) ? longest : slot.timeToFinishUncounted), elapsed);
                    slot.timeToFinishUncounted = Math.Max(slot.timeToFinishUncounted, slot.timeToFinish);
                    // No time counted (a clock set back since the save): the timer stands where it stood, and a line
                    // about the time away would claim it ran.
                    if (elapsed > 0) away?.Add(slot.timeToFinish <= 0f
                        ? $"{copy.name} finished on the {(k == 0 ? "drill press" : "grinder")}"
                        : $"{copy.name} has {Clock(slot.timeToFinish)} left on the {(k == 0 ? "drill press" : "grinder")}");
                }
            }
            if (k is 1 or 2 && saved.repairWorks)
            {
                if (!repair.repairWorks) repair.TurnOnOffRepair();
                repair.ManageParticlesAndSounds();
            }
        }
        return true;
    }

    /// <summary>Takes part <paramref name="elementID"/> off the gun, with the parts that block it.</summary>
    public static void RemoveElementFromGun(GameObject gun, int elementID) => GunPartRemoval.RemoveElementFromGun(gun, elementID);

    /// <summary>Seconds since the save, said in one line of the log; a clock set back counts as none.</summary>
    internal static double Elapsed(GameRuntime runtime, DateTime savedUtc, string what)
    {
        var now = runtime.Clock.Now;
        double seconds = SavedTime.ElapsedSeconds(savedUtc, now);
        if (SavedTime.LiesAhead(savedUtc, now)) ClockCheck.Of(runtime).SetBackFrom ??= savedUtc.ToLocalTime().ToString("d MMMM yyyy, HH:mm", CultureInfo.InvariantCulture);
        runtime.Log.Info($"{what} saved {savedUtc.ToLocalTime().ToString("d MMMM yyyy, HH:mm:ss", CultureInfo.InvariantCulture)}; "
            + $"{TimeSpan.FromSeconds(Math.Round(seconds)).ToString("c", CultureInfo.InvariantCulture)} passed since");
        return seconds;
    }

    internal static string Clock(float seconds)
    {
        int whole = (int)MathF.Ceiling(seconds);
        return (whole / 60).ToString(CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    private static Repair? Station(GameRuntime runtime) => runtime.FindWithTag(Tags.Repair)?.GetComponent<Repair>();
}
