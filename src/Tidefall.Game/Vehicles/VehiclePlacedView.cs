/*
 * Ties a placed vehicle entity to its record in the world and serves the player who drives it.
 * PlaceAtRecord copies the record's pose onto the entity; once JoinUpdatables has registered the
 * view, Tick copies the pose the other way, and OnUnbind ends both. The panel helpers act only on
 * a payload that is a player view. The HUD and cameras come from parts a subclass supplies, and
 * either may be null.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Entities.Loot;
using Tidefall.Game.Player.View;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.World.Global;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Vehicles;

/// <summary>
/// What a car's and a boat's placed views share: the tie to the world's vehicle record, the seat and exit points
/// of the control unit, the hood and trunk panels, and the HUD and camera while the player drives.
/// </summary>
public abstract class VehiclePlacedView : EntityViewComponent, IControlUnit, IEntityUpdatable
{
    public const string CabinInteraction = "VEHICLE_CABIN_INTERACTION_TYPE";
    public const string HoodInteraction = "VEHICLE_HOOD_INTERACTION_TYPE";
    public const string TrunkInteraction = "VEHICLE_TRUNK_INTERACTION_TYPE";
    public const string SaveToGlobalModel = "save_to_global_model";

    /// <summary>
    /// True from a successful JoinUpdatables until OnUnbind, so the view is added to the entity
    /// once and removed only if it was added.
    /// </summary>
    private bool _updating;

    protected GameContext Game { get; } = GameContext.Current;

    [TemplateField]
    public List<Transform> ExitPoints { get; private set; } = [];

    public GlobalVehicleEntity? GetGlobalVehicle() => BoundVehicle;

    protected GlobalVehicleEntity? BoundVehicle { get; set; }

    protected abstract Transform? Seat { get; }

    protected abstract VehicleViewUiComponent? UiPart { get; }

    protected abstract VehicleCamerasComponent? CamerasPart { get; }

    /// <summary>The level's player view; none in a level without a player.</summary>
    protected PlayerViewController? Player => Game.LevelPlayer as PlayerViewController;

    /// <summary>
    /// Compares by reference, so another view bound to the same record does not count; false in a
    /// level without a player.
    /// </summary>
    public bool IsCurrentControlUnit() => Player is { } player && ReferenceEquals(player.CurrentControlUnit(), this);

    public void Update(float dt) => Tick(dt);

    /// <summary>Keeps the world's record where the vehicle is now.</summary>
    public virtual void Tick(float dt)
    {
        // Writes the same local position and Euler angles that PlaceAtRecord reads, so both
        // directions must keep to local space.
        if (BoundVehicle != null && Entity != null) BoundVehicle.SetLocalTransform(Entity.Transform.LocalPosition, Entity.Transform.LocalEulerAngles);
    }

    /// <summary>The recorded pose wins over wherever the entity was made.</summary>
    protected void PlaceAtRecord(GlobalVehicleEntity vehicle)
    {
        // From here on Tick writes to this record, so the entity must take the recorded pose
        // before the next Tick, or the pose it was made with would overwrite the record.
        BoundVehicle = vehicle;
        Entity?.Transform.LocalPosition = vehicle.LocalPosition;
        Entity?.Transform.LocalEulerAngles = vehicle.LocalRotation;
    }

    protected void JoinUpdatables()
    {
        // Without an entity the flag stays false, so a later call can still join; a repeated call
        // after joining does nothing.
        if (_updating || Entity == null) return;
        Entity.AddUpdatable(this);
        _updating = true;
    }

    protected override void OnUnbind()
    {
        if (_updating) Entity?.RemoveUpdatable(this);
        _updating = false;
        // With no record bound, Tick and OnSaveToGlobalModel write nothing, so an unbound view can
        // no longer change the world's state.
        BoundVehicle = null;
    }

    protected void OnSaveToGlobalModel(object? payload)
    {
        // The null-conditional call skips its argument too, so no save model is built when no
        // record is bound.
        if (Entity != null) BoundVehicle?.SetEntitySaveModel(Entity.WriteSaveModel());
    }

    protected void EnterVehicle() => Player?.EnterControlUnit(this);

    /// <summary>The trunk is always the entity's "trunk_inventory", whatever the vehicle.</summary>
    protected void OpenTrunk(object? payload, string viewData)
    {
        if (payload is not PlayerViewController player) return;
        // An entity without an inventory component puts null under the inventory key, and the
        // panel is still asked to open.
        player.Ui?.OpenInventoryInteractionPanel(new Dictionary<string, object?>
        {
            [LootboxEvents.CustomPanelKey] = LootboxEvents.InventoryBoxPanel,
            [LootboxEvents.InventoryKey] = Entity?.GetDataComponent<InventoryDataComponent>()?.GetInventory(VehicleInitRecords.TrunkInventoryName),
            [LootboxEvents.CustomViewDataKey] = Game.Catalogue.CustomPanelViews.GetValueOrDefault(viewData),
            [LootboxEvents.PanelButtonsStateKey] = PlayerInventoryRightButtonBlockState.InventoryPanel,
        });
    }

    protected void OpenHood(object? payload, string panel, object? model, string viewData)
    {
        if (payload is not PlayerViewController player) return;
        player.Ui?.OpenInventoryInteractionPanel(new Dictionary<string, object?>
        {
            [LootboxEvents.CustomPanelKey] = panel,
            [VehicleUiParameters.Model] = model,
            [LootboxEvents.CustomViewDataKey] = Game.Catalogue.CustomPanelViews.GetValueOrDefault(viewData),
        });
    }

    public abstract void TakeControl();

    public abstract void ReleaseControl();

    public abstract void DisableInput();

    public abstract void EnableInput();

    public void ShowControls()
    {
        UiPart?.Show();
        CamerasPart?.On();
    }

    public void HideControls()
    {
        // The HUD part keeps its common panel for later, while the cameras are switched off at
        // once.
        UiPart?.Hide();
        CamerasPart?.Off();
    }

    /// <summary>
    /// Falls back to the view's own transform, so a vehicle without a seat point still gives the
    /// player a place.
    /// </summary>
    public Transform GetPlayerPlace() => Seat ?? Transform;

    public IReadOnlyList<Transform> GetExitPoints() => ExitPoints;

    /// <summary>
    /// Does nothing unless a subclass overrides it, so callers can use it on any vehicle.
    /// </summary>
    public virtual void SetCollidersActive(bool active)
    {
    }

    /// <summary>
    /// Closes the common HUD panel too, which HideControls only hides, and leaves the cameras as
    /// they are.
    /// </summary>
    public void CloseControls() => UiPart?.Close();
}
