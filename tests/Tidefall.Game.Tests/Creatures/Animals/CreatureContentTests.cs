/*
 * Checks the shipped island scenes and two static helpers that turn stored or passed values into
 * spawn data. The placement test walks the scene JSON directly, gathers the creature kinds named
 * in the spawn lists, adds the camp's kinds and compares the result with the enum. The other tests
 * call RollSeed and ParseTime with fixed times, so their results do not depend on when they run,
 * except where a frozen clock stands for the present.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Creatures.SpawnZones;
using Tidefall.Game.Level.RebelBase;

namespace Tidefall.Game.Tests.Creatures.Animals;

/// <summary>Where the islands put their creatures, and the rolls and records that keep them.</summary>
public sealed class CreatureContentTests
{
    /// <summary>
    /// The null-forgiving operators make a scene without an "objects" array throw here, so a broken
    /// file fails the test instead of counting as an island with no creatures.
    /// </summary>
    private static IEnumerable<JsonNode> SceneObjects(string scene) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(DataFixture.RepoRoot, "content", "scenes", scene + ".json")))!["objects"]!.AsArray()!.Select(o => o!);

    [Fact]
    public void Every_kind_of_creature_lives_in_a_zone_of_an_island_or_guards_its_camp()
    {
        var placed = new HashSet<BasicLifeFormType>();
        var objects = SceneObjects("PlayerBaseIsland").Concat(SceneObjects("PlayerBigIsland")).ToList();
        foreach (var component in objects.SelectMany(o => o["components"]?.AsArray() ?? []))
        {
            if ((string?)component!["type"] != nameof(BasicLifeFormsSpawnZoneDataComponent)) continue;
            foreach (var entry in component["spawnList"]!.AsArray()) placed.Add(Enum.Parse<BasicLifeFormType>((string)entry!["lifeFormType"]!));
        }
        Assert.Contains(objects, o => (string?)o["template"] == "world/rebel_base");
        // The guards are not read from the camp's template: these four kinds count as placed only
        // because the assertion above has found a camp in one of the scenes.
        placed.UnionWith([BasicLifeFormType.HumanoidEnemy1, BasicLifeFormType.HumanoidEnemy2, BasicLifeFormType.HumanoidEnemy3, BasicLifeFormType.HumanoidRaider]);

        // Both sides are sorted because a set has no order to rely on. Equality works both ways: a
        // new enum value that no zone lists fails, and so does a None in a spawn list.
        Assert.Equal(Enum.GetValues<BasicLifeFormType>().Where(t => t != BasicLifeFormType.None).Order(), placed.Order());
    }

    [Fact]
    public void A_zone_rolled_again_at_the_same_time_rolls_the_same_and_another_time_or_zone_differs()
    {
        var at = new DateTime(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        var seed = BasicLifeFormsSpawnZoneLogicComponent.RollSeed("creature_zone_wolves@1", at);

        Assert.Equal(seed, BasicLifeFormsSpawnZoneLogicComponent.RollSeed("creature_zone_wolves@1", at));
        // Adding 25 hours moves 1 June 12:00 to 2 June 13:00, which changes both the date and the
        // hour of day.
        Assert.NotEqual(seed, BasicLifeFormsSpawnZoneLogicComponent.RollSeed("creature_zone_wolves@1", at.AddHours(25)));
        Assert.NotEqual(seed, BasicLifeFormsSpawnZoneLogicComponent.RollSeed("creature_zone_bears@1", at));
    }

    [Fact]
    public void A_camps_spawn_time_reads_back_in_its_own_form_and_in_the_hosts_older_form_and_is_now_when_missing()
    {
        var at = new DateTime(2030, 6, 1, 12, 30, 15, DateTimeKind.Utc);

        Assert.Equal(at, RebelBaseSaveModel.ParseTime(at.ToString("o", CultureInfo.InvariantCulture)));
        // The culture's default text drops fractions of a second, hence the tolerance; the
        // round-trip "o" form above must match exactly.
        Assert.Equal(at, RebelBaseSaveModel.ParseTime(at.ToString(CultureInfo.CurrentCulture)), TimeSpan.FromSeconds(1));
        // Frozen only now, so the two parses above cannot pass by falling back on the current
        // time.
        using var clock = new FrozenClock(at);
        Assert.Equal(at, RebelBaseSaveModel.ParseTime(""));
        Assert.Equal(at, RebelBaseSaveModel.ParseTime("not a time"));
    }

    /// <summary>
    /// Dispose gives the clock back even when an assertion throws, so a frozen time does not leak
    /// into later tests.
    /// </summary>
    private sealed class FrozenClock : IDisposable
    {
        public FrozenClock(DateTime at) => Tidefall.Host.Timing.GameClock.Freeze(at);

        public void Dispose() => Tidefall.Host.Timing.GameClock.Reset();
    }
}
