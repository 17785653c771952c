/*
 * Lets the player place main building parts from the held item. SetItem builds the ghost, Activate
 * subscribes to button commands and zone changes, and each Tick moves the ghost to the terrain, a
 * snap point or the carry point. Place casts the aim again to choose between terrain and snap
 * point, but takes the position or the yaw from the ghost as the last tick or rotation left it.
 * Deactivate drops the subscriptions and the ghost, so SetItem has to run again before another
 * ghost appears.
 */
using System.Numerics;
using Tidefall.Game.Buildings;
using Tidefall.Game.Buildings.Constructions;
using Tidefall.Game.Buildings.Zones;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Entities.Properties;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Player.Commands;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.PlayerUi;
using Tidefall.Host.Localization;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Player.Placement;

/// <summary>
/// Places main construction parts: a foundation on the terrain, every part on a free snap point that takes it.
/// The ghost follows the aim, rises in 0.2 steps and turns in quarter steps or freely.
/// </summary>
public sealed class ConstructionItemPlacer(IEquipmentPlayerView? hud, IPlacementView? view) : IItemButtonCommandListener, IEventBusListener
{
    public const float MinHeightOffset = 0.2f;
    public const float MaxHeightOffset = 1.2f;
    public const float HeightStep = 0.2f;
    public const string CantBuildHereKey = "ui-you_cant_build_here";

    private readonly SnapPointSearch _search = new();
    private SceneObject? _ghost;
    /// <summary>
    /// Added to the floored terrain height in UpdateGhost; it plays no part when the ghost snaps to
    /// a placer.
    /// </summary>
    private float _heightOffset = MinHeightOffset;

    public bool Active { get; private set; }

    public SceneObject? Ghost => _ghost;

    public ItemHolder ItemHolder { get; private set; } = ItemHolder.NullHolder;

    public ConstructionDetailProperties? DetailProperties { get; private set; }

    public ConstructionTemplate? GhostTemplate { get; private set; }

    /// <summary>
    /// Read from the zone manager in Activate and then updated by zone messages. It gates the place
    /// command in OnCommand; Place itself does not check it.
    /// </summary>
    public bool BuildingAllowed { get; private set; }

    public void SetItem(ItemHolder holder)
    {
        ItemHolder = holder;
        DetailProperties = PlacementItems.Block<ConstructionDetailProperties>(PlacementItems.TemplateOf(holder));
        _heightOffset = MinHeightOffset;
        // The old ghost goes before a new one is made, or switching items would leave it in the
        // scene. GhostTemplate is a component of that ghost, so it is cleared along with it.
        PlacementItems.Destroy(ref _ghost);
        GhostTemplate = null;
        if (DetailProperties != null)
        {
            _ghost = PlacementItems.CreateGhost(PlacementItems.TemplateOf(holder));
            GhostTemplate = _ghost?.GetComponent<ConstructionTemplate>();
            GhostTemplate?.ResetRotationStep();
        }
        // Sent for every item, including one without construction properties, so listeners hear of
        // each change of the held type.
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.ConstructionPlacersEvents,
            EventBusNames.ConstructionPlacersEvents.EnableConstructionPlacersByType, DetailProperties?.ConstructionTypeName ?? ""));
    }

    public void Activate()
    {
        hud?.SetHandsMode(PlayerHudMode.Construction);
        ItemButtonCommands.Subscribe<PlaceCommand>(this);
        ItemButtonCommands.Subscribe<RaisePlacementCommand>(this);
        ItemButtonCommands.Subscribe<LowerPlacementCommand>(this);
        ItemButtonCommands.Subscribe<RotatePlacementCommand>(this);
        ItemButtonCommands.Subscribe<PlacementToggleCommand>(this);
        // Zone messages reach this object only while it is subscribed, so a change made in the
        // meantime has to be picked up here.
        BuildingAllowed = NoConstructionZonesManager.IsBuildingAllowedHere();
        EventBusController.GetInstance().Subscribe(Topic.ConstructionEvents, this);
        Active = true;
    }

    public void Deactivate()
    {
        ItemButtonCommands.Unsubscribe<PlaceCommand>(this);
        ItemButtonCommands.Unsubscribe<RaisePlacementCommand>(this);
        ItemButtonCommands.Unsubscribe<LowerPlacementCommand>(this);
        ItemButtonCommands.Unsubscribe<RotatePlacementCommand>(this);
        ItemButtonCommands.Unsubscribe<PlacementToggleCommand>(this);
        EventBusController.GetInstance().Unsubscribe(Topic.ConstructionEvents, this);
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.ConstructionPlacersEvents, EventBusNames.ConstructionPlacersEvents.DisableConstructionPlacers, null));
        Active = false;
        PlacementItems.Destroy(ref _ghost);
        GhostTemplate = null;
    }

    public void Tick(float dt) => UpdateGhost();

    public float GetHeightOffset() => _heightOffset;

    /// <summary>
    /// Holds the offset within 0.2 to 1.2, a span of five steps; raising at the top or lowering at
    /// the bottom changes nothing.
    /// </summary>
    public void SetHeightOffset(float value) => _heightOffset = Math.Clamp(value, MinHeightOffset, MaxHeightOffset);

    public void RotateFree(float angle) => GhostTemplate?.RotateFree(angle);

    public void RotateStep(bool forward) => GhostTemplate?.RotateStep(forward);

    public void OnCommand(IItemButtonCommand command)
    {
        switch (command)
        {
            // The order of the two place cases matters: the guarded one must come first, and the
            // plain one then catches only commands given where building is not allowed.
            case PlaceCommand when BuildingAllowed:
                Place();
                break;
            case PlaceCommand:
                EventBusController.GetInstance().Publish(new EventBusMessage(Topic.NotificationEvents, EventBusNames.NotificationEvents.CantBuildHere,
                    ResourceIncomeNotification.CreateText(Localization.Get(CantBuildHereKey))));
                break;
            case RaisePlacementCommand:
                SetHeightOffset(_heightOffset + HeightStep);
                break;
            case LowerPlacementCommand:
                SetHeightOffset(_heightOffset - HeightStep);
                break;
            case RotatePlacementCommand rotate:
                RotateFree(rotate.Value);
                break;
            case PlacementToggleCommand toggle:
                RotateStep(toggle.Value);
                break;
        }
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        // The subscription covers the whole topic, which also carries the message Place publishes,
        // so both the name and the payload type have to match.
        if (message.Name == EventBusNames.ConstructionEvents.ConstructionZoneModeChanged && message.Payload is bool allowed) BuildingAllowed = allowed;
    }

    /// <summary>
    /// Without a type name there is nothing to match, so no search runs and the result is null.
    /// </summary>
    public ConstructionPartPlacer? FindPlacer() =>
        DetailProperties?.ConstructionTypeName is { } type
            ? _search.Find<ConstructionPartPlacer, ConstructionCustomPartPlacer>(view, p => p.CanAccept(type), out _)
            : null;

    public void UpdateGhost()
    {
        if (DetailProperties == null || _ghost == null || GhostTemplate == null) return;
        if (SnapPointSearch.CastCentre(view, out var hit) && SnapPointSearch.IsTerrain(hit))
        {
            // The ground height is floored to tenths before the offset is added: a hit at 3.47
            // with offset 0.4 gives 3.4 + 0.4 = 3.8. Flooring goes downward below zero too, so
            // -0.25 becomes -0.3.
            _ghost.Transform.Position = hit.Point with { Y = _heightOffset + MathF.Floor(hit.Point.Y * 10f) / 10f };
            return;
        }
        // A null placer is passed in as well; whenever the snap reports false, the ghost falls
        // back to the carry point and its turn steps are reset.
        if (GhostTemplate.SnapToPlacer(FindPlacer())) return;
        if (view != null) _ghost.Transform.Position = view.CarryPoint;
        GhostTemplate.ResetRotationStep();
    }

    public void Place()
    {
        if (DetailProperties == null || _ghost == null || !PlacementItems.HasOne(ItemHolder)) return;
        ConstructionObjectLogicComponent? placed;
        // The ghost follows terrain for every type, but only a foundation is built there. Any
        // other part aimed at terrain goes on to the snap point search and is not placed if that
        // finds nothing.
        if (SnapPointSearch.CastCentre(view, out var hit) && SnapPointSearch.IsTerrain(hit) && DetailProperties.ConstructionType == ConstructionObjectType.Foundation)
        {
            placed = CreateConstruction(_ghost.Transform.Position, _ghost.Transform.LocalEulerAngles, restoreNow: true);
        }
        else
        {
            if (FindPlacer() is not { } placer) return;
            // Restoring is put off until the part has its final yaw and is attached to the placer;
            // the call after this block then does it.
            placed = CreateConstruction(placer.Transform.Position, placer.Transform.EulerAngles, restoreNow: false);
            if (placed != null)
            {
                var root = placed.Entity!.Transform;
                // Position and tilt come from the placer, while the yaw comes from the ghost,
                // which carries the player's chosen turn.
                root.LocalEulerAngles = root.LocalEulerAngles with { Y = _ghost.Transform.EulerAngles.Y };
                placer.AttachObject(placed);
            }
            PlacementItems.Registry?.RestoreNewEntities();
        }
        if (placed == null) return;
        // Published before the amount drops, so listeners see the holder while it still has the
        // placed item.
        PlacementItems.Publish(Topic.ConstructionEvents, EventBusNames.ConstructionEvents.ConstructionItemPlaced, ItemHolder);
        placed.EnablePlacersByType(DetailProperties.ConstructionTypeName ?? "");
        ItemHolder.TryRemoveAmount(1);
    }

    /// <summary>
    /// Returns null when the holder has no template or no entity could be created, and Place then
    /// stops before using up the item. The entity is positioned before any restore or save
    /// registration.
    /// </summary>
    private ConstructionObjectLogicComponent? CreateConstruction(Vector3 position, Vector3 eulerAngles, bool restoreNow)
    {
        if (PlacementItems.TemplateOf(ItemHolder) is not { } template || PlacementItems.CreateEntity(template) is not { } entity) return null;
        entity.Transform.SetPositionAndRotation(position, Angles.Euler(eulerAngles));
        var component = entity.GetLogicComponent<ConstructionObjectLogicComponent>();
        if (restoreNow) PlacementItems.Registry?.RestoreNewEntities();
        entity.RegisterForSave();
        return component;
    }
}
