using System.Numerics;
using Gunsmith.Platform;

namespace Gunsmith.Tests.Platform;

public sealed class MathTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    [InlineData(80, 270, 15)]
    [InlineData(300, 120, 330)]
    public void Euler_angles_survive_a_round_trip(float x, float y, float z)
    {
        var q = MathUtil.Euler(x, y, z);
        var back = MathUtil.ToEuler(q);
        Assert.True(MathUtil.Angle(q, MathUtil.Euler(back)) < 0.01f, $"{back}");
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(-90, 0, 0, 0, 1, 0)]
    public void Yaw_turns_forward_to_the_right_and_pitch_down(float x, float y, float z, float fx, float fy, float fz)
    {
        var f = Vector3.Transform(MathUtil.Forward, MathUtil.Euler(x, y, z));
        Assert.True(Vector3.Distance(new Vector3(fx, fy, fz), f) < 1e-5f, f.ToString());
    }

    [Fact]
    public void Euler_applies_z_then_x_then_y()
    {
        // Roll first leaves forward alone; then pitch and yaw move it.
        var q = MathUtil.Euler(90, 90, 45);
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2) *
                       Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2) *
                       Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        Assert.True(MathUtil.Angle(q, expected) < 0.01f);
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, -1, 1)]
    [InlineData(-3, 2, -5)]
    public void Look_rotation_points_forward_along_the_direction_with_up_kept_up(float x, float y, float z)
    {
        var dir = Vector3.Normalize(new Vector3(x, y, z));
        var q = MathUtil.LookRotation(dir);
        Assert.True(Vector3.Distance(dir, Vector3.Transform(MathUtil.Forward, q)) < 1e-5f);
        var right = Vector3.Transform(MathUtil.Right, q);
        Assert.True(MathF.Abs(right.Y) < 1e-5f, "right stays level");
        Assert.True(Vector3.Transform(MathUtil.Up, q).Y > 0f, "up stays up");
    }

    [Theory]
    [InlineData(-370, -360, 360, -10)]
    [InlineData(370, -360, 360, 10)]
    [InlineData(100, 0, 90, 90)]
    [InlineData(-30, 0, 90, 0)]
    [InlineData(-720, -1000, 1000, -360)]
    public void ClampAngle_folds_once_then_clamps(float angle, float min, float max, float expected)
    {
        Assert.Equal(expected, MathUtil.ClampAngle(angle, min, max), 4);
    }

    [Fact]
    public void RotateTowards_and_MoveTowards_never_overshoot()
    {
        var v = MathUtil.RotateTowards(MathUtil.Forward, MathUtil.Right, 10 * MathUtil.Deg2Rad, 0f);
        Assert.Equal(10f, MathUtil.Angle(MathUtil.Forward, v), 2);
        Assert.Equal(MathUtil.Right, MathUtil.RotateTowards(MathUtil.Forward, MathUtil.Right, 3f, 0f));
        Assert.Equal(new Vector3(1, 0, 0), MathUtil.MoveTowards(Vector3.Zero, new Vector3(5, 0, 0), 1f));
        Assert.Equal(new Vector3(5, 0, 0), MathUtil.MoveTowards(new Vector3(4.5f, 0, 0), new Vector3(5, 0, 0), 1f));
    }

    [Theory]
    [InlineData(-0.75298625f, -0.06547708f, -0.65477055f)]
    [InlineData(-0.7527591f, -0.06550295f, -0.6550293f)]
    public void RotateTowards_settles_on_a_nearly_reached_direction(float x, float y, float z)
    {
        // A camera on the way to the range, a hair off its look direction, once turned back and forth by 3e-4
        // radians every frame and never arrived.
        var target = new Vector3(-2.3f, -0.2f, -2f);
        var once = MathUtil.RotateTowards(new Vector3(x, y, z), target, 0.04f, 0f);
        var twice = MathUtil.RotateTowards(once, target, 0.04f, 0f);
        Assert.True(Vector3.Distance(Vector3.Normalize(target), once) < 1e-6f, $"{once}");
        Assert.True(Vector3.DistanceSquared(once, twice) < 1e-10f, $"{once} then {twice}");
    }

    [Fact]
    public void Colours_compare_by_squared_distance()
    {
        Assert.Equal(Color.red, new Color(1f, 1e-6f, 0f, 1f));
        Assert.NotEqual(Color.red, new Color(1f, 1e-4f, 0f, 1f));
        Assert.Equal(new Color(1f, 0.921568632f, 0.0156862754f, 1f), Color.yellow);
    }
}
