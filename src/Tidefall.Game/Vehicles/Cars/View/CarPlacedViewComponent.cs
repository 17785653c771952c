/*
 * Connects a car's model to its entity and to the player. OnBind gathers the components and
 * subscribes to the entity's events, which the interaction points on the model raise when used. A
 * cabin use ends in EnterVehicle, and TakeControl and ReleaseControl then switch the car logic,
 * the HUD and the input together. Tick serves the driver only while this car is the current
 * control unit.
 */
using Tidefall.Game.Vehicles.Visuals;
using Tidefall.Game.World.Global;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Vehicles.Cars.View;

/// <summary>
/// The car's view and control unit: seats the player, opens the hood and trunk panels, shows the dashboard and
/// wheel while driven, throws the driver out in water and opens the gas-station dialog on a refuel request.
/// </summary>
public sealed class CarPlacedViewComponent : VehiclePlacedView
{
    public const string CarConditionPanel = "CarConditionPanel";
    public const string HoodViewData = "carhood_panel";
    public const string TrunkViewData = "car_trunk_panel";
    public const string GasStationDialog = "GasStationDialogView";

    [TemplateField]
    public SceneObject? CollidersRoot { get; private set; }

    [TemplateField]
    public SceneObject? PlayerPlaceInCar { get; private set; }

    [TemplateField]
    public HeadlightsController? Headlights { get; private set; }

    [TemplateField]
    public CarDashboardController? DashboardController { get; private set; }

    [TemplateField]
    public SteeringWheelView? SteeringWheel { get; private set; }

    [TemplateField]
    public CarWaterSensorController? WaterSensor { get; private set; }

    public CarRotationReset? RotationReset { get; private set; }

    public CarViewUiComponent? UiComponent { get; private set; }

    public CarViewCamerasComponent? CamerasComponent { get; private set; }

    public CarInputLogicComponent? InputComponent { get; private set; }

    public CarLogicComponent? CarLogic { get; private set; }

    protected override Transform? Seat => PlayerPlaceInCar?.Transform;

    protected override VehicleViewUiComponent? UiPart => UiComponent;

    protected override VehicleCamerasComponent? CamerasPart => CamerasComponent;

    public void BindGlobalVehicle(GlobalCarEntity car)
    {
        // Init data goes only to a car without a save model, so that it can't overwrite saved
        // state; the template is applied in both cases.
        if (car.GetEntitySaveModel() == null && car.InitData != null) CarLogic?.ApplyInitData(car.InitData);
        if (car.Template != null) CarLogic?.ApplyTemplate(car.Template);
        PlaceAtRecord(car);
    }

    protected override void OnViewCreated() => WaterSensor?.Init();

    protected override void OnBind()
    {
        var entity = Entity!;
        CarLogic = entity.GetLogicComponent<CarLogicComponent>();
        if (CarLogic != null) DashboardController?.Init(CarLogic);
        // Adds the HUD component when the model has none, so UiComponent is set from here on.
        UiComponent = GetComponent<CarViewUiComponent>() ?? SceneObject.AddComponent<CarViewUiComponent>();
        UiComponent.CarEntity = entity;
        CamerasComponent = GetComponent<CarViewCamerasComponent>();
        CamerasComponent?.Init();
        InputComponent = entity.GetLogicComponent<CarInputLogicComponent>();
        RotationReset = new CarRotationReset(entity.Transform);
        // The event reports only later switches, so the lamps are first matched to the stored
        // state.
        OnHeadlightsChanged(CarLogic?.AreHeadlightsOn() ?? false);
        // A car bound with the player already inside seats them again, once the HUD, cameras and
        // input are in place.
        if (CarLogic?.IsPlayerInside == true) EnterVehicle();
        JoinUpdatables();
        Subscribe(HoodInteraction, p => OpenHood(p, CarConditionPanel, CarLogic, HoodViewData));
        Subscribe(TrunkInteraction, p => OpenTrunk(p, TrunkViewData));
        Subscribe(CabinInteraction, _ => OnCabinUsed());
        // A payload that is not a true bool, null included, turns the lamps off.
        Subscribe(VehicleEvents.HeadlightsStateChanged, p => OnHeadlightsChanged(p is true));
        Subscribe(SaveToGlobalModel, OnSaveToGlobalModel);
        Subscribe(VehicleEvents.RefuelCar, _ => OpenGasStationDialog());
    }

    /// <summary>A flipped car is only righted by the use; the next use seats the player.</summary>
    public void OnCabinUsed()
    {
        if (RotationReset?.TryReset() == true) return;
        // Refuses entry in water, since Tick would throw the driver straight out again.
        if (Player is { } player && !player.IsUnderwater() && WaterSensor?.IsInWater != true) EnterVehicle();
    }

    public override void Tick(float dt)
    {
        base.Tick(dt);
        if (!IsCurrentControlUnit()) return;
        if (WaterSensor?.IsInWater == true)
        {
            // Leaves at once after the exit, so the dashboard and wheel are not refreshed for a
            // driver who has gone.
            Player!.ExitControlUnit(this);
            return;
        }
        DashboardController?.Refresh();
        SteeringWheel?.SetValue(CarLogic?.GetCurrentSteering() ?? 0f);
    }

    /// <summary>
    /// OnPlayerEntered tries the engine and frees the brakes before the input is activated.
    /// </summary>
    public override void TakeControl()
    {
        CarLogic?.OnPlayerEntered();
        ShowControls();
        InputComponent?.Activate();
    }

    /// <summary>
    /// OnPlayerExited stops the engine, zeroes throttle and steering and applies both brakes, so
    /// the empty car holds its place.
    /// </summary>
    public override void ReleaseControl()
    {
        CarLogic?.OnPlayerExited();
        HideControls();
        InputComponent?.Deactivate();
    }

    /// <summary>
    /// Pauses only the input: unlike ReleaseControl, it leaves the engine running and the player
    /// inside.
    /// </summary>
    public override void DisableInput() => InputComponent?.Deactivate();

    public override void EnableInput() => InputComponent?.Activate();

    public override void SetCollidersActive(bool active) => CollidersRoot?.SetActive(active);

    private void OnHeadlightsChanged(bool on)
    {
        if (on) Headlights?.TurnOn();
        else Headlights?.TurnOff();
    }

    /// <summary>
    /// Passes the car's entity as the dialog's parameter; without a display nothing opens.
    /// </summary>
    private void OpenGasStationDialog() =>
        Game.DisplayIfAny?.OpenDialog(GasStationDialog, new Dictionary<string, object?> { [VehicleUiParameters.Entity] = Entity });
}
