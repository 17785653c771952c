using Tidefall.Game.Ui.Views;
using Tidefall.Game.World;

namespace Tidefall.Game.PlayerUi.InventoryScreen;

/// <summary>The inbox on the right of the inventory screen, always a scrolling list.</summary>
public sealed class PlayerInboxPanel : UiBaseWidgetView
{
    public ScrollableInventorySlotsPanel? ScrollableInventorySlotsPanel { get; set; }

    protected override void OnInitialized()
    {
        if (GlobalWorldController.Instance?.PlayerEntity?.Inbox is not { } inbox) return;
        ScrollableInventorySlotsPanel?.InitWidget(this, new Dictionary<string, object?>
        {
            [InventorySlotsPanel.InventoryParameter] = inbox.Inventory,
            [ScrollableInventorySlotsPanel.AdapterParameter] = new InventorySlotListAdapter(this, inbox.Inventory),
        });
    }

    /// <summary>Rows of three, at least 21 slots; the list follows the size change.</summary>
    public void Compact() => GlobalWorldController.Instance?.PlayerEntity?.Inbox.Compact();
}
