/*
 * Covers the health of placed entities: how it starts, falls, is saved and restored, and what
 * death sets off. Crates are built from a JSON prefab that joins health, inventory, hit and
 * self-destroy components, and Create restores them and logs their damage and death messages.
 * Tests then act through the health component or the hit interface and compare health, log and
 * destruction. For drops, a listener on the event bus notes each spawn message together with
 * whether the entity was already destroyed.
 */
using System.Numerics;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Creatures.Health;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Tests.Entities;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Tests.Creatures.Health;

public sealed class EntityHealthTests : IDisposable
{
    /// <summary>
    /// The axe's 12 damage points are the basis of the hit test, and wood stacks so that one slot
    /// can hold several.
    /// </summary>
    private const string Items = """
        { "tools": {
            "axe": { "names": ["axe"], "damage_points": 12 },
            "wood": { "names": ["wood"], "is_stackable": true, "max_in_slot": 10 } } }
        """;

    /// <summary>
    /// Both crates start at 40 of 100, so initial and maximum health cannot be confused. The ghost
    /// shares the crate prefab but has no properties, which leaves it without health.
    /// </summary>
    private const string Placed = """
        { "test": {
            "crate": { "prefab": "crate", "properties": {
              "health_properties": { "max_health_points": 100, "init_health_points": 40 },
              "inventory_properties": { "a": { "slot_count": 2 }, "b": { "slot_count": 3 } } } },
            "quiet_crate": { "prefab": "quiet_crate", "properties": {
              "health_properties": { "max_health_points": 100, "init_health_points": 40 },
              "inventory_properties": { "a": { "slot_count": 1 } } } },
            "ghost": { "prefab": "crate" } } }
        """;

    private readonly EntityFixture _bed = new(
        [("crate", Crate("crate", emit: true)), ("quiet_crate", Crate("quiet_crate", emit: false))], Placed,
        new Dictionary<string, string> { ["Items.json"] = Items });

    /// <summary>
    /// Holds "name payload" lines in the order raised, such as "damage_received 12", so tests can
    /// check both order and amount.
    /// </summary>
    private readonly List<string> _events = [];

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The flag is spelled out by hand because C# prints a bool as "True", which is not valid JSON.
    /// </summary>
    private static string Crate(string name, bool emit) => $$"""
        { "name": "{{name}}", "components": [ { "type": "EntityController", "templateName": "{{name}}" },
          { "type": "HealthDataComponent" }, { "type": "InventoryDataComponent" }, { "type": "HealthLogicComponent" },
          { "type": "HitableLogicComponent", "hitableMaterialType": "Wood", "needShowDamage": true },
          { "type": "SelfDestroyOnDeathLogicComponent", "emitInventoryResourcesOnDeath": {{(emit ? "true" : "false")}} } ] }
        """;

    /// <summary>
    /// Subscribes after the restore, so the log starts empty and holds what the test itself causes.
    /// </summary>
    private EntityController Create(string template)
    {
        var entity = _bed.Create(template);
        _bed.Registry.RestoreNewEntities();
        foreach (var name in new[] { HealthLogicComponent.DAMAGE_RECEIVED_MESSAGE_NAME, HealthLogicComponent.ON_DEATH_MESSAGE_NAME })
            entity.Subscribe(name, payload => _events.Add($"{name} {payload}"));
        return entity;
    }

    private static IHitable Hitable(EntityController entity) => entity.GetLogicComponent<HitableLogicComponent>()!;

    private static HealthLogicComponent Health(EntityController entity) => entity.GetLogicComponent<HealthLogicComponent>()!;

    /// <summary>
    /// Looked up on each use, when the fixture has already loaded the item data; a static field
    /// could be filled before that.
    /// </summary>
    private static ItemBase Axe => ItemBaseManager.GetInstance().GetItem("axe");

    /// <summary>
    /// A hit on the ghost raises neither message and does not destroy it: it is already dead, so
    /// there is no death to report.
    /// </summary>
    [Fact]
    public void A_new_entity_starts_at_its_initial_health_and_one_without_health_is_dead_from_the_start()
    {
        var crate = Hitable(Create("crate"));
        Assert.Equal((100f, 40f, true, HitableMaterialType.Wood, true),
            (crate.GetMaxHealth(), crate.GetHealth(), crate.IsAlive, crate.GetMaterialType(), crate.ShowDamage()));
        var ghost = Create("ghost");
        Hitable(ghost).Hit(HitMessage.Create(null, Axe));
        Assert.Equal((0f, false), (Hitable(ghost).GetHealth(), Hitable(ghost).IsAlive));
        Assert.Empty(_events);
        Assert.False(ghost.Destroyed);
    }

    /// <summary>
    /// Starting from 40, a blow of 55 stops at zero, yet both messages carry the full 55. Negative
    /// damage heals, 40 to 45, and is still reported as damage received. After death, more damage
    /// changes nothing and raises nothing.
    /// </summary>
    [Theory]
    [InlineData(12f, 28f, new[] { "damage_received 12" })]
    [InlineData(40f, 0f, new[] { "damage_received 40", "on_death 40" })]
    [InlineData(55f, 0f, new[] { "damage_received 55", "on_death 55" })]
    [InlineData(-5f, 45f, new[] { "damage_received -5" })]
    public void Damage_lowers_health_to_exactly_zero_and_a_killing_blow_reports_its_full_damage(float damage, float left, string[] events)
    {
        var crate = Create("quiet_crate");
        Health(crate).ApplyDamage(damage);
        Assert.Equal(left, Health(crate).GetHealth());
        Assert.Equal(events, _events);
        if (left > 0) return;
        Health(crate).ApplyDamage(10);
        Assert.Equal(events, _events);
    }

    /// <summary>
    /// After 33 damage 7 points are left, and Kill deals exactly those. The second call finds the
    /// entity dead and adds no message. RestoreHealth goes to the maximum of 100, not to the
    /// initial 40, and the log stays at two entries.
    /// </summary>
    [Fact]
    public void Kill_spends_the_health_that_is_left_once_and_restoring_raises_nothing()
    {
        var crate = Create("quiet_crate");
        Health(crate).ApplyDamage(33);
        _events.Clear();
        Health(crate).Kill();
        Health(crate).Kill();
        Assert.Equal(["damage_received 7", "on_death 7"], _events);
        Health(crate).RestoreHealth();
        Assert.Equal((100f, 2), (Health(crate).GetHealth(), _events.Count));
    }

    /// <summary>
    /// Scaled by the coefficient of 0.2 the axe would take 2.4 points; the expected 28 is 40 less
    /// the full 12.
    /// </summary>
    [Fact]
    public void A_hit_takes_the_full_damage_of_the_item_whatever_its_coefficient()
    {
        var crate = Create("quiet_crate");
        Hitable(crate).Hit(HitMessage.CreateAtPoint(null, Axe, 0.2f, Vector3.One));
        Assert.Equal(28f, Hitable(crate).GetHealth());
    }

    /// <summary>
    /// An empty health record reads as 1, neither the initial 40 nor zero, so such an entity comes
    /// back alive.
    /// </summary>
    [Theory]
    [InlineData("""{ "current_health": 37.5 }""", 37.5f)]
    [InlineData("{}", 1f)]
    public void A_saved_health_is_restored_and_a_record_without_one_reads_as_one(string body, float health)
    {
        var crate = Create("quiet_crate");
        var json = crate.WriteSaveModel().ToJson();
        Assert.Contains(HealthSaveModel.Type, json.Print());
        // The replacement relies on the exact printed text. If the printed form changed, nothing
        // would be replaced and the copy would come back with 40, failing both cases.
        var record = JsonNode.Parse(json.Print().Replace("""{"current_health":40}""", body, StringComparison.Ordinal));
        var copy = _bed.Registry.CreateEntityFromSaveModel(new EntitySaveModel(record), null, false)!;
        _bed.Registry.RestoreNewEntities();
        Assert.Equal((100f, health), (Hitable(copy).GetMaxHealth(), Hitable(copy).GetHealth()));
    }

    /// <summary>
    /// Filled slots lie between empty ones in two inventories, so the expected list proves that
    /// empty slots are skipped and that inventories and slots are taken in order.
    /// </summary>
    [Fact]
    public void A_dying_entity_drops_every_filled_slot_in_front_of_the_player_before_it_is_destroyed()
    {
        var player = new SceneObject(_bed.Host.Engine, "Player");
        player.Transform.SetPositionAndRotation(new Vector3(5, 0, 5), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2));
        // The drop position is worked out from this player, so he must be known to the manager
        // before the crate dies.
        _bed.Manager.Player = player.Transform;
        var crate = Create("crate");
        var inventories = crate.GetDataComponent<InventoryDataComponent>()!;
        var wood = ItemBaseManager.GetInstance().GetItem("wood");
        inventories.GetInventory("a")!.GetSlots()[1].SetItemHolder(ItemHolderFactory.GetInstance().CreateWithAmount(wood, 3));
        inventories.GetInventory("b")!.GetSlots()[0].SetItemHolder(ItemHolderFactory.GetInstance().CreateWithAmount(wood, 1));
        inventories.GetInventory("b")!.GetSlots()[2].SetItemHolder(ItemHolderFactory.GetInstance().Create(Axe));
        var drops = new List<(SpawnWorldItemByItemHolderMessage Drop, bool Destroyed)>();
        EventBusController.GetInstance().Subscribe(Topic.WorldItemEvents, new FakeDropListener(drops, crate));
        Health(crate).ApplyDamage(100);
        Assert.Equal(["wood x3", "wood x1", "axe x1"], drops.Select(d => d.Drop.ItemHolder.ToString()));
        var front = player.Transform.Position + player.Transform.Forward;
        // The flag was taken as each message arrived, so false here and true on the next line
        // prove that the drops come before the destruction.
        Assert.All(drops, d => Assert.Equal((front, false), (d.Drop.Position, d.Destroyed)));
        Assert.True(crate.Destroyed);
    }

    /// <summary>
    /// The slot is filled on purpose: the empty drop list then comes from the prefab's flag and not
    /// from an empty inventory.
    /// </summary>
    [Fact]
    public void An_entity_that_keeps_its_inventory_is_destroyed_without_drops()
    {
        var crate = Create("quiet_crate");
        var wood = ItemBaseManager.GetInstance().GetItem("wood");
        crate.GetDataComponent<InventoryDataComponent>()!.GetInventory("a")!.GetSlots()[0].SetItemHolder(ItemHolderFactory.GetInstance().Create(wood));
        var drops = new List<(SpawnWorldItemByItemHolderMessage Drop, bool Destroyed)>();
        EventBusController.GetInstance().Subscribe(Topic.WorldItemEvents, new FakeDropListener(drops, crate));
        Health(crate).Kill();
        Assert.Empty(drops);
        Assert.True(crate.Destroyed);
    }

    /// <summary>
    /// Reads the destroyed flag while the message is being delivered, since after the death it
    /// would be true for every drop.
    /// </summary>
    private sealed class FakeDropListener(List<(SpawnWorldItemByItemHolderMessage, bool)> drops, EntityController entity) : IEventBusListener
    {
        public void OnEventBusMessage(EventBusMessage message)
        {
            // Both name and payload type must match, so other world item messages on the topic are
            // left out.
            if (message.Name == EventBusNames.WorldItemEvents.CreateWorldItemFromItemHolder && message.Payload is SpawnWorldItemByItemHolderMessage drop)
                drops.Add((drop, entity.Destroyed));
        }
    }
}
