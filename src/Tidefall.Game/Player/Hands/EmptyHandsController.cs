namespace Tidefall.Game.Player.Hands;

/// <summary>The bare forearms; every value but Attack and Run plays "Idle".</summary>
public sealed class EmptyHandsController : HandsController<EmptyHandsAnimations>
{
    private static readonly EmptyHandsAnimations[] Order = [EmptyHandsAnimations.Idle, EmptyHandsAnimations.Attack, EmptyHandsAnimations.Run];

    protected override IReadOnlyList<EmptyHandsAnimations> RegistrationOrder => Order;

    /// <summary>
    /// The default arm catches Idle and undefined values too, so the name is never empty and
    /// PlayAnimation here goes on to SetTrigger whatever the value. Init registers "Idle", "Attack"
    /// and "Run", in that order.
    /// </summary>
    public override string GetTriggerName(EmptyHandsAnimations animation) => animation switch
    {
        EmptyHandsAnimations.Attack => "Attack",
        EmptyHandsAnimations.Run => "Run",
        _ => "Idle",
    };
}
