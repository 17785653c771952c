/*
 * Checks what striking a building with a tool removes and what it gives back. The constructor
 * installs a fake gameplay service holding the craft costs and starts listening for world item
 * events, both before any blow falls. HitWith then strikes through the hitable found on the
 * entity's object, and Drops reads the refunds from the recorded messages. Deaths and drops are
 * checked after ticking the level.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Creatures.Health;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Tests.Entities;
using Tidefall.Game.World.WorldItems;

namespace Tidefall.Game.Tests.Buildings.Dismantling;

public sealed class DismantlingTests : IDisposable
{
    private readonly BuildingsBed _bed = new();
    private readonly FakeEntityGameplayServices _player = new();

    public DismantlingTests()
    {
        GameContext.Current.GameplayServices = _player;
        // Refunds are expected to match these costs. The foundation and the campfire have no entry
        // here, which the last test relies on.
        _player.CraftRequirements["wood_wall_window"] = new() { [Item("wood")] = 6 };
        _player.CraftRequirements["wood_window"] = new() { [Item("wood")] = 2, [Item("rope")] = 1 };
        _bed.Level.Listen(Topic.WorldItemEvents);
    }

    public void Dispose() => _bed.Dispose();

    private static ItemBase Item(string name) => ItemBaseManager.GetInstance().GetItem(name);

    /// <summary>
    /// Rebuilt from the recorded messages at each read, in the order they came, so comparisons also
    /// check the order of drops.
    /// </summary>
    private List<(string Item, int Count)> Drops => _bed.Level.Messages
        .Where(m => m.Name == EventBusNames.WorldItemEvents.DropItemToTheGround)
        .Select(m => (SpawnWorldItemByItemBaseMessage)m.Payload!)
        .Select(d => (d.Item.GetName(), d.Count)).ToList();

    private static void HitWith(EntityController entity, string item) =>
        HitableResolution.Find(entity.SceneObject)!.Hit(HitMessage.Create(null, Item(item)));

    private (EntityController Wall, EntityController Window) WallWithWindow()
    {
        var foundation = _bed.Part("wood_foundation", Vector3.Zero);
        var wall = _bed.PartOn(foundation, 4, "wood_wall_window");
        var window = _bed.CustomOn(wall, 0, "wood_window");
        return (wall.Entity!, window.Entity!);
    }

    [Fact]
    public void The_sledgehammer_refunds_a_wall_and_its_window_once_and_both_die()
    {
        var (wall, window) = WallWithWindow();
        HitWith(wall, "sledgehammer");
        // The second blow lands before any tick, so it must not pay the refund again.
        HitWith(wall, "sledgehammer");
        _bed.Level.Tick(2);

        // The wall's cost comes first, then its window's; the two lots of wood stay separate drops
        // and are not summed to 8.
        Assert.Equal([("wood", 6), ("wood", 2), ("rope", 1)], Drops);
        Assert.False(wall.IsAlive);
        Assert.False(window.IsAlive);
    }

    [Fact]
    public void A_wall_worn_down_by_ordinary_blows_gives_nothing_back()
    {
        var (wall, window) = WallWithWindow();
        // The cap of 200 blows ends the loop even if the axe does no damage; the checks that both
        // are dead would then fail.
        for (var i = 0; i < 200 && wall.GetLogicComponent<HealthLogicComponent>()!.IsAliveByHealth(); i++) HitWith(wall, "stone_axe");
        _bed.Level.Tick(2);

        Assert.Empty(Drops);
        Assert.False(wall.IsAlive);
        Assert.False(window.IsAlive);
    }

    [Theory]
    [InlineData("sledgehammer", 60f, false)]
    [InlineData("crowbar", 0f, true)]
    public void A_window_takes_the_sledgehammer_as_damage_and_the_crowbar_as_removal(string tool, float healthLeft, bool refunded)
    {
        var (wall, window) = WallWithWindow();
        // Fetched once before the blow, because its health is read later, when the crowbar has
        // already removed the window.
        var hitable = HitableResolution.Find(window.SceneObject)!;
        hitable.Hit(HitMessage.Create(null, Item(tool)));
        _bed.Level.Tick(2);

        Assert.Equal(healthLeft, hitable.GetHealth());
        Assert.Equal(refunded ? [("wood", 2), ("rope", 1)] : [], Drops);
        Assert.Equal(!refunded, window.IsAlive);
        Assert.True(wall.IsAlive);
    }

    [Theory]
    [InlineData("campfire", "crowbar")]
    [InlineData("wood_foundation", "sledgehammer")]
    public void Removed_without_refund_when_ground_placed_or_no_craftable_item(string template, string tool)
    {
        var entity = _bed.Create(template, new Vector3(6, 0, 6));
        _bed.Level.Registry.RestoreNewEntities();
        HitWith(entity, tool);
        _bed.Level.Tick(2);

        Assert.Empty(Drops);
        Assert.False(entity.IsAlive);
        // A missing refund must also stay quiet: no logged error may mention the template.
        Assert.DoesNotContain(_bed.Errors, e => e.Contains(template, StringComparison.Ordinal));
    }
}
