using Tidefall.Game.Entities.Conversion;
using Tidefall.Game.Entities.FirePower;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Entities.Loot;
using Tidefall.Game.Entities.Renewable;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Entities.SaveModels;

/// <summary>Turns the type name stored with a component record back into an empty component of its class.</summary>
public static class SaveModelComponentFactory
{
    public const string NotAvailableMessage = "Not available component in factory: ";

    // Tested in this order. A subsystem puts its class's constructor on its line when the class is built; until
    // then the record is carried through as stored.
    private static readonly (string Name, Func<SaveModelComponent>? Create)[] Types =
    [
        ("SpawnZoneSaveModel", static () => new Level.Spawners.SpawnZoneSaveModel()),
        ("turret_data_save_model", null),
        ("car_data", null),
        ("gas_tank_save_model", null),
        ("gas_engine_data", null),
        ("car_chassis_data", null),
        ("vehicle_body_data", null),
        ("boat_data", null),
        ("boat_engine_data", null),
        ("WindowDataComponentSaveModel", null),
        ("PetHouseComponentSaveModel", null),
        ("PowerSwitchSaveModelComponent", null),
        ("PowerManagerSaveModelComponent", null),
        ("PowerGeneratorSaveModelComponent", null),
        ("PowerConsumerSaveModelComponent", null),
        ("FuelTankSaveModelComponent", null),
        ("PowerControlUnitComponentSaveModel", null),
        ("DoorDataComponentSaveModel", null),
        ("ColorSaverDataSaveModel", null),
        (LootboxSaveModel.Type, static () => new LootboxSaveModel()),
        ("LocationRenewalDataComponentSaveModel", static () => new Level.Locations.LocationRenewalSaveModel()),
        ("rebel_base_save_model", null),
        ("GardenBedDataSaveModel", null),
        (Creatures.Health.HealthSaveModel.Type, static () => new Creatures.Health.HealthSaveModel()),
        (RenewableSaveModel.Type, static () => new RenewableSaveModel()),
        (InventoriesSaveModel.Type, static () => new InventoriesSaveModel()),
        (ConversionSaveModel.Type, static () => new ConversionSaveModel()),
        (FireConversionPowerSaveModel.Type, static () => new FireConversionPowerSaveModel()),
        ("CommonDoorDataComponentSaveModel", null),
        ("ConstructionComponentSaveModel", null),
        ("CustomConstructionComponentSaveModel", null),
        ("TerminalComponentSaveModel", null),
    ];

    public static IReadOnlyList<string> TypeNames { get; } = [.. Types.Select(static t => t.Name)];

    /// <summary>A new empty component for <paramref name="typeName"/>; an unknown name is logged and gives null.</summary>
    public static SaveModelComponent? Create(string typeName)
    {
        foreach (var (name, create) in Types)
        {
            if (string.Equals(name, typeName, StringComparison.Ordinal)) return create?.Invoke() ?? new StoredSaveModelComponent(name);
        }
        Log.Error(NotAvailableMessage + typeName);
        return null;
    }
}
