using Tidefall.Game.Context;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Vehicles;
using Tidefall.Host.Logging;

namespace Tidefall.Game.World.Global;

/// <summary>
/// The cars and boats of the world, the start vehicles of a new game, and the spawn-scheme rules that decide which
/// saved vehicles a loaded game keeps when the start configuration changed.
/// </summary>
public sealed class GlobalVehiclesRegistry(GlobalWorldController owner)
{
    private readonly List<GlobalCarEntity> _cars = [];
    private readonly List<GlobalBoatEntity> _boats = [];

    public event Action<GlobalVehicleEntity>? Added;

    public IReadOnlyList<GlobalCarEntity> Cars => _cars;

    public IReadOnlyList<GlobalBoatEntity> Boats => _boats;

    public string CurrentSpawnScheme { get; private set; } = "";

    /// <summary>Each list from the last to the first, cars first.</summary>
    public void Tick(float dt)
    {
        for (var i = _cars.Count - 1; i >= 0; i--) _cars[i].ManualUpdate(dt);
        for (var i = _boats.Count - 1; i >= 0; i--) _boats[i].ManualUpdate(dt);
    }

    public void InitNewGame()
    {
        var vehicles = StartGameConfiguration.ReadVehicles();
        CurrentSpawnScheme = StartGameConfiguration.SpawnScheme.Read(vehicles) ?? "";
        foreach (var entry in ReadEntries(StartGameConfiguration.SpawnData.Read(vehicles)).Values) SpawnFromEntry(entry);
    }

    /// <summary>
    /// Under the same scheme every saved vehicle stays. Under a new one a vehicle stays when the scheme still has its
    /// tag or it was bought by the player; tags new to the scheme spawn fresh unless destroyed for good.
    /// </summary>
    public void Load(GameWorldSaveModel record)
    {
        var vehicles = StartGameConfiguration.ReadVehicles();
        var scheme = StartGameConfiguration.SpawnScheme.Read(vehicles) ?? "";
        var table = scheme != record.LastVehiclesSpawnScheme ? ReadEntries(StartGameConfiguration.SpawnData.Read(vehicles)) : null;
        foreach (var saved in record.Transports)
        {
            if (table != null && saved.SpawnTag != VehicleSaveRecord.BoughtByPlayerTag && !table.Remove(saved.SpawnTag)) continue;
            var vehicle = Create(saved.Template!);
            if (!string.IsNullOrEmpty(saved.Template!.DefaultInitData))
                vehicle.InitData = GameContext.Current.Catalogue.VehicleInitData.GetValueOrDefault(saved.Template.DefaultInitData);
            if (vehicle.InitFromRecord(saved)) Add(vehicle);
        }
        if (table != null)
        {
            foreach (var (tag, entry) in table)
            {
                if (!record.DestroyedVehicles.Contains(tag)) SpawnFromEntry(entry);
            }
        }
        CurrentSpawnScheme = scheme;
    }

    public void Save(GameWorldSaveModel record)
    {
        record.LastVehiclesSpawnScheme = CurrentSpawnScheme;
        record.Transports = [.. _cars.Select(c => c.ToSaveRecord()), .. _boats.Select(b => b.ToSaveRecord())];
    }

    public void Add(GlobalVehicleEntity vehicle)
    {
        if (vehicle is GlobalBoatEntity boat) _boats.Add(boat);
        else if (vehicle is GlobalCarEntity car) _cars.Add(car);
        else return;
        Added?.Invoke(vehicle);
    }

    /// <summary>An entry whose scene is no map place is logged and spawns nothing.</summary>
    public void SpawnFromEntry(VehicleSpawnEntry entry)
    {
        var place = owner.Places.FindPlace(entry.SceneName);
        if (place == null)
        {
            Log.Warning($"{StartGameConfiguration.FileName}: vehicles: spawn_data: {entry.Tag}: the scene \"{entry.SceneName}\" is no map place; the vehicle is skipped");
            return;
        }
        var vehicle = Create(entry.Template);
        vehicle.InitNew(place, entry.Position, entry.Template, entry.Tag);
        vehicle.InitData = entry.InitData;
        vehicle.ApplyInitData(entry.InitData);
        Add(vehicle);
    }

    public List<GlobalCarEntity> GetCarsInScene(string sceneName) => [.. _cars.Where(c => c.Place?.Scene.SceneName == sceneName)];

    public List<GlobalBoatEntity> GetBoatsInScene(string sceneName) => [.. _boats.Where(b => b.Place?.Scene.SceneName == sceneName)];

    public void Clear()
    {
        _cars.Clear();
        _boats.Clear();
    }

    private GlobalVehicleEntity Create(VehicleTemplate template) =>
        template.VehicleType == VehicleType.Boat ? new GlobalBoatEntity(owner) : new GlobalCarEntity(owner);

    /// <summary>Spawn entries by tag in file order, a later equal tag replacing an earlier one; an unknown template or init data is logged and skipped.</summary>
    private static OrderedDictionary<string, VehicleSpawnEntry> ReadEntries(JsonNode spawnData)
    {
        var entries = new OrderedDictionary<string, VehicleSpawnEntry>(StringComparer.Ordinal);
        for (var i = 0; i < spawnData.Keys.Count && i < spawnData.Children.Count; i++)
        {
            var tag = spawnData.Keys[i];
            try
            {
                entries[tag] = VehicleSpawnEntry.FromJson(tag, spawnData.Children[i]);
            }
            catch (KeyNotFoundException ex)
            {
                Log.Warning($"{StartGameConfiguration.FileName}: vehicles: spawn_data: {tag}: {ex.Message}; the vehicle is skipped");
            }
        }
        return entries;
    }
}
