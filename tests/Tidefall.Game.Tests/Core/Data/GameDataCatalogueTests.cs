/*
 * Checks that the catalogue loads from the shipped archive, and what happens when the fixture
 * content is incomplete or contradictory. Most tests change one or more JSON files through Edit,
 * load the result and then look at the exception message or at the current context. A missing
 * required key or a duplicate vehicle name stops the load, while a missing optional section leaves
 * its table empty. The load also sets the current catalogue and colour scheme, so several tests
 * read those instead of the returned object.
 */
using System.Text.Json.Nodes;
using Tidefall.Game.Buildings;
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Entities;
using Tidefall.Game.Frontend;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Vehicles;
using Tidefall.Game.World;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Core.Data;

public sealed class GameDataCatalogueTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly DataFixture _data = new();

    public void Dispose()
    {
        _data.Dispose();
        _host.Dispose();
    }

    /// <summary>The content check: the shipped archive starts the data side with no error logged.</summary>
    [Fact]
    public void Shipped_content_loads_from_the_packed_archive_without_errors()
    {
        var archive = DataFixture.Pack(DataFixture.ShippedFiles());
        var catalogue = GameDataCatalogue.Load(new DataReferencesLoader(archive, DataFixture.Password));

        Assert.Empty(_data.Errors.Select(e => $"{e}"));
        Assert.Same(catalogue, GameContext.Current.Catalogue);
        Assert.Equal("light_blue", UiColorSchemeRegistry.Current?.Name);
        Assert.Contains("PlayerBaseIsland", GameContext.Current.Catalogue.Scenes.Keys);
        Assert.NotEmpty(ItemBaseManager.GetInstance().AllItems);
        // The producer template must be keyed by the very item that the item manager returns for
        // wood, which shows that references between files are resolved during the load.
        Assert.Contains(ItemBaseManager.GetInstance().GetItem("wood"), GameContext.Current.Catalogue.ResourceProducerTemplates["tree"].Resources.Keys);
    }

    [Theory]
    [InlineData("ProducerTemplates.json", "templates")]
    [InlineData("ProducerTemplates.json", "default_prefabs")]
    [InlineData("SocialData.json", "achievements")]
    [InlineData("SocialData.json", "ratings")]
    [InlineData("ItemHolderSlotRequirements.json", "slot_requirement_templates")]
    [InlineData("PlayerCustomPanelData.json", "custom_views")]
    [InlineData("Pets.json", "player_pets")]
    [InlineData("SpritesData.json", "spritesData")]
    [InlineData("ShopItems.json", "shop_items")]
    [InlineData("CraftProperties.json", "handcraftable")]
    [InlineData("PaintsAndSkins.json", "paint")]
    [InlineData("MoneyShop.json", "slots")]
    [InlineData("MoneyShop.json", "placed_products")]
    [InlineData("GameColorSchemes.json", "color_schemes")]
    [InlineData("PlayerInitialData.json", "common_parameters")]
    public void Each_missing_required_key_stops_start_up_naming_file_and_key(string file, string key)
    {
        // Remove does nothing when the key is absent, so a row with a key the fixture lacks fails
        // because no exception is thrown.
        var files = Edit(file, o => o.Remove(key));
        var e = Assert.Throws<ConfigurationException>(() => GameDataCatalogue.Load(_data.Load(files)));
        Assert.StartsWith($"{file}: {key}: ", e.Message);
    }

    [Fact]
    public void A_record_error_names_the_entry_path()
    {
        // The two readers give different depth: a key missing under months.m1 is reported as
        // end_day alone, one missing from boar as boar: items.
        var files = Edit("WorldTimeData.json", o => o["months"]!["m1"]!.AsObject().Remove("end_day"));
        var e = Assert.Throws<ConfigurationException>(() => GameDataCatalogue.Load(_data.Load(files)));
        Assert.Equal("WorldTimeData.json: end_day: required key missing", e.Message);
        files = Edit("Animals.json", o => o["boar"]!.AsObject().Remove("items"));
        e = Assert.Throws<ConfigurationException>(() => GameDataCatalogue.Load(_data.Load(files)));
        Assert.Equal("Animals.json: boar: items: required key missing", e.Message);
    }

    [Fact]
    public void Duplicate_vehicle_names_across_lists_stop_start_up()
    {
        // The car takes the name of a vehicle in another list, so names must be unique across the
        // lists. The error points at the car, not at the boat.
        var files = Edit("TransportData.json", o => o["cars"]!["pickup"]!["name"] = "boat");
        var e = Assert.Throws<ConfigurationException>(() => GameDataCatalogue.Load(_data.Load(files)));
        Assert.StartsWith("TransportData.json: cars.pickup: name: ", e.Message);
    }

    [Fact]
    public void Optional_sections_may_be_missing()
    {
        // Each later call passes the dictionary back in, so the edits add up and one load sees
        // them together. Leaving out the last argument would start again from fresh files.
        var files = Edit("TransportData.json", o => o.Remove("boats"));
        files = Edit("ElectricitySystemData.json", o => o.Remove("power_consumers_data"), files);
        files = Edit("LootBoxesData.json", o => o.Remove("lootboxes"), files);
        files = Edit("GameColorSchemes.json", o => o["color_schemes"]!.AsObject().Remove("light_blue"), files);
        // A JsonNode can have just one parent, so the scene is cloned before it is stored under a
        // second key.
        files = Edit("ScenesData.json", o => o["Renamed"] = o["PlayerBaseIsland"]!.DeepClone(), files);
        _ = GameDataCatalogue.Load(_data.Load(files));

        // With the boats section gone, the car is the one vehicle left.
        Assert.Equal(["pickup"], GameContext.Current.Catalogue.VehicleTemplates.Keys);
        Assert.Single(GameContext.Current.Catalogue.PowerGeneratorConfigs);
        Assert.Empty(GameContext.Current.Catalogue.PowerConsumerConfigs);
        Assert.Empty(GameContext.Current.Catalogue.LootboxTemplates);
        Assert.Single(GameContext.Current.Catalogue.ItemSpawnTemplates);
        // The preferred light_blue was removed above, so the registry falls back to the scheme
        // named default.
        Assert.Equal("default", UiColorSchemeRegistry.Current?.Name);
        Assert.DoesNotContain("Renamed", GameContext.Current.Catalogue.Scenes.Keys);
    }

    [Fact]
    public void Shop_products_keep_file_order()
    {
        var files = Edit("MoneyShop.json", o =>
        {
            var second = o["slots"]!["pack_small"]!.DeepClone();
            second["inner_name"] = "coins_big";
            // The new slot comes after pack_small in the file. Sorting by slot key or by inner
            // name would put the big pack first, so the expected order can come only from the
            // file.
            o["slots"]!["pack_big"] = second;
        });
        _ = GameDataCatalogue.Load(_data.Load(files));
        Assert.Equal(["coins_small", "coins_big"], GameContext.Current.Catalogue.ShopCatalog!.Products.Select(p => p.InnerName));
    }

    [Fact]
    public void Missing_colour_gives_white_and_logs()
    {
        _ = GameDataCatalogue.Load(_data.Load());
        Assert.Equal(Host.Mathematics.Color.White, UiColorSchemeRegistry.GetColor("nope"));
        Assert.Contains("Color nope not found in light_blue scheme", _data.Errors);
        UiColorSchemeRegistry.Select("night");
        // Selecting night leaves default current, so the call neither throws nor keeps light_blue.
        Assert.Equal("default", UiColorSchemeRegistry.Current?.Name);
    }

    /// <summary>
    /// Parses one file, lets the caller change its root object and writes the text back. A
    /// dictionary passed in is changed in place and returned, while null starts from fresh fixture
    /// content. The file must be present and have an object as its root, or the helper throws
    /// before the edit runs. The text is written without indentation, so it can differ from the
    /// source even where the edit changed nothing.
    /// </summary>
    internal static Dictionary<string, string> Edit(string file, Action<JsonObject> edit, Dictionary<string, string>? files = null)
    {
        files ??= DataFixture.ContentFiles();
        var root = JsonNode.Parse(files[file])!.AsObject();
        edit(root);
        files[file] = root.ToJsonString();
        return files;
    }
}
