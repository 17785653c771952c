using Tidefall.Game.Buildings.Pets;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Creatures.Health;
using Tidefall.Game.Creatures.Lifeforms;

namespace Tidefall.Game.Creatures;

/// <summary>What the creatures add: the animal and pet templates to the catalogue, and the component records of their saves.</summary>
public static class CreaturesRegistration
{
    private static readonly CatalogueTableKey<LifeFormTemplate> LifeFormTemplatesTable = new("LifeFormTemplates");
    private static readonly CatalogueTableKey<PetTemplate> PetTemplatesTable = new("PetTemplates");

    /// <summary>Adds the subsystem's entries to the registries.</summary>
    public static void Register(GameRegistrar registrar)
    {
        var catalogue = registrar.Catalogue;
        catalogue.Table(LifeFormTemplatesTable, ReferencesNames.Animals, LifeFormTemplate.Shape, static (_, node) => new LifeFormTemplate(node));
        catalogue.Table(PetTemplatesTable, ReferencesNames.PetsData, "player_pets", true, PetTemplate.Shape, static (_, node) => new PetTemplate(node));

        var saves = registrar.SaveModelComponents;
        // The dog's record travels in its house's.
        saves.Add(PetHouseComponentSaveModel.Type, static () => new PetHouseComponentSaveModel());
        saves.Add(HealthSaveModel.Type, static () => new HealthSaveModel());
    }

    extension(GameDataCatalogue catalogue)
    {
        /// <summary>The creatures of "Animals.json" by name.</summary>
        public CatalogueTable<LifeFormTemplate> LifeFormTemplates => catalogue.Table(LifeFormTemplatesTable);

        /// <summary>The pets of "Pets.json" by name.</summary>
        public CatalogueTable<PetTemplate> PetTemplates => catalogue.Table(PetTemplatesTable);
    }
}
