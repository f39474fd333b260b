using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Workbench;

namespace Gunsmith.Scenes;

/// <summary>Starts the bench scene's mission and lays its gun on the workbench, as taking it out of the case does.</summary>
internal sealed class BenchStart : Component
{
    protected override void Start()
    {
        var tracker = GetComponent<MissionBehavior>();
        if (tracker is null) return;
        tracker.setMission(BenchScene.Mission);
        var gunObject = tracker.gun;
        var gun = gunObject?.GetComponent<Gun>();
        if (gunObject is null || gun is null)
        {
            Log.Info("bench: no gun for mission " + BenchScene.Mission);
            return;
        }
        gun.originPos = BenchScene.GunSpot;
        gunObject.Transform.Position = BenchScene.GunSpot;
        gunObject.Transform.EulerAngles = gun.originRotation;
        gun.setOutsideTabe(false);
        Enabled = false;
    }
}
