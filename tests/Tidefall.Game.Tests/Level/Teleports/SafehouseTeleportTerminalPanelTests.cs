/*
 * Tests the terminal panel with live terminals and the layouts under content/templates, so a
 * layout that loses a button or label fails here too. The constructor builds terminals with codes
 * 0, 3 and 11, a player and the gameplay screen. Open raises the interaction event on a terminal,
 * reads the request that the fake services recorded and builds the panel from it. The tests then
 * click code buttons, change the fuel slot and read back labels, colours, cells and notices, the
 * notices arriving through the event bus.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Entities.Loot;
using Tidefall.Game.Entities.Services;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Level.Teleports;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.Tests.Entities;
using Tidefall.Game.Ui;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Tests.Level.Teleports;

public sealed class SafehouseTeleportTerminalPanelTests : IDisposable, IEventBusListener
{
    /// <summary>
    /// All three prefabs have a view, because the view is what turns an interaction into a request
    /// for the panel. Their names must match the prefab names used in PlacedObjects.
    /// </summary>
    private readonly EntityFixture _bed = new(
        [("t0", TeleportTerminalTests.Terminal(0, 10, withView: true)), ("t3", TeleportTerminalTests.Terminal(3, 30, withView: true)),
         ("t11", TeleportTerminalTests.Terminal(11, 110, withView: true))],
        TeleportTerminalTests.PlacedObjects);

    private readonly Dictionary<int, TeleportTerminalLogicComponent> _terminals = [];
    private readonly List<EventBusMessage> _notifications = [];
    private readonly DisplayManager _display;

    public SafehouseTeleportTerminalPanelTests()
    {
        // LastRequest casts the current services to this fake, so it has to be in place before a
        // terminal is opened.
        GameContext.Current.GameplayServices = new FakeEntityGameplayServices();
        var engine = _bed.Host.Engine;
        foreach (var layout in new[] { DisplayManager.GamePlayScreenName, TeleportTerminalViewComponent.PanelName })
        {
            // The asset path and the registered template must both exist for a layout before
            // OpenScreen or InstantiateChild asks for it by its short name.
            AssetResourcesManager.Paths[layout] = "templates/ui/" + layout;
            engine.Templates.Register("ui/" + layout, File.ReadAllText(Path.Combine(DataFixture.RepoRoot, "content", "templates", "ui", layout + ".json")));
        }
        var player = new SceneObject(engine, "Player");
        player.AddComponent<FakeTeleportPlayer>();
        _bed.Manager.Player = player.Transform;
        // The terminals are created first and then restored together; the tests touch the fuel
        // slots only after both steps.
        foreach (var id in new[] { 0, 3, 11 }) _terminals[id] = _bed.Create("terminal_" + id).GetLogicComponent<TeleportTerminalLogicComponent>()!;
        _bed.Registry.RestoreNewEntities();
        _display = new SceneObject(engine, "GameManagerScripts").AddComponent<DisplayManager>();
        _display.OpenScreen(DisplayManager.GamePlayScreenName, null);
        EventBusController.GetInstance().Subscribe(Topic.NotificationEvents, this);
    }

    public void Dispose() => _bed.Dispose();

    void IEventBusListener.OnEventBusMessage(EventBusMessage message) => _notifications.Add(message);

    /// <summary>
    /// Replaces whatever the slot holds with a new stack instead of adding to it, and returns the
    /// slot so that a test can change the amount later, behind the panel's back.
    /// </summary>
    private ItemHolderSlot Fuel(int id, int cells)
    {
        var slot = _terminals[id].FuelSlot!;
        slot.SetItemHolder(ItemHolderFactory.GetInstance().CreateByName(TeleportTerminalLogicComponent.FuelItemName, cells));
        return slot;
    }

    /// <summary>
    /// The newest request wins, so a test that opens two terminals reads the second one's. It
    /// throws when nothing has been opened yet.
    /// </summary>
    private static IReadOnlyDictionary<string, object?> LastRequest => ((FakeEntityGameplayServices)EntityGameplayServices.Current).OpenedPanels[^1];

    // As the inventory screen does with its custom panel: made anew under it with the whole request, then shown.
    private SafehouseTeleportTerminalPanel Open(int id)
    {
        // Nobody is named as the interacting party; the point name alone is enough for the
        // terminal's view to ask for its panel.
        _terminals[id].Entity!.RaiseEvent(InteractionEvents.PlayerStartInteraction, new InteractionArgs(null, "interaction_point"));
        var parameters = LastRequest;
        Assert.Equal(TeleportTerminalViewComponent.PanelName, parameters[LootboxEvents.CustomPanelKey]);
        var screen = _display.GetCurrentScreen()!;
        var panel = AssetResourcesManager.InstantiateChild(screen.SceneObject, TeleportTerminalViewComponent.PanelName)!.GetComponent<SafehouseTeleportTerminalPanel>()!;
        panel.Init(parameters);
        panel.Show(parameters);
        return panel;
    }

    /// <summary>
    /// Calls the click handler directly with no pointer data, so neither layout positions nor hit
    /// testing take part.
    /// </summary>
    private static void Click(SceneObject obj) => ((IUiPointerHandler)UiEventListener.Get(obj)).OnClick(null!);

    /// <summary>
    /// A click toggles a button, so only the '1' positions are clicked and the result is right only
    /// if the panel starts with its buttons off. For "1011" the buttons 0, 2 and 3 are clicked,
    /// which gives 8 + 2 + 1 = 11.
    /// </summary>
    private static void EnterCode(SafehouseTeleportTerminalPanel panel, string bits)
    {
        for (var i = 0; i < bits.Length; i++)
        {
            if (bits[i] == '1') Click(panel.Buttons[i].SceneObject);
        }
    }

    /// <summary>
    /// Pairs the label with the colour so that one assertion catches a button whose text changed
    /// while its background did not.
    /// </summary>
    private static (string Label, string Colour) TeleportButton(SafehouseTeleportTerminalPanel panel) =>
        (panel.TeleportButton!.MainLabel!.Text, panel.TeleportButton.BackgroundSprite!.Color.ToHex());

    [Theory]
    [InlineData("1011", 11)]
    [InlineData("0000", 0)]
    [InlineData("1000", 8)]
    [InlineData("0011", 3)]
    public void The_code_buttons_spell_the_target_in_binary_with_the_first_button_highest(string bits, int expected)
    {
        var panel = Open(3);
        EnterCode(panel, bits);
        Assert.Equal(expected, panel.GetTargetId());
        for (var i = 0; i < bits.Length; i++)
        {
            var button = panel.Buttons[i];
            Assert.Equal(bits[i] == '1', button.EnableState!.ActiveSelf);
            Assert.Equal(bits[i] != '1', button.DisableState!.ActiveSelf);
        }
        // Two clicks on the highest button must cancel out: with "1011" the target goes from 11 to
        // 3 and back to 11, with "0000" from 0 to 8 and back to 0.
        Click(panel.Buttons[0].SceneObject);
        Click(panel.Buttons[0].SceneObject);
        Assert.Equal(expected, panel.GetTargetId());
    }

    [Fact]
    public void The_terminal_opens_its_panel_on_the_screen_with_its_fuel_slot_and_the_button_follows_the_fuel()
    {
        // Four cells are one short of the five that a teleport costs, so a single added cell is
        // enough to flip the button.
        var slot = Fuel(3, 4);
        var panel = Open(3);
        Assert.Same(_terminals[3], panel.Terminal);
        Assert.Same(slot, panel.SlotView!.GetSlot());
        Assert.Equal("4", panel.SlotView.ItemHolderView!.ItemAmountLabel!.Text);
        Assert.Equal((SafehouseTeleportTerminalPanel.NotEnoughFuelKey, "FF8181FF"), TeleportButton(panel));

        // Only the slot is changed here, with no call to the panel, so both the amount label and
        // the button have to react to the slot itself.
        slot.TryAddAmount(1);
        Assert.Equal("5", panel.SlotView.ItemHolderView!.ItemAmountLabel!.Text);
        Assert.Equal((SafehouseTeleportTerminalPanel.TeleportKey, "00CEFFFF"), TeleportButton(panel));
    }

    [Fact]
    public void The_panel_gets_the_terminal_panel_configuration_record_as_the_loot_box_does()
    {
        var configuration = new CustomPanelViewData(JsonNode.Parse("""{ "localized_title": "ui-safehouse_terminal" }"""));
        // The record is stored before the terminal is opened, since the request is captured at
        // that moment; the assertion wants this very instance, not an equal one.
        GameContext.Current.Catalogue.CustomPanelViews[TeleportTerminalViewComponent.PanelConfiguration] = configuration;
        Open(3);
        Assert.Same(configuration, LastRequest[LootboxEvents.CustomViewDataKey]);
    }

    [Fact]
    public void A_good_code_teleports_burns_the_fuel_and_clears_the_code()
    {
        var panel = Open(3);
        // Fuel arrives after the panel is open, and exactly five cells are used so that a
        // successful teleport leaves the slot empty.
        Fuel(3, 5);
        EnterCode(panel, "1011");
        Click(panel.TeleportButton!.SceneObject);
        Assert.True(_terminals[3].IsTeleporting);
        Assert.Empty(_notifications);
        Assert.True(_terminals[3].FuelSlot!.IsEmpty);
        Assert.Equal((SafehouseTeleportTerminalPanel.NotEnoughFuelKey, "FF8181FF"), TeleportButton(panel));
        Assert.All(panel.Buttons, b => Assert.False(panel.IsCodeButtonOn(b)));
    }

    /// <summary>
    /// Each row breaks one condition: 11 exists but four cells are too few, 3 is the terminal's own
    /// code, and 7 belongs to no terminal.
    /// </summary>
    [Theory]
    [InlineData("1011", 4)]
    [InlineData("0011", 5)]
    [InlineData("0111", 5)]
    public void Too_little_fuel_the_own_code_or_an_unknown_code_show_the_wrong_coordinates_notice(string bits, int cells)
    {
        var panel = Open(3);
        Fuel(3, cells);
        EnterCode(panel, bits);
        Click(panel.TeleportButton!.SceneObject);
        Assert.False(_terminals[3].IsTeleporting);
        Assert.Equal(cells, _terminals[3].FuelSlot!.GetItemHolder().GetAmount());
        var notice = Assert.Single(_notifications);
        Assert.Equal(EventBusNames.NotificationEvents.WrongTeleportCoordinates, notice.Name);
        Assert.Equal(SafehouseTeleportTerminalPanel.WrongCoordinatesKey, ((ResourceIncomeNotification)notice.Payload!).Text);
        // The code is cleared after a refusal as well, so the player has to enter all of it again.
        Assert.Equal(0, panel.GetTargetId());
    }

    [Fact]
    public void Each_opening_makes_a_panel_of_its_own_terminal()
    {
        var first = Fuel(3, 1);
        var panel = Open(3);
        // Leaves 12 on the first panel, so a code carried over to the next panel would show up as
        // something other than 0.
        EnterCode(panel, "1100");
        panel.CloseWidget();
        Fuel(11, 9);
        var next = Open(11);
        Assert.Same(_terminals[11], next.Terminal);
        Assert.Equal("9", next.SlotView!.ItemHolderView!.ItemAmountLabel!.Text);
        Assert.Equal(0, next.GetTargetId());

        // Terminal 3's slot changes while terminal 11's panel is shown; the label must stay at 9,
        // which shows that the open panel listens to its own slot.
        first.TryAddAmount(3);
        Assert.Equal("9", next.SlotView.ItemHolderView!.ItemAmountLabel!.Text);
    }
}
