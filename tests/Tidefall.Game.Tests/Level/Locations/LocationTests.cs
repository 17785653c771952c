/*
 * Covers locations in three respects: when a zone's cells make it active, when its contents are
 * renewed, and how doors and loot boxes react to a renewal. The constructor freezes the clock,
 * gives the level manager a cluster grid, registers the world controller and subscribes a bus
 * recorder, all before a test creates its first entity. Activation is driven by moving the player
 * with PlayerAt, renewal by restoring a location from a save record with Arrive. Renewals travel
 * as messages on the level topic, so listeners need no reference to the location.
 */
using System.Numerics;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Loot;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Level.Locations;
using Tidefall.Game.Level.Space;
using Tidefall.Game.Tests.Entities;
using Tidefall.Game.World;
using Tidefall.Host.Objects;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Level.Locations;

public sealed class LocationTests : IDisposable
{
    /// <summary>
    /// The UTC kind matters, because ToBinary stores the kind with the ticks and a test below
    /// compares binary values.
    /// </summary>
    private static readonly DateTime Now = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The area is centred at (560, 1040), inside the cluster centred at (550, 1050), so its cells
    /// line up with the cluster grid and not with its own centre.
    /// </summary>
    private const string Forest = """
        { "name": "forest", "components": [
          { "type": "EntityController", "templateName": "forest" },
          { "type": "LocationMainLogicComponent", "locationId": "north_forest", "modifierType": "Forest", "additionMode": true,
            "trigger": { "$component": "Area:ZoneTrigger" } } ],
          "children": [ { "name": "Area", "position": [560, 0, 1040], "components": [ { "type": "ZoneTrigger", "size": [250, 10, 340] } ] } ] }
        """;

    /// <summary>
    /// A width of 99 is one unit short of a cell, so the depth of 500 yields no cells either.
    /// </summary>
    private const string Small = """
        { "name": "small", "components": [
          { "type": "EntityController", "templateName": "small" },
          { "type": "LocationMainLogicComponent", "trigger": { "$component": "Area:ZoneTrigger" } } ],
          "children": [ { "name": "Area", "components": [ { "type": "ZoneTrigger", "size": [99, 10, 500] } ] } ] }
        """;

    private const string Renewing = """
        { "name": "renewing", "components": [
          { "type": "EntityController", "templateName": "renewing" },
          { "type": "LocationRenewalDataComponent", "hoursToRenewal": 1 },
          { "type": "LocationRenewalLogicComponent" } ] }
        """;

    private const string Door = """
        { "name": "door", "components": [
          { "type": "EntityController", "templateName": "door" },
          { "type": "LocationRenewalCommonDoorLogicComponent" },
          { "type": "CountingDoor" } ] }
        """;

    private const string Lootbox = """
        { "name": "box", "components": [
          { "type": "EntityController", "templateName": "box" },
          { "type": "LootboxDataComponent" }, { "type": "LootboxLogicComponent" },
          { "type": "LocationRenewalLootboxLogicComponent" } ] }
        """;

    private readonly EntityFixture _bed = new(
        [("forest", Forest), ("small", Small), ("renewing", Renewing), ("door", Door), ("box", Lootbox)],
        EntityFixture.PlacedObjects(("forest", "forest"), ("small", "small"), ("renewing", "renewing"), ("door", "door"), ("box", "box")));

    private readonly List<ZoneStateUpdateMessage> _zoneMessages = [];
    private readonly List<string> _levelMessages = [];
    private readonly SceneObject _player;
    private readonly GlobalWorldController _world;

    /// <summary>
    /// The clock is frozen first so that later reads of the time agree with Now to the tick. The
    /// 3000 by 3000 map is large enough to hold the forest's cells and the player positions around
    /// them.
    /// </summary>
    public LocationTests()
    {
        GameClock.Freeze(Now);
        _player = new SceneObject(_bed.Host.Engine, "Player");
        var scene = new SceneData(JsonNode.Parse("""{ "SceneName": "S", "MapBounds": { "center_x": 0, "center_y": 0, "width": 3000, "height": 3000 } }"""));
        _bed.Manager.GameSpaceManager = GameSpaceManager.Create(_bed.Manager.Transform);
        _bed.Manager.GameSpaceManager.Init(scene, _player.Transform);
        _world = new SceneObject(_bed.Host.Engine, "GlobalWorldController").AddComponent<GlobalWorldController>();
        _world.RegisterInstance();
        var recorder = new FakeBusListener(this);
        EventBusController.GetInstance().Subscribe(Topic.ZoneStateUpdate, recorder);
        EventBusController.GetInstance().Subscribe(Topic.LevelEvents, recorder);
    }

    public void Dispose()
    {
        // The clock is global state; left frozen it would leak into other tests.
        GameClock.Reset();
        _bed.Dispose();
    }

    /// <summary>
    /// Splits by message type, as one recorder listens to both topics. A missing name is stored as
    /// an empty string.
    /// </summary>
    private sealed class FakeBusListener(LocationTests owner) : IEventBusListener
    {
        public void OnEventBusMessage(EventBusMessage message)
        {
            if (message is ZoneStateUpdateMessage zone) owner._zoneMessages.Add(zone);
            else owner._levelMessages.Add(message.Name ?? "");
        }
    }

    /// <summary>
    /// Ticks by a whole check interval, so a single call is enough for the active block to follow
    /// the player.
    /// </summary>
    private void PlayerAt(float x, float z)
    {
        _player.Transform.Position = new Vector3(x, 0, z);
        _bed.Manager.GameSpaceManager!.Tick(GameSpaceManager.PlayerCheckInterval);
    }

    [Fact]
    public void A_250_by_340_area_lays_two_columns_and_three_rows_around_its_cluster()
    {
        var trigger = _bed.Create("forest").GetLogicComponent<LocationMainLogicComponent>()!.Trigger!;
        // Two whole squares of 100 fit across 250 and three across 340. The rows lie evenly around
        // 1050, while the even number of columns puts the extra one on the lower side, at 450.
        Assert.Equal(
            [(450, 950), (450, 1050), (450, 1150), (550, 950), (550, 1050), (550, 1150)],
            trigger.AllCells.Select(c => ((int)c.GetPosition().X, (int)c.GetPosition().Z)));
        Assert.Equal(new Vector3(125, 5, 170), trigger.GetBounds().Extents);
        var small = _bed.Create("small").GetLogicComponent<LocationMainLogicComponent>()!;
        Assert.Empty(small.Trigger!.AllCells);
        // The player stands inside the small area, yet with no cells there is nothing that could
        // make the location active.
        PlayerAt(10, 10);
        Assert.False(small.IsActive);
    }

    [Fact]
    public void A_location_is_active_while_any_cell_is_in_an_active_cluster_and_says_so_on_both_channels()
    {
        var entity = _bed.Create("forest");
        var location = entity.GetLogicComponent<LocationMainLogicComponent>()!;
        var events = new List<string>();
        entity.Subscribe(LocationMainLogicComponent.LOCATION_ACTIVATED_EVENT_NAME, _ => events.Add("on"));
        entity.Subscribe(LocationMainLogicComponent.LOCATION_DEACTIVATED_EVENT_NAME, _ => events.Add("off"));
        Assert.False(location.IsActive);
        // The active block spans 550 to 750 by 1150 to 1350, touching just the cell at (550,
        // 1150). One cell is enough.
        PlayerAt(650, 1250);
        Assert.True(location.IsActive);
        Assert.Single(location.Trigger!.ActiveCells);
        // Now the block is centred on the forest's own cluster and covers all six cells.
        PlayerAt(550, 1050);
        Assert.Equal(6, location.Trigger.ActiveCells.Count);
        // The column at 450 drops out but the one at 550 remains, so the location stays active and
        // raises no further event.
        PlayerAt(650, 1050);
        Assert.True(location.IsActive);
        PlayerAt(1050, 1050);
        Assert.False(location.IsActive);
        // Four moves give one event each way: only the first cell gained and the last one lost are
        // announced.
        Assert.Equal(["on", "off"], events);
        Assert.Equal([true, false], _zoneMessages.Select(m => m.Activated));
        Assert.All(_zoneMessages, m => Assert.Equal(new LocationModifier(LocationModifierType.Forest, true), m.Modifier));
    }

    /// <summary>
    /// The time is spliced in as a bare JSON number; null leaves the key out altogether, which
    /// differs from storing 0.
    /// </summary>
    private static EntitySaveModel RenewalRecord(string? renewalTime)
    {
        var body = renewalTime == null ? "{}" : $$"""{ "renewal_time_binary": {{renewalTime}} }""";
        return new EntitySaveModel(JsonNode.Parse($$"""
            { "template_name": "renewing", "save_model_components": [ { "type": "LocationRenewalDataComponentSaveModel", "body": {{body}} } ] }
            """));
    }

    /// <summary>
    /// The transition has to begin before the location is restored, as that is what marks the
    /// arrival as travel. The door is created first so that it is there to hear the renewal. A null
    /// record stands for a first visit, with the location created fresh.
    /// </summary>
    private (CountingDoor Door, EntityController Location) Arrive(EntitySaveModel? record, bool byTravel)
    {
        if (byTravel) _world.BeginTransition();
        var box = _bed.Create("door").GetLogicComponent<CountingDoor>()!;
        var location = record == null ? _bed.Create("renewing") : _bed.Registry.RestoreEntityFromSaveModel(record, null, false)!;
        _bed.Registry.RestoreNewEntities();
        return (box, location);
    }

    /// <summary>
    /// The period is one hour and the comparison is strict: exactly 1.0 does not renew, while 1.01,
    /// which is 36 seconds more, does. Thirty hours without travel do not renew.
    /// </summary>
    [Theory]
    [InlineData(1.0, true, 0)]
    [InlineData(1.01, true, 1)]
    [InlineData(30.0, false, 0)]
    public void Renewal_needs_an_arrival_by_travel_after_more_than_the_period(double hoursAgo, bool byTravel, int resets)
    {
        var (box, location) = Arrive(RenewalRecord(Now.AddHours(-hoursAgo).ToBinary().ToString()), byTravel);
        Assert.Equal(resets, box.Resets);
        Assert.Equal(resets, _levelMessages.Count(m => m == LocationRenewalLogicComponent.LOCATION_RENEW_MESSAGE_NAME));
        var data = location.GetDataComponent<LocationRenewalDataComponent>()!;
        // A renewal moves the stored time to now; otherwise the old time is kept, so the period
        // goes on running from there.
        Assert.Equal(resets == 1 ? Now : Now.AddHours(-hoursAgo), data.RenewalTime);
    }

    [Fact]
    public void A_record_without_a_time_renews_on_the_next_travel_and_a_first_visit_starts_the_period()
    {
        // A missing time reads as the minimum date, which is older than any period.
        Assert.Equal(1, Arrive(RenewalRecord(null), byTravel: true).Door.Resets);
        // This second arrival makes its own door and location. A first visit resets nothing but
        // registers the location for saving, with the current time as the start of its period.
        var (box, location) = Arrive(null, byTravel: true);
        Assert.Equal(0, box.Resets);
        Assert.True(location.IsRegisteredForSave);
        var written = location.WriteSaveModel().GetComponent<LocationRenewalSaveModel>()!.Write();
        // The fallback of 0 makes a missing key fail the comparison.
        Assert.Equal(Now.ToBinary(), written.GetLong(LocationRenewalSaveModel.RenewalTimeKey, 0));
    }

    /// <summary>
    /// Three days ahead is cut back to the present, so a clock that was set back cannot put off a
    /// renewal by more than the normal period.
    /// </summary>
    [Fact]
    public void A_stored_renewal_time_in_the_future_reads_as_now()
    {
        var model = new LocationRenewalSaveModel();
        model.Read(JsonNode.Parse($$"""{ "renewal_time_binary": {{Now.AddDays(3).ToBinary()}} }"""));
        Assert.Equal(Now, model.RenewalTime);
        model.Read(new JsonNode(JsonNodeKind.Object));
        Assert.Equal(DateTime.MinValue, model.RenewalTime);
    }

    [Fact]
    public void Two_renewals_in_one_level_reset_each_listener_twice_and_a_destroyed_listener_hears_nothing()
    {
        _world.BeginTransition();
        var box = _bed.Create("door");
        // A stored 0 decodes to the minimum date, so both locations are overdue and each publishes
        // its own message; the door does not merge them.
        _bed.Registry.RestoreEntityFromSaveModel(RenewalRecord("0"), null, false);
        _bed.Registry.RestoreEntityFromSaveModel(RenewalRecord("0"), null, false);
        _bed.Registry.RestoreNewEntities();
        Assert.Equal(2, box.GetLogicComponent<CountingDoor>()!.Resets);
        box.Destroy();
        _bed.Registry.Tick(0.1f);
        // Published by hand after the door is destroyed; its count must stay at 2.
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.LevelEvents, LocationRenewalLogicComponent.LOCATION_RENEW_MESSAGE_NAME, null));
        Assert.Equal(2, box.GetLogicComponent<CountingDoor>()!.Resets);
    }

    /// <summary>
    /// The message is published directly, so no location is needed. Both fields first get values
    /// other than their defaults, or the reset would not show.
    /// </summary>
    [Fact]
    public void A_loot_box_renewal_clears_the_looted_flag_and_the_last_loot_time()
    {
        var box = _bed.Create("box");
        _bed.Registry.RestoreNewEntities();
        var data = box.GetDataComponent<LootboxDataComponent>()!;
        (data.Looted, data.LastOpenTime) = (true, Now);
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.LevelEvents, LocationRenewalLogicComponent.LOCATION_RENEW_MESSAGE_NAME, null));
        Assert.Equal((false, DateTime.MinValue), (data.Looted, data.LastOpenTime));
    }

    [Fact]
    public void A_listener_without_its_target_logs_and_other_level_messages_are_ignored()
    {
        var obj = new SceneObject(_bed.Host.Engine, "door");
        var listener = obj.AddComponent<LocationRenewalCommonDoorLogicComponent>();
        // Called by hand, because this object has no entity controller and does not pass through
        // the registry.
        listener.RestoreLayer();
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.LevelEvents, "after_storm_event", null));
        // An unrelated name must be dropped before the target is looked up, or the missing door
        // would already be logged here.
        Assert.Empty(_bed.Errors);
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.LevelEvents, LocationRenewalLogicComponent.LOCATION_RENEW_MESSAGE_NAME, null));
        Assert.Contains(LocationRenewalListenerLogicComponent.NoTargetMessage + "door", _bed.Errors);
    }
}
