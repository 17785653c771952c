/*
 * Plays the vehicles' round in a booted game: events are raised on entities as an interaction
 * would raise them, the host is stepped, and seat, tank, wallet and positions are read back.
 * Travel and Continue load a scene, so vehicles are looked up again by their id afterwards,
 * through accessors that read the current level. The clock is frozen before a game starts and
 * released once the boot is disposed. The pickup's test is one long chain, in which later steps
 * rely on the wallet, tank and position left by earlier ones.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Level;
using Tidefall.Game.Player.View;
using Tidefall.Game.Ui;
using Tidefall.Game.Vehicles;
using Tidefall.Game.Vehicles.Boats;
using Tidefall.Game.Vehicles.Boats.View;
using Tidefall.Game.Vehicles.Cars;
using Tidefall.Game.Vehicles.Cars.View;
using Tidefall.Game.Vehicles.Fuel;
using Tidefall.Game.Vehicles.GasStations;
using Tidefall.Game.Vehicles.Spawning;
using Tidefall.Game.Vehicles.Terminals;
using Tidefall.Game.World;
using Tidefall.Game.World.Map;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>
/// The islands' vehicles through the real start-up: the start boat at the base island's jetty, the trip to the big
/// island with the boat, the pickup, the terminals and the gas station, and what a save and Continue keep.
/// </summary>
public sealed class VoyageScenarioTests : IDisposable
{
    private readonly GameBoot _boot = new();

    /// <summary>
    /// Field initialisers run first, so the boot already exists here; the game itself starts only
    /// later, under the frozen time.
    /// </summary>
    public VoyageScenarioTests() => GameClock.Freeze(FirstPlayableRunScenarioTests.Start);

    public void Dispose()
    {
        _boot.Dispose();
        // The clock is static, so without the reset the frozen time would leak into later tests of
        // the same process. It comes after the boot is torn down.
        GameClock.Reset();
    }

    private static GlobalWorldController World => GlobalWorldController.Instance!;

    private static PlayerViewController Player => (PlayerViewController)LevelManager.Instance!.PlayerView!;

    private static SceneVehiclesSpawnController Spawner => LevelManager.Instance!.FindLevelLogic<SceneVehiclesSpawnController>()!;

    /// <summary>
    /// Takes the boat's id or, failing that, the car's. A vehicle with neither gives null and is
    /// passed over; two with the same tag make Single throw.
    /// </summary>
    private static EntityController Vehicle(string tag) => Spawner.Vehicles.Single(e =>
        (e.GetLogicComponent<BoatLogicComponent>()?.GetVehicleId() ?? e.GetLogicComponent<CarLogicComponent>()?.GetVehicleId()) == tag);

    private static T View<T>(EntityController entity) where T : Component => entity.GetViewPart()!.GetComponent<T>()!;

    private static int Tank(EntityController entity) => entity.GetLogicComponent<GasTankLogicComponent>()!.GetFuelCellCount();

    /// <summary>
    /// Gives null when no such dialog is alive and throws when two are, so a dialog opened twice
    /// does not go unnoticed.
    /// </summary>
    private T? Open<T>() where T : Component => _boot.Host.Engine.Objects.FindAll<T>().SingleOrDefault(d => d.IsAlive);

    private void StartNewGame()
    {
        _boot.StartNewGame();
        _boot.CloseHelp();
        _boot.Host.Step(30);
    }

    /// <summary>
    /// Travels by a direct request to the world, without boat, dialog or fuel, for tests that only
    /// need to be on the other island.
    /// </summary>
    private void EnterBigIsland()
    {
        var place = World.Places.FindPlace("PlayerBigIsland")!;
        World.RequestTravel(place, new Vector3(-60, 9.5f, -96), Vector3.Zero, null);
        Assert.True(_boot.Host.StepUntil(() => LevelManager.Instance?.CurrentSceneData?.SceneName == "PlayerBigIsland" && !World.IsInTransition(), 1200));
        _boot.Host.Step(30);
    }

    /// <summary>
    /// The scene named must be the one the player was saved in, or the second wait runs out. The
    /// menu has to be loaded, idle and showing its panel before Continue is called.
    /// </summary>
    private void SaveExitAndContinue(string scene)
    {
        var menu = GameBoot.Game.MainMenuController!;
        GameBoot.Game.OnApplicationQuit();
        menu.ReturnToMainMenu();
        Assert.True(_boot.Host.StepUntil(() => menu.MainMenuLoaded && !menu.IsBusy && menu.MenuPanel != null, 600));
        menu.ContinueGame();
        Assert.True(_boot.Host.StepUntil(() => LevelManager.Instance?.CurrentSceneData?.SceneName == scene && !World.IsInTransition(), 1200));
        _boot.Host.Step(30);
    }

    [Fact]
    public void The_start_boat_takes_the_player_to_the_big_islands_jetty_and_a_save_and_continue_keep_it_there()
    {
        StartNewGame();
        var boat = Vehicle("base_island_boat");
        // The boat is kept by its vehicle record, not by the level's own entity save. Kept by
        // both, it could come back twice, which the single boat expected after Continue would
        // reveal.
        Assert.False(boat.IsRegisteredForSave);
        Assert.True(Vector3.Distance(new Vector3(39.2f, 5, -56), boat.Transform.Position) < 0.5f, $"the boat lies at {boat.Transform.Position}");
        var pockets = World.PlayerEntity!.Inventory.PlayerInventory;
        // Pocketed cells are counted along with the tank, so the fuel check after the trip holds
        // whichever of the two pays.
        var fuel = pockets.CountItem(GasTankLogicComponent.FuelCellItem);

        boat.RaiseEvent(VehiclePlacedView.CabinInteraction, Player);
        var view = View<BoatPlacedViewComponent>(boat);
        Assert.Same(view, Player.CurrentControlUnit());
        Assert.Same(view, World.Travel.DrivenBoat);
        Assert.True(DisplayManager.Instance!.GetCurrentScreen()!.FindPanel(BoatViewUiComponent.BoatControlPanelName) is { IsShownFlag: true });
        Assert.True(view.CamerasComponent!.IsOn);

        World.Travel.OpenPlaceDialog(World.Places.FindPlace("PlayerBigIsland")!);
        var dialog = Open<UiMapPlaceInfoDialogView>()!;
        Assert.Equal((8, true), (dialog.TravelCost, dialog.StartTravelButton!.ActiveSelf));
        dialog.OnStartTravelClicked();
        Assert.True(_boot.Host.StepUntil(() => LevelManager.Instance?.CurrentSceneData?.SceneName == "PlayerBigIsland" && !World.IsInTransition(), 1200));
        _boot.Host.Step(30);

        var arrived = Vehicle("base_island_boat");
        var seat = View<BoatPlacedViewComponent>(arrived);
        Assert.Same(seat, Player.CurrentControlUnit());
        Assert.Same(seat, World.Travel.DrivenBoat);
        // The boat starts with 15 cells and the trip costs 8: with none in the pockets, 7 remain.
        Assert.Equal(15 + fuel - 8, Tank(arrived) + pockets.CountItem(GasTankLogicComponent.FuelCellItem));
        Assert.True(Vector3.Distance(World.Places.FindPlace("PlayerBigIsland")!.Scene.AfterTravelPosition, arrived.Transform.Position) < 1f);
        var cells = Tank(arrived);

        // Out onto the pier: its planks are beside the boat, so the player stands dry.
        Player.ExitControlUnit(seat);
        _boot.Host.Step(30);
        Assert.Null(Player.CurrentControlUnit());
        Assert.Null(World.Travel.DrivenBoat);
        Assert.True(Player.Transform.Position.Y > 5.5f, $"the player stands at {Player.Transform.Position}");
        var pickup = Vehicle("big_island_pickup");
        var pickupPose = pickup.Transform.Position;

        SaveExitAndContinue("PlayerBigIsland");
        var again = Assert.Single(Spawner.Vehicles, e => e.TemplateName == "motor_boat_placed");
        Assert.Equal(cells, Tank(again));
        Assert.True(Vector3.Distance(arrived.Transform.Position, again.Transform.Position) < 1f);
        Assert.True(Vector3.Distance(pickupPose, Vehicle("big_island_pickup").Transform.Position) < 0.5f);
        // He left the boat before the save, so Continue must not seat him again.
        Assert.Null(Player.CurrentControlUnit());
        Assert.True(Player.Transform.Position.Y > 5.5f, $"the player stands at {Player.Transform.Position} after Continue");
        Assert.Empty(_boot.Errors);
    }

    [Fact]
    public void A_boat_on_the_beach_is_pushed_not_boarded_and_one_saved_with_the_player_aboard_seats_him_again()
    {
        StartNewGame();
        var boat = Vehicle("base_island_boat");
        var moored = boat.Transform.Position;
        // Drawn up on the beach it only slides away from the player.
        boat.Transform.Position = new Vector3(0, 7, -24);
        // Lets the boat come down on the beach first. The check below accepts any change of
        // position, so a boat still falling would pass without being pushed.
        _boot.Host.Step(20);
        var before = boat.Transform.Position;
        Assert.False(boat.GetLogicComponent<BoatPhysicsLogicComponent>()!.IsInWater());
        boat.RaiseEvent(VehiclePlacedView.CabinInteraction, Player);
        _boot.Host.Step(10);
        Assert.Null(Player.CurrentControlUnit());
        Assert.NotEqual(before, boat.Transform.Position);

        boat.Transform.Position = moored;
        _boot.Host.Step(20);
        // The same event that pushed the boat on land now boards it, because it is afloat again.
        boat.RaiseEvent(VehiclePlacedView.CabinInteraction, Player);
        _boot.Host.Step(30);
        // Taken after the thirty steps, since the boat may shift on the water once boarded.
        var aboard = boat.Transform.Position;
        SaveExitAndContinue("PlayerBaseIsland");
        var again = Assert.Single(Spawner.Vehicles, e => e.TemplateName == "motor_boat_placed");
        // No event is raised after Continue, so the seat must have been restored by loading alone.
        Assert.Same(View<BoatPlacedViewComponent>(again), Player.CurrentControlUnit());
        Assert.Same(View<BoatPlacedViewComponent>(again), World.Travel.DrivenBoat);
        Assert.True(Vector3.Distance(aboard, again.Transform.Position) < 1f, $"saved at {aboard}, after Continue at {again.Transform.Position}");
        Assert.Empty(_boot.Errors);
    }

    [Fact]
    public void The_pickup_is_driven_refuelled_at_the_pump_and_brought_by_the_terminal_for_coins()
    {
        StartNewGame();
        EnterBigIsland();
        var wallet = GameContext.Current.Wallet;
        // Listens from before the first use of the pickup, so the counts below cover the whole
        // test; a second refusal for coins would break the Single check.
        var bus = new FakeBusRecorder(Topic.NotificationEvents, Topic.CarEvents);
        var pickup = Vehicle("big_island_pickup");
        var car = View<CarPlacedViewComponent>(pickup);
        // On its roof the first use only rights it; the next seats the player.
        var standing = pickup.Transform.Position;
        pickup.Transform.EulerAngles = new Vector3(0, 30, 180);
        pickup.RaiseEvent(VehiclePlacedView.CabinInteraction, Player);
        Assert.Null(Player.CurrentControlUnit());
        // Wrapped and rounded, so that an angle a hair off level, or just under 360, still
        // compares equal to 0.
        Assert.Equal(0f, MathF.Round(Tidefall.Game.Core.Helpers.MathUtils.WrapAngle(pickup.Transform.EulerAngles.Z), 2));
        // Righting may have moved it, and the refuel steps need it back at the pump.
        pickup.Transform.Position = standing;
        pickup.RaiseEvent(VehiclePlacedView.CabinInteraction, Player);
        Assert.Same(car, Player.CurrentControlUnit());
        Assert.True(car.DashboardController!.IsInitialized);

        // The pickup stands at the pump: within 3 s the HUD offers the refuel.
        var zones = LevelManager.Instance!.FindLevelLogic<GasStationZonesManager>()!;
        Assert.True(_boot.Host.StepUntil(() => zones.IsPlayerInZone, 200));
        Assert.True(car.UiComponent!.CarControlPanel!.RefuelButton!.ActiveSelf);
        var tank = pickup.GetLogicComponent<GasTankLogicComponent>()!;
        // The slider's top is the free room in the tank, so emptying it makes the full 20 cells
        // available.
        tank.RemoveFuelCells(tank.GetFuelCellCount());
        pickup.GetLogicComponent<CarInputLogicComponent>()!.OnControlButton(CarControlButtonType.Refuel, true);
        var pump = Open<UiGasStationInteractionDialog>()!;
        // The dialog opens on the largest amount: 20 cells at 3 coins each make 60.
        Assert.Equal((1, 20, 20, "60"), (pump.FuelAmountSlider!.MinValue, pump.FuelAmountSlider.MaxValue, pump.Amount, pump.PriceLabel!.Text));
        // The inner slider runs from 0 to 1 over the 19 steps between 1 and 20, so 3/19 selects 1
        // + 3 = 4 cells, for 12 coins.
        pump.FuelAmountSlider.CountSlider!.Value = 3f / 19f;
        _boot.Host.Step();
        Assert.Equal((4, "12"), (pump.Amount, pump.PriceLabel.Text));
        // One coin short of 12. The pump refuses without a NotEnoughCoins event, unlike the car
        // terminal further down.
        wallet.SetMoney(11, 0);
        pump.OnRefuelClicked();
        Assert.Equal((0, 11), (tank.GetFuelCellCount(), wallet.GetMoney()));
        Assert.Empty(bus.Named(EventBusNames.NotificationEvents.NotEnoughCoins));
        wallet.SetMoney(100, 0);
        pump.OnRefuelClicked();
        // 100 - 12 leaves 88 coins, and the slider's top shrinks to the 16 cells still missing.
        Assert.Equal((4, 88, 16), (tank.GetFuelCellCount(), wallet.GetMoney(), pump.FuelAmountSlider.MaxValue));
        pump.Close();
        tank.AddFuelCells(16);
        // Sixteen more cells fill the tank. The event opens the dialog directly, which now shows
        // the full label in place of the button.
        pickup.RaiseEvent(VehicleEvents.RefuelCar);
        var full = Open<UiGasStationInteractionDialog>()!;
        Assert.Equal((true, false), (full.GasTankFullLabel!.ActiveSelf, full.RefuelButton!.ActiveSelf));
        full.Close();

        // Driven into the sea, the pickup throws its driver out.
        pickup.Transform.Position = new Vector3(-100, 3, -125);
        // The pickup is left in the sea, so its later arrival at the terminal's point is a real
        // move.
        Assert.True(_boot.Host.StepUntil(() => Player.CurrentControlUnit() == null, 120), "the driver stayed in the drowned pickup");

        // The car terminal lists every car and brings the pickup, which stands in this scene, for its price.
        var terminal = LevelManager.Instance.LevelEntityRegistry!.FindAll(e => e.TemplateName == "car_terminal").Single();
        terminal.RaiseEvent(InteractionEvents.PlayerStartInteraction, Player);
        var cars = Open<UiCarsTerminalDialogView>()!;
        Assert.Equal(World.Entities.Vehicles.Cars, cars.Vehicles);
        var record = World.Entities.Vehicles.Cars.Single(c => c.SpawnTag == "big_island_pickup");
        // Worked out by the record itself from the player's place on the map, so the test can
        // stand exactly one coin below the price and then exactly on it.
        var price = record.GetRespawnPrice(10f, World.PlayerEntity!.MapPosition);
        wallet.SetMoney(price - 1, 0);
        cars.Respawn(record);
        Assert.Equal(price - 1, wallet.GetMoney());
        Assert.Single(bus.Named(EventBusNames.NotificationEvents.NotEnoughCoins));
        // A refusal leaves the dialog open, which lets the same one be used for the paid attempt.
        Assert.True(cars.IsAlive);
        wallet.SetMoney(price, 0);
        cars.Respawn(record);
        Assert.Equal(0, wallet.GetMoney());
        // The existing entity is moved, not joined by a second pickup; the reference taken at the
        // start therefore still shows where it stands.
        Assert.Single(Spawner.Vehicles, e => e.TemplateName == "pickup_placed");
        Assert.True(Vector3.Distance(cars.RespawnPoint!.Position, pickup.Transform.Position) < 0.5f);

        // The boat terminal brings the boat moored at the other island: it is re-homed here and spawned at the point.
        var boats = LevelManager.Instance.LevelEntityRegistry.FindAll(e => e.TemplateName == "boat_terminal").Single();
        boats.RaiseEvent(InteractionEvents.PlayerStartInteraction, Player);
        var boatDialog = Open<UiBoatsTerminalDialogView>()!;
        var homeBoat = World.Entities.Vehicles.Boats.Single(b => b.SpawnTag == "base_island_boat");
        // Ample coins, so that only the blocked point can stop the first attempt.
        wallet.SetMoney(10_000, 0);
        // Moving a vehicle of another scene finds no entity here and moves nothing.
        Spawner.MoveVehicle(homeBoat, Vector3.Zero, Vector3.Zero);
        // The origin serves as a marker: a vehicle found there would mean that the wrong one had
        // been moved.
        Assert.DoesNotContain(Spawner.Vehicles, e => e.Transform.Position == Vector3.Zero);
        // A trigger on the point does not block it; a crate does: the player is told, nothing is paid or moved.
        var zone = new SceneObject(_boot.Host.Engine, "zone");
        zone.Transform.Position = boatDialog.RespawnPoint!.Position;
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        // The step comes between adding the collider and asking about the place, so that the query
        // sees the physics world with it in.
        _boot.Host.Step();
        Assert.True(Spawner.IsPlaceFree(boatDialog.RespawnPoint.Position));
        var crate = new SceneObject(_boot.Host.Engine, "crate");
        crate.Transform.Position = boatDialog.RespawnPoint!.Position;
        crate.AddComponent<BoxCollider>();
        _boot.Host.Step();
        boatDialog.Respawn(homeBoat);
        Assert.Single(bus.Named(UiBoatsTerminalDialogView.PointBlockedMessage));
        // The point is checked before payment and before the record changes its island, so a
        // blocked attempt leaves both as they were.
        Assert.Equal((10_000, "PlayerBaseIsland"), (wallet.GetMoney(), homeBoat.Place!.Scene.SceneName));
        crate.Destroy();
        // Stepped so that the crate is gone before the second attempt. The trigger zone stays, so
        // the boat also has to spawn inside it.
        _boot.Host.Step();
        boatDialog.Respawn(homeBoat);
        // The record must name the new island as well as the entity standing here, since the
        // record decides which scene the boat belongs to.
        Assert.Equal("PlayerBigIsland", homeBoat.Place!.Scene.SceneName);
        Assert.True(Vector3.Distance(boatDialog.RespawnPoint.Position, Vehicle("base_island_boat").Transform.Position) < 0.5f);
        Assert.Empty(_boot.Errors);
    }
}
