using Tidefall.Game.Buildings.Constructions;
using Tidefall.Game.Buildings.Doors;
using Tidefall.Game.Buildings.Electricity;
using Tidefall.Game.Buildings.Electricity.Parts;
using Tidefall.Game.Buildings.Farming;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Saving.Migration;

namespace Tidefall.Game.Buildings;

/// <summary>
/// What the buildings add: the plants, the construction links and the electricity configurations to the catalogue,
/// the component records of their saves, and the home buildings' part of the older save's migration.
/// </summary>
public static class BuildingsRegistration
{
    private static readonly CatalogueTableKey<PlantConfig> PlantConfigsTable = new("PlantConfigs");
    private static readonly CatalogueRecordKey<ConstructionPlacerLinks> ConstructionPlacerLinksRecord = new("ConstructionPlacerLinks");
    private static readonly CatalogueTableKey<PowerGeneratorConfig> PowerGeneratorConfigsTable = new("PowerGeneratorConfigs");
    private static readonly CatalogueTableKey<PowerConsumerConfig> PowerConsumerConfigsTable = new("PowerConsumerConfigs");

    /// <summary>Adds the subsystem's entries to the registries.</summary>
    public static void Register(GameRegistrar registrar)
    {
        var catalogue = registrar.Catalogue;
        catalogue.Table(PlantConfigsTable, ReferencesNames.PlantsData, PlantConfig.Shape, static (name, node) => new PlantConfig(node, name));
        catalogue.Record(ConstructionPlacerLinksRecord, ReferencesNames.ConstructionLinksData, Constructions.ConstructionPlacerLinks.Shape,
            static root => new ConstructionPlacerLinks(root));
        catalogue.Table(PowerGeneratorConfigsTable, ReferencesNames.ElectricitySystemData, "power_generators_data", false, PowerGeneratorConfig.Shape,
            static (_, node) => new PowerGeneratorConfig(node));
        catalogue.Table(PowerConsumerConfigsTable, ReferencesNames.ElectricitySystemData, "power_consumers_data", false, PowerConsumerConfig.Shape,
            static (_, node) => new PowerConsumerConfig(node));

        // The order is the factory's; records whose classes come with later buildings are carried through as stored.
        var records = registrar.SaveModelComponents;
        records.Add("turret_data_save_model");
        records.Add(WindowDataComponentSaveModel.Type, static () => new WindowDataComponentSaveModel());
        records.Add(PowerSwitchSaveModel.Type, static () => new PowerSwitchSaveModel());
        records.Add(PowerManagerSaveModel.Type, static () => new PowerManagerSaveModel());
        records.Add(PowerGeneratorSaveModel.Type, static () => new PowerGeneratorSaveModel());
        records.Add(PowerConsumerSaveModel.Type, static () => new PowerConsumerSaveModel());
        records.Add(FuelTankSaveModel.Type, static () => new FuelTankSaveModel());
        records.Add(PowerControlUnitSaveModel.Type, static () => new PowerControlUnitSaveModel());
        records.Add(DoorDataComponentSaveModel.Type, static () => new DoorDataComponentSaveModel());
        records.Add(ColorSaverDataSaveModel.Type, static () => new ColorSaverDataSaveModel());
        records.Add(GardenBedDataSaveModel.Type, static () => new GardenBedDataSaveModel());
        records.Add(CommonDoorDataComponentSaveModel.Type, static () => new CommonDoorDataComponentSaveModel());
        records.Add(ConstructionComponentSaveModel.Type, static () => new ConstructionComponentSaveModel());
        records.Add(CustomConstructionComponentSaveModel.Type, static () => new CustomConstructionComponentSaveModel());
        records.Add("TerminalComponentSaveModel");

        registrar.Migrations.Add(SaveMigration.MigrateHomeBuildings);
    }

    extension(GameDataCatalogue catalogue)
    {
        /// <summary>The plants of "PlantsData.json" by name.</summary>
        public CatalogueTable<PlantConfig> PlantConfigs => catalogue.Table(PlantConfigsTable);

        /// <summary>The construction links of "ConstructionLinksData.json".</summary>
        public ConstructionPlacerLinks? ConstructionPlacerLinks => catalogue.Record(ConstructionPlacerLinksRecord);

        /// <summary>The power generators of "ElectricitySystemData.json" by name.</summary>
        public CatalogueTable<PowerGeneratorConfig> PowerGeneratorConfigs => catalogue.Table(PowerGeneratorConfigsTable);

        /// <summary>The power consumers of "ElectricitySystemData.json" by name.</summary>
        public CatalogueTable<PowerConsumerConfig> PowerConsumerConfigs => catalogue.Table(PowerConsumerConfigsTable);
    }
}
