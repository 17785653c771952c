/*
 * Rest state of the slot machine: a press moves it to Pressed, while releases, drags and ticks do
 * nothing.
 */
namespace Tidefall.Game.PlayerUi.Slots;

internal sealed class IdleSlotViewState(ItemHolderSlotInteractionController controller) : ItemHolderSlotViewState(controller)
{
    public override ItemHolderSlotViewStateName Name => ItemHolderSlotViewStateName.Idle;

    public override void OnPress(bool pressed)
    {
        if (pressed) Controller.GoTo(ItemHolderSlotViewStateName.Pressed);
    }
}
