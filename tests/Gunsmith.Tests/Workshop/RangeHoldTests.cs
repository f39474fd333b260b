/*
 * Completes a job by setting the state of the gun's parts directly, then answers "Yes" and checks
 * how the gun is held. The gun must become a child of the camera at the local position for its
 * mission, and only the part with id 6 may lose its collider.
 */
using System.Numerics;
using Gunsmith.Missions;

namespace Gunsmith.Tests.Workshop;

/// <summary>What a finished job's "Yes" does to each gun: held in front of the camera, the pistol and the pump without their sight's collider.</summary>
public sealed class RangeHoldTests
{
    /// <summary>
    /// Missions 22 and 27 both switch off the sight's collider, but only 22 is held at its own,
    /// nearer position.
    /// </summary>
    [Theory]
    [InlineData(1, 0.2f, -0.22f, 0.62f, false)]
    [InlineData(10, 0.2f, -0.22f, 0.62f, false)]
    [InlineData(16, 0.2f, -0.22f, 0.62f, false)]
    [InlineData(22, 0.16f, -0.16f, 0.5f, true)]
    [InlineData(27, 0.2f, -0.22f, 0.62f, true)]
    public void A_finished_gun_is_held_up_for_the_range_as_its_kind_says(int mission, float x, float y, float z, bool sightColliderOff)
    {
        using var g = new WorkshopGame();
        g.SkipAllTutorials();
        var gun = g.GunOnBench(mission);
        // Every part is made whole and clean so that no repair or cleaning is left to do; the
        // ticks let the game notice before the answer is tapped.
        foreach (var part in gun.gunPartsScript)
        {
            part.health = 100;
            part.toClean = false;
        }
        g.Host.Tick(2);
        var panel = g.Host.Runtime.FindObjectOfType<MisionCompletedPanel>(includeInactive: true)!;
        g.TapWidget(panel.Transform.Find("Yes")!.GameObject);

        Assert.Same(g.Camera.Transform, gun.Transform.Parent);
        Assert.Equal(new Vector3(x, y, z), gun.Transform.LocalPosition);
        for (int id = 0; id < gun.gunPartsScript.Length; id++)
            Assert.Equal(!(sightColliderOff && id == 6), gun.gunPartsScript[id].collider!.Enabled);
    }
}
