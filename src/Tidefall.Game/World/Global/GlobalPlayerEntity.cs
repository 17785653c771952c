using System.Numerics;
using Tidefall.Game.Player.Inventory;
using Tidefall.Game.Player.Progression;
using Tidefall.Game.Player.Saving;
using Tidefall.Game.Player.Stats;
using Tidefall.Game.PlayerUi.Appearance;
using Tidefall.Game.PlayerUi.Crafting;
using Tidefall.Game.PlayerUi.Quests;
using Tidefall.Host.Logging;
using Tidefall.Host.Timing;

namespace Tidefall.Game.World.Global;

/// <summary>
/// The player as the world knows it, whatever level is loaded: where the player is and the player's whole
/// persistent state in eight sub-models, created in an order that matters (crafting and quests take the inventory).
/// </summary>
public sealed class GlobalPlayerEntity : GlobalEntity
{
    public const string StartPlaceName = "PlayerBaseIsland";
    public const string OnPlayerDeathEvent = "on_player_death";
    public const string OnPlayerRespawnEvent = "on_player_respawn";

    public GlobalPlayerEntity(GlobalWorldController owner)
        : base(owner)
    {
        Inventory = new PlayerInventoryController(this);
        Craft = new CraftController(this);
        Stats = new PlayerStatsController(this);
        Inbox = new PlayerInbox();
        Experience = new PlayerExperienceController(this);
        Appearance = new PlayerAppearance();
        Quests = new PlayerQuestController(this);
        SaveBridge = new PlayerSaveBridge(this);
    }

    public PlayerInventoryController Inventory { get; set; }

    public CraftController Craft { get; set; }

    public PlayerStatsController Stats { get; set; }

    public PlayerInbox Inbox { get; set; }

    public PlayerExperienceController Experience { get; set; }

    public PlayerAppearance Appearance { get; set; }

    public PlayerQuestController Quests { get; set; }

    public PlayerSaveBridge SaveBridge { get; set; }

    /// <summary>The start items and the place and pose of the start configuration, on "PlayerBaseIsland".</summary>
    public void InitNewGame()
    {
        Inventory.SetNewGameItems();
        Craft.ResetSelection();
        Stats.LoadTime = GameClock.Now;
        Stats.DamageProtection.Reset();
        Appearance.Randomize();
        Quests.ResetProgress();
        var start = StartGameConfiguration.ReadPlayer();
        var place = Owner.Places.FindPlace(StartPlaceName);
        if (place == null)
        {
            Log.Error($"New game: the start place {StartPlaceName} is no map place; the player has no place");
            return;
        }
        Place = place;
        SetLocalTransform(StartGameConfiguration.PlayerPosition.Read(start), new Vector3(0, StartGameConfiguration.PlayerRotationY.Read(start), 0));
    }

    /// <summary>A dead player's stats and crafting stand still; the views still hear the tick.</summary>
    protected override void OnManualUpdate(float dt)
    {
        if (!Stats.IsAlive) return;
        Stats.Tick(dt);
        Craft.Tick(dt);
    }

    /// <summary>Stops the sub-models that listen to the bus and to the inbox; the stats follow the water state.</summary>
    public void Dispose()
    {
        Inbox.Dispose();
        Experience.Dispose();
        Quests.Dispose();
        Stats.Dispose();
    }
}
