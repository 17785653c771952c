/*
 * Ties a boat's entity to its scene object. OnBind looks up the logic, engine view, HUD and
 * cameras and subscribes the hood, trunk, cabin, take-control and save events, while
 * BindGlobalVehicle links the boat to its world record. TakeControl and ReleaseControl are the two
 * ends of a drive and switch the logic's player state, the HUD and the controls together. The
 * travel manager's DrivenBoat is shared with the map's trips, so this view clears it only while it
 * still points here.
 */
using Tidefall.Game.Vehicles.Fuel;
using Tidefall.Game.Vehicles.Visuals;
using Tidefall.Game.World.Global;
using Tidefall.Game.World.Travel;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Vehicles.Boats.View;

/// <summary>
/// The boat's view and control unit: seats the player when the boat is afloat, owns the driver's controls, opens
/// the engine and trunk panels, and while driven is the boat the map's trips take along.
/// </summary>
public sealed class BoatPlacedViewComponent : VehiclePlacedView, IDrivenBoat
{
    public const string BoatPanelName = "BoatPanel";
    public const string HoodViewData = "boat_panel";
    public const string TrunkViewData = "inventory_panel";

    [TemplateField]
    public SteeringWheelView? SteeringWheel { get; private set; }

    [TemplateField]
    public SceneBoatEngineView? EngineView { get; private set; }

    [TemplateField]
    public SceneObject? PlayerPlaceInBoat { get; private set; }

    public BoatLogicComponent? BoatLogic { get; private set; }

    public BoatDrivingControls? DrivingControls { get; private set; }

    public BoatViewUiComponent? UiComponent { get; private set; }

    public BoatViewCamerasComponent? CamerasComponent { get; private set; }

    public GasTankLogicComponent? GasTank => Entity?.GetLogicComponent<GasTankLogicComponent>();

    /// <summary>
    /// BoundVehicle has to be a GlobalBoatEntity here: another vehicle type makes the cast throw.
    /// TakeControl checks that type before it registers this view with the trips.
    /// </summary>
    GlobalBoatEntity IDrivenBoat.Boat => (GlobalBoatEntity)BoundVehicle!;

    protected override Transform? Seat => PlayerPlaceInBoat?.Transform;

    protected override VehicleViewUiComponent? UiPart => UiComponent;

    protected override VehicleCamerasComponent? CamerasPart => CamerasComponent;

    /// <summary>
    /// Null until the world exists and is built, so callers skip the trip registration before then.
    /// </summary>
    private GlobalTravelManager? Travel => Game.WorldIfAny is { IsBuilt: true } world ? world.Travel : null;

    public void BindGlobalVehicle(GlobalBoatEntity boat)
    {
        // Only a boat without a save model gets the starting contents; on a saved one they would
        // overwrite what was restored.
        if (boat.GetEntitySaveModel() == null && boat.InitData != null) BoatLogic?.ApplyInitData(boat.InitData);
        PlaceAtRecord(boat);
        // A boat bound after the player took its seat (a trip's arrival) is the one the map's trips take.
        if (IsCurrentControlUnit() && Travel != null) Travel.DrivenBoat = this;
    }

    protected override void OnBind()
    {
        var entity = Entity!;
        BoatLogic = entity.GetLogicComponent<BoatLogicComponent>();
        if (BoatLogic?.EngineLogic?.GetData() is { } engine) EngineView?.Bind(engine);
        DrivingControls = new BoatDrivingControls { ControlUnit = this };
        if (BoatLogic != null) DrivingControls.SetBoat(BoatLogic);
        UiComponent = GetComponent<BoatViewUiComponent>() ?? SceneObject.AddComponent<BoatViewUiComponent>();
        CamerasComponent = GetComponent<BoatViewCamerasComponent>();
        CamerasComponent?.Init();
        // Comes after the controls, HUD and cameras are assigned, because TakeControl silently
        // skips controls that are still null.
        if (BoatLogic?.IsPlayerInside() == true) EnterVehicle();
        JoinUpdatables();
        Subscribe(HoodInteraction, p => OpenHood(p, BoatPanelName, Entity, HoodViewData));
        Subscribe(TrunkInteraction, p => OpenTrunk(p, TrunkViewData));
        Subscribe(CabinInteraction, OnCabinUsed);
        Subscribe(VehicleEvents.TakeControl, _ => EnterVehicle());
        Subscribe(SaveToGlobalModel, OnSaveToGlobalModel);
    }

    protected override void OnUnbind()
    {
        // Without this the travel manager would go on holding a view that no longer has its
        // entity.
        ClearDrivenBoat();
        DrivingControls?.Deactivate();
        base.OnUnbind();
    }

    /// <summary>Afloat the boat takes the player; on land the use pushes it off.</summary>
    public void OnCabinUsed(object? payload)
    {
        if (Player is not { } player || player.IsUnderwater()) return;
        BoatLogic?.Use(player.Transform.Position, Transform.Position);
    }

    public override void Tick(float dt)
    {
        base.Tick(dt);
        // With no bound vehicle only the base tick runs; engine view, controls and steering wheel
        // stay as they are.
        if (BoundVehicle == null) return;
        EngineView?.Refresh();
        DrivingControls?.Tick(dt);
        if (BoatLogic?.IsPlayerInside() == true) SteeringWheel?.SetValue(BoatLogic.GetSteering());
    }

    public override void TakeControl()
    {
        BoatLogic?.OnPlayerEntered();
        ShowControls();
        DrivingControls?.Activate();
        // A boat without a global record can still be driven, but trips do not take it along.
        if (BoundVehicle is GlobalBoatEntity && Travel != null) Travel.DrivenBoat = this;
    }

    public override void ReleaseControl()
    {
        ClearDrivenBoat();
        BoatLogic?.OnPlayerExited();
        HideControls();
        DrivingControls?.Deactivate();
    }

    /// <summary>
    /// Stops only the controls: the player stays inside and DrivenBoat stays set, unlike in
    /// ReleaseControl.
    /// </summary>
    public override void DisableInput() => DrivingControls?.Deactivate();

    public override void EnableInput() => DrivingControls?.Activate();

    public int GetFuelCellCount() => GasTank?.GetFuelCellCount() ?? 0;

    public void RemoveFuelCells(int count)
    {
        // All or nothing: with 2 cells in the tank, a request for 3 removes none.
        if (GasTank is { } tank && tank.GetFuelCellCount() >= count) tank.RemoveFuelCells(count);
    }

    private void ClearDrivenBoat()
    {
        // Another boat may have registered since, and its entry must survive this one's release.
        if (Travel is { } travel && ReferenceEquals(travel.DrivenBoat, this)) travel.DrivenBoat = null;
    }
}
