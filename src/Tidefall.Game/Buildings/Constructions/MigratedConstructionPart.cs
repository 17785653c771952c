/*
 * Lets the save migration build construction parts without touching their components. Place
 * creates the entity, writes its ids and wraps its logic; the wrapper then answers questions about
 * that part and puts customs on it. Placer indexes run from 0 to CustomPlacerCount - 1, and
 * CanPlaceCustomPart is the check to make before PlaceCustomPart, which does not test the placer
 * itself.
 */
using System.Numerics;
using Tidefall.Game.Entities.Properties;
using Tidefall.Game.Entities.Registry;
using Tidefall.Game.Entities.Templates;
using Tidefall.Game.Saving.Migration;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Buildings.Constructions;

/// <summary>A construction part an older save's building was rebuilt into, as the migration sees it.</summary>
public sealed class MigratedConstructionPart(ConstructionObjectLogicComponent part, LevelEntityRegistry registry) : IMigratedConstruction
{
    public bool IsRoot => part.GetParentConstruction() == null;

    public int CustomPlacerCount => part.CustomPartPlacers.Count;

    /// <summary>
    /// Creates the part from the item's entity template at the record's pose with the record's ids, registered for
    /// saving; null and <paramref name="refund"/> when the entity lacks its construction components.
    /// </summary>
    public static MigratedConstructionPart? Place(LevelEntityRegistry registry, string itemName, MigratedConstruction record, out bool refund)
    {
        refund = false;
        var entity = registry.CreateEntityByTemplateName(itemName, null, false);
        // No entity means null with refund still false; only an entity lacking its components sets
        // refund to true.
        if (entity == null) return null;
        entity.Transform.SetPositionAndRotation(record.Position, Angles.Euler(record.Rotation));
        var logic = entity.GetLogicComponent<ConstructionObjectLogicComponent>();
        var data = entity.GetDataComponent<ConstructionObjectDataComponent>();
        if (logic == null || data == null)
        {
            refund = true;
            // The half-usable entity is destroyed before RegisterForSave is reached.
            entity.Destroy();
            return null;
        }
        // An empty recorded id leaves the id the logic component already has.
        if (record.ConstructionId.Length > 0) logic.SetId(record.ConstructionId);
        // Only the parent's keys are stored here; no parent object is looked up.
        data.ParentObjectId = record.ParentId;
        data.ParentPlacerId = record.ParentPlacerId;
        entity.RegisterForSave();
        return new MigratedConstructionPart(logic, registry);
    }

    public void SnapToParentPlacer() => part.SnapToParentPlacer();

    public bool CanPlaceCustomPart(int placerIndex, string itemName)
    {
        var placer = part.CustomPartPlacers[placerIndex];
        // The type stays null when the template is missing, or when its custom properties are
        // absent or carry no data; the next line then answers false.
        var type = EntityTemplatesManager.GetInstance().GetTemplate(itemName, false)?.GetProperty<ConstructionCustomProperties>() is { HasData: true } block ? block.ConstructionTypeCustomName : null;
        return !placer.IsOccupied() && type != null && placer.CanAccept(type);
    }

    public bool PlaceCustomPart(int placerIndex, string itemName, Vector3 localEulerAngles)
    {
        var entity = registry.CreateEntityByTemplateName(itemName, null, false);
        if (entity == null) return false;
        var placer = part.CustomPartPlacers[placerIndex];
        entity.Transform.Position = placer.Transform.Position;
        entity.Transform.LocalEulerAngles = localEulerAngles;
        var custom = entity.GetLogicComponent<ConstructionCustomComponent>();
        if (entity.GetDataComponent<ConstructionCustomDataComponent>() is { } data)
        {
            data.Parent = part;
            data.ParentObjectId = part.GetId();
            data.ParentPlacerId = part.GetCustomPlacerIndex(placer);
        }
        // The sledgehammer refund walks this list, so a custom left out of it would give nothing
        // back when the part is dismantled.
        if (custom != null) placer.PlacedObjects.Add(custom);
        entity.RegisterForSave();
        return true;
    }
}
