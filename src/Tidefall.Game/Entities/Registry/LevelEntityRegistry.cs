/*
 * Keeps entities in a table where a slot's index is the instance id. Creation instantiates an
 * object, binds it to a slot, runs Init and Restore, then queues it; RestoreNewEntities later
 * takes the queue through the restore layers and marks the slots restored, which is what saving
 * and time notifications check for. Destruction is queued too: QueueDestroy drops the save record
 * at once, and Tick frees the slot and runs the action.
 */
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Entities.Templates;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Entities.Registry;

/// <summary>
/// The level's owner of entities: instance ids as slots of a growing table, binding of the scene's preplaced
/// entities to their records, placed entities rebuilt from the level save, restore layer by layer, the update
/// list, deferred destruction and the level's entity save.
/// </summary>
public sealed partial class LevelEntityRegistry
{
    public const int MinimumTableSize = 1500;
    public const int GrowthStep = 1000;
    public const string AlreadyBusyMessage = "Mark already busy instance data as busy";
    public const string MissingSlotMessage = "Can't find instance data with id ";
    public const string BrokenRecordMessage = "Found broken Entity Save Model for ";
    public const string NullRecordMessage = "Trying create entity with Null save model!";
    public const string NullTemplateMessage = "PlacedObjectTemplate is null";
    public const string NoPrefabMessage = "No prefab on PlacedObjectTemplate: ";

    /// <summary>
    /// Filled by the creation methods and emptied by RestoreNewEntities; a destroyed entity is
    /// taken out as well.
    /// </summary>
    private readonly List<EntityController> _pendingRestore = [];
    private readonly List<(EntityController Entity, Action Action)> _destroyQueue = [];
    private readonly EntityUpdateList _updateList = new(256);
    private EntityInstanceSlot[] _slots = [];
    /// <summary>
    /// Slots below this index are all in use, so a search for a free one can start here.
    /// </summary>
    private int _firstFreeHint;

    public LevelEntityRegistry() => GrowTo(MinimumTableSize);

    public LevelEntitiesSaveModel LevelSave { get; private set; } = new();

    public int TableSize => _slots.Length;

    /// <summary>Entities created and not yet restored.</summary>
    public IReadOnlyList<EntityController> PendingRestore => _pendingRestore;

    /// <summary>Entries of the update list, removal placeholders included.</summary>
    public int UpdateListCount => _updateList.Count;

    /// <summary>
    /// An id outside the table gives null, which lets callers pass saved ids and negative ids
    /// without checking.
    /// </summary>
    public EntityInstanceSlot? GetSlot(int id) => id >= 0 && id < _slots.Length ? _slots[id] : null;

    public EntityController? GetEntity(int id) => GetSlot(id)?.Entity;

    /// <summary>
    /// Collects into a separate list, so the caller can create or destroy entities while going
    /// through the result.
    /// </summary>
    public List<EntityController> FindAll(Predicate<EntityController> predicate)
    {
        var list = new List<EntityController>();
        foreach (var slot in _slots)
        {
            if (slot.InUse && slot.Entity != null && predicate(slot.Entity)) list.Add(slot.Entity);
        }
        return list;
    }

    /// <summary>Lazily walks the slots from 0 up to the table size read at the first step.</summary>
    public IEnumerable<EntityController> FindEntities(Predicate<EntityController> predicate)
    {
        // GrowTo replaces the array, so this walk keeps the old one and misses slots added after
        // it started. The slot objects are shared, so changes to slots not yet reached are still
        // seen.
        var slots = _slots;
        foreach (var slot in slots)
        {
            if (slot.InUse && slot.Entity != null && predicate(slot.Entity)) yield return slot.Entity;
        }
    }

    public EntityController? CreateEntityByTemplateName(string templateName, SceneObject? parent, bool resetTransform)
    {
        var template = EntityTemplatesManager.GetInstance().GetTemplate(templateName, emptyTemplate: false);
        return template == null ? null : CreateEntity(template, parent, resetTransform);
    }

    /// <summary>A new entity with a new instance id, restored as new; its creator registers it for saving.</summary>
    public EntityController? CreateEntity(EntityTemplate template, SceneObject? parent, bool resetTransform)
    {
        var entity = InstantiateEntity(template, parent, resetTransform);
        if (entity == null) return null;
        // Bound before Init and Restore, so that both run with InstanceSlot and Registry already
        // set.
        BindSlot(entity, TakeFreeSlot());
        entity.Init(template);
        if (!entity.Restore(null)) return null;
        _pendingRestore.Add(entity);
        return entity;
    }

    /// <summary>An entity from a record, with a new instance id.</summary>
    public EntityController? CreateEntityFromSaveModel(EntitySaveModel? record, SceneObject? parent, bool resetTransform) =>
        BuildFromRecord(record, parent, resetTransform, keepId: false);

    /// <summary>An entity from a record, keeping the record's instance id when that slot exists.</summary>
    public EntityController? RestoreEntityFromSaveModel(EntitySaveModel? record, SceneObject? parent, bool resetTransform) =>
        BuildFromRecord(record, parent, resetTransform, keepId: true);

    /// <summary>
    /// Shared path for records: look up the template, instantiate, choose a slot, Init, Restore,
    /// queue. Returns null when a step fails, and only a fully accepted entity is queued.
    /// </summary>
    private EntityController? BuildFromRecord(EntitySaveModel? record, SceneObject? parent, bool resetTransform, bool keepId)
    {
        if (record == null)
        {
            Log.Error(NullRecordMessage);
            return null;
        }
        var template = EntityTemplatesManager.GetInstance().GetTemplate(record.TemplateName, emptyTemplate: false);
        var entity = InstantiateEntity(template, parent, resetTransform);
        if (entity == null) return null;
        EntityInstanceSlot? slot = null;
        if (keepId)
        {
            // With 1500 slots, id 1500 is out of range: it is logged and the entity takes a free
            // id instead of being lost.
            slot = GetSlot(record.InstanceId);
            if (slot == null) Log.Error(MissingSlotMessage + record.InstanceId + " template " + record.TemplateName);
        }
        BindSlot(entity, slot ?? TakeFreeSlot());
        // The template can't be null here, because InstantiateEntity returns null for a null
        // template.
        entity.Init(template!);
        if (!entity.Restore(record)) return null;
        _pendingRestore.Add(entity);
        return entity;
    }

    /// <summary>
    /// Gives null for a missing template, an empty object key, a failed instantiation or an object
    /// without an EntityController. Callers do this before taking a slot, so these failures use up
    /// no id.
    /// </summary>
    private static EntityController? InstantiateEntity(EntityTemplate? template, SceneObject? parent, bool resetTransform)
    {
        if (template == null)
        {
            Log.Error(NullTemplateMessage);
            return null;
        }
        var key = template.GetObjectTemplateKey();
        if (key.Length == 0)
        {
            Log.Error(NoPrefabMessage + template.TemplateName);
            return null;
        }
        var instance = AssetResourcesManager.Instantiate(key, parent, resetTransform);
        if (instance == null) return null;
        var entity = instance.GetComponent<EntityController>();
        if (entity == null)
        {
            Log.Error($"{key}: the object template of entity template {template.TemplateName} has no EntityController");
            // Removes the useless object from the scene; the null controller is then returned.
            instance.Destroy();
        }
        return entity;
    }

    /// <summary>Restores everything created since the last call; callers call it after creating entities.</summary>
    public void RestoreNewEntities()
    {
        if (_pendingRestore.Count == 0) return;
        // Copied and cleared first, so entities created while this batch restores are queued for
        // the next call and don't disturb the loop.
        var batch = _pendingRestore.ToList();
        _pendingRestore.Clear();
        RestoreEntities(batch);
    }

    /// <summary>Every entity of the batch finishes a layer before any starts the next.</summary>
    private void RestoreEntities(List<EntityController> batch)
    {
        foreach (var layer in LogicRestoreOrders.WalkOrder)
        {
            // Goes backwards because entries are removed on the way. A disabled entity, or one
            // whose layer fails, gets no later layers, is never marked restored here and has no
            // view bound.
            for (var i = batch.Count - 1; i >= 0; i--)
            {
                var entity = batch[i];
                if (entity.Disabled || !entity.RestoreLayer(layer)) batch.RemoveAt(i);
            }
        }
        for (var i = batch.Count - 1; i >= 0; i--)
        {
            var entity = batch[i];
            // A later layer may have destroyed an entity that had already passed its own, so this
            // is checked again.
            if (entity.Destroyed) continue;
            if (entity.InstanceSlot != null) entity.InstanceSlot.Restored = true;
            entity.BindView();
        }
    }

    public void NotifyTimePassed(double seconds)
    {
        foreach (var slot in _slots)
        {
            // Entities still waiting for their layers are skipped, as their state isn't complete
            // yet.
            if (slot is { InUse: true, Restored: true, Entity: { } entity }) entity.NotifyTimePassed(seconds);
        }
    }

    /// <summary>Updates the records of restored entities in place and returns the level save.</summary>
    public LevelEntitiesSaveModel WriteSaveModel()
    {
        foreach (var slot in _slots)
        {
            // Skipping unrestored entities leaves their loaded records as they were, instead of
            // overwriting them with half-built state.
            if (slot is { InUse: true, Restored: true, Entity: { } entity }) entity.WriteSaveModel();
        }
        // Holds the table size, one more than the highest index, so that Initialize can rebuild a
        // table covering every saved id.
        LevelSave.CurrentMaxInstanceId = _slots.Length;
        return LevelSave;
    }

    /// <summary>Updates the entities with updatables, then runs the destructions queued before this tick.</summary>
    public void Tick(float dt)
    {
        _updateList.Update(dt);
        // Checked after the update, so destructions queued during this update also run in this
        // tick.
        if (_destroyQueue.Count > 0) ProcessDestroys();
    }

    private void ProcessDestroys()
    {
        // Works on a copy, so an action that queues another destruction has it run on the next
        // tick.
        var queue = _destroyQueue.ToArray();
        _destroyQueue.Clear();
        for (var i = queue.Length - 1; i >= 0; i--)
        {
            var (entity, action) = queue[i];
            // Taken off the pending list so that a later restore doesn't touch it.
            _pendingRestore.Remove(entity);
            // The slot is freed before the action runs, so the action can no longer find the
            // entity by its id.
            ReleaseSlot(entity);
            action();
        }
    }

    public void AddUpdatable(IEntityUpdatable updatable) => _updateList.Add(updatable);

    public void RemoveUpdatable(IEntityUpdatable updatable) => _updateList.Remove(updatable);

    /// <summary>
    /// Preplaced entities are keyed by unique id, so adding again replaces the record. Placed ones
    /// are a list, so Contains prevents a second copy; it scans the whole list.
    /// </summary>
    public void AddSaveRecord(EntityController entity)
    {
        var record = entity.SaveModel;
        if (record == null) return;
        if (entity.HasUniqueId) LevelSave.Preplaced[entity.UniqueId] = record;
        else if (!LevelSave.Placed.Contains(record)) LevelSave.Placed.Add(record);
    }

    public void RemoveSaveRecord(EntityController entity)
    {
        if (entity.HasUniqueId) LevelSave.Preplaced.Remove(entity.UniqueId);
        else if (entity.SaveModel != null) LevelSave.Placed.Remove(entity.SaveModel);
    }

    /// <summary>
    /// The record goes at once while the object stays until Tick, so a save written in between
    /// leaves the entity out.
    /// </summary>
    public void QueueDestroy(EntityController entity, Action action)
    {
        if (entity.Destroyed) return;
        RemoveSaveRecord(entity);
        _destroyQueue.Add((entity, action));
    }

    /// <summary>Nothing to release: the level's objects go with its scene.</summary>
    public void Dispose()
    {
    }

    /// <summary>The free slot with the lowest index; a full table grows by <see cref="GrowthStep"/> slots.</summary>
    private EntityInstanceSlot TakeFreeSlot()
    {
        // The slot is returned still free and the hint points at it, so the caller must bind it
        // before asking for another, or it gets the same one.
        for (var i = _firstFreeHint; i < _slots.Length; i++)
        {
            if (_slots[i].InUse) continue;
            _firstFreeHint = i;
            return _slots[i];
        }
        var first = _slots.Length;
        // A full table of 1500 grows to 2500 and slot 1500 is returned.
        GrowTo(first + GrowthStep);
        _firstFreeHint = first;
        return _slots[first];
    }

    /// <summary>
    /// Links slot and entity both ways and clears Restored, so the entity has to pass the layers
    /// before it is saved.
    /// </summary>
    private void BindSlot(EntityController entity, EntityInstanceSlot slot)
    {
        slot.Entity = entity;
        slot.InUse = true;
        slot.Restored = false;
        entity.InstanceSlot = slot;
        entity.Registry = this;
    }

    /// <summary>
    /// Does nothing for an entity without a slot, so a repeated release can't free a slot that has
    /// since gone to another entity.
    /// </summary>
    private void ReleaseSlot(EntityController entity)
    {
        var slot = entity.InstanceSlot;
        if (slot == null) return;
        entity.InstanceSlot = null;
        FreeSlot(slot);
    }

    private void FreeSlot(EntityInstanceSlot slot)
    {
        slot.Entity = null;
        slot.InUse = false;
        slot.Restored = false;
        // Keeps the hint at or below the lowest free slot: with the hint at 40, freeing slot 12
        // moves it to 12.
        if (slot.Id < _firstFreeHint) _firstFreeHint = slot.Id;
    }

    /// <summary>
    /// Only ever grows. Existing slot objects are kept, so references held by entities stay valid,
    /// and new ones get their index as id.
    /// </summary>
    private void GrowTo(int size)
    {
        var old = _slots.Length;
        if (size <= old) return;
        Array.Resize(ref _slots, size);
        for (var i = old; i < size; i++) _slots[i] = new EntityInstanceSlot(i);
    }
}
