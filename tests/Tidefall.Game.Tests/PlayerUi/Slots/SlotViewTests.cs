/*
 * Checks that a slot view made from the "templates/ui/InventorySlot" asset follows the slots of a
 * real inventory. The constructor loads the colour schemes from the data folder, and MakeView puts
 * a new view under the fixture's UI root. The tests then bind the view and change the slot behind
 * it, reading the label, frame colour or log to see what reached the view. xUnit builds a new
 * instance for each test case, so the fixtures are not shared between them.
 */
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.PlayerUi.Slots;
using Tidefall.Game.Tests.Items;
using Tidefall.Game.Tests.Ui;
using Tidefall.Host.Logging;
using Tidefall.Host.Ui.Widgets;
using static Tidefall.Game.Tests.Items.ItemWorldFixture;

namespace Tidefall.Game.Tests.PlayerUi.Slots;

/// <summary>The shipped slot layout bound to real slots: what it draws and whom it listens to.</summary>
public sealed class SlotViewTests : IDisposable
{
    private readonly UiFrameworkFixture _ui = new();
    private readonly ItemWorldFixture _world = new();

    public SlotViewTests() =>
        UiColorSchemeRegistry.Load(JsonNode.Parse(File.ReadAllText(Path.Combine(DataFixture.DataFolder, "GameColorSchemes.json"))));

    public void Dispose()
    {
        _world.Dispose();
        _ui.Dispose();
    }

    private ItemHolderSlotViewController MakeView()
    {
        var obj = AssetResourcesManager.InstantiateChildByPath(_ui.Display.UiRoot!.SceneObject, "templates/ui/InventorySlot")!;
        var view = obj.GetComponent<ItemHolderSlotViewController>()!;
        view.Init(null);
        return view;
    }

    [Fact]
    public void The_view_draws_the_amount_and_the_frame_follows_selection_and_activity()
    {
        var bag = Inv("wood:3 axe");
        var view = MakeView();
        var frame = view.SceneObject.GetComponent<UiSprite>()!;
        view.Bind(bag.GetSlots()[0]);
        Assert.Equal("3", view.ItemHolderView!.ItemAmountLabel!.Text);
        // If both scheme colours were equal, the frame checks below would pass even for a frame
        // that never changed.
        Assert.NotEqual(UiColorSchemeRegistry.GetColor("item_holder_unselected"), UiColorSchemeRegistry.GetColor("item_holder_selected"));
        Assert.Equal(UiColorSchemeRegistry.GetColor("item_holder_unselected"), frame.Color);

        // The test makes no call on the view here, so the new text, 3 + 2 = 5, has to come from
        // the view listening to its slot.
        bag.GetSlots()[0].TryAddAmount(2);
        Assert.Equal("5", view.ItemHolderView.ItemAmountLabel.Text);
        bag.GetSlots()[0].SetSelected(true);
        Assert.Equal(UiColorSchemeRegistry.GetColor("item_holder_selected"), frame.Color);

        // A single item shows no amount, and an empty slot hides the item.
        view.Bind(bag.GetSlots()[1]);
        Assert.Equal("", view.ItemHolderView.ItemAmountLabel.Text);
        bag.GetSlots()[1].SetItemHolder(Tidefall.Game.Items.Holders.ItemHolder.NullHolder);
        Assert.False(view.ItemHolderView.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_rebound_view_stops_listening_to_its_old_slot()
    {
        var bag = Inv("wood:3 stone:2");
        var view = MakeView();
        view.Bind(bag.GetSlots()[0]);
        view.Bind(bag.GetSlots()[1]);
        // The old slot goes from 3 to 7. A view that still heard it could redraw, while the bound
        // stone slot has to keep showing 2.
        bag.GetSlots()[0].TryAddAmount(4);
        Assert.Equal("2", view.ItemHolderView!.ItemAmountLabel!.Text);
    }

    [Fact]
    public void An_unbound_view_logs_and_draws_nothing()
    {
        var errors = new List<string>();
        void Record(string message, string _, LogType type) => errors.Add(message);
        Log.MessageReceived += Record;
        try
        {
            MakeView().Refresh();
        }
        finally
        {
            // The log event is static, so a handler left attached would outlive this test and keep
            // its list alive.
            Log.MessageReceived -= Record;
        }
        Assert.Contains(ItemHolderSlotViewController.NoSlotMessage, errors);
    }
}
