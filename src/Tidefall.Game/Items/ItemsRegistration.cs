using Tidefall.Game.Core.Data;
using Tidefall.Game.Items.Records;
using Tidefall.Game.Items.Slots;

namespace Tidefall.Game.Items;

/// <summary>What the items add to the catalogue: the slot requirements, the craft properties, the conversion recipes and the paints.</summary>
public static class ItemsRegistration
{
    private static readonly CatalogueTableKey<SlotRequirementTemplate> SlotRequirementTemplatesTable = new("SlotRequirementTemplates");
    private static readonly CatalogueTableKey<HandcraftProperties> HandcraftPropertiesTable = new("HandcraftProperties");
    private static readonly CatalogueTableKey<ConversionRecipe> ConversionRecipesTable = new("ConversionRecipes");
    private static readonly CatalogueTableKey<PaintData> PaintsTable = new("Paints");

    /// <summary>Adds the subsystem's entries to the registries.</summary>
    public static void Register(GameRegistrar registrar)
    {
        var catalogue = registrar.Catalogue;
        catalogue.Table(SlotRequirementTemplatesTable, ReferencesNames.SlotRequirements, "slot_requirement_templates", true, SlotRequirementTemplate.Shape,
            static (_, node) => new SlotRequirementTemplate(node));
        catalogue.Table(HandcraftPropertiesTable, ReferencesNames.CraftProperties, "handcraftable", true, Records.HandcraftProperties.Shape,
            static (name, node) => new HandcraftProperties(name, node));
        catalogue.Table(ConversionRecipesTable, ReferencesNames.ConversionRecipesData, ConversionRecipe.Shape, static (name, node) => new ConversionRecipe(name, node));
        catalogue.Table(PaintsTable, ReferencesNames.PaintsAndSkinsData, "paint", true, PaintData.Shape, static (name, node) => new PaintData(name, node));
    }

    extension(GameDataCatalogue catalogue)
    {
        /// <summary>The slot requirements of "ItemHolderSlotRequirements.json" by name.</summary>
        public CatalogueTable<SlotRequirementTemplate> SlotRequirementTemplates => catalogue.Table(SlotRequirementTemplatesTable);

        /// <summary>The handcrafted items of "CraftProperties.json" by item name.</summary>
        public CatalogueTable<HandcraftProperties> HandcraftProperties => catalogue.Table(HandcraftPropertiesTable);

        /// <summary>The stations' recipes of "ConversionRecipesData.json" by station.</summary>
        public CatalogueTable<ConversionRecipe> ConversionRecipes => catalogue.Table(ConversionRecipesTable);

        /// <summary>The paints of "PaintsAndSkins.json" by name.</summary>
        public CatalogueTable<PaintData> Paints => catalogue.Table(PaintsTable);
    }
}
