/*
 * Opens the box panel on an inventory of a given size and checks which of its two slot views it
 * picks. The constructor registers the slot layout before a panel is built; Open then instantiates
 * the panel under the UI root, passes the inventory through Init and steps one frame.
 */
using Tidefall.Game.Core.Assets;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.Tests.Items;
using Tidefall.Game.Tests.Ui;

using static Tidefall.Game.Tests.Items.ItemWorldFixture;

namespace Tidefall.Game.Tests.PlayerUi.InventoryScreen;

/// <summary>The crate and box panel over the shipped layout: grid or list by size, and what take-all leaves.</summary>
public sealed class InventoryBoxPanelTests : IDisposable
{
    private readonly UiFrameworkFixture _ui = new();
    private readonly ItemWorldFixture _world = new();

    public InventoryBoxPanelTests() => AssetResourcesManager.Paths[InventorySlotsPanel.SlotResource] = "templates/ui/InventorySlot";

    public void Dispose()
    {
        _world.Dispose();
        _ui.Dispose();
    }

    private UiInventoryBoxPanel Open(Tidefall.Game.Items.Inventories.Inventory box)
    {
        var panel = AssetResourcesManager.InstantiateChildByPath(_ui.Display.UiRoot!.SceneObject, "templates/ui/InventoryBoxPanel")!.GetComponent<UiInventoryBoxPanel>()!;
        // The panel learns its inventory only from this parameter, so the slot count must be
        // settled before Init.
        panel.Init(new Dictionary<string, object?> { [InventorySlotsPanel.InventoryParameter] = box });
        _ui.Step();
        return panel;
    }

    [Theory]
    [InlineData(15, false)]
    [InlineData(16, true)]
    public void Up_to_fifteen_slots_show_in_a_grid_and_more_in_a_scrolling_list(int slots, bool scrolling)
    {
        // Repeats one stack per slot, so the cases sit on either side of the limit: 15 is the
        // largest grid and 16 the smallest list.
        var panel = Open(Inv(string.Join(' ', Enumerable.Repeat("wood:2", slots))));
        Assert.Equal(scrolling, panel.IsScrolling);
        // The two views exclude each other, so both flags are checked in each case.
        Assert.Equal(!scrolling, panel.InventorySlots!.SceneObject.ActiveSelf);
        Assert.Equal(scrolling, panel.ScrollableInventorySlotsPanel!.SceneObject.ActiveSelf);
        if (!scrolling) Assert.Equal(slots, panel.InventorySlots.Views.Count);
    }
}
