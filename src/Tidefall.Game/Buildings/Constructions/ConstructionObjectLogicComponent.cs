/*
 * Ties one placed part into the tree of constructions. Init gathers the snap points below the
 * scene object, switches them off and subscribes to the bus, whose messages then switch on the
 * points that accept a given type. The link to the parent is kept as an id and a snap point index:
 * Restore finds the parent by id in the manager and attaches to that index, and AttachObject
 * writes the link back through SetParentPlacer. Init has to come before RegisterId, which needs
 * the manager and data found there, and the parent's id has to be registered before a child's
 * Restore.
 */
using System.Globalization;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Creatures.Health;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Buildings.Constructions;

/// <summary>
/// A placed construction part: its snap points for further parts and for custom parts, switched on and off by the
/// player's placers, and its link to the part it stands on, rebuilt from the saved ids.
/// </summary>
public sealed class ConstructionObjectLogicComponent : EntityLogicComponent, IEventBusListener
{
    /// <summary>
    /// The position in this list is what a child's ParentPlacerId is looked up by, so each PlacerId
    /// has to match its point's place here.
    /// </summary>
    private readonly List<ConstructionPartPlacer> _partPlacers = [];
    private readonly List<ConstructionCustomPartPlacer> _customPartPlacers = [];
    private ConstructionObjectDataComponent? _data;
    private PlayerConstructionsManager? _manager;
    private bool _subscribed;

    public IReadOnlyList<ConstructionPartPlacer> PartPlacers => _partPlacers;

    public IReadOnlyList<ConstructionCustomPartPlacer> CustomPartPlacers => _customPartPlacers;

    public ConstructionObjectDataComponent? Data => _data;

    /// <summary>The tick count of now followed by a random 0..999: no separator.</summary>
    public static string NewConstructionId() =>
        GameClock.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture) + GameRandom.Range(0, 1000).ToString(CultureInfo.InvariantCulture);

    protected override void Init()
    {
        RestoreOrder = LogicRestoreOrder.Construction;
        _manager = PlayerConstructionsManager.Find();
        _data = Entity!.GetDataComponent<ConstructionObjectDataComponent>();
        _partPlacers.Clear();
        _partPlacers.AddRange(SceneObject.GetComponentsInChildren<ConstructionPartPlacer>(true));
        _customPartPlacers.Clear();
        _customPartPlacers.AddRange(SceneObject.GetComponentsInChildren<ConstructionCustomPartPlacer>(true));
        foreach (var placer in _partPlacers) placer.Init();
        foreach (var placer in _customPartPlacers) placer.Init();
        // The placers need their Init first, since SetEnabled does nothing until the collider is
        // found.
        DisableAllPlacers();
        DisableAllCustomPlacers();
        EventBusController.GetInstance().Subscribe(Topic.ConstructionPlacersEvents, this);
        _subscribed = true;
    }

    /// <summary>
    /// Empty when the entity has no data component, the same value that stands for no parent in a
    /// link.
    /// </summary>
    public string GetId() => _data?.Id ?? "";

    /// <summary>Puts the data component's id in the level's registry.</summary>
    public void RegisterId() => _manager?.RegisterConstruction(GetId(), this);

    public void SetId(string id)
    {
        // The old id is unregistered while the data still holds it; changing the id first would
        // leave a stale entry in the registry.
        if (_data == null || id == _data.Id) return;
        _manager?.UnregisterConstruction(_data.Id);
        _data.Id = id;
        _manager?.RegisterConstruction(id, this);
    }

    public ConstructionObjectLogicComponent? GetParentConstruction() => _data?.ParentConstruction;

    public void EnablePlacersByType(string type)
    {
        // Points that don't accept the type are switched off too, so no earlier choice lingers. An
        // occupied point stays off even if it accepts the type, because SetEnabled also checks
        // PlacedObject.
        foreach (var placer in _partPlacers) placer.SetEnabled(placer.CanAccept(type));
    }

    public void EnableCustomPlacersByType(string type)
    {
        foreach (var placer in _customPartPlacers) placer.SetEnabled(placer.CanAccept(type));
    }

    public void DisableAllPlacers()
    {
        foreach (var placer in _partPlacers) placer.SetEnabled(false);
    }

    public void DisableAllCustomPlacers()
    {
        foreach (var placer in _customPartPlacers) placer.SetEnabled(false);
    }

    public void AttachToPlacer(ConstructionObjectLogicComponent child, int index)
    {
        // An index outside the list, as a save may hold, attaches nothing.
        if (index >= 0 && index < _partPlacers.Count) _partPlacers[index].AttachObject(child);
    }

    public void SetParentPlacer(ConstructionPartPlacer placer)
    {
        if (_data == null) return;
        // The id has to be set before the parent, which is looked up by it. A parent missing from
        // the registry gives a null link.
        _data.ParentPlacerId = placer.PlacerId;
        _data.ParentObjectId = placer.MainObject?.GetId() ?? "";
        _data.ParentConstruction = _manager?.GetConstruction(_data.ParentObjectId);
    }

    public void ClearPlacedObject(ConstructionObjectLogicComponent child)
    {
        foreach (var placer in _partPlacers)
        {
            // Compared by reference, so a part that never got the point can't free it for the one
            // that did. The collider stays as it is until the next enable message.
            if (!ReferenceEquals(placer.PlacedObject, child)) continue;
            placer.PlacedObject = null;
            return;
        }
    }

    public ConstructionObjectLogicComponent? GetPlacedObjectByType(string type)
    {
        foreach (var placer in _partPlacers)
        {
            // The type is matched against what the point accepts, not against the placed part's
            // own type.
            if (placer.CanAccept(type) && placer.PlacedObject != null) return placer.PlacedObject;
        }
        return null;
    }

    /// <summary>Moves this part onto its parent's snap point, then everything standing on it, depth first.</summary>
    public void SnapToParentPlacer()
    {
        // A root or an index out of range leaves this part where it is, but the parts standing on
        // it are still snapped.
        if (GetParentConstruction() is { } parent && _data!.ParentPlacerId >= 0 && _data.ParentPlacerId < parent._partPlacers.Count)
            Entity!.Transform.Position = parent._partPlacers[_data.ParentPlacerId].Transform.Position;
        // Children come after the move because they read the position of this part's snap points.
        foreach (var placer in _partPlacers) placer.PlacedObject?.SnapToParentPlacer();
    }

    /// <summary>
    /// Gives -1 for a snap point of another part, which AttachCustomToPlacer and
    /// DetachCustomFromPlacer ignore.
    /// </summary>
    public int GetCustomPlacerIndex(ConstructionCustomPartPlacer placer) => _customPartPlacers.IndexOf(placer);

    public void AttachCustomToPlacer(ConstructionCustomComponent custom, int index)
    {
        // Neither the type nor SingleObjectInPlacer is checked here; a caller that needs those
        // rules asks CanAccept first.
        if (index >= 0 && index < _customPartPlacers.Count) _customPartPlacers[index].PlacedObjects.Add(custom);
    }

    public void DetachCustomFromPlacer(ConstructionCustomComponent custom, int index)
    {
        if (index >= 0 && index < _customPartPlacers.Count) _customPartPlacers[index].PlacedObjects.Remove(custom);
    }

    public void KillCustomChildren()
    {
        foreach (var placer in _customPartPlacers) placer.KillPlacedObjects();
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        // An enable message whose payload is not a string matches no case and changes nothing.
        switch (message.Name)
        {
            case EventBusNames.ConstructionPlacersEvents.EnableConstructionPlacersByType when message.Payload is string type:
                EnablePlacersByType(type);
                break;
            case EventBusNames.ConstructionPlacersEvents.DisableConstructionPlacers:
                DisableAllPlacers();
                break;
            case EventBusNames.ConstructionPlacersEvents.EnableConstructionCustomPlacersByType when message.Payload is string type:
                EnableCustomPlacersByType(type);
                break;
            case EventBusNames.ConstructionPlacersEvents.DisableConstructionCustomPlacers:
                DisableAllCustomPlacers();
                break;
        }
    }

    protected override void Restore()
    {
        // An empty parent id marks a root, which has nothing to look up.
        if (_data == null || _data.ParentObjectId.Length == 0) return;
        var parent = _manager?.GetConstruction(_data.ParentObjectId);
        // When the parent isn't found the link stays null and the part remains standing, unlike a
        // custom part, which is destroyed without its parent.
        _data.ParentConstruction = parent;
        parent?.AttachToPlacer(this, _data.ParentPlacerId);
    }

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (!IsEvent(name, HealthLogicComponent.ON_DEATH_MESSAGE_NAME)) return;
        // The parent's snap point is freed so that another part can be placed there.
        GetParentConstruction()?.ClearPlacedObject(this);
        // Custom parts can't stand alone, so they die with this one. Parts on the ordinary snap
        // points are not killed here.
        KillCustomChildren();
        EventBusController.GetInstance().Publish(new EnvironmentChangedMessage(Entity!.Transform.Position));
    }

    protected override void OnDestroyEntity()
    {
        // The flag keeps the unsubscribe to a part whose Init has subscribed, and to one time.
        if (_subscribed) EventBusController.GetInstance().Unsubscribe(Topic.ConstructionPlacersEvents, this);
        _subscribed = false;
        _manager?.UnregisterConstruction(GetId());
    }
}
