using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Player.Input;
using Tidefall.Game.Player.View;
using Tidefall.Game.World.Resources;
using Tidefall.Host.Input;
using Tidefall.Host.Input.Scripts;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Replays;

/// <summary>
/// Steering by name instead of by fixed mouse distances: "aim" turns the view onto the nearest resource producer of
/// a kind with one mouse move; "walk" turns to it and holds W until the player stands "within" metres of it,
/// sidestepping what holds it up on the way. "aimAt" and "walkTo" do the same for the nearest entity made from an
/// entity template ("motor_boat_placed"), and "walkToPoint" walks to an x and z of the level (along a jetty).
/// </summary>
public static class PlayerSteering
{
    /// <summary>How often a walk looks again where it is going and whether it got anywhere, in seconds of game time.</summary>
    private const float CheckEvery = 0.5f;

    /// <summary>Less ground than this between two checks is being held up.</summary>
    private const float StuckDistance = 0.5f;

    /// <summary>How long a sidestep to the left lasts.</summary>
    private const float SidestepTime = 0.5f;

    internal static void Register(ScriptStepKinds kinds, GameContext game)
    {
        kinds.Add("aim", s => new AimStep(game, ProducerTarget(Producer(s, "aim"))), input: true);
        kinds.Add("walk", s => new WalkStep(game, ProducerTarget(Producer(s, "walk")), s.Number("within")), waits: true, input: true);
        kinds.Add("aimAt", s => new AimStep(game, EntityTarget(s.Text("aimAt"), s.Has("part") ? s.Text("part") : null, null)), input: true);
        kinds.Add("walkTo", s => new WalkStep(game, EntityTarget(s.Text("walkTo"), null, s.Has("offset") ? s.Point("offset") : null), s.Number("within")),
            waits: true, input: true);
        kinds.Add("walkToPoint", s => new WalkStep(game, PointTarget(s.Point("walkToPoint")), s.Number("within")), waits: true, input: true);
    }

    /// <summary>Where a step steers to: a name for its messages and the point to look at, none when there is nothing left.</summary>
    private sealed record Target(string Name, Func<PlayerViewController, Vector3?> Find);

    private static Target ProducerTarget(ResourceProducerType type) => new($"a {type}", player => Nearest(player, type) is { } producer
        ? producer.Transform.Position + new Vector3(0, producer.IsWood ? 1.2f : 0.3f, 0)
        : null);

    /// <summary>A point of the level's ground by its x and z, looked at from the player's own height: a way point.</summary>
    private static Target PointTarget(Vector2 point) => new($"the point {point}", player => new Vector3(point.X, player.Transform.Position.Y + 1.6f, point.Y));

    /// <summary>
    /// The entity's middle a metre up, one of its parts ("View/Colliders/Hood") when a part is named, or a point beside
    /// it by an x and z offset in its own frame (in front of a car, whichever way it stands).
    /// </summary>
    private static Target EntityTarget(string template, string? part, Vector2? offset) => new($"a {template}", player =>
    {
        var from = player.Transform.Position;
        var nearest = player.Engine.State<GameContext>().LevelIfAny?.LevelEntityRegistry?.FindAll(e => e.IsAlive && e.TemplateName == template)
            .MinBy(e => Vector3.Distance(e.Transform.Position, from));
        if (nearest == null) return null;
        if (offset is { } o) return nearest.Transform.TransformPoint(new Vector3(o.X, 0f, o.Y)) + new Vector3(0, 1f, 0);
        return part == null ? nearest.Transform.Position + new Vector3(0, 1f, 0) : nearest.Transform.Find(part)?.Position;
    });

    private static ResourceProducerType Producer(ScriptStepReader s, string key) =>
        Enum.Parse<ResourceProducerType>(s.Known(key, "resource producer kind", GameScriptNames.ProducerTypes));

    private static ResourceProducer? Nearest(PlayerViewController player, ResourceProducerType type)
    {
        var from = player.Transform.Position;
        return player.Engine.Objects.FindAll<ResourceProducer>()
            .Where(p => p.IsAlive && p.SceneObject.ActiveInHierarchy && p.ProducerType == type && !p.IsEmpty)
            .MinBy(p => Vector3.Distance(p.Transform.Position, from));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>One mouse move that turns the middle of the view onto the point.</summary>
    private static void Aim(InputState state, PlayerViewController player, Vector3 target)
    {
        if (player.Cameras?.PlayerCamera is not { } camera || player.Cameras.CamerasRotationRoot is not { } pitchRoot) return;
        var aim = target - camera.Transform.Position;
        var yaw = MathF.Atan2(aim.X, aim.Z) * 180f / MathF.PI;
        var pitch = MathF.Atan2(-aim.Y, Flat(aim).Length()) * 180f / MathF.PI;
        var turn = Angles.DeltaAngle(player.Transform.EulerAngles.Y, yaw);
        var tilt = pitch - Angles.DeltaAngle(0f, pitchRoot.LocalEulerAngles.X);
        // A look unit is this many pixels of mouse travel and turns the view by the look joystick's degrees.
        var pixelsPerDegree = PlayerMouseLook.LookDivisor() / PlayerInputHandler.LookJoystickDegrees;
        state.SetMousePosition(state.MousePosition + new Vector2(turn, tilt) * pixelsPerDegree);
    }

    private sealed class AimStep(GameContext game, Target target) : IScriptStep
    {
        public string Waiting => "";

        public bool Run(ScriptRun run)
        {
            if (GameScriptSteps.Player(game) is not { } player) run.Fail($"no player to aim at {target.Name}");
            else if (target.Find(player) is not { } point) run.Fail($"no {target.Name} left to aim at");
            else Aim(run.State, player, point);
            return true;
        }
    }

    private sealed class WalkStep(GameContext game, Target target, float within) : IScriptStep
    {
        private Vector3? _target;
        private Vector2 _checkedAt;
        private float _checkedTime;
        private float? _sidestepUntil;
        private string _found = "no player";

        public string Waiting => $"walked to {target.Name} within {within} m; {_found}";

        public bool Run(ScriptRun run)
        {
            if (GameScriptSteps.Player(game) is not { } player) return false;
            var at = Flat(player.Transform.Position);
            if (_target == null)
            {
                _target = target.Find(player);
                if (_target == null)
                {
                    run.Fail($"no {target.Name} left to walk to");
                    return true;
                }
                Begin(run, player, at);
            }
            var distance = Vector2.Distance(at, Flat(_target.Value));
            _found = $"{distance:0.##} m off the one at {_target.Value}";
            if (distance <= within)
            {
                run.State.SetKey(Key.W, false);
                run.State.SetKey(Key.A, false);
                return true;
            }
            if (_sidestepUntil is { } until && run.StepTime >= until)
            {
                run.State.SetKey(Key.A, false);
                _sidestepUntil = null;
            }
            if (run.StepTime - _checkedTime >= CheckEvery)
            {
                if (_sidestepUntil == null && Vector2.Distance(at, _checkedAt) < StuckDistance)
                {
                    run.State.SetKey(Key.A, true);
                    _sidestepUntil = run.StepTime + SidestepTime;
                }
                _checkedAt = at;
                _checkedTime = run.StepTime;
                Aim(run.State, player, _target.Value);
            }
            return false;
        }

        private void Begin(ScriptRun run, PlayerViewController player, Vector2 at)
        {
            Aim(run.State, player, _target!.Value);
            run.State.SetKey(Key.W, true);
            _checkedAt = at;
            _checkedTime = run.StepTime;
        }
    }
}
