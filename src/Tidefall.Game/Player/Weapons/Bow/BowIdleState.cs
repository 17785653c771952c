/*
 * Waits with the idle animation until a press either starts a shot or, with no arrow in the
 * inventory, publishes a localized notice.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Player.Hands;
using Tidefall.Game.PlayerUi;
using Tidefall.Host.Localization;

namespace Tidefall.Game.Player.Weapons.Bow;

public sealed class BowIdleState(BowController controller) : BowState(controller)
{
    public const string NoArrowsText = "ui-no_arrows";

    public override void Enter() => Controller.PlayAnimation(BowHandsAnimations.Idle);

    public override void OnActionPressed()
    {
        // Checked before the draw starts, so an empty inventory plays no attack animation and the
        // state stays idle.
        if (Controller.HasArrow())
        {
            Controller.GoTo(Controller.ShotState);
            return;
        }
        Controller.Game.Events.Publish(new EventBusMessage(Topic.NotificationEvents, EventBusNames.NotificationEvents.NoArrows,
            ResourceIncomeNotification.CreateText(Localization.Get(NoArrowsText))));
    }
}
