using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Vehicles;

/// <summary>What the vehicles add: their templates, initial data and storages to the catalogue, and the component records of their saves.</summary>
public static class VehiclesRegistration
{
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
            foreach (var list in (string[])["boats", "cars"])
            {
                if (!root.HasValue(list)) continue;
                parser.Each(root.GetObject(list), list, VehicleTemplate.Shape, (_, node) =>
                {
                    var vehicle = new VehicleTemplate(node);
                    if (!templates.TryAdd(vehicle.TemplateName, vehicle))
                        throw new FormatException($"name: vehicle name '{vehicle.TemplateName}' is used twice");
                });
            }
            if (!root.HasValue("default_init_data")) return;
            var initData = parser.Catalogue.VehicleInitData;
            parser.Each(root.GetObject("default_init_data"), "default_init_data", Vehicles.VehicleInitData.Shape, (key, node) => initData[key] = new VehicleInitData(node));
        }, VehicleTemplate.Shape, Vehicles.VehicleInitData.Shape);
        catalogue.Declare(StorageTemplatesTable);
        catalogue.File(ReferencesNames.ItemStorageTypes, static (parser, root) =>
        {
            var storages = parser.Catalogue.StorageTemplates;
            parser.Each(root, "", VehicleStorageTemplate.Shape, (_, node) =>
            {
                var storage = new VehicleStorageTemplate(node);
                storages[storage.TemplateName] = storage;
            });
        }, VehicleStorageTemplate.Shape);

        // Their classes come with the vehicles themselves; until then the records are carried through as stored.
        foreach (var type in (string[])["car_data", "gas_tank_save_model", "gas_engine_data", "car_chassis_data", "vehicle_body_data", "boat_data", "boat_engine_data"])
            registrar.SaveModelComponents.Add(type);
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
