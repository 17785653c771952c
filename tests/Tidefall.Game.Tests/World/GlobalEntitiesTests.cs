/*
 * Tests the entities the game keeps for the whole world, apart from any loaded scene: the player's
 * place, dropped bags, and boats and cars. The constructor freezes the clock and gives the
 * fixture's world its places, its entity registries and a player entity. Tests then act on the
 * registries directly, and the save tests pass a GameWorldSaveModel from Save to Load. Bag
 * lifetimes depend on the frozen clock, which a test moves forward itself to make time pass.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Vehicles;
using Tidefall.Game.World;
using Tidefall.Game.World.Global;
using Tidefall.Game.World.Travel;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.World;

public sealed class GlobalEntitiesTests : IDisposable
{
    private static readonly DateTime Now = new(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly WorldFixture _bed = new();
    private readonly GlobalWorldController _world;

    /// <summary>
    /// The clock is frozen before any entity exists, so bags made by a test start from Now. Places
    /// are set first; Base and the bags placed there look them up.
    /// </summary>
    public GlobalEntitiesTests()
    {
        GameClock.Freeze(Now);
        _world = _bed.World;
        _world.Places = new GlobalMapPlacesRegistry();
        _world.Entities = new GlobalEntitiesRegistry(_world);
        _world.PlayerEntity = new GlobalPlayerEntity(_world);
    }

    public void Dispose()
    {
        _bed.Dispose();
        GameClock.Reset();
    }

    private GlobalMapPlace Base => _world.Places!.FindPlace("PlayerBaseIsland")!;

    private GlobalBagsRegistry Bags => _world.Entities!.Bags;

    private GlobalVehiclesRegistry Vehicles => _world.Entities!.Vehicles;

    private static ItemHolder Holder(string item, int amount) => ItemHolderFactory.GetInstance().CreateByName(item, amount);

    /// <summary>
    /// Lifetime is assigned after Init, so the test's value holds whatever Init sets.
    /// </summary>
    private GlobalBagEntity AddBag(float lifetime, params ItemHolder[] items)
    {
        var bag = new GlobalBagEntity(_world);
        bag.Init(Base, new Vector3(1, 6, 2), items);
        bag.Lifetime = lifetime;
        Bags.Add(bag);
        return bag;
    }

    /// <summary>
    /// A turn of 360 is added or taken away when the angle lies outside -180 to 180: 190 becomes
    /// -170 and 540 becomes 180. Both limits are kept as they are, so 180 and -180 stay distinct.
    /// </summary>
    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(540f, 180f)]
    [InlineData(-190f, 170f)]
    [InlineData(180f, 180f)]
    [InlineData(-180f, -180f)]
    public void Each_angle_of_a_local_rotation_is_wrapped_once(float angle, float stored)
    {
        var player = _world.PlayerEntity!;
        player.SetPlaceAndTransform(Base, new Vector3(1000, 500, -2000), new Vector3(angle, angle, 0));
        // The map's Y is added to the world's Z, since the map lies flat; the height is scaled but
        // gets no offset.
        Assert.Equal(new Vector3(stored, stored, 0), player.LocalRotation);
        // A thousandth of the scene position, from the island's place on the map.
        Assert.Equal(new Vector3(1 + Base.Scene.MapPosition.X, 0.5f, -2 + Base.Scene.MapPosition.Y), player.MapPosition);
    }

    /// <summary>
    /// The bag that expires comes first in the list, and the other still drops from 100 to 98 in
    /// the same tick. Removing a bag inside the loop could skip its neighbour. The listener sees
    /// the update before the destruction, and the second tick adds no further destroy event.
    /// </summary>
    [Fact]
    public void An_expired_bag_is_removed_after_every_bag_has_ticked_and_destroyed_once()
    {
        var expiring = AddBag(1);
        var other = AddBag(100);
        var destroyed = new FakeModelViewListener();
        expiring.Events.AddListener(destroyed);
        other.Events.AddListener(new FakeModelViewListener());

        Bags.Tick(2);
        Assert.Equal([other], Bags.Bags);
        Assert.Equal(98, other.Lifetime);
        Assert.Equal([GlobalEntity.OnManualUpdateEvent, GlobalEntity.OnManualDestroy], destroyed.Events);
        Bags.Tick(2);
        Assert.Single(destroyed.Events, GlobalEntity.OnManualDestroy);
    }

    /// <summary>
    /// The lifetime of 12 is not what comes back. Loading starts from a full hour and takes off the
    /// time since the bag was placed: 3600 - 600 = 3000.
    /// </summary>
    [Fact]
    public void A_bag_saved_and_loaded_restarts_its_hour_less_the_time_the_game_was_closed_and_keeps_its_items()
    {
        AddBag(12, Holder("wood", 5));
        var record = new GameWorldSaveModel();
        Bags.Save(record);
        // Moved on before Load, which measures the bag's age against the clock. Clear then makes
        // sure that the bag found afterwards comes from the record.
        GameClock.Freeze(Now.AddSeconds(600));
        Bags.Clear();
        Bags.Load(new GameWorldSaveModel(Tidefall.Game.Core.Json.JsonNode.Parse(record.ToJson().Print())));
        var bag = Assert.Single(Bags.Bags);
        Assert.Equal(3000, bag.Lifetime, 1);
        Assert.Equal(5, bag.Inventory.CountItem(ItemBaseManager.GetInstance().GetItem("wood")));
        Assert.Equal(new Vector3(1, 6, 2), bag.LocalPosition);
    }

    [Fact]
    public void A_bag_of_an_unknown_scene_is_skipped_and_a_full_death_grows_the_bag()
    {
        var record = new GameWorldSaveModel();
        record.PlayerBags.Add(new Tidefall.Game.Player.Saving.PlayerBagSaveModel { SceneName = "Nowhere", PlaceTime = Now });
        Bags.Load(record);
        Assert.Empty(Bags.Bags);

        // Thirty-two separate holders need as many slots. The count shows that no knife was lost,
        // and the slot check that the inventory grew to hold them.
        var items = Enumerable.Range(0, 32).Select(_ => Holder("knife", 1)).ToArray();
        var bag = AddBag(3600, items);
        Assert.Equal(32, bag.Inventory.CountItem(ItemBaseManager.GetInstance().GetItem("knife")));
        Assert.True(bag.Inventory.GetSlotCount() >= 32);
    }

    /// <summary>
    /// The factor is 0.625 times the squared distance, and the price is 10 times the factor after
    /// the steps. 8 is used as it is, 50 and 100 are divided by 10, and values above 100 by 100.
    /// The price is rounded up: 101 becomes 1.01, then 10.1, then 11. It therefore does not rise
    /// steadily with distance.
    /// </summary>
    [Theory]
    [InlineData(8f, 80)]
    [InlineData(50f, 50)]
    [InlineData(400f, 40)]
    [InlineData(100f, 100)]
    [InlineData(101f, 11)]
    [InlineData(1000f, 100)]
    public void The_respawn_price_scales_the_distance_down_in_two_steps(float factorBeforeSteps, int price)
    {
        // Solves the distance formula backwards, so that the boat lies just where the wanted
        // factor arises.
        var boat = new GlobalBoatEntity(_world) { MapPosition = new Vector3(MathF.Sqrt(factorBeforeSteps / 0.625f), 0, 0) };
        Assert.Equal(price, boat.GetRespawnPrice(10, Vector3.Zero));
    }

    /// <summary>
    /// The tags and the position are not set here but belong to the start scheme, so a change to
    /// that scheme's data has to be matched in this test.
    /// </summary>
    [Fact]
    public void A_new_game_spawns_the_start_vehicles_boats_and_cars_apart()
    {
        Vehicles.InitNewGame();
        Assert.Equal("scheme_1", Vehicles.CurrentSpawnScheme);
        Assert.Equal(["base_island_boat", "big_island_boat"], Vehicles.Boats.Select(b => b.SpawnTag));
        Assert.Equal(["big_island_pickup"], Vehicles.Cars.Select(c => c.SpawnTag));
        Assert.Equal(["base_island_boat"], Vehicles.GetBoatsInScene("PlayerBaseIsland").Select(b => b.SpawnTag));
        Assert.Equal(new Vector3(39.2f, 5, -56), Vehicles.Boats[0].LocalPosition);
        Assert.NotNull(Vehicles.Boats[0].InitData);
    }

    /// <summary>
    /// In the first row the scheme is unchanged: saved vehicles stay, even old_tag, which the
    /// scheme does not have, and nothing is added. In the second the scheme changed: old_tag goes,
    /// the bought vehicle and the known boat stay, and big_island_boat is added, but not the
    /// pickup, which was destroyed. In the third everything in the scheme was destroyed, so nothing
    /// appears.
    /// </summary>
    public static TheoryData<string, string[], string[], string[]> Schemes => new()
    {
        // scheme of the save, saved tags, destroyed tags, the tags the game has after loading (cars, then boats)
        { "scheme_1", ["base_island_boat", "old_tag"], [], ["old_tag", "base_island_boat"] },
        { "scheme_0", ["base_island_boat", "old_tag", VehicleSaveRecord.BoughtByPlayerTag], ["big_island_pickup"], [VehicleSaveRecord.BoughtByPlayerTag, "base_island_boat", "big_island_boat"] },
        { "scheme_0", [], ["big_island_pickup", "big_island_boat", "base_island_boat"], [] },
    };

    [Theory]
    [MemberData(nameof(Schemes))]
    public void A_loaded_game_keeps_its_vehicles_under_its_scheme_and_follows_a_changed_scheme(string savedScheme, string[] saved, string[] destroyed, string[] after)
    {
        var record = new GameWorldSaveModel { LastVehiclesSpawnScheme = savedScheme, DestroyedVehicles = [.. destroyed] };
        foreach (var tag in saved)
        {
            // The tag decides the kind: without "boat" in it the vehicle is a pickup, so old_tag
            // lands among the cars, which are listed first below.
            var template = GameContext.Current.Catalogue.VehicleTemplates[tag.Contains("boat", StringComparison.Ordinal) ? "motor_boat" : "pickup"];
            record.Transports.Add(new VehicleSaveRecord { Template = template, SpawnTag = tag, CurrentScene = "PlayerBigIsland", Position = new Vector3(1, 2, 3) });
        }
        Vehicles.Load(record);
        Assert.Equal(after, Vehicles.Cars.Select(c => c.SpawnTag).Concat(Vehicles.Boats.Select(b => b.SpawnTag)));
        // The registry takes up the current scheme whatever the record named, so the next save no
        // longer counts as a change.
        Assert.Equal("scheme_1", Vehicles.CurrentSpawnScheme);
    }

    /// <summary>
    /// The three vehicles are the two boats and one car of the start scheme. Clearing before the
    /// load shows that they come from the record, and getting three again shows that loading under
    /// the same scheme spawns no duplicates.
    /// </summary>
    [Fact]
    public void A_vehicle_record_survives_a_save_and_load_and_a_missing_template_reads_as_a_pickup()
    {
        Vehicles.InitNewGame();
        var record = new GameWorldSaveModel();
        Vehicles.Save(record);
        var json = record.ToJson().Print();
        Vehicles.Clear();
        Vehicles.Load(new GameWorldSaveModel(Tidefall.Game.Core.Json.JsonNode.Parse(json)));
        Assert.Equal(3, Vehicles.Cars.Count + Vehicles.Boats.Count);
        Assert.Equal(["VehicleTemplateName", "SpawnTag", "CurrentScene", "position", "rotation"], record.Transports[0].ToJson().Keys);
        Assert.Equal("pickup", new VehicleSaveRecord(Tidefall.Game.Core.Json.JsonNode.Parse("{}")).Template!.TemplateName);
    }

    /// <summary>
    /// Keeps event names in order and drops sender and payload, so a test that needs to tell
    /// entities apart gives each its own listener.
    /// </summary>
    private sealed class FakeModelViewListener : IModelViewListener
    {
        public List<string> Events { get; } = [];

        public void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload) => Events.Add(eventName);
    }
}
