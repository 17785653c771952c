/*
 * Resolves which pet the house keeps and carries the dog's record between the entity's save and
 * the running dog. Reading looks up the template by the name in the house's properties, then takes
 * the stored record or attaches a new one to the entity. Writing asks the dog, which the house's
 * logic sets here, for its present state.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Creatures;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Creatures.Pets;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Properties;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Buildings.Pets;

/// <summary>The house's pet template and the dog's record; a house naming no known pet keeps no dog.</summary>
public sealed class PetHouseDataComponent : EntityDataComponent
{
    private readonly GameContext _game = GameContext.Current;

    public PetTemplate? PetTemplate { get; private set; }

    public PetSaveModel? PetSaveModel { get; set; }

    public PetHouseComponentSaveModel? HouseSaveRecord { get; private set; }

    /// <summary>The house's dog, whose record each save takes; none while the house keeps no dog.</summary>
    public DogPet? Dog { get; set; }

    protected override void ReadSaveModel()
    {
        var name = Template?.GetProperty<PetHouseProperties>()?.PetTemplateName;
        // An empty name and a name missing from the catalogue both end as null, which is logged
        // below; reading goes on, so the save record is still set up.
        PetTemplate = !string.IsNullOrEmpty(name) && _game.Catalogue.PetTemplates.TryGetValue(name, out var template) ? template : null;
        if (PetTemplate == null)
            Log.Error($"{Template?.TemplateName ?? SceneObject.Name}: \"{PetHouseProperties.Key}\" names no pet of Pets.json ('{name}'); the house keeps no dog.");
        HouseSaveRecord = Entity!.GetSaveModelComponent<PetHouseComponentSaveModel>();
        if (HouseSaveRecord != null)
        {
            PetSaveModel = HouseSaveRecord.PetSaveModel;
            return;
        }
        // The new record is attached at once and kept in HouseSaveRecord, because WriteSaveModel
        // only fills that same instance and never adds one.
        HouseSaveRecord = new PetHouseComponentSaveModel();
        Entity.AddSaveModelComponent(HouseSaveRecord);
    }

    protected override void WriteSaveModel()
    {
        // With no dog the stored record stays untouched, so a dog saved earlier is not overwritten
        // with nothing when its template or prefab cannot be found.
        if (HouseSaveRecord == null || Dog == null) return;
        PetSaveModel = Dog.GetSaveModel();
        HouseSaveRecord.PetSaveModel = PetSaveModel;
    }
}
