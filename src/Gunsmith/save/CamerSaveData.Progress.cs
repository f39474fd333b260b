using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Range;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Save;

public static partial class CamerSaveData
{
    public const string MoneyRecord = "money";
    public const string MissionRecord = "missionBehavior";
    public const string AmmoRecord = "ammo";
    public const string TutorialRecord = "tutorial";

    /// <summary>Writes the purse, the tracker, the ammunition and the tutorial, in that order, each right after it is built.</summary>
    /// <remarks>The live components are looked up on the main camera at every call. A failing save reaches the caller; the records after it are not written.</remarks>
    /// <param name="save">Writes one record (its name, the record); the store's own save when null.</param>
    public static void CameraSaveData(GameRuntime runtime, Action<string, object>? save = null)
    {
        save ??= (name, record) => SaveDataManager.Save(runtime, name, record);
        var camera = MainCamera(runtime);
        save(MoneyRecord, new MoneyData(camera?.GetComponent<Money>()));
        save(MissionRecord, new MissionbehavoirData(camera?.GetComponent<MissionBehavior>()));
        save(AmmoRecord, new AmmoSaveElement(camera?.GetComponent<ShootingAmmoCount>()));
        save(TutorialRecord, new TutorialData(camera?.GetComponent<TutorialUI>()));
    }

    /// <summary>
    /// Restores the progress, record by record: each of the four that reads back is used, and one that is missing or
    /// refused leaves its part of the game at its start value. Returns true when the job record was restored (the
    /// gun the station records need is then in the scene).
    /// </summary>
    /// <remarks>
    /// Saved tables longer or shorter than the live ones are applied up to the shorter length, and a saved part that
    /// the rebuilt gun does not have is skipped: a file is outside input, however it came to differ.
    /// </remarks>
    /// <param name="problems">Receives each record whose file was there and could not be used, and values not taken.</param>
    public static bool CameraLoadData(GameRuntime runtime, LoadProblems? problems = null)
    {
        var ammo = Read<AmmoSaveElement>(runtime, AmmoRecord, problems);
        var missions = Read<MissionbehavoirData>(runtime, MissionRecord, problems);
        var money = Read<MoneyData>(runtime, MoneyRecord, problems);
        var tutorial = Read<TutorialData>(runtime, TutorialRecord, problems);

        var camera = MainCamera(runtime);
        if (money is not null && camera?.GetComponent<Money>() is { } purse)
        {
            purse.coins = money.coins;
            purse.gold = money.gold;
        }
        bool job = missions is not null && camera?.GetComponent<MissionBehavior>() is { } tracker && RestoreMissions(runtime, tracker, missions, problems);
        if (ammo is not null && camera?.GetComponent<ShootingAmmoCount>() is { } stock)
        {
            stock.ammo_list.Clear();
            foreach (var a in ammo.ammol) stock.ammo_list.Add(new ShootingAmmoCount.Ammo { id = a.id, name = a.name, count = a.count });
        }
        if (tutorial is not null && camera?.GetComponent<TutorialUI>() is { } tutorialUi)
        {
            var live = tutorialUi.completedTutorials;
            int n = Math.Min(live.Length, tutorial.completedTutorial.Length);
            for (int k = 0; k < n; k++) live[k] = tutorial.completedTutorial[k];
        }
        return job;
    }

    private static T? Read<T>(GameRuntime runtime, string name, LoadProblems? problems) where T : class
    {
        var read = SaveDataManager.Read<T>(runtime, name);
        problems?.Refused(name, read);
        return read.Record;
    }

    /// <summary>Puts the saved job back; false when the record names no job the catalogue has.</summary>
    /// <remarks>
    /// Only states the game can make are taken: a mission state of -1, 0 or 1, and a part's repair, clean or paint
    /// state that its mission asks for (0 or 1) or does not (-1, as the catalogue says). Anything else keeps the
    /// value the catalogue and the fresh tracker start with, so an edited file cannot finish a job unworked.
    /// </remarks>
    private static bool RestoreMissions(GameRuntime runtime, MissionBehavior tracker, MissionbehavoirData saved, LoadProblems? problems)
    {
        int n = Math.Min(tracker.missionCompleted.Length, saved.completedM.Count);
        int refused = 0;
        for (int k = 0; k < n; k++)
        {
            if (saved.completedM[k] is >= MissionBehavior.MissionFree and <= MissionBehavior.MissionDone) tracker.missionCompleted[k] = saved.completedM[k];
            else refused++;
        }

        tracker.setMissionFromLoad(saved.mission.ID);
        bool known = tracker.currentMission is { } started && started.ID == saved.mission.ID || (tracker.currentMission is null && saved.mission.ID == -1);
        if (!known)
        {
            problems?.Value(MissionRecord, $"it names job {saved.mission.ID}, which there is not");
            return false;
        }
        if (tracker.currentMission is not { } mission) return true;
        int parts = Math.Min(mission.missionElement.Count, saved.mission.missionElement.Count);
        for (int k = 0; k < parts; k++)
        {
            var from = saved.mission.missionElement[k];
            var to = mission.missionElement[k];
            // The catalogue says which part an entry is about; a file naming another part is not this entry.
            if (from.elementID != to.elementID) { refused++; continue; }
            to.repair = Taken(to.repair, from.repair, ref refused);
            to.clean = Taken(to.clean, from.clean, ref refused);
            to.paint = Taken(to.paint, from.paint, ref refused);
        }
        if (refused > 0)
        {
            runtime.Log.Info($"Job record: {refused} value(s) the game cannot make were not used");
            problems?.Value(MissionRecord, $"{refused} value(s) the game cannot make were not used");
        }

        var gun = runtime.FindWithTagIfAny(Tags.Gun);
        if (gun is null) return true;
        var gunScript = gun.GetComponent<Gun>();
        foreach (var need in mission.missionElement)
        {
            if (PartOf(gun, need.elementID) is not { } part) continue;
            if (need.repair == Mission.Met) part.health = 100;
            if (need.clean != Mission.Met) continue;
            part.toClean = false;
            // The rebuilt gun was dressed in rust for this part; a cleaned part shows its clean metal, as the sink leaves it.
            if (gunScript?.setTexture(need.elementID, gunScript.GunID) is { } clean && part.materials.Count > 0)
                part.materials[0].mainTexture = clean.Duplicate();
        }
        return true;
    }

    /// <summary>A saved requirement state where the catalogue has <paramref name="fresh"/>: a required part is pending or met, one not required stays so.</summary>
    private static int Taken(int fresh, int saved, ref int refused)
    {
        bool possible = fresh == Mission.NotRequired ? saved == Mission.NotRequired : saved is Mission.Pending or Mission.Met;
        if (possible) return saved;
        refused++;
        return fresh;
    }

    /// <summary>Part <paramref name="elementID"/> among the gun's children, or null when the gun has no such part.</summary>
    internal static GunElement? PartOf(GameObject gun, int elementID) =>
        (uint)elementID < (uint)gun.Transform.ChildCount ? gun.Transform.GetChild(elementID).GameObject.GetComponent<GunElement>() : null;

    private static GameObject? MainCamera(GameRuntime runtime) => runtime.MainCamera?.GameObject;
}
