using System.Numerics;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;

namespace Tidefall.Game.Vehicles.Boats;

/// <summary>A boat's hub: passes the driver's throttle and steering to its engine and physics, and is pushed on land.</summary>
public sealed class BoatLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    private BoatDataComponent? _data;

    public BoatEngineLogicComponent? EngineLogic { get; private set; }

    public BoatPhysicsLogicComponent? Physics { get; private set; }

    /// <summary>-1 to 1, from the driver's controls.</summary>
    public float Steering { get; set; }

    /// <summary>-1 to 1, from the driver's controls.</summary>
    public float Throttle { get; set; }

    public BoatDataComponent? Data => _data;

    public string GetVehicleId() => _data?.VehicleId ?? "";

    public void SetVehicleId(string id)
    {
        if (_data != null) _data.VehicleId = id;
    }

    public float GetSteering() => Steering;

    public bool IsPlayerInside() => _data?.IsPlayerInside ?? false;

    public void OnPlayerEntered()
    {
        if (_data != null) _data.IsPlayerInside = true;
        EngineLogic?.TryStart();
        Physics?.SetDriven(true);
    }

    public void OnPlayerExited()
    {
        Physics?.SetDriven(false);
        if (_data != null) _data.IsPlayerInside = false;
        EngineLogic?.Stop();
    }

    /// <summary>The player used the cabin: afloat the view seats them, on land the boat is pushed away from them.</summary>
    public void Use(Vector3 playerPosition, Vector3 pushPoint)
    {
        if (Physics?.IsInWater() == true) RaiseEvent(VehicleEvents.TakeControl);
        else Physics?.Push(playerPosition, pushPoint);
    }

    public void RotateToNormal() => Physics?.ResetRotation();

    /// <summary>Boats take the trunk and the tank of their init data; the rest is for cars.</summary>
    public void ApplyInitData(VehicleInitData init)
    {
        VehicleInitRecords.FillTrunk(Entity, init);
        VehicleInitRecords.FillTank(Entity, init);
    }

    public void Update(float dt) => Tick(dt);

    public void Tick(float dt)
    {
        if (!IsPlayerInside() || Physics == null) return;
        if (EngineLogic?.GetData() is { IsWorking: true } engine)
        {
            engine.AcceleratorPosition = Throttle;
            Physics.ThrustInput = engine.WorkPower * Throttle;
        }
        else Physics.ThrustInput = 0f;
        Physics.SteeringInput = Steering;
    }

    protected override void Init() => _data = Entity!.GetDataComponent<BoatDataComponent>();

    protected override void Restore()
    {
        var entity = Entity!;
        EngineLogic = entity.GetLogicComponent<BoatEngineLogicComponent>();
        Physics = entity.GetLogicComponent<BoatPhysicsLogicComponent>();
        RaiseEvent(VehicleEvents.RestoreView);
        entity.AddUpdatable(this);
    }

    protected override void OnDestroyEntity() => Entity?.RemoveUpdatable(this);
}
