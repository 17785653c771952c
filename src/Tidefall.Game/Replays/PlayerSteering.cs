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

    internal static void Register(ScriptStepKinds kinds, GameContext game)
    {
        kinds.Add("aim", s => new AimStep(game, Producer(s, "aim")), input: true);
        kinds.Add("walk", s => new WalkStep(game, Producer(s, "walk"), s.Number("within")), waits: true, input: true);
    }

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

    /// <summary>One mouse move that turns the middle of the view onto the producer's middle.</summary>
    private static void Aim(InputState state, PlayerViewController player, ResourceProducer target)
    {
        if (player.Cameras?.PlayerCamera is not { } camera || player.Cameras.CamerasRotationRoot is not { } pitchRoot) return;
        var aim = target.Transform.Position + new Vector3(0, target.IsWood ? 1.2f : 0.3f, 0) - camera.Transform.Position;
        var yaw = MathF.Atan2(aim.X, aim.Z) * 180f / MathF.PI;
        var pitch = MathF.Atan2(-aim.Y, Flat(aim).Length()) * 180f / MathF.PI;
        var turn = Angles.DeltaAngle(player.Transform.EulerAngles.Y, yaw);
        var tilt = pitch - Angles.DeltaAngle(0f, pitchRoot.LocalEulerAngles.X);
        // A look unit is this many pixels of mouse travel and turns the view by the look joystick's degrees.
        var pixelsPerDegree = PlayerMouseLook.LookDivisor() / PlayerInputHandler.LookJoystickDegrees;
        state.SetMousePosition(state.MousePosition + new Vector2(turn, tilt) * pixelsPerDegree);
    }

    private sealed class AimStep(GameContext game, ResourceProducerType type) : IScriptStep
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

    private sealed class WalkStep(GameContext game, ResourceProducerType type, float within) : IScriptStep
    {
        private ResourceProducer? _target;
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
