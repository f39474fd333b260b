/*
 * Checks the camera's conversions between screen and world, and how the runtime picks its main
 * camera. The two projection tests build one camera through MakeCamera at a known pose and field
 * of view, then compare points and rays. The selection test makes its own cameras and changes tag,
 * enabled flag, active state and lifetime in turn, so each assertion depends on the state left by
 * the steps before it.
 */
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;

namespace Gunsmith.Tests.Platform;

public sealed class CameraTests
{
    private static Camera MakeCamera(HeadlessHost host, Vector3 pos, Vector3 euler, float fov)
    {
        // Filled inside the Load callback, so the return below relies on Load having run that
        // callback before it returns.
        Camera cam = null!;
        host.Load(s =>
        {
            var go = s.CreateObject("cam");
            go.Tag = "MainCamera";
            go.Transform.Position = pos;
            go.Transform.EulerAngles = euler;
            cam = go.AddComponent<Camera>();
            cam.fieldOfView = fov;
        });
        return cam;
    }

    [Theory]
    [InlineData(960, 540, 3)]
    [InlineData(0, 0, 1)]
    [InlineData(1919, 17, 10)]
    [InlineData(200, 1000, 0.5)]
    public void Screen_to_world_and_world_to_screen_are_inverses(float x, float y, float depth)
    {
        using var host = new HeadlessHost(1920, 1080);
        // Moved off the origin and turned about two axes, so the round trip has to undo position
        // and rotation as well as the projection.
        var cam = MakeCamera(host, new Vector3(1, 2, -3), new Vector3(20, 35, 0), 45);
        var world = cam.ScreenToWorldPoint(new Vector3(x, y, depth));
        var back = cam.WorldToScreenPoint(world);
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(depth, back.Z, 3);
        var ray = cam.ScreenPointToRay(new Vector2(x, y));
        // The length is measured to the point instead of reusing depth, as the two need not be
        // equal away from the screen centre.
        var onRay = ray.GetPoint(Vector3.Distance(ray.Origin, world));
        Assert.True(Vector3.Distance(onRay, world) < 1e-3f);
    }

    [Fact]
    public void The_screen_centre_looks_along_forward_and_the_top_edge_is_half_the_fov_up()
    {
        using var host = new HeadlessHost(1280, 720);
        var cam = MakeCamera(host, Vector3.Zero, Vector3.Zero, 60);
        var centre = cam.ScreenPointToRay(new Vector2(640, 360));
        Assert.True(Vector3.Distance(MathUtil.Forward, centre.Direction) < 1e-5f);
        // Screen Y grows upwards, so y = 720 is the top edge, and half of the 60 degree field of
        // view gives 30.
        var top = cam.ScreenPointToRay(new Vector2(640, 720));
        Assert.Equal(30f, MathUtil.Angle(MathUtil.Forward, top.Direction), 2);
        Assert.True(top.Direction.Y > 0);
        var right = cam.WorldToScreenPoint(new Vector3(1, 0, 5));
        Assert.True(right.X > 640, "+X is to the right on screen");
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_one_tagged_main_as_cameras_come_go_and_change()
    {
        using var host = new HeadlessHost();
        Camera first = null!, second = null!;
        host.Load(s =>
        {
            var a = s.CreateObject("first");
            a.Tag = Camera.MainCameraTag;
            first = a.AddComponent<Camera>();
            var b = s.CreateObject("second");
            b.Tag = Camera.MainCameraTag;
            second = b.AddComponent<Camera>();
        });
        var rt = host.Runtime;
        Assert.Same(first, rt.MainCamera);
        first.Enabled = false;
        Assert.Same(second, rt.MainCamera);
        first.Enabled = true;
        first.GameObject.Tag = GameObject.Untagged;
        Assert.Same(second, rt.MainCamera);
        // The first camera has lost its tag and the second is now inactive, which leaves no
        // candidate.
        second.GameObject.SetActive(false);
        Assert.Null(rt.MainCamera);
        first.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(first, rt.MainCamera);
        rt.Destroy(first.GameObject);
        second.GameObject.SetActive(true);
        host.Tick();
        Assert.Same(second, rt.MainCamera);
        var third = rt.CreateObject("third");
        third.Tag = Camera.MainCameraTag;
        var late = third.AddComponent<Camera>();
        // Destroys the component alone; its object stays active and tagged.
        rt.Destroy(second);
        host.Tick();
        Assert.Same(late, rt.MainCamera);
    }
}
