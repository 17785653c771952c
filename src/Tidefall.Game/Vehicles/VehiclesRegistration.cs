/*
 * Registers the vehicles' catalogue tables, the readers that fill them from two data files, and
 * the factories for their saved components. Register declares each table before the file callback
 * that fills it; the callbacks receive the parser and the file's root and reach the tables through
 * the extension properties at the end. Those properties look a table up by the same static key
 * that declared it, so Register must have run before they are used.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Vehicles.Records;

namespace Tidefall.Game.Vehicles;

/// <summary>What the vehicles add: their templates, initial data and storages to the catalogue, and the component records of their saves.</summary>
public static class VehiclesRegistration
{
    /// <summary>
    /// Each key is used twice, by Declare in Register and by Table in the extension property, and
    /// both must name the same key.
    /// </summary>
    private static readonly CatalogueTableKey<VehicleTemplate> VehicleTemplatesTable = new("VehicleTemplates");
    private static readonly CatalogueTableKey<VehicleInitData> VehicleInitDataTable = new("VehicleInitData");
    private static readonly CatalogueTableKey<VehicleStorageTemplate> StorageTemplatesTable = new("StorageTemplates");

    /// <summary>Adds the subsystem's entries to the registries.</summary>
    public static void Register(GameRegistrar registrar)
    {
        var catalogue = registrar.Catalogue;
        catalogue.Declare(VehicleTemplatesTable);
        catalogue.Declare(VehicleInitDataTable);
        catalogue.File(ReferencesNames.TransportData, static (parser, root) =>
        {
            var templates = parser.Catalogue.VehicleTemplates;
            // Boats and cars share one table, so a boat and a car may not have the same name
            // either.
            foreach (var list in (string[])["boats", "cars"])
            {
                // A file may leave out either list; the other is still read.
                if (!root.HasValue(list)) continue;
                parser.Each(root.GetObject(list), list, VehicleTemplate.Shape, (_, node) =>
                {
                    var vehicle = new VehicleTemplate(node);
                    // A repeated name is an error here, since saves and spawn entries find a model
                    // by name alone and could not tell two apart.
                    if (!templates.TryAdd(vehicle.TemplateName, vehicle))
                        throw new FormatException($"name: vehicle name '{vehicle.TemplateName}' is used twice");
                });
            }
            // This return ends the whole callback, so anything added after it is skipped for a
            // file without initial data.
            if (!root.HasValue("default_init_data")) return;
            var initData = parser.Catalogue.VehicleInitData;
            // Filed under the member's key, not a name inside the entry, and a repeated key
            // replaces the earlier entry without an error.
            parser.Each(root.GetObject("default_init_data"), "default_init_data", Vehicles.VehicleInitData.Shape, (key, node) => initData[key] = new VehicleInitData(node));
        }, VehicleTemplate.Shape, Vehicles.VehicleInitData.Shape);
        catalogue.Declare(StorageTemplatesTable);
        catalogue.File(ReferencesNames.ItemStorageTypes, static (parser, root) =>
        {
            var storages = parser.Catalogue.StorageTemplates;
            // The root itself is the table here, with no named list inside it, hence the empty
            // path.
            parser.Each(root, "", VehicleStorageTemplate.Shape, (_, node) =>
            {
                var storage = new VehicleStorageTemplate(node);
                // The last storage with a given name wins, unlike vehicle names, where a repeat
                // throws.
                storages[storage.TemplateName] = storage;
            });
        }, VehicleStorageTemplate.Shape);

        // Each saved component type is paired with a factory, so every call yields a new model and
        // no two entities share one. A new kind of vehicle component that is to be saved needs its
        // line here.
        var saves = registrar.SaveModelComponents;
        saves.Add(CarSaveModel.Type, static () => new CarSaveModel());
        saves.Add(GasTankSaveModel.Type, static () => new GasTankSaveModel());
        saves.Add(GasEngineSaveModel.Type, static () => new GasEngineSaveModel());
        saves.Add(CarChassisSaveModel.Type, static () => new CarChassisSaveModel());
        saves.Add(CarBodySaveModel.Type, static () => new CarBodySaveModel());
        saves.Add(BoatSaveModel.Type, static () => new BoatSaveModel());
        saves.Add(BoatEngineSaveModel.Type, static () => new BoatEngineSaveModel());
    }

    extension(GameDataCatalogue catalogue)
    {
        /// <summary>The boats and cars of "TransportData.json" by vehicle name.</summary>
        public CatalogueTable<VehicleTemplate> VehicleTemplates => catalogue.Table(VehicleTemplatesTable);

        /// <summary>The vehicles' initial data of "TransportData.json" by name.</summary>
        public CatalogueTable<VehicleInitData> VehicleInitData => catalogue.Table(VehicleInitDataTable);

        /// <summary>The vehicle storages of "ItemStorageTypes.json" by template name.</summary>
        public CatalogueTable<VehicleStorageTemplate> StorageTemplates => catalogue.Table(StorageTemplatesTable);
    }
}
