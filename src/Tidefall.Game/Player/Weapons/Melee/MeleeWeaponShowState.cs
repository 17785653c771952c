using Tidefall.Game.Player.Hands;

namespace Tidefall.Game.Player.Weapons.Melee;

/// <summary>The weapon is drawn for a moment before it can swing.</summary>
public sealed class MeleeWeaponShowState(MeleeWeaponController controller) : MeleeWeaponState(controller)
{
    public const float Duration = 0.3f;

    private float _elapsed;

    public override void Enter()
    {
        _elapsed = 0;
        Controller.PlayAnimation(MeleeHandsAnimations.Show);
    }

    public override void Tick(float dt)
    {
        _elapsed += dt;
        if (_elapsed >= Duration) Controller.GoToIdle();
    }
}
