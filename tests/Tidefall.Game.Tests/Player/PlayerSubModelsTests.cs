/*
 * Builds the global world on a headless host with the shipped data and checks the progression and
 * stats owned by its player entity. The tests go through the entity or a gameplay service that
 * uses it, then read the inbox, the loot allowance or the event bus. The constructor's order
 * counts: save files, configuration and the shared catalogue come before BuildWorld, which has to
 * run before the player entity is read.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player;
using Tidefall.Game.Tests.Entities;
using Tidefall.Game.Tests.Saving;
using Tidefall.Game.World;
using Tidefall.Game.World.Global;
using Tidefall.Game.World.Water;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Player;

// The player's stats and progression as the global player entity owns them: level rewards, the loot allowance the
// loot boxes ask, and what a torn-down world leaves listening.
public sealed class PlayerSubModelsTests : IDisposable
{
    private readonly DataFixture _data = new();
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly GlobalWorldController _world;

    public PlayerSubModelsTests()
    {
        _host.OpenSaveFiles();
        TestSecrets.Configure();
        _ = GameDataCatalogue.LoadShared(_data.Load(DataFixture.ShippedFiles()));
        _world = new SceneObject(_host.Engine, "GlobalWorldController").AddComponent<GlobalWorldController>();
        _world.RegisterInstance();
        _world.BuildWorld();
    }

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    private GlobalPlayerEntity Player => _world.PlayerEntity!;

    [Fact]
    public void A_level_reward_goes_into_the_inbox()
    {
        var bandage = ItemBaseManager.GetInstance().GetItem("bandage");
        // Raising the level hands out no items, so the bandages counted below come only from row
        // 2, the level left by the gain.
        Player.Experience.RaiseToLevel(2);
        // A gain of exactly the divider is enough to leave level 2.
        Player.Experience.AddExperience(GameContext.Current.Catalogue.PlayerLevels!.GetLevel(2).Divider, PlayerExpSource.Mining);
        Assert.Equal(3, Player.Experience.Level);
        Assert.Equal(GameContext.Current.Catalogue.PlayerLevels!.GetLevel(2).ItemReward[bandage], Player.Inbox.Inventory.CountItem(bandage));
    }

    [Fact]
    public void Loot_boxes_ask_the_global_players_allowance_where_a_new_tag_is_full()
    {
        var services = new FakeEntityGameplayServices();
        Assert.Equal(100, services.GetLootAllowance("rare_box"));
        // The service spends from the global player's own points: 100 - 60 leaves 40 under that
        // tag.
        services.SpendLootAllowance("rare_box", 60);
        Assert.Equal(40, Player.Stats.LootAllowance.Points["rare_box"]);
    }

    [Fact]
    public void A_torn_down_world_leaves_no_player_stats_or_experience_listening()
    {
        _world.TearDownWorld();
        var bus = EventBusController.GetInstance();
        // Both messages go out after the teardown, so a listener left behind would still be
        // called; the zero counts show that none remains.
        bus.Publish(new EventBusMessage(Topic.PlayerWaterStateUpdate, EventBusNames.PlayerWaterStateUpdate.PlayerWaterStateUpdateName, PlayerInWaterState.UnderWater));
        bus.Publish(new KilledByPlayerMessage());
        Assert.Equal(0, bus.EntryCount(Topic.PlayerWaterStateUpdate));
        Assert.Equal(0, bus.EntryCount(Topic.KilledByPlayer));
    }
}
