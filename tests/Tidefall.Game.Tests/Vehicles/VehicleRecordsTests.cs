/*
 * Checks how vehicle types and save records are read from JSON and written back. The main test
 * creates a component record from its type name, lets it read a stored body and compares the
 * printed result with the stored one. The others feed text with missing or unknown values and
 * check the fallbacks, so that incomplete records load without an error.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Vehicles;
using Tidefall.Game.Vehicles.Records;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Tests.Vehicles;

public sealed class VehicleRecordsTests : IDisposable
{
    private readonly VehicleBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Matching is case-sensitive, and an unknown or empty name gives Unknown instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("car", VehicleType.Car)]
    [InlineData("boat", VehicleType.Boat)]
    [InlineData("Car", VehicleType.Unknown)]
    [InlineData("", VehicleType.Unknown)]
    public void Only_the_exact_lower_case_type_names_parse(string text, VehicleType type) => Assert.Equal(type, VehicleTemplate.ParseVehicleType(text));

    /// <summary>
    /// The record holds only a spawn tag, and its Template is still filled in, with pickup as the
    /// name.
    /// </summary>
    [Fact]
    public void A_save_record_without_a_template_name_is_a_pickup() =>
        Assert.Equal("pickup", new VehicleSaveRecord(JsonNode.Parse("""{ "SpawnTag": "t" }""")).Template!.TemplateName);

    /// <summary>
    /// The spelling and order of the keys are part of what is tested. Some records use names like
    /// fuel_slot and others names like RepairSlot, and a writer that evened them out or moved a key
    /// would fail its row. A new field in a record needs adding to its row at the place where Write
    /// puts it.
    /// </summary>
    [Theory]
    [InlineData(CarSaveModel.Type, """{ "is_player_inside": true, "is_headlights_on": true, "Id": "big_island_pickup" }""")]
    [InlineData(GasTankSaveModel.Type, """{ "fuel_slot": { "IsActive": true, "ItemHolder": { "ItemName": "gasoline_cell", "Amount": 4 } } }""")]
    [InlineData(GasEngineSaveModel.Type, """
        { "oil_placer": { "IsActive": true, "ItemHolder": { "ItemName": "ItemHolderNull" } }, "belt_placer": { "IsActive": true, "ItemHolder": { "ItemName": "ItemHolderNull" } },
          "spark_plugs_placer": { "IsActive": false, "ItemHolder": { "ItemName": "ItemHolderNull" } }, "fuel_amount": 0.5, "is_working": true }
        """)]
    [InlineData(CarChassisSaveModel.Type, """
        { "wheel_fl": { "IsActive": true, "ItemHolder": { "ItemName": "ItemHolderNull" } }, "wheel_fr": { "IsActive": true, "ItemHolder": { "ItemName": "ItemHolderNull" } },
          "wheel_rl": { "IsActive": true, "ItemHolder": { "ItemName": "ItemHolderNull" } }, "wheel_rr": { "IsActive": true, "ItemHolder": { "ItemName": "ItemHolderNull" } } }
        """)]
    [InlineData(CarBodySaveModel.Type, """
        { "RepairSlot": { "IsActive": true, "ItemHolder": { "ItemName": "ItemHolderNull" } }, "PaintSlot": { "IsActive": true, "ItemHolder": { "ItemName": "ItemHolderNull" } },
          "Condition": 70.5, "BodyColor": [0.5, 0.25, 0, 1] }
        """)]
    [InlineData(BoatSaveModel.Type, """{ "is_player_inside": false, "Id": "base_island_boat" }""")]
    [InlineData(BoatEngineSaveModel.Type, """{ "condition": 80, "fuel_amount": 0.25, "is_working": false, "repair_slot": { "IsActive": true, "ItemHolder": { "ItemName": "ItemHolderNull" } } }""")]
    public void Each_component_record_reads_and_writes_its_body_in_its_key_order(string type, string body)
    {
        var component = SaveModelComponentFactory.Create(type)!;
        // The type name must lead to a record that reports the same name, or a saved component
        // could not be matched with its class on loading.
        Assert.Equal(type, component.TypeName());
        var stored = JsonNode.Parse(body);
        component.Read(stored);
        // Both sides are printed from parsed nodes, so the line breaks and spaces in the rows
        // don't matter, while keys, values and their order do.
        Assert.Equal(stored.Print(), component.Write().Print());
    }

    [Fact]
    public void A_body_record_without_paint_slot_or_colour_reads_an_empty_slot_and_white()
    {
        var body = new CarBodySaveModel();
        body.Read(JsonNode.Parse("""{ "RepairSlot": { "IsActive": true, "ItemHolder": { "ItemName": "ItemHolderNull" } }, "Condition": 12 }"""));
        // The pattern accepts a missing holder, a holder without a name, or one named
        // ItemHolderNull: all three count as an empty paint slot. The condition of 12 shows that
        // the fields which are present are still read.
        Assert.Equal((Color.White, 12f, true), (body.BodyColor, body.Condition, body.PaintSlot.ItemHolder?.ItemName is null or "ItemHolderNull"));
    }

    [Fact]
    public void Missing_engine_and_boat_numbers_read_as_one()
    {
        var engine = new GasEngineSaveModel();
        // An empty object must give 1 for the fuel amounts and the boat's condition, not the 0
        // that an unset float would have. The working flag does fall back to false.
        engine.Read(JsonNode.Parse("{}"));
        var boat = new BoatEngineSaveModel();
        boat.Read(JsonNode.Parse("{}"));
        Assert.Equal((1f, false, 1f, 1f), (engine.FuelAmount, engine.IsWorking, boat.Condition, boat.FuelAmount));
    }
}
