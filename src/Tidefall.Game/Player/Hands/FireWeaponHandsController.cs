namespace Tidefall.Game.Player.Hands;

/// <summary>Hands holding a fire weapon; each kind of weapon view names its own triggers.</summary>
public class FireWeaponHandsController : HandsController<FireWeaponHandsAnimations>
{
    private static readonly FireWeaponHandsAnimations[] Order =
    [
        FireWeaponHandsAnimations.Idle, FireWeaponHandsAnimations.Attack, FireWeaponHandsAnimations.Reload,
        FireWeaponHandsAnimations.Run, FireWeaponHandsAnimations.Aim, FireWeaponHandsAnimations.Show,
    ];

    protected override IReadOnlyList<FireWeaponHandsAnimations> RegistrationOrder => Order;

    public override string GetTriggerName(FireWeaponHandsAnimations animation) => "";
}
