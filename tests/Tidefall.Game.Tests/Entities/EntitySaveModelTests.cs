/*
 * Checks how entity and level save records turn into JSON and back, including defaults, unknown
 * component types and broken entries. Records are built either from a template name or from a JSON
 * node, then written with ToJson and, in the round trips, printed and parsed again so that the
 * text form is covered too. Bad input is expected to log an error and be skipped, not to throw,
 * and the tests read those errors from the DataFixture.
 */
using System.Numerics;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Tests.Entities;

public sealed class EntitySaveModelTests : IDisposable
{
    private readonly DataFixture _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// A minimal component record with an id, here to test the base class by itself. The shape
    /// holds the reading and writing of the fields; the base class runs it for each instance.
    /// </summary>
    private sealed class CarLike() : IdSaveModelComponent<CarLike>(Shape)
    {
        /// <summary>
        /// One static shape serves all instances: its lambdas are static, capture nothing and get
        /// the record as an argument. WithId adds the "Id" key beside the declared fields.
        /// </summary>
        private static readonly SaveRecordShape<CarLike> Shape = WithId(new SaveRecordShape<CarLike>()
            .Number("fuel", static r => r.Fuel, static (r, v) => r.Fuel = v));

        public float Fuel { get; private set; }

        public override string TypeName() => "car_data";
    }

    [Fact]
    public void A_record_without_ids_is_written_without_them_and_reads_back_as_minus_one()
    {
        var record = new EntitySaveModel("crate") { Position = new Vector3(1, 2, 3), Rotation = new Vector3(0, 90, 0) };
        var json = record.ToJson();
        // Ids that were never set are left out of the JSON instead of being written as -1; the
        // reader puts -1 back when the key is missing.
        Assert.False(json.HasField(EntitySaveModel.InstanceIdKey));
        Assert.False(json.HasField(EntitySaveModel.ParentIdKey));
        var back = new EntitySaveModel(JsonNode.Parse(json.Print()));
        Assert.Equal((-1, -1, "crate", new Vector3(1, 2, 3), new Vector3(0, 90, 0), false),
            (back.InstanceId, back.ParentId, back.TemplateName, back.Position, back.Rotation, back.IsNew));
        // Only a record made from a template name is new; the one read from JSON above has IsNew
        // false.
        Assert.True(record.IsNew);
    }

    [Fact]
    public void Missing_keys_take_the_read_defaults()
    {
        // Even the template name may be missing: reading an empty object gives a usable record
        // with defaults, not an exception.
        var back = new EntitySaveModel(JsonNode.Parse("{}"));
        Assert.Equal((EntitySaveModel.DefaultTemplateName, -1, Vector3.Zero), (back.TemplateName, back.InstanceId, back.Position));
        Assert.Empty(back.Components);
    }

    [Fact]
    public void An_unknown_component_type_is_quoted_cut_short_in_its_message()
    {
        // Save data can hold a type name of any length. The message must stay under 200 characters
        // although the name has 100,000, so that one bad record cannot flood the log.
        Assert.Null(SaveModelComponentFactory.Create(new string('x', 100_000)));
        var message = Assert.Single(_data.Errors, e => e.StartsWith(SaveModelComponentFactory.NotAvailableMessage, StringComparison.Ordinal));
        Assert.True(message.Length < 200, message);
    }

    [Fact]
    public void Component_records_skip_unknown_types_keep_known_ones_and_a_later_duplicate_wins()
    {
        // Four entries for three type names: one unknown, one given twice, and one without a body.
        var back = new EntitySaveModel(JsonNode.Parse("""
            { "template_name": "t", "instance_id": 4, "save_model_components": [
              { "type": "turret_data_save_model", "body": { "looted": true, "n": 1 } },
              { "type": "UnderfootResourcesSpawnSaveModel", "body": {} },
              { "type": "turret_data_save_model", "body": { "looted": false, "n": 2 } },
              { "type": "health_data_save_model" } ] }
            """));
        Assert.Contains(SaveModelComponentFactory.NotAvailableMessage + "UnderfootResourcesSpawnSaveModel", _data.Errors);
        Assert.Equal(["turret_data_save_model", "health_data_save_model"], back.Components.Select(c => c.TypeName()));
        var written = back.ToJson().GetNodeList(EntitySaveModel.ComponentsKey);
        // n is 2, so the later of the two turret bodies is kept and the earlier one is gone.
        Assert.Equal(2, written[0].GetObject("body").GetInt("n", 0));
        // The health entry had no body when read but is written with an object, so readers find
        // one there.
        Assert.Equal(JsonNodeKind.Object, written[1].GetObject("body").Kind);
        Assert.Equal(4, back.ToJson().GetInt(EntitySaveModel.InstanceIdKey, -1));
    }

    [Fact]
    public void The_factory_knows_its_thirty_two_names_in_order()
    {
        // Count, first and last name pin the list, so adding or moving a type means changing this
        // test too.
        Assert.Equal(32, SaveModelComponentFactory.TypeNames.Count);
        Assert.Equal("SpawnZoneSaveModel", SaveModelComponentFactory.TypeNames[0]);
        Assert.Equal("TerminalComponentSaveModel", SaveModelComponentFactory.TypeNames[^1]);
        // Creating by name must give a component that reports the same name; otherwise a written
        // record would not find its type again when read.
        Assert.All(SaveModelComponentFactory.TypeNames, n => Assert.Equal(n, SaveModelComponentFactory.Create(n)!.TypeName()));
        Assert.Null(SaveModelComponentFactory.Create("car_Data"));
    }

    [Fact]
    public void An_id_component_reads_and_writes_its_id_beside_its_fields()
    {
        var car = new CarLike();
        // The id key is "Id" with a capital, unlike the lower-case field keys.
        car.Read(JsonNode.Parse("""{ "Id": "car-7", "fuel": 3.5 }"""));
        Assert.Equal(("car-7", 3.5f), (car.Id, car.Fuel));
        var written = car.Write();
        Assert.Equal(("car-7", 3.5f), (written.GetString("Id", ""), written.GetFloat("fuel", 0)));
    }

    [Fact]
    public void Level_entities_round_trip_and_a_broken_record_is_left_out()
    {
        // "b@2" holds a number and the second placed entry is a string, where records must be
        // objects. Each is logged with its own message and left out, while the valid neighbour in
        // the same collection is kept.
        var level = new LevelEntitiesSaveModel(JsonNode.Parse("""
            { "current_max_instance_id": 1600,
              "preplaced_entity_save_data": { "a@1": { "template_name": "crate", "instance_id": 3 }, "b@2": 5 },
              "placed_entity_save_data": [ { "template_name": "lamp", "instance_id": 9, "parent_id": 3 }, "x" ] }
            """));
        Assert.Contains(LevelEntitiesSaveModel.PreplacedFailedMessage, _data.Errors);
        Assert.Contains(LevelEntitiesSaveModel.PlacedFailedMessage, _data.Errors);
        var back = new LevelEntitiesSaveModel(JsonNode.Parse(level.ToJson().Print()));
        Assert.Equal(1600, back.CurrentMaxInstanceId);
        Assert.Equal(["a@1"], back.Preplaced.Keys);
        Assert.Equal(3, back.Preplaced["a@1"].InstanceId);
        Assert.Equal((9, 3), (back.Placed.Single().InstanceId, back.Placed.Single().ParentId));
    }
}
