/*
 * Steps a level entered on a headless host and a player fixture side by side until a knife has
 * broken a crate. The constructor enters the level first, because the player fixture is built on
 * the same host, and then has the level record world item messages. The test rolls the loot up
 * front, subscribes to the crate's damage and death messages, raises the action command once and
 * compares what was collected.
 */
using System.Numerics;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Creatures.Health;
using Tidefall.Game.Entities.Loot;
using Tidefall.Game.Player.Commands;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.Tests.Player.Equipment;
using Tidefall.Game.World.WorldItems;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>The knife against the breakable crate of the shipped test level, through the level's own physics.</summary>
public sealed class MeleeScenarioTests : IDisposable
{
    private readonly LevelHost _level = new();
    private readonly EquipmentFixture _player;

    public MeleeScenarioTests()
    {
        _level.Enter(LevelHost.AddScene("TestLevel"));
        _player = new EquipmentFixture(_level.Host);
        _level.Listen(Topic.WorldItemEvents);
    }

    public void Dispose() => _level.Dispose();

    [Fact]
    public void Holding_action_at_the_crate_chips_it_to_pieces_and_lays_its_loot_in_front_of_the_player()
    {
        var crate = _level.Registry.FindAll(e => e.UniqueId == "test_level_breakable_crate_1").Single();
        // Rolled before the fight so that the filled slots can be counted now and matched against
        // the drop messages at the end.
        crate.GetLogicComponent<LootboxLogicComponent>()!.RollLoot();
        var loot = crate.GetLogicComponent<LootboxLogicComponent>()!.Inventory!.GetSlots().Count(s => !s.IsEmpty);
        var damage = new List<object?>();
        var deaths = 0;
        crate.Subscribe(HealthLogicComponent.DAMAGE_RECEIVED_MESSAGE_NAME, damage.Add);
        crate.Subscribe(HealthLogicComponent.ON_DEATH_MESSAGE_NAME, _ => deaths++);
        _player.View.RayOrigin = new Vector3(0, 0.5f, 2.5f);

        _player.Equipment.Equip(EquipmentFixture.Holder("knife"));
        // The knife is drawn first; a press while it shows starts nothing.
        _player.Tick(4);
        ItemButtonCommands.Raise<ActionPressedCommand>();
        // The level and the player are ticked in turn, because neither call drives the other. The
        // loop gives up after 60 rounds, so a crate that never breaks fails the assertions below
        // instead of hanging the run.
        for (var i = 0; i < 60 && !crate.Destroyed; i++)
        {
            _level.Manager.Tick(0.1f);
            _player.Tick(1);
        }

        var dbg = Tidefall.Host.Physics.PhysicsWorld.Install(_level.Host.Engine).Raycast(new Vector3(0, 0.5f, 2.5f), Vector3.UnitZ, out var h, 30);
        // Five hits of 12 make 60, the total shown by the "12/60" notification after the first
        // hit. An extra hit would lengthen the list and fail here.
        Assert.Equal([12f, 12f, 12f, 12f, 12f], damage);
        Assert.Equal(1, deaths);
        Assert.True(crate.Destroyed);
        Assert.Contains("hit_wood", _player.PlayingSounds);
        Assert.Contains("12/60", _player.Notifications.Select(n => (n.Payload as ResourceIncomeNotification)?.Text));
        var drops = _level.Messages.Where(m => m.Name == EventBusNames.WorldItemEvents.CreateWorldItemFromItemHolder).ToList();
        Assert.Equal(loot, drops.Count);
        Assert.NotEqual(0, loot);
        // One unit ahead of the level's player; each drop must carry exactly this position.
        var front = _level.Manager.Player!.Position + _level.Manager.Player.Forward;
        Assert.All(drops, d => Assert.Equal(front, ((SpawnWorldItemByItemHolderMessage)d.Payload!).Position));
        Assert.Empty(_level.Errors);
    }
}
