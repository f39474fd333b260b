/*
 * Pins down the conventions of MathUtil's rotation and vector helpers and the equality of Color,
 * using small hand-worked cases. The rotation tests build on one another: the angle order and the
 * direction each angle turns are fixed first, then LookRotation is judged by where it sends
 * Forward, Right and Up. The stepping tests ask that a move ends on its target and stays there.
 * The colour tests tie ==, Equals and GetHashCode together, so that a Color can serve as a key in
 * a hash set. The tests share no state and can run in any order.
 */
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
        // Two checks are needed. Comparing rotations alone would accept a different triple that
        // describes the same turn; the component checks also demand the input angles themselves,
        // so 350 has to come back as 350 and not as -10.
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
        // Forward starts along +Z. A yaw of 90 carries it to +X, and a pitch of 90 carries it to
        // -Y, so a positive pitch looks down.
        var f = Vector3.Transform(MathUtil.Forward, MathUtil.Euler(x, y, z));
        Assert.True(Vector3.Distance(new Vector3(fx, fy, fz), f) < 1e-5f, f.ToString());
    }

    [Fact]
    public void Euler_applies_z_then_x_then_y()
    {
        // Roll first leaves forward alone; then pitch and yaw move it.
        var q = MathUtil.Euler(90, 90, 45);
        // A quaternion product applies its right-hand factor first, so this reads from the bottom
        // up: 45 degrees about Z, 90 about X, 90 about Y. Swapping factors would describe another
        // rotation.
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
        // Normalised because it is compared with a rotated unit vector; the raw (-3, 2, -5) is
        // about 6.2 long.
        var dir = Vector3.Normalize(new Vector3(x, y, z));
        var q = MathUtil.LookRotation(dir);
        Assert.True(Vector3.Distance(dir, Vector3.Transform(MathUtil.Forward, q)) < 1e-5f);
        var right = Vector3.Transform(MathUtil.Right, q);
        // A level right vector rules out roll, but an upside-down view has one too, so the sign of
        // up's Y is checked as well.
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
        // One turn at most is added or taken off before clamping: -370 becomes -10, while -720
        // becomes only -360, which its wide limits let through. Folding also leaves -30 alone, so
        // it clamps to 0; turned into 330 it would have clamped to 90.
        Assert.Equal(expected, MathUtil.ClampAngle(angle, min, max), 4);
    }

    [Fact]
    public void RotateTowards_and_MoveTowards_never_overshoot()
    {
        // The step is given in radians but Angle answers in degrees, hence the conversion here and
        // the plain 10 below.
        var v = MathUtil.RotateTowards(MathUtil.Forward, MathUtil.Right, 10 * MathUtil.Deg2Rad, 0f);
        Assert.Equal(10f, MathUtil.Angle(MathUtil.Forward, v), 2);
        // A step of 3 radians exceeds the quarter turn of about 1.57 between the two, so the
        // result must be the target exactly. Likewise 4.5 plus a step of 1 has to stop at 5, not
        // 5.5.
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
        // The target is about 3.05 long and the start has unit length. Comparing with the
        // normalised target therefore also checks that a last argument of 0 keeps the length at 1.
        // The second start is some 3.5e-4 off, far less than the 0.04 step, so one call must
        // arrive.
        var once = MathUtil.RotateTowards(new Vector3(x, y, z), target, 0.04f, 0f);
        var twice = MathUtil.RotateTowards(once, target, 0.04f, 0f);
        Assert.True(Vector3.Distance(Vector3.Normalize(target), once) < 1e-6f, $"{once}");
        Assert.True(Vector3.DistanceSquared(once, twice) < 1e-10f, $"{once} then {twice}");
    }

    /// <summary>
    /// The cases mark the borders of equality: 1e-6 apart is equal and 1e-4 is not, 0 equals -0,
    /// and NaN equals NaN, unlike with plain floats. Channels above 1 still count in full, so 2.5
    /// and 2.6 differ.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 1f, 1e-6f, 0f, 1f, true)]
    [InlineData(1f, 0f, 0f, 1f, 1f, 1e-4f, 0f, 1f, false)]
    [InlineData(1f, 0.921568632f, 0.0156862754f, 1f, 1f, 0.92156863f, 0.015686275f, 1f, true)]
    [InlineData(0f, 0f, 0f, 0f, -0f, -0f, -0f, -0f, true)]
    [InlineData(0.5f, 0.5f, 0.5f, 1f, 0.5f, 0.5f, 0.5f, 0.99f, false)]
    [InlineData(2.5f, 1f, 0.3f, 1f, 2.5f, 1f, 0.3f, 1f, true)]
    [InlineData(2.5f, 1f, 0.3f, 1f, 2.6f, 1f, 0.3f, 1f, false)]
    [InlineData(float.NaN, 0f, 0f, 1f, float.NaN, 0f, 0f, 1f, true)]
    [InlineData(float.PositiveInfinity, 0f, 0f, 1f, float.PositiveInfinity, 0f, 0f, 1f, true)]
    public void Equal_colours_hash_alike_and_differing_ones_compare_unequal(float r1, float g1, float b1, float a1, float r2, float g2, float b2, float a2, bool equal)
    {
        var x = new Color(r1, g1, b1, a1);
        var y = new Color(r2, g2, b2, a2);
        Assert.Equal(equal, x == y);
        Assert.Equal(equal, x.Equals(y));
        Assert.Equal(equal, x.Equals((object)y));
        // Hashes are compared for equal colours only, since unequal ones are allowed to collide.
        if (equal) Assert.Equal(x.GetHashCode(), y.GetHashCode());
    }

    [Fact]
    public void Colours_key_a_set_each_byte_level_apart_and_found_again_however_it_was_worked_out()
    {
        // Each of 256 byte levels in every channel pattern: worked out once by dividing, once by a product with noise.
        var set = new HashSet<Color>();
        var hashes = new HashSet<int>();
        for (int k = 0; k < 256; k++)
        {
            // Blue moves by half a byte level per step (k / 510), so neighbouring entries must
            // stay distinct even there. Add returns false if an equal colour is already present.
            var c = new Color(k / 255f, (255 - k) / 255f, k / 510f, 1f);
            Assert.True(set.Add(c), $"level {k} already in the set");
            hashes.Add(c.GetHashCode());
        }
        for (int k = 0; k < 256; k++)
        {
            // These are the same values by another route: 4 / 1020 is 1 / 255, and 0.1 * 10 is 1.
            // The last bits may differ, and the lookup works only if such near-equal colours also
            // share a hash.
            var again = new Color(k * (1f / 255f), (255 - k) * 4f / 1020f, k * 0.5f / 255f, 0.1f * 10f);
            Assert.Contains(again, set);
        }
        // Every level hashes apart from almost every other one: a set of them does not become a list.
        Assert.True(hashes.Count > 250, $"{hashes.Count} hashes for 256 colours");
        // The stored colours have alpha 1, so 0.9 must keep this one out whatever its other
        // channels are.
        Assert.DoesNotContain(new Color(0.5f, 0.5f, 0.25f, 0.9f), set);
    }
}
