using Gunsmith.Platform;
using Gunsmith.Workbench;

namespace Gunsmith.Stations;

/// <summary>One occupied vise of the repair station: the part held there and its repair timer.</summary>
public sealed class RepairElement
{
    public GameObject element;
    public bool repairDone;

    /// <summary>Seconds of repair left.</summary>
    public float timeToFinish;

    /// <summary>The full repair time fixed when the part went into the vise.</summary>
    public float timeToFinishUncounted;

    public GunElement gunElement;

    /// <summary>Fixes the timer from the part's health: base time × the part's multiplier × the missing points.</summary>
    public RepairElement(GameObject objToRepair, Repair rep)
    {
        element = objToRepair;
        gunElement = objToRepair.GetComponent<GunElement>()
            ?? throw new ArgumentException($"'{objToRepair.Name}' is not a gun part.", nameof(objToRepair));
        timeToFinish = timeToFinishUncounted = RepairTime(rep.baseRepairTime, gunElement);
    }

    /// <summary>The repair time in seconds, in single precision with the missing points converted last.</summary>
    public static float RepairTime(float baseRepairTime, GunElement part) =>
        baseRepairTime * part.timeRepairMultiply * (float)(100 - part.health);
}
