using System.Numerics;
using Gunsmith.Stations;
using Gunsmith.Tests.Workshop;

namespace Gunsmith.Tests.Stations;

/// <summary>The barrel dragged from its waiting place to the drill's vise as a player does it: by where both are drawn.</summary>
public sealed class ViseDropTests
{
    /// <param name="beside">Pixels above the barrel's middle the press lands: seen from the repair view it is a few pixels thick.</param>
    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1920, 1080, 0)]
    [InlineData(1024, 768, 0)]
    [InlineData(1280, 720, 12)]
    [InlineData(1920, 1080, 18)]
    public void The_barrel_follows_the_finger_and_is_clamped_where_the_vise_is_seen(int width, int height, int beside)
    {
        using var p = new WorkshopPlayer(width: width, height: height);
        p.AcceptMission(1);
        p.TakeGunOut();
        var barrel = p.RemovePart(0);
        p.SelectOnTable(barrel);
        p.SendToRepair();
        p.GoToRepairView();
        var vise = p.Host.Runtime.FindObjectsOfType<ViseBehavoir>().Single(v => v.repairedElement == 0);
        var jaw = p.Camera.WorldToScreenPoint(vise.Transform.Find("Fixed jaw")!.Position);
        var from = beside == 0 ? p.Aim(barrel.GameObject) : p.Host.ScreenPointOf(barrel.GameObject) + new Vector2(0, beside);
        if (beside != 0)
            Assert.False(p.Host.Runtime.Physics.Raycast(p.Camera.ScreenPointToRay(from), out var hit) && hit.GameObject == barrel.GameObject, "the press meets the barrel itself");
        var to = new Vector2(jaw.X, jaw.Y);

        p.Host.Input.Down(0, from);
        p.Host.Tick();
        for (int k = 1; k <= 20; k++)
        {
            var finger = Vector2.Lerp(from, to, k / 20f);
            p.Host.Input.Move(0, finger);
            p.Host.Tick();
            if (p.Repair.repairElements[0] is not null) break;
            var seen = p.Camera.WorldToScreenPoint(barrel.Transform.Position);
            Assert.True(Vector2.Distance(new Vector2(seen.X, seen.Y), finger) < 2f, $"step {k}: the barrel at {seen}, the finger at {finger}");
        }
        p.Host.Input.Up(0);
        p.Host.Tick();
        p.DismissTutorials();
        Assert.Same(barrel.GameObject, p.Repair.repairElements[0]?.element);
    }
}
