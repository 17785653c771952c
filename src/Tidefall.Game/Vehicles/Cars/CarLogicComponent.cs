/*
 * Ties a car's data components to its physics controller and runs the car while its entity lives.
 * Init collects the data; Restore finds the logic components and the controller, hands the driving
 * controls to the input and joins the entity's updatables, so that Update runs Tick until the
 * entity is destroyed. The view brackets a drive with OnPlayerEntered and OnPlayerExited, and the
 * setters pass the driver's input on in between. A missing component is tolerated: its calls are
 * skipped and the getters give 0, false or an empty id.
 */
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Vehicles.Fuel;

namespace Tidefall.Game.Vehicles.Cars;

/// <summary>
/// A car's hub: ties the engine, body, chassis, tank and physics together, wears them while it moves and keeps a
/// stopped engine or a wrecked body from driving.
/// </summary>
public sealed partial class CarLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    private CarDataComponent? _car;
    private CarBodyDataComponent? _body;
    private GasEngineDataComponent? _engine;
    private CarChassisDataComponent? _chassis;

    public CarDrivingControls? DrivingControls { get; private set; }

    public VehicleTemplate? CarTemplate { get; private set; }

    public GasEngineLogicComponent? GasEngineLogic { get; private set; }

    public GasTankLogicComponent? GasTankLogic { get; private set; }

    /// <summary>
    /// May be assigned beforehand: Restore looks a controller up only while this is null.
    /// </summary>
    public ICarPhysicsController? CarPhysicsController { get; set; }

    public CarInputLogicComponent? CarInput { get; private set; }

    public CarBodyHitableLogicComponent? BodyHitable { get; private set; }

    /// <summary>The floor of the physics speed in m/s.</summary>
    public float CurrentSpeed { get; private set; }

    public CarDataComponent? Data => _car;

    public CarBodyDataComponent? BodyData => _body;

    public GasEngineDataComponent? EngineData => _engine;

    public CarChassisDataComponent? ChassisData => _chassis;

    public bool IsPlayerInside => _car?.IsPlayerInside ?? false;

    public void Update(float dt) => Tick(dt);

    public void Tick(float dt)
    {
        // Rounds down: 12.8 gives 12, 0.9 gives 0 and -0.5 gives -1, so crawling and reversing
        // neither wear the body nor burn fuel.
        CurrentSpeed = MathF.Floor(CarPhysicsController?.GetSpeed() ?? 0f);
        if (CurrentSpeed >= 1f)
        {
            if (_body != null) CarBodyLogicComponent.Wear(_body, CurrentSpeed, dt);
            if (_engine != null) GasEngineLogicComponent.Work(_engine, CurrentSpeed, dt);
        }
        // Runs after the wear, so an engine that stops in this tick loses its throttle in the same
        // tick. A missing engine or body counts as a failed one. SetThrottle asks only about the
        // engine, so this line is what holds a wrecked body still.
        if (IsPlayerInside && (_engine?.IsWorking != true || (_body?.Condition ?? 0f) <= 0f)) CarPhysicsController?.SetThrottle(0f);
    }

    public void OnPlayerEntered()
    {
        if (_car != null) _car.IsPlayerInside = true;
        // Starts only with usable parts and fuel, taking a cell from the tank if the engine is
        // dry; otherwise the player sits in a car whose SetThrottle passes 0.
        if (_engine != null) GasEngineLogicComponent.TryStart(_engine);
        CarPhysicsController?.SetBrake(0f);
        CarPhysicsController?.SetHandbrake(0f);
        CarPhysicsController?.SetAudioEnabled(true);
        BodyHitable?.OnDriverEntered();
    }

    public void OnPlayerExited()
    {
        if (_car != null) _car.IsPlayerInside = false;
        if (_engine != null) GasEngineLogicComponent.Stop(_engine);
        SetThrottle(0f);
        // Goes through SetSteering so that the stored CurrentSteering, which the view's steering
        // wheel shows, returns to 0 too.
        SetSteering(0f);
        CarPhysicsController?.SetBrake(1f);
        CarPhysicsController?.SetHandbrake(1f);
        CarPhysicsController?.SetAudioEnabled(false);
        BodyHitable?.OnDriverExited();
    }

    /// <summary>A stopped engine gives no throttle; steering and the handbrake work without it.</summary>
    public void SetThrottle(float value) => CarPhysicsController?.SetThrottle(_engine?.IsWorking == true ? value : 0f);

    public void SetSteering(float value)
    {
        CarPhysicsController?.SetSteer(value);
        if (_car != null) _car.CurrentSteering = value;
    }

    public void SetHandbrake(float value) => CarPhysicsController?.SetHandbrake(value);

    /// <summary>
    /// Stores the state before raising the event, and raises it even when the state is unchanged.
    /// </summary>
    public void SetHeadlights(bool on)
    {
        if (_car != null) _car.IsHeadlightsOn = on;
        RaiseEvent(VehicleEvents.HeadlightsStateChanged, on);
    }

    public bool AreHeadlightsOn() => _car?.IsHeadlightsOn ?? false;

    public string GetVehicleId() => _car?.VehicleId ?? "";

    public void SetVehicleId(string id)
    {
        if (_car != null) _car.VehicleId = id;
    }

    public float GetCurrentSteering() => _car?.CurrentSteering ?? 0f;

    protected override void Init()
    {
        var entity = Entity!;
        _car = entity.GetDataComponent<CarDataComponent>();
        _body = entity.GetDataComponent<CarBodyDataComponent>();
        _engine = entity.GetDataComponent<GasEngineDataComponent>();
        _chassis = entity.GetDataComponent<CarChassisDataComponent>();
    }

    protected override void Restore()
    {
        var entity = Entity!;
        GasEngineLogic = entity.GetLogicComponent<GasEngineLogicComponent>();
        GasTankLogic = entity.GetLogicComponent<GasTankLogicComponent>();
        CarPhysicsController ??= GetComponent<ICarPhysicsController>();
        DrivingControls = new CarDrivingControls(this);
        CarInput = entity.GetLogicComponent<CarInputLogicComponent>();
        CarInput?.SetDrivingControls(DrivingControls);
        BodyHitable = entity.GetLogicComponent<CarBodyHitableLogicComponent>();
        RaiseEvent(VehicleEvents.RestoreView);
        // A restored car starts silent and held by the handbrake until OnPlayerEntered turns the
        // sound on and releases it.
        CarPhysicsController?.SetAudioEnabled(false);
        CarPhysicsController?.SetHandbrake(1f);
        entity.AddUpdatable(this);
    }

    protected override void OnDestroyEntity() => Entity?.RemoveUpdatable(this);
}
