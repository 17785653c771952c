using System.Collections.Frozen;
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Player.Input;
using Tidefall.Game.Player.View;
using Tidefall.Game.World.Resources;
using Tidefall.Host.Input;
using Tidefall.Host.Input.Scripts;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Replays;

/// <summary>
/// Steering by name instead of by fixed mouse distances: "aim" turns the view onto the nearest resource producer of
/// a kind, or entity of a template or scene id, with one mouse move; "walk" turns to it and holds W until the player stands "within" metres of it,
/// sidestepping what holds it up on the way.
/// </summary>
public static class PlayerSteering
{
    /// <summary>How often a walk looks again where it is going and whether it got anywhere, in seconds of game time.</summary>
    private const float CheckEvery = 0.5f;

    /// <summary>Less ground than this between two checks is being held up.</summary>
    private const float StuckDistance = 0.5f;

    /// <summary>How long a sidestep to the left lasts.</summary>
    private const float SidestepTime = 0.5f;

    internal static void Register(ScriptStepKinds kinds, GameContext game, GameScriptNames names)
    {
        var known = GameScriptNames.ProducerTypes.Union(names.EntityTemplates ?? []).ToFrozenSet(StringComparer.Ordinal);
        kinds.Add("aim", s => new AimStep(game, Target(s, "aim", known)), input: true);
        kinds.Add("walk", s => new WalkStep(game, Target(s, "walk", known), s.Number("within")), waits: true, input: true);
    }

    /// <summary>
    /// A resource producer kind ("Tree"), an entity template ("bunker_hatch": the nearest of them) or one entity of
    /// the scene by its id ("bunker_door@1"), which only the scene knows: a missing one fails the step when it plays.
    /// </summary>
    private static string Target(ScriptStepReader s, string key, FrozenSet<string> known)
    {
        var name = s.Text(key);
        return name.IndexOf('@', StringComparison.Ordinal) > 0 ? name : s.Known(key, "resource producer kind or entity template", known);
    }

    /// <summary>The nearest thing of that name: a live producer of the kind, or an entity of the template or id.</summary>
    private static SteeringTarget? Nearest(PlayerViewController player, string name)
    {
        var from = player.Transform.Position;
        if (Enum.TryParse<ResourceProducerType>(name, out var type))
        {
            return player.Engine.Objects.FindAll<ResourceProducer>()
                .Where(p => p.IsAlive && p.SceneObject.ActiveInHierarchy && p.ProducerType == type && !p.IsEmpty)
                .MinBy(p => Vector3.Distance(p.Transform.Position, from)) is { } producer
                ? new SteeringTarget(producer.Transform, new Vector3(0, producer.IsWood ? 1.2f : 0.3f, 0)) : null;
        }
        var byId = name.Contains('@', StringComparison.Ordinal);
        return player.Engine.Objects.FindAll<EntityController>()
            .Where(e => e.IsAlive && !e.Destroyed && (byId ? e.UniqueId == name : e.TemplateName == name))
            .MinBy(e => Vector3.Distance(e.Transform.Position, from)) is { } entity ? new SteeringTarget(entity.Transform, AimHeight(entity)) : null;
    }

    /// <summary>An entity is aimed at the middle of its collider, or a metre up without one.</summary>
    private static Vector3 AimHeight(EntityController entity) =>
        entity.GetComponentInChildren<Collider>() is { } collider ? collider.Bounds.Center - entity.Transform.Position : Vector3.UnitY;

    private sealed record SteeringTarget(Transform Transform, Vector3 AimOffset);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>One mouse move that turns the middle of the view onto the producer's middle.</summary>
    private static void Aim(InputState state, PlayerViewController player, SteeringTarget target)
    {
        if (player.Cameras?.PlayerCamera is not { } camera || player.Cameras.CamerasRotationRoot is not { } pitchRoot) return;
        var aim = target.Transform.Position + target.AimOffset - camera.Transform.Position;
        var yaw = MathF.Atan2(aim.X, aim.Z) * 180f / MathF.PI;
        var pitch = MathF.Atan2(-aim.Y, Flat(aim).Length()) * 180f / MathF.PI;
        var turn = Angles.DeltaAngle(player.Transform.EulerAngles.Y, yaw);
        var tilt = pitch - Angles.DeltaAngle(0f, pitchRoot.LocalEulerAngles.X);
        // A look unit is this many pixels of mouse travel and turns the view by the look joystick's degrees.
        var pixelsPerDegree = PlayerMouseLook.LookDivisor() / PlayerInputHandler.LookJoystickDegrees;
        state.SetMousePosition(state.MousePosition + new Vector2(turn, tilt) * pixelsPerDegree);
    }

    private sealed class AimStep(GameContext game, string type) : IScriptStep
    {
        public string Waiting => "";

        public bool Run(ScriptRun run)
        {
            if (GameScriptSteps.Player(game) is not { } player) run.Fail($"no player to aim at a {type}");
            else if (Nearest(player, type) is not { } target) run.Fail($"no {type} left to aim at");
            else Aim(run.State, player, target);
            return true;
        }
    }

    private sealed class WalkStep(GameContext game, string type, float within) : IScriptStep
    {
        private SteeringTarget? _target;
        private Vector2 _checkedAt;
        private float _checkedTime;
        private float? _sidestepUntil;
        private string _found = "no player";

        public string Waiting => $"walked to a {type} within {within} m; {_found}";

        public bool Run(ScriptRun run)
        {
            if (GameScriptSteps.Player(game) is not { } player) return false;
            var at = Flat(player.Transform.Position);
            if (_target == null)
            {
                _target = Nearest(player, type);
                if (_target == null)
                {
                    run.Fail($"no {type} left to walk to");
                    return true;
                }
                Begin(run, player, at);
            }
            var distance = Vector2.Distance(at, Flat(_target.Transform.Position));
            _found = $"{distance:0.##} m off the one at {_target.Transform.Position}";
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
                Aim(run.State, player, _target);
            }
            return false;
        }

        private void Begin(ScriptRun run, PlayerViewController player, Vector2 at)
        {
            Aim(run.State, player, _target!);
            run.State.SetKey(Key.W, true);
            _checkedAt = at;
            _checkedTime = run.StepTime;
        }
    }
}
