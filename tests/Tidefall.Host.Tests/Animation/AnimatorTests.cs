/*
 * Checks that a JSON-described animator plays back correctly when a headless host steps it by
 * fixed frame times. Spawn registers the Guard template and builds one object from it; a test then
 * sets parameters or calls Play, steps the host and reads the state, the child transforms or the
 * events collected by EventLog. Parameter changes show up only after a step, so the number of
 * steps between two assertions is part of what is tested. Two further tests build their objects in
 * code: one validates a controller with broken references, the other plays a clip through
 * LegacyAnimation.
 */
using System.Numerics;
using Tidefall.Host.Animation;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Host.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// Seconds per step. The clip times in Guard are multiples of it, so each expected state can be
    /// counted in whole frames: the 0.5 s shoot clip is five of them.
    /// </summary>
    private const float Frame = 0.1f;

    /// <summary>A guard: idles, walks while "Speed" > 0.5 (blending 0.2 s), shoots on a trigger, returns after the shot.</summary>
    private const string Guard = """
        {
          "name": "Guard",
          "components": [
            { "type": "Animator", "controller": {
                "parameters": [ { "name": "Speed", "type": "Float" }, { "name": "Shoot", "type": "Trigger" } ],
                "clips": [
                  { "name": "idle", "length": 2, "loop": true },
                  { "name": "walk", "length": 1, "loop": true,
                    "curves": [ { "path": "LegL", "property": "RotationX", "wave": { "amplitude": 30 } } ] },
                  { "name": "shoot", "length": 0.5,
                    "curves": [ { "path": "Gun", "property": "PositionZ", "keys": [[0, 0], [0.1, -0.2], [0.5, 0]] } ],
                    "events": [ { "time": 0.2, "name": "StartShoot" } ] }
                ],
                "states": [
                  { "name": "Idle", "clip": "idle", "transitions": [
                      { "to": "Walk", "duration": 0.2, "conditions": [ { "parameter": "Speed", "mode": "Greater", "threshold": 0.5 } ] } ] },
                  { "name": "Walk", "clip": "walk", "transitions": [
                      { "to": "Idle", "conditions": [ { "parameter": "Speed", "mode": "Less", "threshold": 0.5 } ] } ] },
                  { "name": "Shoot", "clip": "shoot", "transitions": [ { "to": "Idle", "hasExitTime": true, "exitTime": 1 } ] }
                ],
                "anyStateTransitions": [ { "to": "Shoot", "conditions": [ { "parameter": "Shoot", "mode": "If" } ] } ]
            } },
            { "type": "EventLog" }
          ],
          "children": [ { "name": "LegL", "position": [0.2, 0, 0] }, { "name": "Gun", "position": [0, 1, 0.5] } ]
        }
        """;

    /// <summary>
    /// EventLog must be registered as a component type before the template is instantiated, because
    /// the JSON names it by type. The host goes back to the caller, who has to dispose it.
    /// </summary>
    private static (HeadlessHost Host, Animator Animator, EventLog Events) Spawn()
    {
        var host = HeadlessHost.Create();
        host.Engine.ComponentTypes.Register(typeof(EventLog));
        host.Engine.Templates.Register("guard", Guard);
        var obj = host.Engine.Templates.Instantiate("guard");
        return (host, obj.GetComponent<Animator>()!, obj.GetComponent<EventLog>()!);
    }

    [Fact]
    public void Parameters_drive_transitions_and_a_blend_takes_its_duration()
    {
        var (host, animator, _) = Spawn();
        // A deconstructed tuple element can't be declared with using, so a second variable takes
        // over the disposal.
        using var _host = host;
        host.Step(2, Frame);
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));

        // Speed 1 passes the 0.5 threshold, but Idle to Walk blends for 0.2 s. The first step only
        // starts the blend, with Walk as the next state; two more steps of 0.1 s cover its whole
        // duration and make Walk current.
        animator.SetFloat("Speed", 1f);
        host.Step(1, Frame);
        Assert.True(animator.IsInTransition);
        Assert.True(animator.GetNextStateInfo().IsName("Walk"));
        host.Step(2, Frame);
        Assert.False(animator.IsInTransition);
        Assert.True(animator.GetCurrentStateInfo().IsName("Walk"));

        // Walk to Idle gives no duration, so a single step completes the change and leaves no
        // blend running.
        animator.SetFloat("Speed", 0f);
        host.Step(1, Frame);
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
        Assert.False(animator.IsInTransition);
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_transition_it_fires_and_an_exit_time_returns_from_a_one_shot()
    {
        var (host, animator, _) = Spawn();
        using var _host = host;
        // The transition to Shoot hangs on any state, so it fires from Idle. GetBool reads the
        // trigger's flag, which must be false again after the step, or the shot would start over.
        animator.SetTrigger("Shoot");
        host.Step(1, Frame);
        Assert.True(animator.GetCurrentStateInfo().IsName("Shoot"));
        Assert.False(animator.GetBool("Shoot"));

        // exitTime 1 means one full clip length, here 0.5 s. Four frames after entering, the shot
        // is still running; the fifth takes it to the end and back to Idle.
        host.Step(4, Frame);
        Assert.True(animator.GetCurrentStateInfo().IsName("Shoot"));
        host.Step(1, Frame);
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
    }

    [Fact]
    public void Events_fire_once_when_playback_passes_their_time_scaled_by_speed()
    {
        var (host, animator, events) = Spawn();
        using var _host = host;
        animator.Play("Shoot");
        host.Step(1, Frame);
        // An event fires only once playback has gone past its time. After two frames playback
        // stands exactly on 0.2 s and StartShoot is still silent; the third frame, which ends at
        // 0.3 s, fires it.
        Assert.Empty(events.Names);
        host.Step(1, Frame);
        Assert.Empty(events.Names);
        host.Step(1, Frame);
        Assert.Equal(["StartShoot"], events.Names);
        Assert.Equal(3, events.Frames[0]);
        // These frames run past the clip's 0.5 s end and back into Idle, which must not fire the
        // event a second time.
        host.Step(3, Frame);
        Assert.Single(events.Names);

        events.Names.Clear();
        // At double speed a 0.1 s frame covers 0.2 s of the clip: the first ends on the event's
        // time without firing it, the second passes it.
        animator.Speed = 2f;
        animator.Play("Shoot");
        host.Step(1, Frame);
        Assert.Empty(events.Names);
        host.Step(1, Frame);
        Assert.Equal(["StartShoot"], events.Names);
    }

    [Fact]
    public void Curves_move_children_from_their_rest_pose_and_play_from_a_normalized_time()
    {
        var (host, animator, _) = Spawn();
        using var _host = host;
        var gun = animator.Transform.Find("Gun")!;
        var leg = animator.Transform.Find("LegL")!;

        // The start is a fraction of the clip: 0.2 of 0.5 s is 0.1 s. The state info reports it at
        // once, before any step.
        animator.Play("Shoot", 0, 0.2f);
        Assert.Equal(0.2f, animator.GetCurrentStateInfo().NormalizedTime, 4);
        host.Step(1, Frame);
        // 0.1 s + 0.1 s in: halfway down the key from -0.2 at 0.1 s to 0 at 0.5 s is -0.15.
        Assert.Equal(0.5f - 0.15f, gun.LocalPosition.Z, 4);
        // Shoot has no curve for Y, so that axis keeps its rest value while Z is offset from its
        // own rest of 0.5.
        Assert.Equal(1f, gun.LocalPosition.Y, 4);

        // Keeps Walk from leaving for Idle during the next step, since its transition fires when
        // Speed is below 0.5.
        animator.SetFloat("Speed", 1f);
        animator.Play("Walk", 0, 0.25f);
        // A step of zero length applies the pose without moving time. A quarter of the way through
        // the clip the wave is at its full amplitude of 30 degrees, and the gun, which Walk does
        // not animate, is back at its rest position.
        host.Step(1, 0f);
        Assert.Equal(30f, leg.LocalEulerAngles.X, 2);
        Assert.Equal(0.5f, gun.LocalPosition.Z, 4);

        Assert.Equal(0.5f, animator.GetClipLength("shoot"));
        Assert.Equal(0f, animator.GetClipLength("dance"));
    }

    [Fact]
    public void Broken_controller_references_are_reported()
    {
        var controller = new AnimatorController
        {
            States = [new AnimatorState { Name = "A", Clip = "missing", Transitions = [new AnimatorTransition { To = "B", Conditions = [new AnimatorCondition { Parameter = "P" }] }] }],
            DefaultState = "C",
        };
        // The order counts: a state's clip comes first, then each transition's target and its
        // parameters, and the default state last. One transition can yield two messages, as the
        // one to 'B' does.
        Assert.Equal(
            ["state 'A': unknown clip 'missing'", "state 'A': transition to unknown state 'B'", "state 'A': transition to 'B' tests unknown parameter 'P'", "defaultState: unknown state 'C'"],
            controller.Validate());
    }

    [Fact]
    public void The_legacy_player_plays_a_clip_by_name_to_its_end_and_rests()
    {
        using var host = HeadlessHost.Create();
        // The curve names no path, so it moves the object that holds the player. A rest position
        // other than zero shows that the clip offsets it and that the end restores it.
        var obj = new SceneObject(host.Engine, "Turret");
        obj.Transform.LocalPosition = new Vector3(0, 2, 0);
        var legacy = new LegacyAnimation
        {
            Clips = [new AnimationClip { Name = "fire", Length = 0.2f, Curves = [new TransformCurve { Property = AnimatedProperty.PositionZ, Keys = [new(0, 0), new(0.1f, -1), new(0.2f, 0)] }] }],
        };
        obj.AddComponent(legacy);
        Assert.False(legacy.Play("reload"));
        Assert.True(legacy.Play("fire"));
        host.Step(1, 0.1f);
        Assert.Equal(-1f, obj.Transform.LocalPosition.Z, 4);
        Assert.True(legacy.IsPlayingClip("fire"));
        // Two more frames bring the time to 0.3 s, past the 0.2 s clip, so playback stops.
        host.Step(2, 0.1f);
        Assert.False(legacy.IsPlaying);
        Assert.Equal(new Vector3(0, 2, 0), obj.Transform.LocalPosition);
    }
}

/// <summary>Records animation events with the frame they arrived in.</summary>
public sealed class EventLog : Component, IAnimationEventReceiver
{
    public List<string> Names { get; } = [];

    public List<int> Frames { get; } = [];

    /// <summary>
    /// Adds one entry to each list, so a name and its frame share an index as long as neither list
    /// is cleared alone.
    /// </summary>
    public void OnAnimationEvent(string name)
    {
        Names.Add(name);
        Frames.Add(Engine.Time.FrameCount);
    }
}
