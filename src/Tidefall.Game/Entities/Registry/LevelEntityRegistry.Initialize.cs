/*
 * Rebuilds a level's entities from its save in a fixed order. Saved ids are reserved first, then
 * scene objects and placed records are bound to slots, leftover reservations are freed, parents
 * are linked and the restore layers run last. The steps share the slot table, the level save and
 * the pending-restore list, and each relies on the state left by the one before.
 */
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Entities.Templates;
using Tidefall.Game.Level;
using Tidefall.Host;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Entities.Registry;

public sealed partial class LevelEntityRegistry
{
    public const string InvalidPreplacedTemplateMessage = "Invalid TemplateName (";

    /// <summary>Builds the level's entities from the scene's record (or from nothing for a new level).</summary>
    public void Initialize(SceneSaveModel? scene)
    {
        LevelSave = scene?.LevelEntities ?? new LevelEntitiesSaveModel();
        _slots = [];
        _firstFreeHint = 0;
        // The save stores the table size, so growing to it gives saved ids their slots again: a
        // stored 2500 makes ids 0 to 2499 valid.
        GrowTo(Math.Max(MinimumTableSize, LevelSave.CurrentMaxInstanceId));
        // Must precede binding, or a scene object without a record could take an id that a later
        // record needs.
        ReserveSavedIds();
        BindPreplacedEntities(Engine.Current);
        CreatePlacedEntities();
        ReleaseUnclaimedSlots();
        // Runs once all entities exist, so a child may come before its parent in the table, and
        // before the restore layers start.
        LinkParents();
        RestoreNewEntities();
    }

    private void ReserveSavedIds()
    {
        foreach (var record in LevelSave.Preplaced.Values) Reserve(record);
        foreach (var record in LevelSave.Placed) Reserve(record);
    }

    private void Reserve(EntitySaveModel record)
    {
        var slot = GetSlot(record.InstanceId);
        if (slot == null) return;
        // Two records share this id; it is only logged, and the slot stays reserved.
        if (slot.InUse) Log.Error(AlreadyBusyMessage);
        slot.InUse = true;
    }

    private void BindPreplacedEntities(Engine engine)
    {
        var unclaimed = LevelSave.Preplaced.Keys.ToList();
        foreach (var entity in engine.Objects.FindAll<EntityController>())
        {
            // Skips objects with no unique id and those that already own a slot.
            if (!entity.HasUniqueId || entity.InstanceSlot != null) continue;
            var uniqueId = entity.UniqueId;
            // Claimed before the template check, so a record whose object is present but has a bad
            // template isn't a candidate for dropping below.
            unclaimed.Remove(uniqueId);
            var template = EntityTemplatesManager.GetInstance().GetTemplate(entity.TemplateName, entity.EmptyTemplate);
            if (template == null)
            {
                Log.Error(InvalidPreplacedTemplateMessage + entity.TemplateName + ") on preplacedEntity : " + entity.Name);
                entity.Disable();
                continue;
            }
            LevelSave.Preplaced.TryGetValue(uniqueId, out var record);
            EntityInstanceSlot? slot = null;
            if (record != null)
            {
                slot = GetSlot(record.InstanceId);
                if (slot == null) Log.Error(MissingSlotMessage + record.InstanceId + " template " + template.TemplateName);
            }
            // Without a record, or with an id outside the table, the entity gets a fresh id.
            BindSlot(entity, slot ?? TakeFreeSlot());
            entity.Init(template);
            if (entity.Restore(record)) _pendingRestore.Add(entity);
        }
        // Records with no matching scene object stay in the save unless their id is on the cleanup
        // list.
        for (var i = unclaimed.Count - 1; i >= 0; i--)
        {
            if (BrokenSaveCleanupLists.IsDroppablePreplacedId(unclaimed[i])) LevelSave.Preplaced.Remove(unclaimed[i]);
        }
    }

    private void CreatePlacedEntities()
    {
        var placed = LevelSave.Placed;
        // Walks backwards so that RemoveAt doesn't shift records still to be visited.
        for (var i = placed.Count - 1; i >= 0; i--)
        {
            var record = placed[i];
            if (RestoreEntityFromSaveModel(record, null, resetTransform: false) != null) continue;
            Log.Error(BrokenRecordMessage + record.TemplateName);
            if (BrokenSaveCleanupLists.IsDroppableTemplate(record.TemplateName)) placed.RemoveAt(i);
        }
    }

    /// <summary>
    /// Frees the reserved slots that got no entity, except those whose record stays in the level save: a new
    /// entity taking such an id would write a duplicate id next to the kept record.
    /// </summary>
    private void ReleaseUnclaimedSlots()
    {
        var kept = new HashSet<int>();
        foreach (var record in LevelSave.Preplaced.Values) kept.Add(record.InstanceId);
        foreach (var record in LevelSave.Placed) kept.Add(record.InstanceId);
        foreach (var slot in _slots)
        {
            if (slot.InUse && slot.Entity == null && !kept.Contains(slot.Id)) FreeSlot(slot);
        }
    }

    /// <summary>A restored child sits at local zero under its parent's child root.</summary>
    private void LinkParents()
    {
        foreach (var slot in _slots)
        {
            // A negative ParentId means no parent.
            if (!slot.InUse || slot.Entity?.SaveModel is not { ParentId: >= 0 } record) continue;
            var parent = GetSlot(record.ParentId);
            if (parent is { InUse: true, Entity: { } parentEntity }) parentEntity.AddChild(slot.Entity, resetLocal: true);
        }
    }
}
