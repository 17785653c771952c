/*
 * Maps the bow's animation values to animator triggers for the shared hands code, which registers
 * them in Order and later fires them by name.
 */
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Player.Hands;

public sealed class BowHandsController : HandsController<BowHandsAnimations>
{
    private static readonly BowHandsAnimations[] Order =
        [BowHandsAnimations.Idle, BowHandsAnimations.Attack, BowHandsAnimations.Run, BowHandsAnimations.Show, BowHandsAnimations.Reload];

    /// <summary>The arrow shown on the drawn bow.</summary>
    [TemplateField]
    public SceneObject? ArrowObject { get; set; }

    protected override IReadOnlyList<BowHandsAnimations> RegistrationOrder => Order;

    /// <summary>
    /// Attack fires "Shot", not a trigger named after the value. Reload falls to the empty text, so
    /// OnInit skips it.
    /// </summary>
    public override string GetTriggerName(BowHandsAnimations animation) => animation switch
    {
        BowHandsAnimations.Idle => "Idle",
        BowHandsAnimations.Attack => "Shot",
        BowHandsAnimations.Run => "Run",
        BowHandsAnimations.Show => "Show",
        _ => "",
    };
}
