/*
 * Pins down the transform conventions: how parent and child poses combine, what reparenting does
 * to a pose, and the order and range of Euler angles in degrees. The tests set poses on objects of
 * a headless host, or call Angles directly, and compare vectors through Near. Poses are read back
 * straight after being set, with no frame stepped in between.
 */
using System.Numerics;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Host.Tests.Objects;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Passes when the distance between the two vectors is strictly below the tolerance. Angle
    /// checks pass 1e-2 instead of the default, since their values are degrees up to 360 and carry
    /// larger rounding errors.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Parented_pose_composes_position_rotation_and_scale()
    {
        var parent = new SceneObject("P").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("C").Transform;
        child.SetParent(parent, keepWorldPose: false);
        child.LocalPosition = new Vector3(0, 0, 1);

        // Yaw 90 turns +Z into +X (left-handed, Y up); scale 2 doubles the offset.
        Near(new Vector3(12, 0, 0), child.Position);
        Near(Vector3.UnitX, child.Forward);
        // The inverse undoes the whole chain: (12, 0, 0) less the position is (2, 0, 0), turned
        // back (0, 0, 2), halved (0, 0, 1). TransformVector applies rotation and scale, giving
        // length 2, and TransformDirection rotation alone, giving length 1.
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.Position));
        Near(new Vector3(2, 0, 0), parent.TransformVector(Vector3.UnitZ));
        Near(Vector3.UnitX, parent.TransformDirection(Vector3.UnitZ));
    }

    [Fact]
    public void Reparenting_keeps_or_resets_the_world_pose()
    {
        var parent = new SceneObject("P").Transform;
        parent.Position = new Vector3(5, 0, 5);
        var kept = new SceneObject("K").Transform;
        kept.Position = new Vector3(1, 2, 3);
        // Keeping the world pose rewrites the local one: (1, 2, 3) - (5, 0, 5) = (-4, 2, -2).
        kept.SetParent(parent, keepWorldPose: true);
        Near(new Vector3(1, 2, 3), kept.Position);
        Near(new Vector3(-4, 2, -2), kept.LocalPosition);

        var reset = new SceneObject("R").Transform;
        reset.Position = new Vector3(1, 2, 3);
        // Here the old numbers stay as the local position, so the object jumps to (1, 2, 3) + (5,
        // 0, 5) = (6, 2, 8).
        reset.SetParent(parent, keepWorldPose: false);
        Near(new Vector3(6, 2, 8), reset.Position);
        // The object "K" is already a child of this parent, so the call would close a loop in the
        // hierarchy.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(kept));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(10, 200, 350)]
    [InlineData(300, 10, 0)]
    [InlineData(0, 359, 90)]
    public void Euler_angles_round_trip_in_0_to_360(float x, float y, float z)
    {
        // The pitches in the rows stay within 90 degrees of level (300 is -60). Beyond that, the
        // same rotation can also be written with yaw and roll turned by 180, and the triple need
        // not come back unchanged.
        var back = Angles.ToEuler(Angles.Euler(x, y, z));
        Near(new Vector3(x, y, z), back, 1e-2f);
        Assert.All(new[] { back.X, back.Y, back.Z }, a => Assert.InRange(a, 0f, 360f));
    }

    [Fact]
    public void Euler_applies_roll_then_pitch_then_yaw()
    {
        // Pitch 90 (about X) tips forward down to -Y... in a left-handed frame +Z goes to -Y.
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Angles.Euler(90, 0, 0)));
        // Roll 90 (about Z) turns +X to +Y; then yaw 90 leaves +Y alone.
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, Angles.Euler(0, 90, 90)));
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_and_keeps_up()
    {
        var t = new SceneObject("T").Transform;
        t.Position = new Vector3(1, 1, 1);
        t.LookAt(new Vector3(1, 1, 11));
        Near(Vector3.UnitZ, t.Forward);
        t.LookAt(new Vector3(-9, 1, 1));
        Near(-Vector3.UnitX, t.Forward);
        Near(Vector3.UnitY, t.Up);
        // Yaw 90 faces +X, so facing -X is yaw 270, reported as a positive angle and not as -90.
        Near(new Vector3(0, 270, 0), t.EulerAngles, 1e-2f);
    }
}
