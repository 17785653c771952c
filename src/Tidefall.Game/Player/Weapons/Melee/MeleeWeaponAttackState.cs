using Tidefall.Game.Player.Hands;

namespace Tidefall.Game.Player.Weapons.Melee;

/// <summary>
/// One swing: the hit lands at "hit_event_time", and when the swing ends with Action still held the next begins. A
/// swing that ends with Action released stays here until a press sets the held flag again.
/// </summary>
public sealed class MeleeWeaponAttackState(MeleeWeaponController controller) : MeleeWeaponState(controller)
{
    private bool _hitDone;
    private float _swing;
    private float _hitMoment;
    private float _elapsed;

    public override void Enter()
    {
        _hitDone = false;
        _swing = Controller.Template?.AttackTime ?? 0;
        _hitMoment = Controller.Template?.HitEventTime ?? 0;
        _elapsed = 0;
        Controller.PlayAnimation(MeleeHandsAnimations.Attack);
    }

    public override void Tick(float dt)
    {
        _elapsed += dt;
        if (!_hitDone && _elapsed >= _hitMoment)
        {
            _hitDone = true;
            Controller.PerformHit();
            // A hit that broke the weapon unequipped it, and the machine has left this state.
            if (Controller.CurrentState != this) return;
        }
        if (_elapsed >= _swing && Controller.IsAttackHeld) Controller.GoTo(this);
    }
}
