using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Player.Inventory;
using Tidefall.Game.Tests.Entities;
using Tidefall.Game.Tests.Scenarios;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.World;

/// <summary>
/// The test level on the shipped content with a frozen real-time clock, the player's real inventory (empty but for
/// the quick slots' knife), seeded random numbers and the mining and world-item messages heard.
/// </summary>
public sealed class ResourcesLevel : IDisposable
{
    public static readonly DateTime Start = new(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public ResourcesLevel()
    {
        Level = new LevelHost();
        // After the host, whose set-up resets every static.
        GameRandom.Seed(7);
        GameClock.Freeze(Start);
        // Nothing here eats or drinks, so the item use needs no player entity (whose quests and experience would hear the mining).
        Inventory = new PlayerInventory(new ItemUseController(null!));
        Inventory.Load(new PlayerInventorySaveModel());
        GameContext.Current.GameplayServices = new FakeEntityGameplayServices { PlayerInventory = Inventory };
        Level.Listen(Topic.NotificationEvents);
        Level.Listen(Topic.OnResourceMining);
        Level.Listen(Topic.RatingUpdate);
        Level.Listen(Topic.FishingEvents);
        Scene = GameContext.Current.Catalogue.Scenes.TryGetValue("TestLevel", out var scene) ? scene : LevelHost.AddScene("TestLevel");
        Enter();
    }

    public LevelHost Level { get; }

    public SceneData Scene { get; }

    public PlayerInventory Inventory { get; }

    public EntityController Preplaced(string id) => Level.Registry.FindAll(e => e.UniqueId == id).Single();

    public List<string> Names => Level.Messages.Select(m => m.Name ?? m.GetType().Name).ToList();

    /// <summary>Saves, leaves, moves the clock on and enters the level again.</summary>
    public void Revisit(TimeSpan later)
    {
        Level.SaveAndReload();
        Level.Manager.LeaveScene();
        GameClock.Freeze(GameClock.UtcNow + later);
        Enter();
    }

    /// <summary>Enters the level; only what happens after counts as heard.</summary>
    private void Enter()
    {
        Level.Enter(Scene);
        // The first level tick finds the player's cluster and shows what stands near it.
        Level.Tick(1);
        Level.Messages.Clear();
        Level.Published.Clear();
    }

    public void MovePlayer(Vector3 position) => Level.Manager.Player!.Position = position;

    public static ItemHolder Holder(string name, int amount = 1) => ItemHolderFactory.GetInstance().CreateByName(name, amount);

    public void Dispose()
    {
        Level.Dispose();
        GameClock.Reset();
    }
}
