/*
 * Checks the tween helpers for transforms, rigid bodies and sequences, and two components that
 * animate chosen axes. Time passes just when the host is stepped, so a test starts tweens, steps a
 * number of frames of fixed length, and compares the result; frames times delta gives the elapsed
 * seconds. Durations are exceeded with some margin where a tween should have finished. The
 * rotation component is instead sampled directly at a given fraction.
 */
using System.Numerics;
using Tidefall.Game.Core.Tweens;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Testing;
using Tidefall.Host.Tweens;

namespace Tidefall.Game.Tests.Core.Tweens;

public sealed class TweenHelpersTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The result is the full duration times distance left over total distance. With 2 s over 10
    /// units, (5, 5, 0) is about 7.071 units from the target, which gives 2 * 7.071 / 10 = 1.4142.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 0f, 1f)]
    [InlineData(0f, 0f, 0f, 2f)]
    [InlineData(10f, 0f, 0f, 0f)]
    [InlineData(5f, 5f, 0f, 1.4142f)]
    public void Remaining_duration_scales_the_distance_left(float x, float y, float z, float expected) =>
        Assert.Equal(expected, TweenHelpers.RemainingDuration(2f, Vector3.Zero, new Vector3(10, 0, 0), new Vector3(x, y, z)), 3);

    /// <summary>
    /// Start and target are 0.009 apart, so dividing by that gap would turn the 2 s into roughly
    /// 386 s. The helper returns 0 instead.
    /// </summary>
    [Fact]
    public void Remaining_duration_is_zero_when_start_and_target_almost_meet() =>
        Assert.Equal(0f, TweenHelpers.RemainingDuration(2f, Vector3.One, Vector3.One + new Vector3(0.009f, 0, 0), Vector3.Zero));

    [Fact]
    public void Moves_wait_their_delay_and_complete_with_or_without_a_callback()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var completed = 0;

        TweenHelpers.MoveTransform(a.Transform, new Vector3(4, 0, 0), 0.5f, () => completed++, delay: 0.5f, ease: Ease.Linear);
        TweenHelpers.RotateTransform(b.Transform, new Vector3(0, 90, 0), 0.5f, null);
        // 19 * 0.025 = 0.475 s, just short of the 0.5 s delay.
        _host.Step(frames: 19, delta: 0.025f);
        Assert.Equal(Vector3.Zero, a.Transform.Position);

        // The total is now 50 * 0.025 = 1.25 s, past the 1 s that delay and move take together.
        _host.Step(frames: 31, delta: 0.025f);
        Assert.Equal(4f, a.Transform.Position.X, 4);
        Assert.Equal(90f, b.Transform.EulerAngles.Y, 2);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Rigid_bodies_move_and_turn_through_the_body()
    {
        PhysicsWorld.Install(_host.Engine);
        var obj = new SceneObject("crate");
        obj.AddComponent<BoxCollider>();
        var body = obj.AddComponent<Rigidbody>();
        // Kinematic, so that the tweens place the body rather than simulated forces.
        body.IsKinematic = true;
        var done = 0;

        TweenHelpers.MoveRigidbody(body, new Vector3(0, 2, 0), 0.2f, () => done++);
        TweenHelpers.RotateRigidbody(body, new Vector3(0, 180, 0), 0.2f, () => done++);
        _host.Step(frames: 20, delta: 0.02f);

        Assert.Equal(2f, body.Position.Y, 3);
        // Compares the angle between the two rotations, because the same orientation can be
        // written as different Euler angles.
        Assert.True(Angles.Angle(body.Rotation, Angles.Euler(0, 180, 0)) < 0.1f);
        Assert.Equal(2, done);
    }

    [Fact]
    public void Killed_tweens_stop_where_they_are_without_their_callbacks()
    {
        var obj = new SceneObject("door");
        PhysicsWorld.Install(_host.Engine);
        var crate = new SceneObject("crate");
        crate.AddComponent<BoxCollider>();
        var body = crate.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var completed = 0;
        TweenHelpers.MoveTransform(obj.Transform, new Vector3(10, 0, 0), 1f, () => completed++, ease: Ease.Linear);
        TweenHelpers.MoveRigidbody(body, new Vector3(10, 0, 0), 1f, () => completed++);
        _host.Step(frames: 10, delta: 0.05f);

        TweenHelpers.KillTransformTweens(obj.Transform);
        TweenHelpers.KillRigidbodyTweens(body);
        var stoppedAt = obj.Transform.Position;
        // Another 1.5 s is long enough for both 1 s tweens to have finished had they survived the
        // kill.
        _host.Step(frames: 30, delta: 0.05f);

        // A linear 10 units per second for 0.5 s gives about 5, so the door was stopped in
        // mid-move.
        Assert.InRange(stoppedAt.X, 3f, 6f);
        Assert.Equal(stoppedAt, obj.Transform.Position);
        Assert.True(body.Position.X < 10f);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void Sequences_run_in_order_and_pause_all_stops_every_tween()
    {
        var value = 0f;
        var sequence = TweenHelpers.NewSequence();
        TweenHelpers.Append(sequence, TweenHelpers.To(() => value, v => value = v, 1f, 0.2f).SetEase(Ease.Linear));
        // Runs from the value the first tween leaves, so the sequence goes 0 to 1 and then 1 to 3.
        TweenHelpers.Append(sequence, TweenHelpers.To(() => value, v => value = v, 3f, 0.2f).SetEase(Ease.Linear));
        _host.Step(frames: 10, delta: 0.02f);
        Assert.Equal(1f, value, 3);

        TweenHelpers.PauseAll();
        _host.Step(frames: 20, delta: 0.02f);
        // The 0.4 s stepped while paused would otherwise have carried the second tween to 3.
        Assert.Equal(1f, value, 2);
        TweenSystem.Get(_host.Engine).PlayAll();
        _host.Step(frames: 20, delta: 0.02f);
        Assert.Equal(3f, value, 3);
    }

    [Fact]
    public void Position_tween_leaves_ignored_axes_to_other_code()
    {
        var obj = new SceneObject("panel");
        // Kept inactive while the fields are filled in, so the tween has its settings when
        // activation starts it.
        obj.SetActive(false);
        var tween = obj.AddComponent<CustomTweenPosition>();
        tween.From = Vector3.Zero;
        tween.To = new Vector3(10, 10, 10);
        tween.Duration = 1f;
        tween.IgnoreY = true;
        obj.SetActive(true);

        _host.Step(frames: 10, delta: 0.05f);
        // Halfway through, other code moves Y. The tween must keep writing X and Z without putting
        // back a Y of its own.
        obj.Transform.LocalPosition = obj.Transform.LocalPosition with { Y = -3f };
        _host.Step(frames: 10, delta: 0.05f);

        Assert.Equal(new Vector3(10, -3, 10), obj.Transform.LocalPosition);
    }

    [Fact]
    public void Rotation_tween_turns_only_the_axes_it_does_not_ignore()
    {
        var obj = new SceneObject("wheel");
        obj.SetActive(false);
        obj.Transform.LocalEulerAngles = new Vector3(30, 0, 0);
        var tween = obj.AddComponent<CustomTweenRotation>();
        tween.IgnoreX = true;
        tween.IgnoreZ = true;
        tween.From = new Vector3(0, 0, 0);
        tween.To = new Vector3(90, 120, 90);
        obj.SetActive(true);

        // Half of the way from 0 to 120 is 60 on Y. X keeps its 30 and Z its 0, where the tween
        // would have set 45 on both.
        tween.Sample(0.5f);

        var euler = obj.Transform.LocalEulerAngles;
        Assert.Equal(30f, euler.X, 2);
        Assert.Equal(60f, euler.Y, 2);
        Assert.Equal(0f, euler.Z, 2);
    }
}
