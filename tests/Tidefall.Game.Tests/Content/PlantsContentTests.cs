/*
 * Matches the seed items of Items.json with the plants of PlantsData.json through seed_item_name,
 * and lists the mismatches and non-positive values together in one assertion.
 */
using System.Text.Json;

namespace Tidefall.Game.Tests.Content;

/// <summary>What the garden beds rely on in the content: every seed grows exactly one plant, in some time and at some price.</summary>
public sealed class PlantsContentTests
{
    /// <summary>
    /// The document is left undisposed because the returned element reads from it.
    /// </summary>
    private static JsonElement Data(string file) => JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFixture.DataFolder, file))).RootElement;

    [Fact]
    public void Every_seed_item_has_exactly_one_plant_that_takes_time_and_has_a_skip_price()
    {
        var plants = Data("PlantsData.json").EnumerateObject().ToList();
        var seeds = Data("Items.json").EnumerateObject().SelectMany(c => c.Value.EnumerateObject())
            .Where(i => i.Value.TryGetProperty("item_category", out var c) && c.GetString() == "seed_item").Select(i => i.Name).ToList();
        Assert.NotEmpty(seeds);
        var faults = new List<string>();
        foreach (var seed in seeds)
        {
            var own = plants.Where(p => p.Value.GetProperty("seed_item_name").GetString() == seed).ToList();
            // No plant and two plants are both faults; with two, the loop below still checks the
            // values of both.
            if (own.Count != 1) faults.Add($"PlantsData.json: {seed}: {own.Count} plants");
            foreach (var plant in own)
            {
                foreach (var key in (string[])["hours_to_grow", "full_skip_price"])
                {
                    // A missing key and a value of 0 or less give the same fault. Values are read
                    // as doubles, so half an hour, 0.5, passes.
                    if (!plant.Value.TryGetProperty(key, out var v) || v.GetDouble() <= 0) faults.Add($"PlantsData.json: {plant.Name}: {key} is not above 0");
                }
            }
        }
        Assert.Empty(faults);
    }
}
