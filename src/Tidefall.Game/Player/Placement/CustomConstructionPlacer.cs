/*
 * Lets the player place parts such as windows and doors on the custom snap points of parts that
 * already stand. SetItem builds the ghost and announces its type, each Tick moves the ghost to the
 * snap point under the aim, and Place searches again and creates the entity in the ghost's current
 * pose. The new entity's data is linked to its parent before it is restored and registered for
 * saving. Deactivate destroys the ghost, so SetItem must run again to get another.
 */
using System.Numerics;
using Tidefall.Game.Buildings;
using Tidefall.Game.Buildings.Constructions;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Entities.Properties;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Player.Commands;
using Tidefall.Game.Player.Equipment;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Player.Placement;

/// <summary>Places windows, doors and wall- or floor-placed parts on the custom snap points of placed parts.</summary>
public sealed class CustomConstructionPlacer(IEquipmentPlayerView? hud, IPlacementView? view) : IItemButtonCommandListener
{
    public const float QuarterTurn = 90f;

    private readonly SnapPointSearch _search = new();
    private SceneObject? _ghost;

    public bool Active { get; private set; }

    public SceneObject? Ghost => _ghost;

    public ItemHolder ItemHolder { get; private set; } = ItemHolder.NullHolder;

    public ConstructionCustomProperties? CustomProperties { get; private set; }

    /// <summary>
    /// Degrees, reset by SetItem. It is not wrapped at a full turn, so five rotate commands give
    /// 450.
    /// </summary>
    public float Yaw { get; private set; }

    public void SetItem(ItemHolder holder)
    {
        ItemHolder = holder;
        var template = PlacementItems.TemplateOf(holder);
        CustomProperties = PlacementItems.Block<ConstructionCustomProperties>(template);
        Yaw = 0;
        PlacementItems.Destroy(ref _ghost);
        if (CustomProperties != null) _ghost = PlacementItems.CreateGhost(template);
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.ConstructionPlacersEvents,
            EventBusNames.ConstructionPlacersEvents.EnableConstructionCustomPlacersByType, CustomProperties?.ConstructionTypeCustomName ?? ""));
    }

    public void Activate()
    {
        hud?.SetHandsMode(PlayerHudMode.Construction);
        ItemButtonCommands.Subscribe<PlaceCommand>(this);
        ItemButtonCommands.Subscribe<RotatePlacementCommand>(this);
        Active = true;
    }

    public void Deactivate()
    {
        ItemButtonCommands.Unsubscribe<PlaceCommand>(this);
        ItemButtonCommands.Unsubscribe<RotatePlacementCommand>(this);
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.ConstructionPlacersEvents,
            EventBusNames.ConstructionPlacersEvents.DisableConstructionCustomPlacers, null));
        Active = false;
        PlacementItems.Destroy(ref _ghost);
    }

    public void Tick(float dt) => UpdateGhost();

    /// <summary>Every rotate command turns the ghost a quarter, whatever the drag's angle.</summary>
    public void OnCommand(IItemButtonCommand command)
    {
        switch (command)
        {
            case PlaceCommand:
                Place();
                break;
            case RotatePlacementCommand when _ghost != null:
                Yaw += QuarterTurn;
                _ghost.Transform.LocalEulerAngles = _ghost.Transform.LocalEulerAngles with { Y = Yaw };
                break;
        }
    }

    public ConstructionCustomPartPlacer? FindPlacer(out Vector3 hitPoint)
    {
        // Stays zero when there is no type to search for; UpdateGhost reads zero as no hit point
        // and uses the placer's own position.
        hitPoint = Vector3.Zero;
        return CustomProperties?.ConstructionTypeCustomName is { } type
            ? _search.Find<ConstructionCustomPartPlacer, ConstructionPartPlacer>(view, p => p.CanAccept(type), out hitPoint)
            : null;
    }

    private bool IsWallPlaced => CustomProperties?.ConstructionTypeCustom == ConstructionCustomType.WallPlaced;

    /// <summary>
    /// Looked up on each use, so it follows the current ghost; null when there is no ghost or it
    /// lacks the component.
    /// </summary>
    private ConstructionCustomTemplate? GhostTemplate => _ghost?.GetComponent<ConstructionCustomTemplate>();

    public void UpdateGhost()
    {
        if (CustomProperties == null || _ghost == null) return;
        var placer = FindPlacer(out var hitPoint);
        if (placer != null)
        {
            if (IsWallPlaced)
            {
                GhostTemplate?.SetValidTint(GhostTemplate.IsPlaceValid());
                // A wall-placed part sits where the aim hits, not at the snap point's origin, but
                // still takes the snap point's rotation.
                _ghost.Transform.SetPositionAndRotation(hitPoint == Vector3.Zero ? placer.Transform.Position : hitPoint, placer.Transform.Rotation);
                return;
            }
            _ghost.Transform.SetPositionAndRotation(placer.Transform.Position, placer.Transform.Rotation);
            return;
        }
        // Away from a snap point a wall-placed part cannot be built, so its ghost shows as invalid
        // while it is carried.
        if (IsWallPlaced) GhostTemplate?.SetValidTint(false);
        if (view != null) _ghost.Transform.Position = view.CarryPoint;
    }

    public void Place()
    {
        if (CustomProperties == null || _ghost == null || !PlacementItems.HasOne(ItemHolder)) return;
        // The main object is required because the new part's data stores it as the parent and
        // reads its id.
        if (FindPlacer(out _) is not { } placer || placer.MainObject == null) return;
        // Comparing with true also rejects a ghost without the template component, where the check
        // yields null.
        if (IsWallPlaced && GhostTemplate?.IsPlaceValid() != true) return;
        // The item is used up only after creation succeeded, so a failed attempt costs nothing.
        if (CreateCustomConstruction(placer) == null) return;
        ItemHolder.TryRemoveAmount(1);
    }

    private ConstructionCustomComponent? CreateCustomConstruction(ConstructionCustomPartPlacer placer)
    {
        if (PlacementItems.TemplateOf(ItemHolder) is not { } template || PlacementItems.CreateEntity(template) is not { } entity) return null;
        // The pose comes from the ghost, not the placer, which keeps the exact wall point that
        // UpdateGhost chose.
        entity.Transform.SetPositionAndRotation(_ghost!.Transform.Position, _ghost.Transform.Rotation);
        if (entity.GetDataComponent<ConstructionCustomDataComponent>() is { } data)
        {
            // The parent is stored both as a reference and as an object id with a placer index.
            // All three are set before the restore and the save registration below, so both find
            // the link in place.
            data.Parent = placer.MainObject;
            data.ParentObjectId = placer.MainObject!.GetId();
            data.ParentPlacerId = placer.MainObject.GetCustomPlacerIndex(placer);
        }
        PlacementItems.Registry?.RestoreNewEntities();
        entity.RegisterForSave();
        PlacementItems.Publish(Topic.ConstructionEvents, EventBusNames.ConstructionEvents.ConstructionCustomItemPlaced, ItemHolder);
        return entity.GetLogicComponent<ConstructionCustomComponent>();
    }
}
