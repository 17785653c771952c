/*
 * Builds two inventory widgets from bare scene objects and checks which of their buttons show. In
 * both tests the buttons and labels are assigned first, then Init runs, and only then does the
 * widget get its state or its item holder. The button block is judged by the pair of labels
 * belonging to its state, the actions widget by whether the holder is empty and whether its item
 * can be consumed.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Properties;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.Tests.Items;
using Tidefall.Game.Tests.Ui;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

using static Tidefall.Game.Tests.Items.ItemWorldFixture;

namespace Tidefall.Game.Tests.PlayerUi.InventoryScreen;

/// <summary>The right-hand button block and the item actions widget, built though the screen mounts neither.</summary>
public sealed class UnmountedScreenWidgetsTests : IDisposable
{
    private readonly UiFrameworkFixture _ui = new();
    private readonly ItemWorldFixture _world = new();

    public void Dispose()
    {
        _world.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// The label sits on the button's own object, so hiding the button hides its text with it.
    /// </summary>
    private (SceneObject Button, UiLabel Label) Button(string name)
    {
        var obj = new SceneObject(_ui.Engine, name);
        return (obj, obj.AddComponent<UiLabel>());
    }

    [Theory]
    [InlineData(PlayerInventoryRightButtonBlockState.Empty, null, null)]
    [InlineData(PlayerInventoryRightButtonBlockState.EquipmentPanel, "ui-button_craft", "ui-button_inbox")]
    [InlineData(PlayerInventoryRightButtonBlockState.InboxPanel, "ui-button_craft", "ui-equipment")]
    [InlineData(PlayerInventoryRightButtonBlockState.InventoryPanel, "ui-equipment", "ui-take_all")]
    public void The_button_block_shows_the_pair_of_its_state(PlayerInventoryRightButtonBlockState state, string? first, string? second)
    {
        var block = new SceneObject(_ui.Engine, "Block").AddComponent<UiPlayerInventoryRightButtonBlockWidget>();
        (block.FirstButton, block.FirstButtonLabel) = Button("First");
        (block.SecondButton, block.SecondButtonLabel) = Button("Second");
        block.Init(null);
        block.SetState(state);
        // A null key in the row means that button must be hidden, so Empty expects both off and
        // skips the text checks. The expected texts go through the same localization lookup as a
        // key, so the rows do not depend on a translation.
        Assert.Equal((first != null, second != null), (block.FirstButton.ActiveSelf, block.SecondButton.ActiveSelf));
        if (first != null) Assert.Equal(Localization.Get(first), block.FirstButtonLabel.Text);
        if (second != null) Assert.Equal(Localization.Get(second), block.SecondButtonLabel.Text);
    }

    [Theory]
    [InlineData("", false, false)]
    [InlineData("wood:3", true, false)]
    [InlineData("stone:1", true, true)]
    public void The_actions_widget_offers_use_only_for_consumables(string content, bool shown, bool use)
    {
        var widget = new SceneObject(_ui.Engine, "Actions").AddComponent<UiActionsWithItemsWidget>();
        (widget.UseButton, widget.UseButtonLabel) = Button("Use");
        widget.DropButton = new SceneObject(_ui.Engine, "Drop");
        widget.Init(null);
        // No item is expressed by the shared NullHolder, not by a null reference.
        var holder = content.Length == 0 ? ItemHolder.NullHolder : Inv(content).GetSlots()[0].GetItemHolder();
        // Stone stands for food here.
        if (content.StartsWith("stone", StringComparison.Ordinal))
            holder.GetItem().ConsumeEffectsProperties = new ConsumeEffectsProperties(JsonNode.Parse("""{"consume_effects_properties": {"hunger": 5}}"""));
        // The effects are set before Bind because nothing refreshes the widget between Bind and
        // the checks.
        widget.Bind(holder);
        Assert.Equal(shown, widget.Root.ActiveSelf);
        // The use button is checked only on a visible widget, so the false in the empty row is not
        // tested.
        if (shown) Assert.Equal(use, widget.UseButton.ActiveSelf);
    }
}
