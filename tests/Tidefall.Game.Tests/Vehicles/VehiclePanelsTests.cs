/*
 * Opens the hood, boat and driving panels from their shipped layouts and checks what they do with
 * missing or wrong parameters and with gas station messages. The constructor loads the shipped
 * colour schemes before a test opens a layout. Open creates a panel under the fixture's UI root,
 * and Parameters builds the faulty arguments for its Init. The refuel test talks to its panel
 * through the event bus only.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Tests.Items;
using Tidefall.Game.Tests.Ui;
using Tidefall.Game.Vehicles;
using Tidefall.Game.Vehicles.Ui;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Tests.Vehicles;

/// <summary>The car's and the boat's panels over their shipped layouts, opened the wrong way and told of a gas station.</summary>
public sealed class VehiclePanelsTests : IDisposable
{
    private readonly UiFrameworkFixture _ui = new();
    private readonly ItemWorldFixture _world = new();

    public VehiclePanelsTests() =>
        UiColorSchemeRegistry.Load(JsonNode.Parse(File.ReadAllText(Path.Combine(DataFixture.DataFolder, "GameColorSchemes.json"))));

    public void Dispose()
    {
        // Released in the reverse of the order in which the fields are created: the item world
        // first, then the UI framework.
        _world.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// A wrong layout name gives null, and the GetComponent call on it then throws, so the test
    /// fails here and not at a later assertion.
    /// </summary>
    private T Open<T>(string layout) where T : class =>
        AssetResourcesManager.InstantiateChildByPath(_ui.Display.UiRoot!.SceneObject, "templates/ui/" + layout)!.GetComponent<T>()!;

    /// <summary>
    /// "no model" passes parameters that lack the model key, while any other text passes a string
    /// under that key, a value that is there but is no vehicle.
    /// </summary>
    private static Dictionary<string, object?>? Parameters(string opening) => opening switch
    {
        "none" => null,
        "no model" => new() { ["inventory"] = null },
        _ => new() { [VehicleUiParameters.Model] = "car" },
    };

    [Theory]
    [InlineData("none")]
    [InlineData("no model")]
    [InlineData("text model")]
    public void The_hood_panel_opened_without_a_car_logs_its_failure_and_binds_nothing(string opening)
    {
        var errors = new List<string>();
        // Subscribed before the panel is opened, so an error while the layout loads would also be
        // collected. The final check wants exactly one error, the panel's own message.
        Log.MessageReceived += (message, _, type) => { if (type == LogType.Error) errors.Add(message); };
        var hood = Open<UiCarInteractionView>("CarConditionPanel");

        hood.Init(Parameters(opening));

        Assert.Null(hood.Car);
        Assert.Null(hood.EngineWidget!.EngineData);
        Assert.Equal([UiCarInteractionView.InitFailedMessage], errors);
    }

    /// <summary>
    /// The two failures differ: null parameters leave the panel showing, while a model of the wrong
    /// type hides it. Neither binds a boat.
    /// </summary>
    [Theory]
    [InlineData("none", true)]
    [InlineData("text model", false)]
    public void The_boat_panel_does_nothing_without_parameters_and_hides_with_a_model_that_is_no_boat(string opening, bool shown)
    {
        var panel = Open<BoatPanel>("BoatPanel");

        panel.Init(Parameters(opening));

        Assert.Null(panel.Boat);
        Assert.Equal(shown, panel.Root.ActiveSelf);
    }

    [Fact]
    public void The_refuel_button_follows_the_gas_station_zone_while_the_driving_panel_shows()
    {
        var panel = Open<UiCarControlPanel>("CarControlPanel");
        panel.Init(null);
        panel.Show(null);
        Assert.False(panel.RefuelButton!.ActiveSelf);

        void Zone(bool inside) => GameContext.Current.Events.Publish(
            new EventBusMessage(Topic.CarEvents, EventBusNames.CarEvents.GasStationZoneModeChanged, inside));
        Zone(true);
        Assert.True(panel.RefuelButton.ActiveSelf);
        Zone(false);
        Assert.False(panel.RefuelButton.ActiveSelf);

        panel.Hide();
        // The button is already off here. Sending true, which would light it on a shown panel,
        // proves that a hidden panel no longer follows the zone.
        Zone(true);
        Assert.False(panel.RefuelButton.ActiveSelf);
    }
}
