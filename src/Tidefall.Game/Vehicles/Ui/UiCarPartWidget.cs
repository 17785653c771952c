using Tidefall.Game.Items.Slots;
using Tidefall.Game.PlayerUi.Slots;
using Tidefall.Game.Ui.Views;

namespace Tidefall.Game.Vehicles.Ui;

/// <summary>One part slot of a car panel (an engine part or a wheel) that items are dragged into and out of.</summary>
public class UiCarPartWidget : UiBaseWidgetView
{
    public ItemHolderSlotViewController? ItemSlotView { get; set; }

    public void SetSlot(ItemHolderSlot slot) => ItemSlotView?.Bind(slot);

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters) => ItemSlotView?.InitWidget(this, null);
}
