/*
 * Loads the whole range scene and checks that the camera reaches the firing line without input and
 * that the gun there can be fired by holding the button.
 */
using Gunsmith.Cameras;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.UI;
using Gunsmith.Range;
using Gunsmith.Scenes;

namespace Gunsmith.Tests.Range;

public sealed class RangePracticeTests
{
    [Fact]
    public void Practice_walks_to_the_line_with_the_first_job_rifle_ready_to_fire()
    {
        using var host = new HeadlessHost();
        host.Load(RangeScene.Build, RangeScene.Index, RangeScene.Name);
        host.Tick();
        var move = host.Runtime.MainCamera!.GameObject.GetComponent<CameraMove>()!;
        var range = host.Runtime.FindObjectOfType<Shooting>(includeInactive: true)!;
        // Arrival needs all three: the camera state, the end of the move and the shown panel.
        Assert.True(host.RunUntil(() => move.cameraState == CameraStates.Range && move.onPosision && range.GameObject.ActiveSelf, 30f), $"state {move.cameraState}");
        Assert.Equal(30, range.ammo);
        host.Tick(2);
        var over = host.Runtime.Ui.RaycastWidget(range.shootButton!.GetComponent<RectTransform>()!.ScreenRect.Center);
        // Fails if another widget covers the button's centre, where the press below lands.
        Assert.Same(range.shootButton, over);
        host.Input.Down(0, range.shootButton.GetComponent<RectTransform>()!.ScreenRect.Center);
        host.Tick(30);
        Assert.True(range.holeCounter >= 5, $"{range.holeCounter} holes, {range.ammoUse} shots");
    }
}
