/*
 * Builds a populated level by hand, without the game's own start-up, and times its frame. Setup
 * loads the game data, installs the managers the entities look up, places lamps, stations and
 * wells, starts the stations and adds the walkers on their ground. It then runs Frame as a
 * warm-up, the same method the benchmark calls, so measured frames carry on from the state the
 * warm-up left. Setup throws when no station is converting, because the numbers would then
 * describe an idle level.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Conversion;
using Tidefall.Game.Entities.FirePower;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Entities.Lod;
using Tidefall.Game.Entities.Registry;
using Tidefall.Game.Entities.Services;
using Tidefall.Game.Entities.Templates;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Level;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Platform;
using Tidefall.Host.Testing;

namespace Tidefall.Bench;

/// <summary>
/// A level's frame logic where entities really work: shipped campfires converting their first recipe with fuel
/// burning, wells renewing, and creature stand-ins walking circles with character controllers over
/// a ground box, among the street lamps of <see cref="LevelBenchmarks"/>. One frame is the engine's step (physics
/// included) and the registry's and level of detail's ticks.
/// </summary>
[MemoryDiagnoser]
public class EntityTickBenchmarks
{
    private const int Lamps = 5000;
    private const int Stations = 300;
    private const int Renewables = 200;
    private const int Walkers = 30;
    private const float Delta = 1f / 60f;
    /// <summary>
    /// Used both for the ingredients handed out and for the amount passed to SelectRecipe. The two
    /// must stay equal, or the stock no longer matches the batch.
    /// </summary>
    private const int Batch = 20;

    // The shipped stations whose templates carry conversion logic.
    private static readonly string[] StationTemplates = ["campfire"];
    /// <summary>
    /// Placement picks from this array by index modulo its length, so further templates share the
    /// same total count in turn. It must not be empty, since the modulo would then divide by zero.
    /// </summary>
    private static readonly string[] RenewableTemplates = ["well"];

    private HeadlessHost _host = null!;
    private LevelManager _manager = null!;
    private readonly List<CharacterController> _walkers = [];
    /// <summary>
    /// Seconds of simulated time since the first warm-up frame. It is not reset between benchmark
    /// calls, so the walkers continue round their circles.
    /// </summary>
    private float _time;

    /// <summary>Stations whose conversion is under way when the measured frames begin.</summary>
    public int WorkingStations { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        var root = BenchPaths.RepoRoot();
        _host = HeadlessHost.FromFolder(Path.Combine(root, "content"), 7);
        Log.ConsoleVerbose = false;
        HostServices.Install(_host.Engine);
        _host.Engine.ComponentTypes.RegisterAssembly(typeof(EntityController).Assembly);
        var password = InstallationSettings.Load(Path.Combine(root, InstallationSettings.RelativePath)).ArchivePassword;
        // The archive is packed in memory from the loose data folder, and the loader gets the same
        // password that packed it.
        var loader = new DataReferencesLoader(DataArchivePacker.Pack(Path.Combine(root, "content", "data"), password), password);
        _ = GameDataCatalogue.Load(loader);
        AssetResourcesManager.LoadPaths(loader);
        EntityTemplatesManager.GetInstance();

        _manager = new SceneObject(_host.Engine, "LevelManager") { KeepAlive = true }.AddComponent<LevelManager>();
        _manager.Initialize();
        var registry = new LevelEntityRegistry();
        _manager.LevelEntityRegistry = registry;
        var player = new SceneObject(_host.Engine, "Player");
        var lod = new LodUpdateManager();
        lod.AddTrackedTransform(player.Transform);
        _manager.LodUpdateManager = lod;
        _manager.EntityViewPool = new EntityViewPool(_host.Engine);
        // Stations that take their ingredients from the player's side find them here.
        GameContext.Current.GameplayServices = new StockedPlayer(new Inventory(40));

        // A fixed seed gives the same layout on each run. Placements share this one sequence, two
        // numbers per spot, so changing the lamp count also moves the stations and wells placed
        // after them.
        var random = new Random(7);
        // Maps two numbers in [0, 1) to a point on the ground plane within half of the origin on
        // each axis. With half 500, a draw of 0.25 gives 0.25 * 1000 - 500 = -250.
        Vector3 Spot(float half) => new(random.NextSingle() * 2 * half - half, 0, random.NextSingle() * 2 * half - half);
        for (var i = 0; i < Lamps; i++) Place("street_lamp", Spot(500));
        var stations = new List<EntityController>();
        for (var i = 0; i < Stations; i++) stations.Add(Place(StationTemplates[i % StationTemplates.Length], Spot(60)));
        for (var i = 0; i < Renewables; i++) Place(RenewableTemplates[i % RenewableTemplates.Length], Spot(60));
        // One restore covers the whole batch of placed entities. It comes before StartWork, which
        // needs the stations' logic components.
        registry.RestoreNewEntities();
        foreach (var station in stations) StartWork(station);
        // A station without conversion logic yields null here, which does not equal Working, so it
        // is simply not counted.
        WorkingStations = stations.Count(s => Conversion(s)?.GetConversionState() == ConversionState.Working);
        if (WorkingStations == 0) throw new InvalidOperationException("no station started converting");

        var ground = new SceneObject(_host.Engine, "Ground");
        ground.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
        // The box is one unit thick, so centring it at -0.5 puts its top at height 0, the level
        // the entities are placed on.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        for (var i = 0; i < Walkers; i++)
        {
            var walker = new SceneObject(_host.Engine, "Walker" + i);
            // Walkers stand 4 units apart, from x = -60 to 29 * 4 - 60 = 56, well inside the
            // ground's 200 units, and start a little above it.
            walker.Transform.Position = new Vector3(i * 4f - 60f, 1.1f, 0);
            _walkers.Add(walker.AddComponent<CharacterController>());
        }
        // 120 frames are two simulated seconds, enough for the walkers to settle and for
        // first-time work to happen outside the measurement.
        for (var i = 0; i < 120; i++) Frame();
        if (_walkers.All(w => w.Transform.Position.X == w.Transform.Position.X && MathF.Abs(w.Transform.Position.Z) < 1e-3f))
            throw new InvalidOperationException("the walkers did not move");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void LogicFrame() => Frame();

    /// <summary>
    /// Creates an entity and sets its position without restoring it; the caller runs
    /// RestoreNewEntities once after the last placement. An unknown template throws, so a renamed
    /// one cannot quietly shrink the level.
    /// </summary>
    private EntityController Place(string template, Vector3 position)
    {
        var entity = _manager.LevelEntityRegistry!.CreateEntityByTemplateName(template, null, false)
            ?? throw new InvalidOperationException($"no entity template '{template}'");
        entity.Transform.Position = position;
        return entity;
    }

    /// <summary>Gives the station (or the player, for stations that take from the player) its first recipe's ingredients
    /// for a batch that outlasts the run, fuels it and starts it.</summary>
    private static void StartWork(EntityController station)
    {
        // A station with no conversion logic, or below with no available recipe, is left idle
        // without an error. Setup's check on the working count is what notices if that happens to
        // the whole set.
        if (Conversion(station) is not { } conversion) return;
        var recipe = conversion.GetAvailableRecipes().FirstOrDefault();
        if (recipe == null) return;
        var inventories = conversion.InventoryData;
        var source = inventories?.GetInventory(InventoryNames.SourceInventory);
        var player = EntityGameplayServices.Current.GetPlayerInventory();
        foreach (var (item, amount) in recipe.RequirementItems)
        {
            // Ingredients go to both sides, so the station finds them whichever inventory it takes
            // from. A recipe asking for 2 of an item puts 40 in each.
            source?.AddItem(item, amount * Batch);
            player?.AddItem(item, amount * Batch);
        }
        // Only stations with a fire component need fuel. The fire is stocked and lit before the
        // conversion starts.
        if (station.GetLogicComponent<FireConversionPowerComponent>() is { } fire)
        {
            var fuel = inventories?.GetInventory(InventoryNames.FuelInventory);
            foreach (var name in (string[])["wood", "coal"]) fuel?.AddItem(ItemBaseManager.GetInstance().GetItem(name), 100);
            fire.TurnOn();
        }
        conversion.SelectRecipe(recipe, Batch);
        conversion.StartConversion();
    }

    /// <summary>
    /// OfType also matches subclasses, so a station's specialised conversion component is found
    /// through the base type; the result is null when there is none.
    /// </summary>
    private static ConversionLogicComponent? Conversion(EntityController entity) => entity.LogicComponents.OfType<ConversionLogicComponent>().FirstOrDefault();

    /// <summary>
    /// Advances the level by one fixed step. Walkers request their moves first, then the engine
    /// steps, and the registry and level of detail tick last, so they see the positions of this
    /// frame.
    /// </summary>
    private void Frame()
    {
        _time += Delta;
        // Each walker goes round its own circle at a walking pace.
        for (var i = 0; i < _walkers.Count; i++)
        {
            // The heading turns 0.8 radians a second, a full circle in about 7.9 seconds, and
            // adding i starts each walker in a different direction.
            var heading = _time * 0.8f + i;
            // At 1.5 units a second the circle's radius is 1.5 / 0.8, about 1.9 units. The -0.5
            // adds a steady downward push of 0.75 units a second, which keeps the controllers
            // working against the ground.
            _walkers[i].Move(new Vector3(MathF.Cos(heading), -0.5f, MathF.Sin(heading)) * (1.5f * Delta));
        }
        _host.Step(1, Delta);
        _manager.LevelEntityRegistry!.Tick(Delta);
        _manager.LodUpdateManager!.Tick(Delta);
    }

    /// <summary>A player side with nothing but an inventory.</summary>
    private sealed class StockedPlayer(IInventory inventory) : IEntityGameplayServices
    {
        public IInventory? GetPlayerInventory() => inventory;

        /// <summary>
        /// Apart from the inventory, the player side refuses or returns nothing: no money,
        /// blueprints, craft requirements, loot allowance or targets.
        /// </summary>
        public bool TrySpendMoney(int amount) => false;

        public bool IsBlueprintUnlocked(string blueprint) => false;

        public IReadOnlyDictionary<ItemBase, int>? GetCraftRequirements(string itemName) => null;

        public float GetLootAllowance(string tag) => 0f;

        public void SpendLootAllowance(string tag, float amount)
        {
        }

        public void OpenInventoryInteractionPanel(IReadOnlyDictionary<string, object?> parameters)
        {
        }

        public IPlayerTargetsManagement? GetPlayerTargets() => null;
    }
}
