/*
 * Times adding to and counting in inventories, using real item definitions from the packed game
 * data. Setup loads the catalogue, resolves eight item kinds and prepares 500 filled containers;
 * the add benchmarks each start from a new empty bag, while the count only reads the containers,
 * so runs do not affect one another.
 */
using BenchmarkDotNet.Attributes;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Logging;
using Tidefall.Host.Testing;

namespace Tidefall.Bench;

/// <summary>Inventory rules on the shipped items: filling a 40-slot bag, and counting one item over many containers.</summary>
[MemoryDiagnoser]
public class InventoryBenchmarks
{
    private const int SlotCount = 40;
    private ItemBase[] _kinds = [];
    private List<Inventory> _containers = [];
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var root = BenchPaths.RepoRoot();
        var password = InstallationSettings.Load(Path.Combine(root, InstallationSettings.RelativePath)).ArchivePassword;
        _host = HeadlessHost.Create();
        Log.ConsoleVerbose = false;
        _ = GameDataCatalogue.Open(new DataReferencesLoader(DataArchivePacker.Pack(Path.Combine(root, "content", "data"), password), password));
        GameUtilitiesManager.GenerateRandomInt();
        _kinds = [.. ItemBaseManager.ToItems(["wood", "stone", "fibers", "rope", "sand", "clay", "coal", "sulfur"])];
        // Must follow the line that sets _kinds, because Filled picks its items from there. The
        // numbers 0 to 499 serve as seeds.
        _containers = [.. Enumerable.Range(0, 500).Select(Filled)];
    }

    /// <summary>10,000 single items of 8 kinds, one call each: the bag fills after 2,000 and the rest find no room.</summary>
    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int AddTenThousandItemsOneByOne()
    {
        var bag = new Inventory(SlotCount);
        var left = 0;
        // Cycles through the kinds so that consecutive calls add different items, and sums what
        // AddItem returns, the amount that found no room.
        for (var i = 0; i < 10_000; i++) left += bag.AddItem(_kinds[i % _kinds.Length], 1);
        return left;
    }

    /// <summary>
    /// The counterpart with one kind and one call, which leaves the splitting into stacks to a
    /// single AddItem.
    /// </summary>
    [Benchmark]
    public int AddTenThousandItemsAtOnce() => new Inventory(SlotCount).AddItem(_kinds[0], 10_000);

    [Benchmark]
    public int CountItemOverFiveHundredInventories()
    {
        var total = 0;
        foreach (var container in _containers) total += container.CountItem(_kinds[3]);
        return total;
    }

    /// <summary>
    /// Makes 40 additions, five of each kind, with amounts from 1 to 50. With seed 3 and i = 5, the
    /// kind is 8 % 8 = 0 and the amount 1 + 8 = 9. The seed shifts both, so neighbouring containers
    /// differ but each run gets the same ones.
    /// </summary>
    private Inventory Filled(int seed)
    {
        var inventory = new Inventory(SlotCount);
        for (var i = 0; i < SlotCount; i++) inventory.AddItem(_kinds[(seed + i) % _kinds.Length], 1 + (seed + i) % 50);
        return inventory;
    }
}
