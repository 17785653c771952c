using System.Numerics;
using Tidefall.Game.World.Water;
using Tidefall.Host.Landscape;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Creatures.Pets.States;

/// <summary>
/// Picks a spot a few steps ahead (now and then behind) and walks there; it leaves at once, to the move, a wait
/// when no spot is found, sleep, or lost.
/// </summary>
public sealed class DogWalkAroundState : DogPetState
{
    public const int Tries = 10;
    public const int WanderBelow = 96;
    public const int TurnBackAbove = 90;
    // From above the sampled ground straight down past it, so low ground is reached as well as high.
    public const float RayStartAbove = 10f;
    public const float RayLength = 20f;

    public override void Enter()
    {
        Dog.UpdateDistanceToPlayer();
        if (Dog.SqrDistanceToPlayer > DogPetStateMachine.LostDistanceSqr)
        {
            GoTo(Fsm.Lost);
            return;
        }
        if (Dog.Energy >= DogPetStateMachine.TiredBelow && Dog.Hunger < DogPetStateMachine.HungryFrom && GameRandom.Range(0, 100) < WanderBelow)
        {
            Dog.Mover?.SetStopped(false);
            for (var i = 0; i < Tries; i++)
            {
                if (!FindWanderPoint(out var point)) continue;
                Dog.Mover?.SetTarget(point, false);
                GoTo(Fsm.Move);
                return;
            }
            GoTo(Fsm.Wait);
            return;
        }
        GoTo(Fsm.Sleep);
    }

    public bool FindWanderPoint(out Vector3 point)
    {
        point = default;
        var angle = (float)GameRandom.Range(-45, 45);
        if (GameRandom.Range(0, 100) > TurnBackAbove) angle += 180f;
        var forward = (Dog.Mover?.BodyTransform ?? Dog.Transform).Forward;
        var offset = Vector3.Transform(forward * GameRandom.Range(5f, 15f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f));
        var candidate = Dog.BodyPosition + offset;
        if (Terrain.ActiveIn(Dog.Engine) is not { } terrain) return false;
        var h = terrain.SampleHeight(candidate);
        var from = new Vector3(candidate.X, h + RayStartAbove, candidate.Z);
        if (!PhysicsWorld.Install(Dog.Engine).Raycast(from, -Vector3.UnitY, out var hit, RayLength)) return false;
        if (hit.Collider?.SceneObject.GetComponent<WaterVolumeLogicComponent>() != null) return false;
        point = hit.Point;
        return true;
    }
}
