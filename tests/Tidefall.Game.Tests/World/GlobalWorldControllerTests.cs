/*
 * Exercises the global world controller through building, applying a save, ticking, travelling and
 * teardown. WorldFixture supplies the controller, the loaded level names and the log, while the
 * test class itself listens on the save topic and notes where the player stood at each save. Cases
 * about play begin with NewGame, which builds the world and completes the first level arrival;
 * cases about an unbuilt or unplaced world skip it. RequestOnTick raises a travel from inside a
 * tick, and FakeBoat gives a boat entity a tank whose cells can be counted.
 */
using System.Numerics;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Level;
using Tidefall.Game.World;
using Tidefall.Game.World.Global;
using Tidefall.Game.World.Time;
using Tidefall.Game.World.Travel;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.World;

public sealed class GlobalWorldControllerTests : IDisposable, IEventBusListener
{
    /// <summary>
    /// A fixed moment makes the offline time exact, because the loaded save derives its logout
    /// stamp from this same value.
    /// </summary>
    private static readonly DateTime Now = new(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly WorldFixture _bed = new();
    private readonly List<string?> _savedAt = [];

    public GlobalWorldControllerTests()
    {
        // The clock is shared static state, so it is frozen before a world is built and Dispose
        // resets it for the tests that follow.
        GameClock.Freeze(Now);
        EventBusController.GetInstance().Subscribe(Topic.SaveGame, this);
    }

    public void Dispose()
    {
        _bed.Dispose();
        GameClock.Reset();
    }

    private GlobalWorldController World => _bed.World;

    private GlobalPlayerEntity Player => World.PlayerEntity!;

    private GlobalMapPlace Place(string scene) => World.Places!.FindPlace(scene)!;

    /// <summary>Where the player was when each "SaveGameSync" was published.</summary>
    void IEventBusListener.OnEventBusMessage(EventBusMessage message)
    {
        // The scene is read at the moment of publishing. That lets a test tell a save made before
        // the player moved from one made after; an entry is null when the player has no place.
        if (message.Name == EventBusNames.SaveGame.SaveGameSync) _savedAt.Add(World.PlayerEntity?.Place?.Scene.SceneName);
    }

    private GlobalWorldController NewGame()
    {
        _bed.Build();
        // A null save string selects the new game path, which puts the player on the base island.
        // The scene can be entered only after this, because GetCurrentSceneData follows the
        // player's place.
        World.ApplySaveModel(new GameSaveModel((string?)null));
        World.Level!.EnterScene(World.GetCurrentSceneData()!);
        _bed.Arrive("PlayerBaseIsland");
        return World;
    }

    [Fact]
    public void Nothing_ticks_before_the_world_is_built_or_while_a_travel_waits_for_its_level()
    {
        World.Tick(1);
        Assert.Throws<InvalidOperationException>(() => World.TimeController);
        NewGame();
        var clock = World.TimeController;
        World.Tick(1);
        // The cycle time starts at 500 in a new game, so 501 shows that one second of ticking adds
        // one unit and that the tick before the build left nothing behind.
        Assert.Equal(501, clock.CycleTime);

        World.RequestTravel(Place("PlayerBigIsland"), new Vector3(-70, 6, -110), new Vector3(0, 45, 0), null);
        // This tick still advances the clock to 502 and then begins the travel. The next tick of 5
        // adds nothing because the level is still awaited, and counting resumes at 503 after the
        // arrival.
        World.Tick(1);
        Assert.True(World.IsInTransition());
        World.Tick(5);
        Assert.Equal(502, clock.CycleTime);
        _bed.Arrive("PlayerBigIsland");
        Assert.False(World.IsInTransition());
        World.Tick(1);
        Assert.Equal(503, clock.CycleTime);
    }

    [Fact]
    public void A_new_game_starts_on_the_base_island_at_the_configured_pose_with_the_start_clock_and_vehicles()
    {
        NewGame();
        Assert.Equal(("PlayerBaseIsland", new Vector3(0, 6, -20), new Vector3(0, 90, 0)), (Player.Place!.Scene.SceneName, Player.LocalPosition, Player.LocalRotation));
        Assert.Equal((118, 500f), (World.TimeController!.DayOfYear, World.TimeController.CycleTime));
        Assert.Equal(3, World.Entities!.Vehicles.Cars.Count + World.Entities.Vehicles.Boats.Count);
        Assert.Equal(["PlayerBaseIsland"], _bed.Levels.Loaded);
        Assert.Equal(3, Player.Inventory.PlayerInventory.GetItemHolders().Count(h => !h.IsNull) - 1);
    }

    [Fact]
    public void A_loaded_game_places_the_player_from_the_world_record_and_runs_the_clock_on_by_the_time_offline()
    {
        // With the doubled dollar sign, single braces are plain JSON and double braces insert a
        // value. The logout stamp is written with DateTime.ToBinary and lies 1800 seconds before
        // the frozen clock.
        var save = new GameSaveModel($$"""
            { "PlayerSaveModel": { "CurrentGameDay": 122, "CurrentCycleTime": 450, "LogoutTsBinary": {{Now.AddSeconds(-1800).ToBinary()}} },
              "AllScenesSaveModel": { "ScenesData": {} },
              "GameWorldSaveModel": { "PlayerScene": "PlayerBigIsland", "PlayerPosition": [3, 7, 4], "PlayerRotation": [0, 200, 0], "LastVehiclesSpawnScheme": "scheme_1" } }
            """);
        _bed.Build();
        World.ApplySaveModel(save);
        // The saved yaw of 200 is expected back as -160, the same heading less a full turn of 360.
        Assert.Equal(("PlayerBigIsland", new Vector3(3, 7, 4), new Vector3(0, -160, 0)), (Player.Place!.Scene.SceneName, Player.LocalPosition, Player.LocalRotation));
        // The saved 450 plus 1800 seconds offline is 2250. Taking off one day of 1200 leaves 1050
        // and moves day 122 on to 123.
        Assert.Equal((123, 1050f), (World.TimeController!.DayOfYear, World.TimeController.CycleTime));
        Assert.Equal(TimeSpan.FromSeconds(1800), Player.Stats.OfflineSpan);
        Assert.Empty(World.Entities!.Vehicles.Cars);
        Assert.Equal("PlayerBigIsland", World.GetCurrentSceneData()!.SceneName);
    }

    public static TheoryData<bool, bool, string> Travels => new()
    {
        // requested during the tick, a second request follows, a vehicle goes along; the destination that is entered
        { true, false, "PlayerBigIsland" },
        { false, true, "Bunker1Scene" },
        { true, true, "Bunker1Scene" },
    };

    [Theory]
    [MemberData(nameof(Travels))]
    public void A_travel_runs_at_the_end_of_the_tick_the_last_request_wins_and_the_game_is_saved_at_the_origin(bool duringTick, bool twice, string destination)
    {
        NewGame();
        var boat = World.Entities!.Vehicles.Boats[0];
        void Request()
        {
            // Both requests are made before the travel runs, so the second replaces the first and
            // the big island must not appear among the loaded levels.
            World.RequestTravel(Place("PlayerBigIsland"), new Vector3(-70, 6, -110), new Vector3(0, 45, 0), boat);
            if (twice) World.RequestTravel(Place("Bunker1Scene"), new Vector3(0, 1, 0), new Vector3(0, 180, 0), boat);
        }
        var requester = new RequestOnTick(Request);
        // The listener fires while World.Tick is updating the player. As the test ticks just once,
        // the travel has to be picked up at the end of that same tick.
        if (duringTick) Player.Events.AddListener(requester);
        else Request();

        World.Tick(0.1f);
        Assert.Equal(["PlayerBaseIsland", destination], _bed.Levels.Loaded);
        // One entry naming the origin proves two things: the save came before the player's place
        // changed, and a replaced request caused no save of its own.
        Assert.Equal(["PlayerBaseIsland"], _savedAt);
        // The old level has been left and the new one has not been reported as arrived, so no
        // scene is current although the player entity already has its new place.
        Assert.Null(World.Level!.CurrentSceneData);
        Assert.Equal(destination, Player.Place!.Scene.SceneName);
        Assert.Equal((Player.Place, Player.LocalPosition, Player.LocalRotation), (boat.Place, boat.LocalPosition, boat.LocalRotation));
        Assert.Null(World.PendingTravel);
    }

    [Fact]
    public void A_travel_without_a_place_is_logged_and_dropped()
    {
        NewGame();
        World.RequestTravel(null, Vector3.One, Vector3.Zero, null);
        Assert.Null(World.PendingTravel);
        Assert.Contains(_bed.Logged, l => l.Message == GlobalWorldController.NoPlaceTravelMessage);
    }

    [Fact]
    public void Outside_a_game_each_part_throws_naming_itself_the_player_and_temperature_are_none_and_the_save_parts_are_empty()
    {
        // Each part is read through a delegate so that the getter runs, and throws, inside the
        // assertion instead of while the array is being built.
        var parts = new (string Name, Func<object> Read)[]
        {
            ("game clock", () => World.TimeController),
            ("player entity", () => World.BuiltPlayerEntity),
            ("global entities registry", () => World.Entities),
            ("map places registry", () => World.Places),
            ("travel manager", () => World.Travel),
            ("level manager", () => World.Level),
        };
        void OutsideAGame()
        {
            foreach (var (name, read) in parts) Assert.Contains($"no {name}:", Assert.Throws<InvalidOperationException>(read).Message);
            Assert.Null(World.PlayerEntity);
            Assert.Null(World.Temperature);
            Assert.Equal("", World.BuildWorldSaveModel().PlayerScene);
            Assert.Empty(World.BuildWorldSaveModel().PlayerBags);
        }

        // The same checks run before the build and after the teardown, so teardown has to bring
        // back the unbuilt state in full.
        OutsideAGame();
        _bed.Build();
        Assert.All(parts, p => Assert.NotNull(p.Read()));
        Assert.NotNull(World.Temperature);
        World.TearDownWorld();
        OutsideAGame();
    }

    [Fact]
    public void A_player_without_a_place_saves_an_empty_pose_and_tearing_down_clears_the_clock_and_level()
    {
        _bed.Build();
        var record = World.BuildWorldSaveModel();
        Assert.Equal(("", Vector3.Zero), (record.PlayerScene, record.PlayerPosition));
        // No save was applied, so the player has no place. The scene data still falls back to the
        // big island while the saved record keeps an empty scene name.
        Assert.Equal("PlayerBigIsland", World.GetCurrentSceneData()!.SceneName);
        World.TearDownWorld();
        Assert.Null(GameTimeController.Instance);
        Assert.Null(LevelManager.Instance);
        Assert.False(World.IsBuilt);
    }

    [Fact]
    public void Only_static_records_with_map_bounds_are_places_and_map_positions_are_thousandths_from_the_origin()
    {
        var temporary = new SceneData(JsonNode.Parse("""{ "SceneName": "T", "Type": "Temporary", "MapBounds": { "width": 200, "height": 200 } }"""));
        var place = new SceneData(JsonNode.Parse("""{ "SceneName": "P", "Type": "Static", "Position": { "x": 3, "y": 4 }, "MapBounds": { "width": 200, "height": 200 } }"""));
        // The place is passed twice on purpose: the duplicate is logged, and the name still
        // resolves.
        var registry = new GlobalMapPlacesRegistry([temporary, place, place]);
        Assert.Null(registry.FindPlace("T"));
        // Scene units are divided by 1000 and added to the place's position, whose y becomes the
        // map's z: 3 + 1 = 4, 500 / 1000 = 0.5 and 4 - 2 = 2.
        Assert.Equal(new Vector3(4, 0.5f, 2), registry.FindPlace("P")!.LocalToMap(new Vector3(1000, 500, -2000)));
        Assert.Contains(_bed.Logged, l => l.Message == GlobalMapPlacesRegistry.DuplicatePlaceMessage);
    }

    [Theory]
    [InlineData(10, 4, 8, 0, 2)]
    [InlineData(10, 12, 8, 2, 8)]
    [InlineData(10, 4, 5, 0, 5)]
    [InlineData(0, 3, 3, 3, 3)]
    public void Fuel_is_paid_from_the_inventory_first_then_from_the_tank_of_the_driven_boat(int cost, int held, int tank, int heldAfter, int tankAfter)
    {
        NewGame();
        var fuel = ItemBaseManager.GetInstance().GetItem(GlobalTravelManager.FuelItemName);
        var inventory = Player.Inventory.PlayerInventory;
        inventory.AddItem(fuel, held);
        var boat = new FakeBoat(World.Entities!.Vehicles.Boats[0], tank);
        World.Travel!.DrivenBoat = boat;
        Assert.Equal(held + tank, World.Travel.GetAvailableFuel(World.Travel.GetCurrentPlayerBoat()));

        World.Travel.PayFuel(boat.Boat, cost);
        Assert.Equal((heldAfter, tankAfter), (inventory.CountItem(fuel), boat.Cells));
    }

    [Fact]
    public void Starting_a_trip_pays_saves_and_requests_the_destination_arrival_point_with_the_boat()
    {
        NewGame();
        var boat = new FakeBoat(World.Entities!.Vehicles.Boats[0], 20);
        World.Travel!.DrivenBoat = boat;
        var big = Place("PlayerBigIsland");
        World.Travel.StartTravel(big, boat.Boat, big.Scene.GetTravelCost("PlayerBaseIsland"));
        // The new game inventory holds no fuel cells, so the whole cost of 8 comes out of the tank
        // of 20.
        Assert.Equal(12, boat.Cells);
        Assert.Equal(["PlayerBaseIsland"], _savedAt);
        // No tick follows, so the request is still pending and can be compared by value with the
        // destination's arrival pose.
        Assert.Equal(new PendingTravel(big, big.Scene.AfterTravelPosition, big.Scene.AfterTravelRotation, boat.Boat), World.PendingTravel);
    }

    private sealed class RequestOnTick(Action request) : IModelViewListener
    {
        private bool _done;

        public void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload)
        {
            if (_done || eventName != GlobalEntity.OnManualUpdateEvent) return;
            // The flag is set before the request runs, so a further update event cannot issue it
            // again.
            _done = true;
            request();
        }
    }

    private sealed class FakeBoat(GlobalBoatEntity boat, int cells) : IDrivenBoat
    {
        public int Cells { get; private set; } = cells;

        public GlobalBoatEntity Boat { get; } = boat;

        public int GetFuelCellCount() => Cells;

        public void RemoveFuelCells(int count)
        {
            // A removal larger than the tank changes nothing, so the count cannot go negative.
            if (Cells >= count) Cells -= count;
        }
    }
}
