using System.Numerics;
using Tidefall.Game.Entities.Targets;

namespace Tidefall.Game.Creatures.Pets.States;

/// <summary>
/// Bites at the pace of its animation. The strike timer stands in for the think timer and is kept between
/// entries, so a bite cut short by a chase waits out only what was left of it.
/// </summary>
public sealed class DogAttackState : DogPetState
{
    public float StrikeTimer { get; set; }

    public override void Enter() => Dog.PlayAnimation(PetEvents.Attack);

    public override void ManualUpdate(float delta)
    {
        StrikeTimer -= delta;
        if (StrikeTimer > 0f) return;
        var target = Dog.CurrentTarget;
        var distance = target == null ? 0f : Vector3.DistanceSquared(Dog.BodyPosition, target.Transform.Position);
        if (distance > (Dog.Mover?.ReachDistanceSqr ?? BasicPet.PetReachDistanceSqr))
        {
            GoTo(Fsm.Chase);
            return;
        }
        if (target is { IsTargetAlive: true })
        {
            Dog.PlayAnimation(PetEvents.Attack);
            Dog.Attack();
            StrikeTimer = Dog.Template?.AttackAnimationTime ?? 0f;
            return;
        }
        Dog.SetTarget(null);
        GoTo(Fsm.Stay);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (name == PetEvents.TargetChanged && payload is not ImTarget) GoTo(Fsm.Stay);
    }
}
