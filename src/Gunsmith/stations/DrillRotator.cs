/*
 * Turns trigger contacts between the drill and gun parts into the repair station's drilling flag,
 * set on entry and cleared on exit.
 */
using Gunsmith.Platform;
using Gunsmith.Platform.Physics;

namespace Gunsmith.Stations;

/// <summary>The drill bit's contact zone: tells the station when the lowered drill touches a part.</summary>
public sealed class DrillRotator : Component
{
    public Repair? repair;

    protected override void Start()
    {
        if (repair is not { IsAlive: true }) repair = Runtime.FindWithTag(Tags.Repair)?.GetComponent<Repair>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Tags.GunElement || repair is not { drillWheel: true } r) return;
        Log.Debug("drill bit touches the part");
        r.drilling = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Unlike entry, this ignores drillWheel, so a part leaving after the wheel is released
        // still clears the flag.
        if (other.GameObject.Tag == Tags.GunElement && repair is not null) repair.drilling = false;
    }
}
