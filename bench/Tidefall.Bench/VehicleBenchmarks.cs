using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Level;
using Tidefall.Game.Vehicles;
using Tidefall.Game.Vehicles.Boats;
using Tidefall.Game.Vehicles.Cars;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Timing;

namespace Tidefall.Bench;

/// <summary>
/// Twenty driven pickups and five driven motor boats at sea off the new game's base island: the vehicles' frame
/// logic (the ticks of their entities), and one physics step with their wheels and buoyancy, beside the island's own.
/// </summary>
[MemoryDiagnoser]
public class VehicleBenchmarks
{
    private const int Cars = 20;
    private const int Boats = 5;
    private const float Delta = 1f / 60f;

    private GameBenchHost _game = null!;
    private readonly List<EntityController> _vehicles = [];
    private readonly List<IFixedFrameUpdate> _boatSteps = [];
    private PhysicsWorld _physics = null!;

    /// <summary>Without them the physics step is the island's own, the share the vehicles add shows beside it.</summary>
    [Params(false, true)]
    public bool WithVehicles { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost();
        GameManager.Instance!.MainMenuController!.StartNewGame();
        if (!_game.Host.StepUntil(() => LevelManager.Instance?.CurrentSceneData?.SceneName == "PlayerBaseIsland", 5000, Delta))
            throw new InvalidOperationException("the level did not load: " + string.Join(" | ", _game.Errors));
        var catalogue = GameContext.Current.Catalogue;
        var registry = LevelManager.Instance!.LevelEntityRegistry!;
        for (var i = 0; i < (WithVehicles ? Cars + Boats : 0); i++)
        {
            var boat = i >= Cars;
            var entity = registry.CreateEntityByTemplateName(boat ? "motor_boat_placed" : "pickup_placed", null, false)!;
            // Cars on the island's plateau, boats in the sea beyond its shore.
            entity.Transform.Position = boat ? new Vector3(-200f + i * 12f, 0.5f, -250f) : new Vector3(i * 6f - 60f, 12f, 0f);
            _vehicles.Add(entity);
        }
        registry.RestoreNewEntities();
        foreach (var entity in _vehicles)
        {
            if (entity.GetLogicComponent<CarLogicComponent>() is { } car)
            {
                car.ApplyTemplate(catalogue.VehicleTemplates["pickup"]);
                car.ApplyInitData(catalogue.VehicleInitData["pickup_default"]);
                car.OnPlayerEntered();
                car.DrivingControls!.SetThrottle(0.5f);
            }
            if (entity.GetLogicComponent<BoatLogicComponent>() is { } boat)
            {
                boat.OnPlayerEntered();
                boat.Throttle = 0.5f;
                boat.Steering = 0.3f;
                _boatSteps.Add(boat.Physics!);
            }
        }
        _physics = PhysicsWorld.Install(_game.Host.Engine);
        _game.Host.Step(120, Delta);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public void VehicleLogicFrame()
    {
        foreach (var vehicle in _vehicles) vehicle.Update(Delta);
    }

    [Benchmark]
    public void VehiclePhysicsStep()
    {
        foreach (var boat in _boatSteps) boat.OnFixedFrame();
        _physics.Simulate(GameTime.FixedStep);
    }
}
