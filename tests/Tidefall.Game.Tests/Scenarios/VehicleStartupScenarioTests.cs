/*
 * Carries a car and a boat through quit and Continue and compares their state, and checks which
 * edge of a boat button opens the map. The two vehicles take different routes: the test writes the
 * car's save model into its world record and later rebuilds the car from it, while the boat is
 * saved and spawned again by the game itself. Records and entities are looked up again by tag
 * after Continue.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Level;
using Tidefall.Game.Vehicles;
using Tidefall.Game.Vehicles.Boats;
using Tidefall.Game.Vehicles.Cars;
using Tidefall.Game.Vehicles.Fuel;
using Tidefall.Game.Vehicles.Records;
using Tidefall.Game.Vehicles.Spawning;
using Tidefall.Game.World;
using Tidefall.Game.World.Global;

namespace Tidefall.Game.Tests.Scenarios;

public sealed class VehicleStartupScenarioTests : IDisposable
{
    private readonly GameBoot _boot = new();

    public void Dispose() => _boot.Dispose();

    /// <summary>
    /// Read through the static instance at each use rather than kept in a field, so the same helper
    /// serves before and after Continue.
    /// </summary>
    private static GlobalWorldController World => GlobalWorldController.Instance!;

    private static GlobalVehiclesRegistry Vehicles => World.Entities!.Vehicles;

    private static EntityController Spawn(string template)
    {
        var registry = LevelManager.Instance!.LevelEntityRegistry!;
        var entity = registry.CreateEntityByTemplateName(template, null, false)!;
        entity.Transform.Position = new System.Numerics.Vector3(0, 40, 0);
        registry.RestoreNewEntities();
        return entity;
    }

    /// <summary>
    /// A car in the list has no boat component, so its id comes out null and never matches the tag.
    /// Single fails if a vehicle was spawned twice.
    /// </summary>
    private static EntityController SpawnedBoat(string tag) => LevelManager.Instance!.FindLevelLogic<SceneVehiclesSpawnController>()!.Vehicles
        .Single(e => e.GetLogicComponent<BoatLogicComponent>()?.GetVehicleId() == tag);

    [Fact]
    public void Vehicles_made_from_their_init_data_keep_their_state_in_the_world_through_save_and_continue()
    {
        _boot.StartNewGame();
        var catalogue = GameContext.Current.Catalogue;
        var boatRecord = Vehicles.Boats.Single(b => b.SpawnTag == "base_island_boat");
        var carRecord = Vehicles.Cars.Single(c => c.SpawnTag == "big_island_pickup");

        var car = Spawn("pickup_placed");
        var carLogic = car.GetLogicComponent<CarLogicComponent>()!;
        carLogic.ApplyTemplate(catalogue.VehicleTemplates["pickup"]);
        carLogic.ApplyInitData(catalogue.VehicleInitData["pickup_default"]);
        carLogic.SetHeadlights(true);
        carLogic.SetVehicleId(carRecord.SpawnTag);
        // Must follow the headlights and the id: the car is rebuilt from this record, not from the
        // live entity.
        carRecord.SetEntitySaveModel(car.WriteSaveModel());
        // The island's own boat, which the level writes into its record when the game is saved.
        var boat = SpawnedBoat(boatRecord.SpawnTag);
        // Only the live engine is changed here, so the 64 read after Continue must have passed
        // through the game's own save.
        boat.GetLogicComponent<BoatLogicComponent>()!.EngineLogic!.GetData()!.EngineCondition = 64f;
        var cells = (car.GetLogicComponent<GasTankLogicComponent>()!.GetFuelCellCount(), boat.GetLogicComponent<GasTankLogicComponent>()!.GetFuelCellCount());

        var menu = GameBoot.Game.MainMenuController!;
        // Called while the level is still loaded, since the boat's state has to be taken from its
        // live entity.
        GameBoot.Game.OnApplicationQuit();
        menu.ReturnToMainMenu();
        Assert.True(_boot.Host.StepUntil(() => menu.MainMenuLoaded && !menu.IsBusy && menu.MenuPanel != null, 600));
        menu.ContinueGame();
        // The scene name alone is not enough, as the transition may still be running; the null
        // checks cover the time when no level is loaded.
        Assert.True(_boot.Host.StepUntil(() => LevelManager.Instance?.CurrentSceneData?.SceneName == "PlayerBaseIsland" && !World.IsInTransition(), 1200));

        var registry = LevelManager.Instance!.LevelEntityRegistry!;
        var savedCar = Vehicles.Cars.Single(c => c.SpawnTag == "big_island_pickup").GetEntitySaveModel()!;
        var savedBoat = Vehicles.Boats.Single(b => b.SpawnTag == "base_island_boat").GetEntitySaveModel()!;
        var carAgain = registry.CreateEntityFromSaveModel(savedCar, null, false)!;
        registry.RestoreNewEntities();
        var boatAgain = SpawnedBoat(boatRecord.SpawnTag);
        var again = carAgain.GetLogicComponent<CarLogicComponent>()!;
        // The test set the id and the headlights itself; the body's 70 came from the data applied
        // to the pickup.
        Assert.Equal(("big_island_pickup", true, 70f), (again.GetVehicleId(), again.AreHeadlightsOn(), again.BodyData!.Condition));
        Assert.True(GasEngineLogicComponent.PartsUsable(again.EngineData!));
        Assert.False(again.ChassisData!.WheelRearRightSlot.IsEmpty);
        Assert.Equal(64f, boatAgain.GetLogicComponent<BoatLogicComponent>()!.EngineLogic!.GetData()!.EngineCondition);
        Assert.Equal(cells, (carAgain.GetLogicComponent<GasTankLogicComponent>()!.GetFuelCellCount(), boatAgain.GetLogicComponent<GasTankLogicComponent>()!.GetFuelCellCount()));
        Assert.NotNull(savedBoat.GetComponent<BoatEngineSaveModel>());
        Assert.Empty(_boot.Errors);
    }

    [Fact]
    public void The_map_button_of_a_boat_acts_as_it_goes_down_not_as_it_comes_up()
    {
        _boot.StartNewGame();
        var controls = new BoatDrivingControls();
        // The release has to be tried first: after a press the map would already be open and prove
        // nothing.
        controls.OnButtonB(false);
        Assert.False(World.MapView!.IsOpen);
        controls.OnButtonB(true);
        Assert.True(World.MapView.IsOpen);
    }
}
