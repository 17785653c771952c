using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Registry;
using Tidefall.Game.Level;
using Tidefall.Game.Vehicles.Boats;
using Tidefall.Game.Vehicles.Boats.View;
using Tidefall.Game.Vehicles.Cars;
using Tidefall.Game.Vehicles.Cars.View;
using Tidefall.Game.World;
using Tidefall.Game.World.Global;
using Tidefall.Game.World.Water;
using Tidefall.Host.Landscape;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Vehicles.Spawning;

/// <summary>
/// Makes the world's cars and boats whose place is this scene into entities at each level start, writes them back
/// into their world records when the level is saved, and moves one that a terminal brings.
/// </summary>
public sealed class SceneVehiclesSpawnController : LevelLogicPreplacedController
{
    public const float GroundRayHeight = 50f;
    public const float GroundRayForward = 2f;
    public const float FreePlaceRadius = 0.3f;

    private readonly GameContext _game = GameContext.Current;
    private readonly List<EntityController> _vehicles = [];
    private readonly List<Collider> _overlaps = [];
    private GlobalWorldController? _world;

    public IReadOnlyList<EntityController> Vehicles => _vehicles;

    private LevelEntityRegistry? Registry => _game.LevelIfAny?.LevelEntityRegistry;

    public override void Init()
    {
        _world = _game.WorldIfAny;
        _vehicles.Clear();
    }

    public override void NewLevel() => SpawnAll();

    public override void Save()
    {
        foreach (var vehicle in _vehicles)
        {
            if (vehicle.IsAlive) vehicle.RaiseEvent(VehiclePlacedView.SaveToGlobalModel);
        }
    }

    public override void Unload() => _vehicles.Clear();

    private void SpawnAll()
    {
        // A level entered without a game has no world vehicles.
        if (_world is not { IsBuilt: true } world || world.PlayerEntity?.Place?.Scene.SceneName is not { } scene) return;
        var vehicles = world.Entities.Vehicles;
        foreach (var car in vehicles.GetCarsInScene(scene)) SpawnAndBind(car);
        foreach (var boat in vehicles.GetBoatsInScene(scene)) SpawnAndBind(boat);
    }

    /// <summary>The vehicle made, restored and bound to its record, at its recorded pose.</summary>
    public EntityController? SpawnAndBind(GlobalVehicleEntity vehicle)
    {
        var entity = SpawnVehicle(vehicle);
        if (entity == null) return null;
        Registry?.RestoreNewEntities();
        switch (vehicle)
        {
            case GlobalCarEntity car:
                entity.GetViewPart()?.GetComponent<CarPlacedViewComponent>()?.BindGlobalVehicle(car);
                entity.GetLogicComponent<CarLogicComponent>()?.SetVehicleId(vehicle.SpawnTag);
                break;
            case GlobalBoatEntity boat:
                entity.GetViewPart()?.GetComponent<BoatPlacedViewComponent>()?.BindGlobalVehicle(boat);
                entity.GetLogicComponent<BoatLogicComponent>()?.SetVehicleId(vehicle.SpawnTag);
                break;
        }
        return entity;
    }

    /// <summary>A vehicle is never saved with the scene: its state goes into its world record only.</summary>
    public EntityController? SpawnVehicle(GlobalVehicleEntity vehicle)
    {
        if (Registry is not { } registry) return null;
        EntityController? entity;
        if (vehicle.GetEntitySaveModel() is { } saved)
        {
            entity = registry.CreateEntityFromSaveModel(saved, null, false);
            entity?.UnregisterForSave();
        }
        else
        {
            var template = _game.Catalogue.EntityTemplates.GetTemplate(vehicle.Template?.PlacedTemplateName ?? "", emptyTemplate: false);
            entity = template == null ? null : registry.CreateEntity(template, null, false);
        }
        if (entity == null) return null;
        entity.Transform.Position = GroundPosition(vehicle.LocalPosition);
        _vehicles.Add(entity);
        return entity;
    }

    /// <summary>Nothing when the vehicle has no entity in this level.</summary>
    public void MoveVehicle(GlobalVehicleEntity vehicle, Vector3 position, Vector3 eulerRotation)
    {
        foreach (var entity in _vehicles)
        {
            if (!entity.IsAlive) continue;
            var view = entity.GetViewPart();
            if (ReferenceEquals(view?.GetComponent<CarPlacedViewComponent>()?.GetGlobalVehicle(), vehicle)
                || ReferenceEquals(view?.GetComponent<BoatPlacedViewComponent>()?.GetGlobalVehicle(), vehicle))
            {
                SetPose(entity, position, eulerRotation);
                return;
            }
        }
    }

    /// <summary>A moved vehicle stops where it is put.</summary>
    public static void SetPose(EntityController entity, Vector3 position, Vector3 eulerRotation)
    {
        entity.Transform.Position = position;
        entity.Transform.EulerAngles = eulerRotation;
        if (entity.GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>From 50 m above (and 2 m along z) straight down: the water's surface, else the terrain, else where it was.</summary>
    public Vector3 GroundPosition(Vector3 position)
    {
        var origin = position + GroundRayHeight * Vector3.UnitY + GroundRayForward * Vector3.UnitZ;
        if (!PhysicsWorld.Install(Engine).Raycast(origin, -Vector3.UnitY, out var hit, GroundRayHeight, LayerMask.Everything, QueryTriggerInteraction.Collide))
            return position;
        if (hit.Collider?.GetComponent<WaterVolumeLogicComponent>() != null) return hit.Point;
        return new Vector3(position.X, Terrain.Active?.SampleHeight(position) ?? position.Y, position.Z);
    }

    /// <summary>
    /// No solid collider within 0.3 m of the point. Triggers do not count: a water volume or an interaction zone at a
    /// jetty would otherwise block every respawn there.
    /// </summary>
    public bool IsPlaceFree(Vector3 position)
    {
        _overlaps.Clear();
        return PhysicsWorld.Install(Engine).OverlapSphere(position, FreePlaceRadius, _overlaps, LayerMask.Everything, QueryTriggerInteraction.Ignore) == 0;
    }
}
