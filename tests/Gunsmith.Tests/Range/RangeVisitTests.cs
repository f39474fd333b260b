using System.Numerics;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.UI;
using Gunsmith.Range;
using Gunsmith.Tests.Stations;

namespace Gunsmith.Tests.Range;

/// <summary>The range after mission 1, played by touches and tilt only.</summary>
public sealed class RangeVisitTests
{
    private static Vector2 Centre(GameObject widget) => widget.GetComponent<RectTransform>()!.ScreenRect.Center;

    [Fact]
    public void After_mission_one_the_range_is_played_by_touch_and_tilt()
    {
        using var p = new WorkshopPlayer();
        var host = p.Host;
        var move = p.Move;
        var money = p.Money;
        var stock = host.Runtime.MainCamera!.GameObject.GetComponent<ShootingAmmoCount>()!;
        var tutorialButton = p.Tutorial.tutorialButton!;
        void Tap(GameObject widget) => host.Tap(Centre(widget));
        void DismissTutorials()
        {
            // The interstitial after the mission first, then the tutorial pictures.
            if (host.Runtime.Find("Close ad") is { ActiveInHierarchy: true } close) Tap(close);
            for (int k = 0; k < 5 && tutorialButton.ActiveSelf; k++) Tap(tutorialButton);
        }

        // Mission 1 from the laptop, the gun out of its case and onto the bench.
        p.AcceptMission(1);
        p.TakeGunOut();

        // The repair itself is another station's job: the barrel is mended by hand, which completes mission 1.
        var gun = p.Gun;
        gun.gunPartsScript[0].health = 100;
        host.Tick(3);
        int prize = money.coins;
        Assert.True(prize > 0);
        DismissTutorials();
        var completed = host.Runtime.FindObjectOfType<MisionCompletedPanel>()!;
        Tap(completed.Transform.Find("Yes")!.GameObject);
        var ui = host.Runtime.FindObjectOfType<Shooting>(includeInactive: true)!;
        Assert.True(host.RunUntil(() => move.cameraState == 5 && move.onPosision && ui.GameObject.ActiveSelf, 20f), $"state {move.cameraState}");
        host.Tick();
        DismissTutorials();

        // A visit takes a full magazine out of the 5.56 stock.
        Assert.Equal(30, ui.ammo);
        Assert.Equal(170, stock.ammo_list[0].count);
        var viewfinder = ui.viefinder!.GetComponent<RectTransform>()!;
        var fire = Centre(ui.shootButton!);

        // Tilt the phone until the viewfinder sits on the middle target.
        var range = host.Runtime.FindObjectsOfType<PaperTarget>().Select(p => p.GameObject).ToList();
        var target = range.First(t => t.Name == "Target 1");
        var camera = host.Runtime.MainCamera!;
        void TiltOnto(GameObject t)
        {
            for (int f = 0; f < 600; f++)
            {
                var p = camera.WorldToScreenPoint(HeadlessHost.WorldCenterOf(t));
                var d = new Vector2(p.X, p.Y) - viewfinder.ScreenPosition;
                if (d.Length() < 1f) break;
                var step = Vector2.Clamp(d / ui.viewfinderSpeed, new Vector2(-1f), new Vector2(1f));
                host.Input.Acceleration = new Vector3(step.X, 0f, -(step.Y + ui.yOffset));
                host.Tick();
            }
            host.Input.Acceleration = new Vector3(0f, 0f, -ui.yOffset);
            host.Tick();
        }
        TiltOnto(target);
        var aimed = camera.WorldToScreenPoint(HeadlessHost.WorldCenterOf(target));
        Assert.True(Vector2.Distance(new Vector2(aimed.X, aimed.Y), viewfinder.ScreenPosition) < 2f);

        // A burst of ten: ten holes in the paper, ten bullets gone, the first two challenges pay at five and ten.
        host.Input.Down(0, fire);
        Assert.True(host.RunUntil(() => ui.ammoUse >= 10, 5f), $"shots {ui.ammoUse}, ammo {ui.ammo}, held {ui.shooting}, widget {host.Runtime.Ui.RaycastWidget(fire)?.Name}, tutorial {tutorialButton.ActiveSelf}");
        host.Input.Up(0);
        host.Tick();
        Assert.Equal(20, ui.ammo);
        Assert.Equal(10, ui.shootingOnTarget);
        Assert.Equal(Enumerable.Range(0, 10).Select(_ => target.Transform), ui.holes.Take(10).Select(h => h.Transform.Parent));
        Assert.All(ui.holes.Take(10), h => Assert.True(h.ActiveSelf));
        Assert.Equal(prize + 10 + 20 + 5 + 10, money.coins);
        Assert.Equal("10 / 15", RowText(ui, 0, 1));
        Assert.Equal("Gun ammo: 20/30", ui.ammoText!.text);
        Assert.StartsWith(GroupScore.Prefix, ui.missionPannel!.Transform.GetChild(4).GameObject.GetComponent<Text>()!.text);

        // Empty the magazine: firing stops by itself at the last bullet.
        host.Input.Down(0, fire);
        host.Tick();
        Assert.True(ui.shooting);
        Assert.True(host.RunUntil(() => !ui.shooting, 5f));
        host.Tick(60);
        host.Input.Up(0);
        host.Tick();
        Assert.Equal(0, ui.ammo);
        Assert.Equal(30, ui.ammoUse);
        Assert.True(ui.reloadButton!.ActiveSelf);

        // Reload by hand: three bullets for three seconds on the cartridge.
        int beforeReload = money.coins;
        Tap(ui.reloadButton);
        // The first reload after mission 1 explains itself.
        Assert.True(tutorialButton.ActiveSelf);
        DismissTutorials();
        Assert.True(ui.reloading);
        var cartridge = gun.gunPartsScript.First(p => p is not null && p.GameObject.Name.Contains("cartridge", StringComparison.Ordinal)).GameObject;
        host.Hold(cartridge, 3.05f);
        Assert.Equal(3, ui.ammo);
        Assert.Equal(3, ui.ammoFill);
        Assert.Equal(beforeReload + 20, money.coins);
        Assert.Equal(167, stock.ammo_list[0].count);
        Assert.Equal("Gun ammo: 3/30", ui.ammoText.text);
        Tap(ui.ReloadCancelButton!);
        Assert.False(ui.reloading);
        Assert.True(ui.viefinder.ActiveSelf);

        // Buy two bullets of 5.56: four coins, and the fourth challenge pays 30.
        int beforeBuy = money.coins;
        var ammo = host.Runtime.FindObjectOfType<AmmoUIBehavior>()!;
        Tap(ammo.ammoButton!);
        Tap(ammo.ammoPanel!.Transform.GetChild(0).GetChild(2).GameObject);
        Tap(ammo.buyPanel!.Transform.Find("Plus")!.GameObject);
        Tap(ammo.buyPanel.Transform.Find("Plus")!.GameObject);
        Assert.Equal("Cost: 4", ammo.buyPanel.Transform.GetChild(1).GameObject.GetComponent<Text>()!.text);
        Tap(ammo.buyPanel.Transform.Find("Buy")!.GameObject);
        host.Tick();
        Assert.Equal(169, stock.ammo_list[0].count);
        Assert.Equal(beforeBuy - 4 + 30, money.coins);
        Assert.Equal("169", ammo.ammoPanel.Transform.GetChild(0).GetChild(1).GameObject.GetComponent<Text>()!.text);

        // Leaving: the view button hides the panel and every hole.
        Tap(move.metalBoxViewButton!);
        Assert.False(ui.GameObject.ActiveSelf);
        Assert.All(ui.holes, h => Assert.False(h.ActiveSelf));
        Assert.DoesNotContain(host.LogLines, l => l.Level == LogLevel.Error);
    }

    private static string RowText(Shooting ui, int row, int child) =>
        ui.missionPannel!.Transform.GetChild(row).GetChild(child).GameObject.GetComponent<Text>()!.text;
}
