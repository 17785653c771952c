namespace Tidefall.Game.Player.Hands;

/// <summary>Hands holding a melee weapon or tool; they have no Show trigger.</summary>
public sealed class MeleeHandsController : HandsController<MeleeHandsAnimations>
{
    private static readonly MeleeHandsAnimations[] Order =
        [MeleeHandsAnimations.Idle, MeleeHandsAnimations.Attack, MeleeHandsAnimations.Run, MeleeHandsAnimations.Show];

    protected override IReadOnlyList<MeleeHandsAnimations> RegistrationOrder => Order;

    /// <summary>
    /// Show is listed in Order but gets the empty text here, so OnInit leaves it out of
    /// TriggerNames. PlayAnimation(Show) then returns without resetting any trigger, and the
    /// running animation goes on.
    /// </summary>
    public override string GetTriggerName(MeleeHandsAnimations animation) => animation switch
    {
        MeleeHandsAnimations.Idle => "Idle",
        MeleeHandsAnimations.Attack => "Attack",
        MeleeHandsAnimations.Run => "Run",
        _ => "",
    };
}
