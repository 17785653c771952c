/*
 * Maps the fishing rod's animation values to animator triggers, which the base class registers in
 * Order at Init and fires by name.
 */
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Player.Hands;

public sealed class FishingRodHandsController : HandsController<FishingRodHandsAnimations>
{
    private static readonly FishingRodHandsAnimations[] Order =
    [
        FishingRodHandsAnimations.BaseIdle, FishingRodHandsAnimations.Pull, FishingRodHandsAnimations.Run,
        FishingRodHandsAnimations.Show, FishingRodHandsAnimations.FishBite,
    ];

    /// <summary>The rod model of the view.</summary>
    [TemplateField]
    public SceneObject? RodObject { get; set; }

    protected override IReadOnlyList<FishingRodHandsAnimations> RegistrationOrder => Order;

    /// <summary>
    /// The names must match the triggers of the view's animator. BaseIdle fires "Idle"; an
    /// undefined value gives the empty text, which PlayAnimation ignores.
    /// </summary>
    public override string GetTriggerName(FishingRodHandsAnimations animation) => animation switch
    {
        FishingRodHandsAnimations.BaseIdle => "Idle",
        FishingRodHandsAnimations.Pull => "Pull",
        FishingRodHandsAnimations.Show => "Show",
        FishingRodHandsAnimations.Run => "Run",
        FishingRodHandsAnimations.FishBite => "FishBite",
        _ => "",
    };
}
