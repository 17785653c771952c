/*
 * Shows an item's tooltip while a long press lasts. Entering the state publishes the show event; a
 * release publishes the hide event and returns to Idle, and a drag start publishes it and goes on
 * to Drag. For an empty slot nothing is published, but the state changes are the same.
 */
using Tidefall.Game.Core.UiEvents;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Slots;

internal sealed class LongTapSlotViewState(ItemHolderSlotInteractionController controller) : ItemHolderSlotViewState(controller)
{
    public override ItemHolderSlotViewStateName Name => ItemHolderSlotViewStateName.LongTap;

    public override void Enter() => ShowTooltip();

    /// <summary>
    /// The controller's Reset also calls this with false to close the tooltip; a further press
    /// while held changes nothing.
    /// </summary>
    public override void OnPress(bool pressed)
    {
        if (pressed) return;
        HideTooltip();
        Controller.GoTo(ItemHolderSlotViewStateName.Idle);
    }

    public override void OnDragStart()
    {
        HideTooltip();
        Controller.GoTo(ItemHolderSlotViewStateName.Drag);
    }

    private void ShowTooltip()
    {
        var view = Controller.ActiveView;
        if (view?.GetSlot() is not { IsEmpty: false } slot || view.GetViewTransform() is not { } transform) return;
        // The tooltip is placed by the view's transform, and only one whose object carries a
        // UiWidget is accepted.
        if (transform.SceneObject.GetComponent<UiWidget>() == null) return;
        var payload = new Dictionary<string, object?>
        {
            ["ItemHolder"] = slot.GetItemHolder(),
            ["ParentLocalCorners"] = transform.Position,
        };
        UiEventsController.GetInstance().Publish(UiEventType.ShowTooltip, new UiEvent(UiEventType.ShowTooltip, UiEventNames.ShowItemHolderTooltip, payload));
    }

    private void HideTooltip()
    {
        if (Controller.ActiveView?.GetSlot() is not { IsEmpty: false }) return;
        UiEventsController.GetInstance().Publish(UiEventType.ShowTooltip, new UiEvent(UiEventType.ShowTooltip, UiEventNames.HideItemHolderTooltip, null));
    }
}
