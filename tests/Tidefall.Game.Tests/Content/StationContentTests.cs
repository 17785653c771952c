/*
 * Compares the recipe, crafting and fuel tables with the placed stations and panels that use them.
 * Stations joins a placed entry to its template, its recipe list and its panel's row count, and
 * the first test works on that join; the bench and fuel tests read their tables directly. Walk
 * visits a JSON value and all values nested in it, so stations and fires are found by the
 * properties they carry rather than by a fixed path.
 */
using System.Text.Json;
using Tidefall.Game.Buildings.Stations.Benches;
using Tidefall.Game.Buildings.Stations.Ui;

namespace Tidefall.Game.Tests.Content;

/// <summary>
/// What the station panels rely on in the shipped data: every converting station has a recipe the player can make
/// without a blueprint, no recipe has more ingredients than its panel has rows, and what needs a bench is made at it.
/// </summary>
public sealed class StationContentTests
{
    private static readonly string ContentFolder = Path.Combine(DataFixture.RepoRoot, "content");

    private static JsonElement Read(string relative) => JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder, relative))).RootElement;

    private static IEnumerable<JsonElement> Walk(JsonElement node)
    {
        yield return node;
        if (node.ValueKind == JsonValueKind.Object)
        {
            foreach (var p in node.EnumerateObject())
                foreach (var n in Walk(p.Value)) yield return n;
        }
        else if (node.ValueKind == JsonValueKind.Array)
        {
            foreach (var e in node.EnumerateArray())
                foreach (var n in Walk(e)) yield return n;
        }
    }

    /// <summary>
    /// The component may sit on a child at any depth. The value kind is tested before GetString,
    /// which throws on a number or an object.
    /// </summary>
    private static bool Has(JsonElement template, string component) =>
        Walk(template).Any(n => n.ValueKind == JsonValueKind.Object && n.TryGetProperty("type", out var t) && t.ValueKind == JsonValueKind.String && t.GetString() == component);

    /// <summary>The recipe list of each placed station whose template converts or repairs, with the rows its panel shows.</summary>
    private static IEnumerable<(string Station, JsonElement Recipes, int Rows)> Stations()
    {
        var placed = Walk(Read("data/PlacedObjectsData.json")).Where(n => n.ValueKind == JsonValueKind.Object && n.TryGetProperty("prefab", out _));
        var lists = Read("data/ConversionRecipesData.json");
        // Takes the smallest row count among the selector panels, so a recipe that passes fits
        // whichever of them shows it: counts of 4 and 6 give 4. A grid without the setting counts
        // with the default of a new UiRecipeItemsGridView.
        var selectorRows = Directory.GetFiles(Path.Combine(ContentFolder, "templates", "ui"), "*Panel.json")
            .SelectMany(f => Walk(JsonDocument.Parse(File.ReadAllText(f)).RootElement))
            .Where(n => n.ValueKind == JsonValueKind.Object && n.TryGetProperty("type", out var t) && t.GetString() == "UiRecipeItemsGridView")
            .Min(n => n.TryGetProperty("maxRecipeItemsCount", out var rows) ? rows.GetInt32() : new UiRecipeItemsGridView().MaxRecipeItemsCount);
        foreach (var entry in placed)
        {
            var prefab = entry.GetProperty("prefab").GetString()!;
            var file = Path.Combine(ContentFolder, "templates", "placed", prefab + ".json");
            // Entries without a template in templates/placed are passed over; the pinned station
            // list in the test reveals a station lost this way.
            if (!File.Exists(file)) continue;
            var template = JsonDocument.Parse(File.ReadAllText(file)).RootElement;
            var converts = Has(template, "ConversionPlayerInventoryBasedComponent");
            if (!converts && !Has(template, "ItemRepairingComponent")) continue;
            // A station powered otherwise names its recipes elsewhere; those are not shown by these panels.
            if (!entry.GetProperty("properties").TryGetProperty("conversion_recipes_properties", out var block)) continue;
            var name = block.GetProperty("template_name").GetString()!;
            // The selector's rows win for a template that both converts and repairs; the repair
            // view's RowCount applies to one that only repairs.
            yield return (prefab, lists.GetProperty(name).GetProperty("conversion_recipes_properties"), converts ? selectorRows : UiRepairViewPlayerInventoryBased.RowCount);
        }
    }

    [Fact]
    public void Every_station_has_a_recipe_without_a_blueprint_and_none_longer_than_its_rows()
    {
        var stations = Stations().ToList();
        // Pins the stations by name, duplicates included, so one that drops out of the search or
        // newly joins it fails here. The expected names must stay in ordinal order to match the
        // sorted side.
        Assert.Equal(["brick_furnace", "campfire", "electric_oven", "furnace", "gunbench", "oven", "repair_bench", "tanning_rack", "workbench"], stations.Select(s => s.Station).Order(StringComparer.Ordinal));
        foreach (var (station, recipes, rows) in stations)
        {
            var all = recipes.EnumerateObject().ToList();
            // An absent, null or empty blueprint_requirement means none is needed. An empty recipe
            // list fails as well, since Exists then finds nothing.
            Assert.True(all.Exists(r => !r.Value.TryGetProperty("blueprint_requirement", out var b) || b.GetString() is null or ""), $"{station}: every recipe needs a blueprint");
            foreach (var r in all)
                Assert.True(r.Value.GetProperty("requirement_items").EnumerateObject().Count() <= rows, $"{station}.{r.Name}: more ingredients than the {rows} rows");
        }
    }

    [Theory]
    [InlineData("gunbench")]
    [InlineData("workbench")]
    public void Every_item_that_needs_a_bench_is_made_at_it(string bench)
    {
        var made = Read("data/ConversionRecipesData.json").GetProperty(bench).GetProperty("conversion_recipes_properties").EnumerateObject()
            .SelectMany(r => r.Value.GetProperty("result_items").EnumerateObject().Select(i => i.Name)).ToHashSet(StringComparer.Ordinal);
        var needing = Read("data/CraftProperties.json").GetProperty("handcraftable").EnumerateObject()
            .Where(i => i.Value.TryGetProperty("craft_properties", out var c) && c.TryGetProperty("bench_requirement", out var b) && b.GetString() == bench)
            .Select(i => i.Name).ToList();
        Assert.NotEmpty(needing);
        // The check runs one way: the bench may also make items that do not require it.
        Assert.All(needing, i => Assert.Contains(i, made));
    }

    [Fact]
    public void Every_fire_takes_into_its_fuel_slots_exactly_what_it_burns()
    {
        var requirements = Read("data/ItemHolderSlotRequirements.json").GetProperty("slot_requirement_templates");
        var fires = Walk(Read("data/PlacedObjectsData.json"))
            .Where(n => n.ValueKind == JsonValueKind.Object && n.TryGetProperty("fire_conversion_power_properties", out _)).ToList();
        Assert.NotEmpty(fires);
        foreach (var fire in fires)
        {
            // Both name lists are sorted alike, so the comparison ignores file order but fails on
            // a fuel that is missing from either side.
            var burns = fire.GetProperty("fire_conversion_power_properties").GetProperty("available_fuels").EnumerateObject().Select(f => f.Name).Order(StringComparer.Ordinal);
            var slots = fire.GetProperty("inventory_properties").GetProperty("fuel_inventory");
            Assert.True(slots.TryGetProperty("slots_requirement", out var name), "a fuel inventory without a requirement takes what cannot burn");
            var takes = requirements.GetProperty(name.GetString()!).GetProperty("requirements").GetProperty("concrete_items_requirement").GetProperty("item_names")
                .EnumerateArray().Select(i => i.GetString()!).Order(StringComparer.Ordinal);
            Assert.Equal(burns, takes);
        }
    }
}
