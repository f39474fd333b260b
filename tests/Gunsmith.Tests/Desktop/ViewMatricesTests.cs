/*
 * Compares the renderer's view and projection matrices with the engine camera, then checks
 * clipping, depth order and odd aspect ratios. A point goes through ViewMatrices.Project to
 * normalised coordinates, which are scaled to pixels and held against WorldToScreenPoint. If the
 * two disagreed, a click would pick something other than what is drawn under it.
 */
using System.Numerics;
using Gunsmith.Desktop.Rendering;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;

namespace Gunsmith.Tests.Desktop;

/// <summary>The renderer's matrices put things where the engine's camera (and so picking) says they are.</summary>
public class ViewMatricesTests
{
    public static IEnumerable<object[]> Poses() => new[]
    {
        new object[] { Vector3.Zero, Vector3.Zero },
        new object[] { new Vector3(1, 2, -3), new Vector3(20, 35, 0) },
        new object[] { new Vector3(-2.48f, 1.34f, 2.27f), new Vector3(-15, 200, 10) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Projection_matches_the_engine_cameras_screen_points(Vector3 position, Vector3 euler)
    {
        using var host = new HeadlessHost(1280, 720);
        Camera cam = null!;
        host.Load(scene =>
        {
            var go = scene.CreateObject("Main Camera");
            go.Tag = "MainCamera";
            go.Transform.Position = position;
            go.Transform.EulerAngles = euler;
            cam = go.AddComponent<Camera>();
            cam.fieldOfView = 50f;
        });
        // The aspect has to match the host's 1280 by 720 screen, or the horizontal positions would
        // differ.
        var view = CameraView.Of(cam, 1280f / 720f);
        // Points are given in camera space with positive z, so they lie in front of the camera in
        // every pose.
        foreach (var local in new[] { new Vector3(0, 0, 3), new Vector3(1, 0.5f, 4), new Vector3(-2, -1, 6), new Vector3(0.3f, 1.2f, 2) })
        {
            var world = cam.Transform.TransformPoint(local);
            var ndc = ViewMatrices.Project(world, view.View, view.Projection);
            var expected = cam.WorldToScreenPoint(world);
            // Maps -1..1 to 0..1280, so 0 lands on 640; equal to one decimal place.
            Assert.Equal(expected.X, (ndc.X + 1) / 2 * 1280, 1);
            Assert.Equal(expected.Y, (ndc.Y + 1) / 2 * 720, 1);
            Assert.InRange(ndc.Z, -1f, 1f);
        }
    }

    [Fact]
    public void Points_behind_the_camera_are_clipped_and_depth_grows_with_distance()
    {
        var view = ViewMatrices.View(Vector3.Zero, Quaternion.Identity);
        var proj = ViewMatrices.Perspective(60, 16f / 9f, 0.1f, 100f);
        // Kept as a Vector4 because dividing by a negative W would hide that the point is behind.
        var behind = Vector4.Transform(new Vector4(0, 0, -5, 1), view * proj);
        Assert.True(behind.W < 0);
        float near = ViewMatrices.Project(new Vector3(0, 0, 1), view, proj).Z;
        float far = ViewMatrices.Project(new Vector3(0, 0, 50), view, proj).Z;
        Assert.True(near < far);
    }

    /// <summary>
    /// Dividing by an aspect of 0 or NaN would put infinity or NaN into the matrix and spoil every
    /// projected point.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    [InlineData(-3f)]
    public void A_degenerate_aspect_gives_finite_matrices(float aspect)
    {
        var p = ViewMatrices.Perspective(60, aspect, 0.1f, 100f);
        Assert.True(float.IsFinite(p.M11) && float.IsFinite(p.M22) && float.IsFinite(p.M33) && float.IsFinite(p.M43));
    }
}
