using Tidefall.Game.Context;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Tests.Entities;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Tests.Buildings.Stations;

/// <summary>
/// The shipped items, plants (but the tomato), placed objects and their templates, a player inventory of
/// ten slots and the panel requests kept by a stand-in for the player's side.
/// </summary>
public sealed class UtilityStationsBed : IDisposable
{
    private const string DryWell =
        """{ "name": "dry_well", "components": [ { "type": "EntityController", "templateName": "dry_well" }, { "type": "InventoryDataComponent" }, { "type": "WellComponent" } ] }""";

    public UtilityStationsBed()
    {
        var files = DataFixture.ShippedFiles();
        var paths = JsonNode.Parse(files["Paths.json"]);
        paths.GetObject("prefabs").SetField("dry_well", JsonNode.FromString("templates/test/dry_well"));
        files["Paths.json"] = paths.Print();
        files["PlacedObjectsData.json"] = PlacedObjects(files["PlacedObjectsData.json"]);
        // Tomato seeds are left without a plant.
        var plants = System.Text.Json.Nodes.JsonNode.Parse(files["PlantsData.json"])!.AsObject();
        plants.Remove("tomato");
        files["PlantsData.json"] = plants.ToJsonString();
        Bed = new EntityFixture(null, null, files);
        Bed.Host.Engine.Templates.Register("test/dry_well", DryWell);
        foreach (var folder in (string[])["placed", "plants"])
        {
            foreach (var file in Directory.GetFiles(Path.Combine(DataFixture.RepoRoot, "content", "templates", folder), "*.json"))
                Bed.Host.Engine.Templates.Register(folder + "/" + Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));
        }
        Log.MessageReceived += (message, _, type) =>
        {
            if (type is LogType.Error or LogType.Exception) Errors.Add(message);
        };
        GameContext.Current.Catalogue.ParseTables();
        Services = new FakeEntityGameplayServices { PlayerInventory = new Inventory(10) };
        GameContext.Current.GameplayServices = Services;
    }

    public EntityFixture Bed { get; }

    public FakeEntityGameplayServices Services { get; }

    public IInventory PlayerInventory => Services.PlayerInventory!;

    public List<string> Errors { get; } = [];

    public EntityController Create(string templateName)
    {
        var entity = Bed.Create(templateName);
        Bed.Registry.RestoreNewEntities();
        return entity;
    }

    /// <summary>The entity written to its record and rebuilt from it, as a save and a load would, after time away.</summary>
    public EntityController Reload(EntityController entity, double offlineSeconds = 0, Action<EntitySaveModel>? edit = null)
    {
        var record = entity.WriteSaveModel();
        edit?.Invoke(record);
        var copy = Bed.Registry.CreateEntityFromSaveModel(new EntitySaveModel(record.ToJson()), null, false);
        Assert.NotNull(copy);
        Bed.Registry.RestoreNewEntities();
        copy.NotifyTimePassed(offlineSeconds);
        return copy;
    }

    /// <summary>The names of the events raised on the entity, in order.</summary>
    public static List<string> Record(EntityController entity, params string[] names)
    {
        var raised = new List<string>();
        foreach (var name in names) entity.Subscribe(name, _ => raised.Add(name));
        return raised;
    }

    public void Dispose() => Bed.Dispose();

    // The shipped entries of the stations, and a well without its renewable water.
    private static string PlacedObjects(string shippedFile)
    {
        var shipped = JsonNode.Parse(shippedFile).GetObject("ground_placed");
        var group = new JsonNode(JsonNodeKind.Object);
        foreach (var name in (string[])["well", "oil_refinery", "bed", "storage_box_small", "storage_box_large", "garden_bed"]) group.AddField(name, shipped.GetObject(name));
        group.AddField("dry_well", JsonNode.Parse("""{ "prefab": "dry_well", "properties": { "inventory_properties": { "destination_inventory": { "slot_count": 1 } } } }"""));
        var root = new JsonNode(JsonNodeKind.Object);
        root.AddField("test", group);
        return root.Print();
    }
}
