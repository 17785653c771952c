using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.World.Global;
using Tidefall.Game.World.Resources;

namespace Tidefall.Game.World;

/// <summary>What the world adds to the catalogue: the resource producers and the calendar; it checks the keys of the start configuration.</summary>
public static class WorldRegistration
{
    private static readonly CatalogueTableKey<ResourceProducerTemplate> ResourceProducerTemplatesTable = new("ResourceProducerTemplates");
    private static readonly CatalogueRecordKey<GameWorldTimeData> GameWorldTimeDataRecord = new("GameWorldTimeData");

    /// <summary>Adds the subsystem's entries to the registries.</summary>
    public static void Register(GameRegistrar registrar)
    {
        var catalogue = registrar.Catalogue;
        catalogue.Declare(ResourceProducerTemplatesTable);
        catalogue.File(ReferencesNames.ProducerTemplates, static (parser, root) =>
        {
            var templates = CatalogueFileParser.Required(root, "templates");
            var prefabs = templates.Count > 0 ? CatalogueFileParser.Required(root, "default_prefabs") : root.GetObject("default_prefabs");
            var table = parser.Catalogue.ResourceProducerTemplates;
            parser.Each(templates, "templates", ResourceProducerTemplate.Shape, (name, node) =>
                table[name] = new ResourceProducerTemplate(node) { DefaultPrefabs = prefabs.GetStringList(name) });
        }, ResourceProducerTemplate.Shape);
        catalogue.Record(GameWorldTimeDataRecord, ReferencesNames.GameWorldTimeData, World.GameWorldTimeData.Shape, static root => new GameWorldTimeData(root));
        catalogue.CheckKeys(ReferencesNames.StartGameConfiguration, static (parser, root) => parser.WarnUnknownKeysOf(root, "", StartGameConfiguration.Shape),
            StartGameConfiguration.Shape);
    }

    extension(GameDataCatalogue catalogue)
    {
        /// <summary>The resource producers of "ProducerTemplates.json" by key.</summary>
        public CatalogueTable<ResourceProducerTemplate> ResourceProducerTemplates => catalogue.Table(ResourceProducerTemplatesTable);

        /// <summary>The calendar; tests set one of their own in a catalogue of their own.</summary>
        public GameWorldTimeData? GameWorldTimeData
        {
            get => catalogue.Record(GameWorldTimeDataRecord);
            internal set => catalogue.SetRecord(GameWorldTimeDataRecord, value);
        }
    }
}
