/*
 * Tests how an entity template parses its property blocks and which block a request gets, and how
 * the manager looks templates up by name. A block missing from the template is replaced by a
 * shared default, or logged and returned as null when its type has none. Most tests build a
 * template straight from JSON; the last one goes through the manager with its own placed-objects
 * file.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.Properties;
using Tidefall.Game.Entities.Templates;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Entities;

public sealed class EntityTemplateTests : IDisposable
{
    /// <summary>
    /// The host has to come before the data fixture: creating it resets statics, log listeners
    /// included, and field initialisers run in the order they are written. Dispose goes the other
    /// way round.
    /// </summary>
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly DataFixture _data = new();

    public EntityTemplateTests() => _data.Open();

    public void Dispose()
    {
        _data.Dispose();
        _host.Dispose();
    }

    private static EntityTemplate Make(string json) => new("t", JsonNode.Parse(json));

    [Fact]
    public void Template_without_properties_falls_back_to_default_blocks()
    {
        var t = Make("""{"prefab":"box"}""");
        var interaction = t.GetProperty<InteractionProperties>();
        // The very same default instance is returned, not a copy, so templates without the block
        // share it and callers must not change it.
        Assert.Same(EntityTemplate.DefaultProperties.OfType<InteractionProperties>().Single(), interaction);
        Assert.False(interaction!.HasData);
        // HasProperty looks only at the template's own blocks, so it can be false although
        // GetProperty returns something.
        Assert.False(t.HasProperty<InteractionProperties>());
        Assert.Null(t.GetProperty<InventoryProperties>()!.Configurations);
        Assert.Null(t.PlacedTemplateKey);
        Assert.Equal(25, EntityTemplate.DefaultProperties.Count);
    }

    [Theory]
    [InlineData(typeof(HouseBuildingProperties))]
    [InlineData(typeof(NpcProperties))]
    public void Types_without_defaults_log_and_give_null(Type type)
    {
        var t = Make("{}");
        // GetProperty is generic and the type is known only at run time, hence the call through
        // reflection.
        var result = typeof(EntityTemplate).GetMethod(nameof(EntityTemplate.GetProperty))!.MakeGenericMethod(type).Invoke(t, null);
        Assert.Null(result);
        Assert.Contains("Properties not found: " + type.FullName, _data.Errors);
    }

    [Fact]
    public void Blocks_follow_table_order_and_base_type_requests_find_them()
    {
        // The npc block comes first in the JSON but second in the result, since blocks follow the
        // fixed table of types. "Flying" is no interaction type here and reads as Standing.
        var t = Make("""{"properties":{"npc_properties":{"template_name":"x"},"interaction_properties":{"interaction_type":"Flying"}}}""");
        Assert.Collection(t.Properties, b => Assert.IsType<InteractionProperties>(b), b => Assert.IsType<NpcProperties>(b));
        Assert.Equal(InteractionType.Standing, t.GetProperty<InteractionProperties>()!.InteractionType);
        // A request for the base type is met by the first block in table order, here the
        // interaction block.
        Assert.IsType<InteractionProperties>(t.GetProperty<DataPropertyBlock>());
    }

    [Fact]
    public void Block_edge_cases()
    {
        // Null does not mean the same for each block: the fire block given as null counts as
        // present without data, the portal block given as null counts as absent.
        var t = Make("""
            {"properties":{"lootbox_properties":{"lootbox_data":"x"},"fire_conversion_power_properties":null,
             "construction_detail_properties":{"construction_type":"door"},"player_vehicle_properties":{"vehicle_type":"plane"},
             "notify_properties":{"localization_key":"k"},"scene_portal_properties":null,"furniture_properties":{}}}
            """);
        var loot = t.GetProperty<LootboxProperties>()!;
        Assert.True(t.HasProperty<LootboxProperties>());
        Assert.False(loot.HasData);
        Assert.Null(loot.Template);
        // The unknown loot table is logged exactly once, although the block is read more than
        // once.
        Assert.Single(_data.Errors, "NoLootTemplate found for ID x");
        var fire = t.GetProperty<FireConversionPowerProperties>()!;
        Assert.True(t.HasProperty<FireConversionPowerProperties>());
        Assert.False(fire.HasData);
        Assert.Null(fire.AvailableFuels);
        var detail = t.GetProperty<ConstructionDetailProperties>()!;
        // Unknown enum names such as "door" and "plane" read as None instead of failing the
        // template.
        Assert.Equal(ConstructionObjectType.None, detail.ConstructionType);
        Assert.True(detail.HasData);
        Assert.Null(detail.Positions);
        Assert.Equal(PlayerVehicleType.None, t.GetProperty<PlayerVehicleProperties>()!.VehicleType);
        Assert.False(t.GetProperty<NotifyProperties>()!.HasData);
        Assert.False(t.HasProperty<ScenePortalProperties>());
        Assert.Equal(FurnitureProperties.DefaultRaycastLayers, t.GetProperty<FurnitureProperties>()!.LineRaycastLayer);
    }

    [Fact]
    public void Manager_keeps_the_later_group_and_caches_empty_templates()
    {
        var files = DataFixture.ContentFiles();
        // Both groups define x. Group names play no part in the lookup, so the later group's entry
        // wins.
        files["PlacedObjectsData.json"] = """{"a":{"x":{"prefab":"first"}},"b":{"x":{"prefab":"second"}}}""";
        _data.Open(files);
        var manager = EntityTemplatesManager.GetInstance();

        Assert.Equal("second", manager.GetTemplate("x", false)!.ObjectTemplateKey);
        var empty = manager.GetTemplate("x", true);
        // The second request must come from the cache: it returns the same object, and the error
        // about the empty template is logged only once.
        Assert.Same(empty, manager.GetTemplate("x", true));
        Assert.Equal("", empty!.ObjectTemplateKey);
        Assert.Single(_data.Errors, "Empty template x was found in EntitiesData.json!");
        Assert.Null(manager.GetTemplate("nope", false));
        Assert.Contains("Template not found : nope", _data.Errors);
    }
}
