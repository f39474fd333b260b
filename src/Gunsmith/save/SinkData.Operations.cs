using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Stations;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Save;

public sealed partial class SinkData
{
    public const string Record = "sink";

    /// <summary>Child of the sink that carries the water effect.</summary>
    private const int WaterChild = 2;

    public SinkData()
    {
    }

    /// <summary>The part in the sink (-1 for none), its remaining timed-cleaning seconds and the moment <paramref name="now"/>.</summary>
    public SinkData(Sink s, DateTime now)
    {
        elementID = s.cleanElement is { IsAlive: true } part && part.GetComponent<GunElement>() is { } el ? el.ID : -1;
        timeToFinish = s.timeToFinish;
        savedTime = SavedTime.Encode(now);
    }

    /// <summary>Saves the sink on the object tagged "Sink" as record "sink"; a workshop without one saves nothing.</summary>
    public static void SaveSinkData(GameRuntime runtime)
    {
        if (Station(runtime) is not { } sink) return;
        SaveDataManager.Save(runtime, Record, new SinkData(sink, runtime.Clock.Now));
    }

    /// <summary>Puts the saved part back into the sink; false, with nothing changed, when there is no usable record or the sink was empty.</summary>
    /// <param name="away">What the time away did to a timed wash, for the player.</param>
    /// <param name="problems">Receives a refused file and each saved value not taken.</param>
    public static bool LoadSinkData(GameRuntime runtime, List<string>? away = null, LoadProblems? problems = null)
    {
        var read = SaveDataManager.Read<SinkData>(runtime, Record);
        problems?.Refused(Record, read);
        if (read.Record is not { } saved || saved.elementID == -1) return false;
        if (!SavedTime.TryDecode(saved.savedTime, out var savedUtc))
        {
            problems?.Value(Record, "its saved moment is not a time");
            return false;
        }
        if (Station(runtime) is not { } sink || runtime.FindWithTagIfAny(Tags.Gun) is not { } gun) return false;
        var gunScript = gun.GetComponent<Gun>();
        if (GunPartRemoval.RemoveElementFromGun(gun, saved.elementID) is not { } part)
        {
            problems?.Value(Record, $"this gun has no part {saved.elementID}");
            return false;
        }

        sink.cleanElement = part.GameObject;
        part.outsideTable = true;
        var mode = runtime.FindWithTagIfAny<ICleaningMode>(Tags.Options);
        if (mode is not Component { IsAlive: true } || mode.Scrubbing)
        {
            // Scrubbing starts over: the saved time belongs to the timed wash only.
            sink.elementSet = true;
            sink.cleanDone = false;
            part.Transform.Position = sink.cleanPosMiniGames;
            part.Transform.EulerAngles = part.originEulers;
            sink.tex = part.GetComponent<MeshRenderer>()?.sharedMaterial?.mainTexture;
            sink.tex2 = gunScript?.setTexture(part.ID, gunScript.GunID);
            sink.modifedPixels = 0;
        }
        else
        {
            part.Transform.Position = sink.cleanPos;
            double elapsed = RepairData.Elapsed(runtime, savedUtc, "Sink timer");
            float full = part.timeCleanMultiply * sink.basecleanTime;
            if (!SavedTime.IsWithin(saved.timeToFinish, full)) problems?.Value(Record, $"a washing time of {saved.timeToFinish} s");
            sink.timeToFinish = SavedTime.Remaining(SavedTime.Within(saved.timeToFinish, full), elapsed);
            sink.elementSet = true;
            sink.cleanDone = false;
            part.Transform.LocalScale = part.originalScale;
            if (sink.Transform.ChildCount > WaterChild && sink.Transform.GetChild(WaterChild).GameObject.GetComponent<VisualEffect>() is { } water) water.Play();
            if (elapsed > 0) away?.Add(sink.timeToFinish <= 0f ? $"{part.name} is clean in the sink" : $"the sink has {RepairData.Clock(sink.timeToFinish)} left");
        }
        if (gunScript is not null) gunScript.itemZoomed = false;
        // The wash's bar is up while a part is in the sink, as when it was put in.
        sink.cleanProgress?.SetActive(true);
        var camera = runtime.MainCamera?.GameObject;
        if (camera?.GetComponent<MissionBehavior>()?.currentMission?.ID == 1) camera.GetComponent<TutorialUI>()?.ActivateTutorial(9);
        return true;
    }

    /// <summary>Takes part <paramref name="elementID"/> off the gun, with the parts that block it.</summary>
    public static void RemoveElementFromGun(GameObject gun, int elementID) => GunPartRemoval.RemoveElementFromGun(gun, elementID);

    private static Sink? Station(GameRuntime runtime) => runtime.FindWithTag(Tags.Sink)?.GetComponent<Sink>();
}
