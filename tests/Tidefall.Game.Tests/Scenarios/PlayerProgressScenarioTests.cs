using System.Numerics;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Items;
using Tidefall.Game.Level;
using Tidefall.Game.World;
using Tidefall.Game.World.Global;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

// The player's stats and progression through the real start-up: a new game with the configured stats, its drain,
// a save, and continues that catch up the time away and bring a dead player back.
[Collection(EngineCollection.Name)]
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

        var hunger = stats.Hunger.Value;
        Seconds(60);
        Assert.Equal(hunger - 3, stats.Hunger.Value, 1);
        stats.Energy.Value = 20;
        Player.Stats.LootAllowance.Spend("rare_box", 100);
        var day = World.TimeController!.DayOfYear;
        var cycle = World.TimeController.CycleTime;
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.SaveGame, EventBusNames.SaveGame.SaveGameSync, null));
        BackToMenu();

        GameClock.Freeze(GameClock.UtcNow.AddHours(2));
        Play(menu => menu.ContinueGame());

        Assert.Equal(TimeSpan.FromHours(2), Player.Stats.OfflineSpan);
        Assert.Equal(100, Player.Stats.MainStats.Energy.Value, 1);
        Assert.Equal(100, Player.Stats.LootAllowance.Get("rare_box"));
        Assert.Equal(hunger - 3, Player.Stats.MainStats.Hunger.Value, 1);
        Assert.Equal(day + 6, World.TimeController!.DayOfYear);
        Assert.Equal(cycle, World.TimeController.CycleTime, 0);
        Assert.Empty(_boot.Errors);
    }

    [Fact]
    public void A_level_reward_the_full_inventory_cannot_hold_is_laid_on_the_ground_ahead_of_the_player()
    {
        _boot.Start();
        Play(menu => menu.StartNewGame());
        var stone = ItemBaseManager.GetInstance().GetItem("stone");
        foreach (var slot in Player.Inventory.PlayerInventory.GetSlots()) slot.SetItemHolder(ItemHolderFactory.GetInstance().CreateWithAmount(stone, 1));
        var levels = GameDataCatalogue.PlayerLevels!;
        var reward = Assert.Single(levels.GetLevel(2).ItemReward);

        Player.Experience.RaiseToLevel(2);
        Player.Experience.AddExperience(levels.GetLevel(2).Divider, PlayerExpSource.Mining);

        var dropped = Assert.Single(_boot.Host.Engine.Objects.FindAll<WorldItem>(), w => w.ItemName == reward.Key.GetName());
        Assert.Equal(reward.Value, dropped.ItemHolder.GetAmount());
        var player = LevelManager.Instance!.Player!;
        Assert.Equal(player.Position + player.Forward, dropped.Transform.Position);
        Assert.Empty(_boot.Errors);
    }

    [Fact]
    public void A_save_of_a_dead_player_continues_alive_at_the_respawn_position()
    {
        _boot.Start();
        Play(menu => menu.StartNewGame());
        LevelManager.Instance!.Player!.Position = new Vector3(12, 8, 30);
        Seconds(0.1f);
        Assert.InRange(Vector3.Distance(new Vector3(12, 8, 30), Player.LocalPosition), 0, 1);
        Player.Stats.TakeDamage(1000);
        Assert.False(Player.Stats.IsAlive);
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.SaveGame, EventBusNames.SaveGame.SaveGameSync, null));
        BackToMenu();

        Play(menu => menu.ContinueGame());

        var stats = Player.Stats.MainStats;
        Assert.True(Player.Stats.IsAlive);
        Assert.All(new[] { stats.Health, stats.Hunger, stats.Thirst }, s => Assert.Equal(100, s.Value, 1));
        // At the respawn point, lifted onto the stand-in island's ground where that lies a little higher.
        var respawn = GameDataCatalogue.Scenes["PlayerBaseIsland"].RespawnPosition;
        Assert.Equal((respawn.X, respawn.Z), (Player.LocalPosition.X, Player.LocalPosition.Z));
        Assert.InRange(Player.LocalPosition.Y, respawn.Y - 0.01f, respawn.Y + 0.3f);
        Assert.Empty(_boot.Errors);
    }
}
