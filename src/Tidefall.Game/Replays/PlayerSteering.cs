using System.Collections.Frozen;
using System.Numerics;
using System.Text.Json;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Player.Input;
using Tidefall.Game.Player.View;
using Tidefall.Game.World.Resources;
using Tidefall.Host.Input;
using Tidefall.Host.Input.Scripts;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Replays;

/// <summary>
/// Steering by name instead of by fixed mouse distances: "aim" turns the view onto the nearest resource producer of
/// a kind ("Tree"), the weakest part of the nearest creature of a kind ("deer"; a carcass too, to loot it) or the
/// nearest entity of a template or scene id ("bunker_hatch", "bunker_door@1") with one mouse move, or onto a point
/// [x, y, z]; "walk" turns to one, or to a point, and holds W until the player
/// stands "within" metres of it, sidestepping what holds it up on the way and following a creature that moves.
/// "aimAt" and "walkTo" do the same for the nearest entity made from an entity template ("motor_boat_placed"), and
/// "walkToPoint" walks to an x and z of the level (along a jetty).
/// </summary>
public static class PlayerSteering
{
    /// <summary>How often a walk looks again where it is going and whether it got anywhere, in seconds of game time.</summary>
    private const float CheckEvery = 0.5f;

    /// <summary>Less ground than this between two checks is being held up.</summary>
    private const float StuckDistance = 0.5f;

    /// <summary>
    /// How long a first sidestep lasts. Held up again, the walk backs off and steps the other way for longer each
    /// time, so a trunk in the way is got round from either side and a wedge between two is left.
    /// </summary>
    private const float SidestepTime = 0.5f;

    internal static void Register(ScriptStepKinds kinds, GameContext game, GameScriptNames names)
    {
        kinds.Add("aim", s => new AimStep(game, Goal.Read(s, "aim", names)), input: true);
        kinds.Add("walk", s => new WalkStep(game, Goal.Read(s, "walk", names), s.Number("within")), waits: true, input: true);
        kinds.Add("aimAt", s => new AimStep(game, Goal.Entity(s.Text("aimAt"), s.Has("part") ? s.Text("part") : null, null)), input: true);
        kinds.Add("walkTo", s => new WalkStep(game, Goal.Entity(s.Text("walkTo"), null, s.Has("offset") ? s.Point("offset") : null), s.Number("within")),
            waits: true, input: true);
        kinds.Add("walkToPoint", s => new WalkStep(game, Goal.GroundPoint(s.Point("walkToPoint")), s.Number("within")), waits: true, input: true);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>One mouse move that turns the middle of the view onto <paramref name="point"/>.</summary>
    private static void Aim(InputState state, PlayerViewController player, Vector3 point)
    {
        if (player.Cameras?.PlayerCamera is not { } camera || player.Cameras.CamerasRotationRoot is not { } pitchRoot) return;
        var aim = point - camera.Transform.Position;
        var yaw = MathF.Atan2(aim.X, aim.Z) * 180f / MathF.PI;
        var pitch = MathF.Atan2(-aim.Y, Flat(aim).Length()) * 180f / MathF.PI;
        var turn = Angles.DeltaAngle(player.Transform.EulerAngles.Y, yaw);
        var tilt = pitch - Angles.DeltaAngle(0f, pitchRoot.LocalEulerAngles.X);
        // A look unit is this many pixels of mouse travel and turns the view by the look joystick's degrees.
        var pixelsPerDegree = PlayerMouseLook.LookDivisor() / PlayerInputHandler.LookJoystickDegrees;
        state.SetMousePosition(state.MousePosition + new Vector2(turn, tilt) * pixelsPerDegree);
    }

    /// <summary>Where a step steers: where the thing stands, and the point of it the view aims at.</summary>
    private readonly record struct Mark(Vector3 Ground, Vector3 AimPoint);

    /// <summary>What a step steers to, found again each time it looks.</summary>
    private sealed class Goal(string shown, Func<PlayerViewController, Mark?> find)
    {
        public string Shown => shown;

        public Mark? Find(PlayerViewController player) => find(player);

        public static Goal Read(ScriptStepReader s, string key, GameScriptNames names)
        {
            if (s.Value(key).ValueKind != JsonValueKind.Array) return Named(s, key, names);
            var point = s.Position(key);
            return new Goal($"the point {point}", _ => new Mark(point, point));
        }

        /// <summary>A point of the level's ground by its x and z, looked at from the player's own height: a way point.</summary>
        public static Goal GroundPoint(Vector2 point) => new($"the point {point}", player =>
        {
            var at = new Vector3(point.X, player.Transform.Position.Y, point.Y);
            return new Mark(at, at + new Vector3(0, 1.6f, 0));
        });

        /// <summary>
        /// The nearest entity of a template, aimed at a metre up its middle, at one of its parts ("View/Colliders/Hood")
        /// when a part is named, or at a point beside it by an x and z offset in its own frame (in front of a car,
        /// whichever way it stands).
        /// </summary>
        public static Goal Entity(string template, string? part, Vector2? offset) => new($"a {template}", player =>
        {
            var from = player.Transform.Position;
            var nearest = player.Engine.State<GameContext>().LevelIfAny?.LevelEntityRegistry?.FindAll(e => e.IsAlive && e.TemplateName == template)
                .MinBy(e => Vector3.Distance(e.Transform.Position, from));
            if (nearest == null) return null;
            var up = new Vector3(0, 1f, 0);
            if (offset is { } o)
            {
                var beside = nearest.Transform.TransformPoint(new Vector3(o.X, 0f, o.Y));
                return new Mark(beside, beside + up);
            }
            var at = nearest.Transform.Position;
            if (part == null) return new Mark(at, at + up);
            return nearest.Transform.Find(part)?.Position is { } partAt ? new Mark(partAt, partAt) : null;
        });

        /// <summary>
        /// A creature kind ("deer"), an entity template ("bunker_hatch": the nearest of them), one entity of the scene by
        /// its id ("bunker_door@1", which only the scene knows: a missing one fails the step when it plays) or a
        /// resource producer kind ("Tree").
        /// </summary>
        private static Goal Named(ScriptStepReader s, string key, GameScriptNames names)
        {
            var name = s.Text(key);
            if (names.Creatures.Contains(name)) return new Goal(name, player => NearestCreature(player, name));
            var byId = name.IndexOf('@', StringComparison.Ordinal) > 0;
            if (byId || names.EntityTemplates.Contains(name)) return new Goal(name, player => NearestEntity(player, name, byId));
            var known = GameScriptNames.ProducerTypes.Union(names.Creatures).Union(names.EntityTemplates).ToFrozenSet(StringComparer.Ordinal);
            var type = Enum.Parse<ResourceProducerType>(s.Known(key, "resource producer kind, creature or entity template", known));
            return new Goal(type.ToString(), player => NearestProducer(player, type));
        }

        /// <summary>An entity is aimed at the middle of its collider, or a metre up without one.</summary>
        private static Mark? NearestEntity(PlayerViewController player, string name, bool byId)
        {
            var from = player.Transform.Position;
            var entity = player.Engine.Objects.FindAll<EntityController>()
                .Where(e => e.IsAlive && !e.Destroyed && (byId ? e.UniqueId == name : e.TemplateName == name))
                .MinBy(e => Vector3.Distance(e.Transform.Position, from));
            if (entity == null) return null;
            var at = entity.Transform.Position;
            return new Mark(at, entity.GetComponentInChildren<Collider>() is { } collider ? collider.Bounds.Center : at + Vector3.UnitY);
        }

        private static Mark? NearestProducer(PlayerViewController player, ResourceProducerType type)
        {
            var from = player.Transform.Position;
            var producer = player.Engine.Objects.FindAll<ResourceProducer>()
                .Where(p => p.IsAlive && p.SceneObject.ActiveInHierarchy && p.ProducerType == type && !p.IsEmpty)
                .MinBy(p => Vector3.Distance(p.Transform.Position, from));
            if (producer == null) return null;
            var at = producer.Transform.Position;
            return new Mark(at, at + new Vector3(0, producer.IsWood ? 1.2f : 0.3f, 0));
        }

        private static Mark? NearestCreature(PlayerViewController player, string name)
        {
            var from = player.Transform.Position;
            var creature = player.Engine.Objects.FindAll<BasicLifeForm>()
                .Where(c => !c.Disabled && c.SceneObject.ActiveInHierarchy && GameScriptNames.IsOfKind(c, name))
                .MinBy(c => Vector3.Distance(c.GetTransform().Position, from));
            if (creature == null) return null;
            // A living one at the part that takes the most from a hit, as a hunter aims for the head; a carcass at
            // its body, where it opens to be looted.
            var part = creature.IsLifeFormAlive
                ? creature.GetComponentsInChildren<LifeFormHitableCollider>().MaxBy(p => p.PartCoefficient)?.SceneObject
                : creature.Target?.MainHitableObject;
            var at = creature.GetTransform().Position;
            return new Mark(at, part?.Transform.Position ?? at + new Vector3(0, 0.5f, 0));
        }
    }

    private sealed class AimStep(GameContext game, Goal goal) : IScriptStep
    {
        public string Waiting => "";

        public bool Run(ScriptRun run)
        {
            if (GameScriptSteps.Player(game) is not { } player) run.Fail($"no player to aim at {goal.Shown}");
            else if (goal.Find(player) is not { } mark) run.Fail($"no {goal.Shown} left to aim at");
            else Aim(run.State, player, mark.AimPoint);
            return true;
        }
    }

    private sealed class WalkStep(GameContext game, Goal goal, float within) : IScriptStep
    {
        private bool _begun;
        private Vector2 _checkedAt;
        private float _checkedTime;
        private float? _sidestepUntil;
        private Key _sidestep = Key.D;
        private int _heldUp;
        private float _checkedDistance = float.MaxValue;
        private string _found = "no player";

        public string Waiting => $"walked to {goal.Shown} within {within} m; {_found}";

        public bool Run(ScriptRun run)
        {
            if (GameScriptSteps.Player(game) is not { } player) return false;
            var at = Flat(player.Transform.Position);
            if (goal.Find(player) is not { } mark)
            {
                run.Fail($"no {goal.Shown} left to walk to");
                return true;
            }
            if (!_begun)
            {
                _begun = true;
                Aim(run.State, player, mark.AimPoint);
                run.State.SetKey(Key.W, true);
                _checkedAt = at;
                _checkedTime = run.StepTime;
            }
            var distance = Vector2.Distance(at, Flat(mark.Ground));
            _found = $"{distance:0.##} m off, at {mark.Ground}";
            if (distance <= within)
            {
                run.State.SetKey(Key.W, false);
                run.State.SetKey(Key.S, false);
                run.State.SetKey(_sidestep, false);
                return true;
            }
            if (_sidestepUntil is { } until && run.StepTime >= until)
            {
                run.State.SetKey(_sidestep, false);
                run.State.SetKey(Key.S, false);
                run.State.SetKey(Key.W, true);
                _sidestepUntil = null;
            }
            if (run.StepTime - _checkedTime >= CheckEvery)
            {
                if (_sidestepUntil == null && Vector2.Distance(at, _checkedAt) < StuckDistance)
                {
                    _heldUp++;
                    _sidestep = _sidestep == Key.A ? Key.D : Key.A;
                    run.State.SetKey(_sidestep, true);
                    // Wedged again: back off while stepping aside.
                    if (_heldUp > 1)
                    {
                        run.State.SetKey(Key.W, false);
                        run.State.SetKey(Key.S, true);
                    }
                    _sidestepUntil = run.StepTime + SidestepTime * _heldUp;
                }
                else if (distance < _checkedDistance - StuckDistance) _heldUp = 0;
                _checkedDistance = distance;
                _checkedAt = at;
                _checkedTime = run.StepTime;
                Aim(run.State, player, mark.AimPoint);
            }
            return false;
        }
    }
}
