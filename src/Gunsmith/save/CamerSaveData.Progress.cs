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
    public static void CameraSaveData(GameRuntime runtime)
    {
        var camera = MainCamera(runtime);
        SaveDataManager.Save(runtime, MoneyRecord, new MoneyData(camera?.GetComponent<Money>()));
        SaveDataManager.Save(runtime, MissionRecord, new MissionbehavoirData(camera?.GetComponent<MissionBehavior>()));
        SaveDataManager.Save(runtime, AmmoRecord, new AmmoSaveElement(camera?.GetComponent<ShootingAmmoCount>()));
        SaveDataManager.Save(runtime, TutorialRecord, new TutorialData(camera?.GetComponent<TutorialUI>()));
    }

    /// <summary>
    /// Restores the progress when all four records are there and of their classes; otherwise changes nothing, not
    /// even the money, and returns false.
    /// </summary>
    /// <remarks>
    /// Saved tables longer or shorter than the live ones are applied up to the shorter length, and a saved part that
    /// the rebuilt gun does not have is skipped: a file is outside input, however it came to differ.
    /// </remarks>
    public static bool CameraLoadData(GameRuntime runtime)
    {
        var ammo = SaveDataManager.Load(runtime, AmmoRecord) as AmmoSaveElement;
        var missions = SaveDataManager.Load(runtime, MissionRecord) as MissionbehavoirData;
        var money = SaveDataManager.Load(runtime, MoneyRecord) as MoneyData;
        var tutorial = SaveDataManager.Load(runtime, TutorialRecord) as TutorialData;
        if (ammo is null || missions is null || money is null || tutorial is null) return false;

        var camera = MainCamera(runtime);
        if (camera?.GetComponent<Money>() is { } purse)
        {
            purse.coins = money.coins;
            purse.gold = money.gold;
        }
        if (camera?.GetComponent<MissionBehavior>() is { } tracker) RestoreMissions(runtime, tracker, missions);
        if (camera?.GetComponent<ShootingAmmoCount>() is { } stock)
        {
            stock.ammo_list.Clear();
            foreach (var a in ammo.ammol) stock.ammo_list.Add(new ShootingAmmoCount.Ammo { id = a.id, name = a.name, count = a.count });
        }
        if (camera?.GetComponent<TutorialUI>() is { } tutorialUi)
        {
            var live = tutorialUi.completedTutorials;
            int n = Math.Min(live.Length, tutorial.completedTutorial.Length);
            for (int k = 0; k < n; k++) live[k] = tutorial.completedTutorial[k];
        }
        return true;
    }

    private static void RestoreMissions(GameRuntime runtime, MissionBehavior tracker, MissionbehavoirData saved)
    {
        int n = Math.Min(tracker.missionCompleted.Length, saved.completedM.Count);
        for (int k = 0; k < n; k++) tracker.missionCompleted[k] = saved.completedM[k];

        tracker.setMissionFromLoad(saved.mission.ID);
        if (tracker.currentMission is not { } mission) return;
        int parts = Math.Min(mission.missionElement.Count, saved.mission.missionElement.Count);
        for (int k = 0; k < parts; k++)
        {
            var from = saved.mission.missionElement[k];
            var to = mission.missionElement[k];
            to.elementID = from.elementID;
            to.repair = from.repair;
            to.clean = from.clean;
            to.paint = from.paint;
        }

        var gun = runtime.FindWithTagIfAny(Tags.Gun);
        if (gun is null) return;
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
    }

    /// <summary>Part <paramref name="elementID"/> among the gun's children, or null when the gun has no such part.</summary>
    internal static GunElement? PartOf(GameObject gun, int elementID) =>
        (uint)elementID < (uint)gun.Transform.ChildCount ? gun.Transform.GetChild(elementID).GameObject.GetComponent<GunElement>() : null;

    private static GameObject? MainCamera(GameRuntime runtime) => runtime.MainCamera?.GameObject;
}
