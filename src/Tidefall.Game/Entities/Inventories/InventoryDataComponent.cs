using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Properties;
using Tidefall.Game.Items.Inventories;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Entities.Inventories;

/// <summary>
/// An entity's named inventories, configured by its template's "inventory_properties" and saved with it. They are
/// built when the save model is read, so a saved inventory keeps its holders and follows the current configuration.
/// </summary>
public sealed class InventoryDataComponent : EntityDataComponent
{
    public const string NoInventoryPropertiesMessage = "Can't find LevelObjectPropertiesInventory on ";

    private readonly OrderedDictionary<string, Inventory> _inventories = new(StringComparer.Ordinal);
    private InventoriesSaveModel? _record;
    private bool _configured;

    /// <summary>The inventory of that name, or null when the entity has none.</summary>
    public Inventory? GetInventory(string name) => _inventories.GetValueOrDefault(name);

    public IReadOnlyDictionary<string, Inventory> GetInventories() => _inventories;

    protected override void ReadSaveModel()
    {
        var entity = Entity!;
        var saved = entity.GetSaveModelComponent<InventoriesSaveModel>();
        _record = saved ?? new InventoriesSaveModel();
        if (saved == null) entity.AddSaveModelComponent(_record);
        _inventories.Clear();
        _configured = Template?.GetProperty<InventoryProperties>() is { HasData: true, Configurations: not null };
        if (!_configured)
        {
            Log.Error(NoInventoryPropertiesMessage + Name);
            return;
        }
        foreach (var configuration in Template!.GetProperty<InventoryProperties>()!.Configurations!)
        {
            Inventory inventory;
            if (saved != null && saved.Inventories.TryGetValue(configuration.Name, out var record))
            {
                inventory = Inventory.FromSaveModel(record);
                inventory.ApplyConfiguration(configuration);
                inventory.ResizeTo(configuration.SlotCount);
            }
            else
            {
                inventory = new Inventory(configuration.SlotCount);
                inventory.ApplyConfiguration(configuration);
            }
            _inventories[configuration.Name] = inventory;
        }
    }

    /// <summary>Without a configuration the record stays as read, so a broken template does not wipe saved items.</summary>
    protected override void WriteSaveModel()
    {
        if (_record == null || !_configured) return;
        _record.Inventories.Clear();
        foreach (var (name, inventory) in _inventories) _record.Inventories[name] = inventory.ToSaveModel();
    }
}
