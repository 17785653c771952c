/*
 * Follows the player's stats, experience and death through play, saving and continuing in a booted
 * game. Play starts or continues a game from the menu and waits for a usable level, Seconds lets
 * game time pass, and BackToMenu leaves the level. Stepping the host does not move the frozen game
 * clock, so time away exists only where a test sets the clock forward between BackToMenu and the
 * next Play. World and Player resolve the current objects on each use, so after a continue they
 * give the loaded player, while locals taken earlier still point to the old one.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Level;
using Tidefall.Game.Player;
using Tidefall.Game.World;
using Tidefall.Game.World.Global;
using Tidefall.Game.World.Resources;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

// The player's stats and progression through the real start-up: a new game with the configured stats, its drain,
// a save, and continues that catch up the time away and bring a dead player back.
public sealed class PlayerProgressScenarioTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);

    private readonly GameBoot _boot = new();

    public PlayerProgressScenarioTests() => GameClock.Freeze(Start);

    public void Dispose()
    {
        GameClock.Reset();
        _boot.Dispose();
    }

    private static GlobalWorldController World => GlobalWorldController.Instance!;

    private static GlobalPlayerEntity Player => World.PlayerEntity!;

    /// <summary>
    /// Takes the menu action as a parameter so that new games and continues share one wait. That
    /// wait needs the scene, the built world, the end of the transition and the end of scene
    /// loading together, since the tests touch all of these straight afterwards.
    /// </summary>
    private void Play(Action<Tidefall.Game.Frontend.Menu.MainMenuController> start)
    {
        start(GameBoot.Game.MainMenuController!);
        var scenes = _boot.Host.Engine.Scenes;
        Assert.True(_boot.Host.StepUntil(() => LevelManager.Instance?.CurrentScene != null && World.IsBuilt && !World.IsInTransition() && !scenes.IsLoading, 1200),
            "the level did not load: " + string.Join(" | ", _boot.Errors));
    }

    private void BackToMenu()
    {
        GameBoot.Game.MainMenuController!.ReturnToMainMenu();
        Assert.True(_boot.Host.StepUntil(() => GameBoot.Game.MainMenuController!.MainMenuLoaded, 600));
    }

    /// <summary>
    /// Counts 60 host steps to the second, rounded to whole steps: 0.1 gives 6 and 38 gives 2280.
    /// </summary>
    private void Seconds(float seconds) => _boot.Host.Step((int)MathF.Round(seconds * 60));

    [Fact]
    public void A_new_game_drains_is_saved_and_continues_two_hours_later_with_energy_loot_and_clock_caught_up()
    {
        _boot.Start();
        Play(menu => menu.StartNewGame());
        var stats = Player.Stats.MainStats;
        // The configured defaults, less the few frames the level took to appear.
        Assert.All(new[] { (100f, stats.Health), (80f, stats.Hunger), (80f, stats.Thirst), (90f, stats.Energy), (100f, stats.O2Level) },
            s => Assert.Equal(s.Item1, s.Item2.Value, 1));
        Assert.Equal(1, Player.Experience.Level);

        // Twenty wood mined on the first day leave level 1 and count toward the wood achievements and the rating.
        ResourceMining.Deliver(ItemHolderFactory.GetInstance().CreateByName("wood", 20));
        // Twenty wood use up level 1 exactly, so level 2 begins with no experience left over.
        Assert.Equal((2, 0f), (Player.Experience.Level, Player.Experience.Experience));
        var social = GameBoot.Game.SocialManager!;
        Assert.Equal(20, social.AchievementsController!.Achievements["mine_wood_100"].CurrentValue);
        Assert.Equal(20, social.RatingsController!.Ratings["best_miner"].Value);

        var hunger = stats.Hunger.Value;
        Seconds(60);
        // A drain of 3 in 60 s is 0.05 per second, compared to one decimal place.
        Assert.Equal(hunger - 3, stats.Hunger.Value, 1);
        // Energy is lowered and the loot allowance spent so that the full values read after the
        // continue have to come from the time away.
        stats.Energy.Value = 20;
        Player.Stats.LootAllowance.Spend("rare_box", 100);
        var day = World.TimeController!.DayOfYear;
        var cycle = World.TimeController.CycleTime;
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.SaveGame, EventBusNames.SaveGame.SaveGameSync, null));
        BackToMenu();

        GameClock.Freeze(GameClock.UtcNow.AddHours(2));
        Play(menu => menu.ContinueGame());

        Assert.Equal(TimeSpan.FromHours(2), Player.Stats.OfflineSpan);
        Assert.Equal(2, Player.Experience.Level);
        Assert.Equal(100, Player.Stats.MainStats.Energy.Value, 1);
        Assert.Equal(100, Player.Stats.LootAllowance.Get("rare_box"));
        // Hunger stays where the save left it. At the rate above, two hours would cost 360 points,
        // so time away clearly does not drain it.
        Assert.Equal(hunger - 3, Player.Stats.MainStats.Hunger.Value, 1);
        // Two hours bring six game days, so a day lasts 20 real minutes. As these are whole days,
        // the time within the cycle checked next must be the same as at the save.
        Assert.Equal(day + 6, World.TimeController!.DayOfYear);
        Assert.Equal(cycle, World.TimeController.CycleTime, 0);
        Assert.Empty(_boot.Errors);
    }

    [Fact]
    public void A_level_reward_goes_to_the_inbox_whatever_the_inventory_holds()
    {
        _boot.Start();
        Play(menu => menu.StartNewGame());
        var stone = ItemBaseManager.GetInstance().GetItem("stone");
        // One stone in each slot leaves none empty, so a reward sent to the inventory would have
        // nowhere to go.
        foreach (var slot in Player.Inventory.PlayerInventory.GetSlots()) slot.SetItemHolder(ItemHolderFactory.GetInstance().CreateWithAmount(stone, 1));
        var levels = GameContext.Current.Catalogue.PlayerLevels!;
        var reward = Assert.Single(levels.GetLevel(2).ItemReward);

        Player.Experience.RaiseToLevel(2);
        // The divider is the experience that completes level 2, so adding exactly that amount from
        // its beginning triggers the level's reward.
        Player.Experience.AddExperience(levels.GetLevel(2).Divider, PlayerExpSource.Mining);

        Assert.Equal(reward.Value, Player.Inbox.Inventory.CountItem(reward.Key));
        Assert.DoesNotContain(_boot.Host.Engine.Objects.FindAll<WorldItem>(), w => w.ItemName == reward.Key.GetName());
        Assert.Empty(_boot.Errors);
    }

    [Fact]
    public void Staying_under_water_drowns_the_player_in_about_40_seconds_and_the_death_flow_brings_the_player_back()
    {
        _boot.Start();
        Play(menu => menu.StartNewGame());
        var events = new List<string>();
        // The listener appends to the same list the assertions read, so it has to be attached
        // before the player goes under water.
        Player.Events.AddListener(new EventLog(events));
        LevelManager.Instance!.Player!.Position = new Vector3(0, -4, -300);

        // Brackets the moment of death: at 38 s the oxygen is gone but the player still lives, and
        // at 41 s the death event must have come.
        Seconds(38);
        Assert.True(Player.Stats.MainStats.IsUnderWater);
        Assert.Equal(0, Player.Stats.MainStats.O2Level.Value);
        Assert.DoesNotContain(GlobalPlayerEntity.OnPlayerDeathEvent, events);
        Seconds(3);
        // Update events are filtered out as they say nothing about the death flow. What remains
        // must be a single death event, so a repeated one fails as well.
        Assert.Equal([GlobalPlayerEntity.OnPlayerDeathEvent], events.Where(e => e != GlobalEntity.OnManualUpdateEvent));

        // After the death camera the player comes back on the island's respawn point, alive and full.
        Assert.True(_boot.Host.StepUntil(() => events.Contains(GlobalPlayerEntity.OnPlayerRespawnEvent), 600));
        Assert.True(Player.Stats.IsAlive);
        Assert.Equal(100, Player.Stats.MainStats.Health.Value);
        Assert.InRange(Vector3.Distance(GameContext.Current.Catalogue.Scenes["PlayerBaseIsland"].RespawnPosition, LevelManager.Instance.Player.Position), 0, 0.5f);
        Assert.Empty(_boot.Errors);
    }

    [Fact]
    public void A_save_of_a_dead_player_continues_alive_at_the_respawn_position()
    {
        _boot.Start();
        Play(menu => menu.StartNewGame());
        LevelManager.Instance!.Player!.Position = new Vector3(12, 8, 30);
        // Six steps let the entity take over the position set on the level's player. The check
        // below confirms it, so ending up at the respawn point later cannot come from a position
        // that was never stored.
        Seconds(0.1f);
        Assert.InRange(Vector3.Distance(new Vector3(12, 8, 30), Player.LocalPosition), 0, 1);
        Player.Stats.TakeDamage(1000);
        Assert.False(Player.Stats.IsAlive);
        // Published with no step after the killing damage, so the death flow cannot revive the
        // player before the save is written.
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.SaveGame, EventBusNames.SaveGame.SaveGameSync, null));
        BackToMenu();

        Play(menu => menu.ContinueGame());

        var stats = Player.Stats.MainStats;
        Assert.True(Player.Stats.IsAlive);
        Assert.All(new[] { stats.Health, stats.Hunger, stats.Thirst }, s => Assert.Equal(100, s.Value, 1));
        // At the scene's respawn point, give or take the body settling on the ground.
        Assert.InRange(Vector3.Distance(GameContext.Current.Catalogue.Scenes["PlayerBaseIsland"].RespawnPosition, Player.LocalPosition), 0, 0.5f);
        Assert.Empty(_boot.Errors);
    }

    /// <summary>
    /// Keeps event names in the order they arrive and drops sender and payload.
    /// </summary>
    private sealed class EventLog(List<string> events) : IModelViewListener
    {
        public void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload) => events.Add(eventName);
    }
}
