using Tidefall.Game.Core.Json;
using Tidefall.Game.World;
using Tidefall.Game.World.Global;
using Tidefall.Game.World.Time;
using Tidefall.Host.Logging;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Player.Saving;

/// <summary>
/// Where the player's sub-models meet the save: a fresh player record for every save, and a loaded one applied back
/// in a fixed order (appearance, inventory, stats, experience, crafting, quests) before the player is placed.
/// </summary>
public sealed class PlayerSaveBridge(GlobalPlayerEntity player)
{
    public const int CurrentSaveVersion = 1;

    /// <summary>
    /// A new record from the sub-models. Its logout time is the local time, for the slot metadata; the record itself
    /// stores the UTC time at which it is written. The loot table is the live one, not a copy.
    /// </summary>
    public PlayerSaveModel BuildSaveModel()
    {
        var record = new PlayerSaveModel { SaveVersion = CurrentSaveVersion, LogoutTime = GameClock.Now };
        if (GameTimeController.Instance is { } clock)
        {
            record.CurrentCycleTime = clock.CycleTime;
            record.CurrentGameDay = clock.DayOfYear;
        }
        player.Stats.LoadTime = GameClock.Now;
        record.PlayerStats = player.Stats.MainStats.GetSaveModel();
        record.PlayerInventory = player.Inventory.GetSaveModel();
        record.PlayerSkills = player.Experience.GetSaveModel();
        record.PlayerCraftData = player.Craft.GetSaveModel();
        record.AppearanceSaveModel = player.Appearance.GetSaveModel();
        record.PlayerQuestController = player.Quests.GetSaveModel();
        record.LootAmounts = player.Stats.LootAllowance.Points;
        return record;
    }

    /// <summary>
    /// A new game starts afresh. A saved one restores the sub-models, then places the player where the world record
    /// says; a dead player is revived at the scene's respawn position.
    /// </summary>
    public void ApplySaveModel(GameSaveModel save)
    {
        if (save.IsNewGame)
        {
            player.InitNewGame();
            return;
        }
        // Without a record the player logs in as if just saved: no time away is made up.
        var record = save.PlayerSaveModel ?? PlayerSaveModel.FromJson(new JsonNode(JsonNodeKind.Object));
        player.Appearance.Load(record.AppearanceSaveModel);
        player.Inventory.Load(record.PlayerInventory);
        player.Stats.Load(record);
        player.Experience.Load(record.PlayerSkills);
        player.Craft.Load(record.PlayerCraftData);
        player.Quests.Load(record.PlayerQuestController);
        Place(save.GameWorldSaveModel ?? new GameWorldSaveModel());
    }

    private void Place(GameWorldSaveModel world)
    {
        var places = player.Owner.Places;
        var place = places?.FindPlace(world.PlayerScene);
        var position = world.PlayerPosition;
        if (place == null)
        {
            // A place that no longer exists: the start island's respawn point, rather than nowhere.
            Log.Error($"GameWorldSaveModel: PlayerScene \"{world.PlayerScene}\" is no map place; the player starts at the respawn position of {GlobalPlayerEntity.StartPlaceName}");
            place = places?.FindPlace(GlobalPlayerEntity.StartPlaceName);
            if (place == null) return;
            position = place.Scene.RespawnPosition;
        }
        if (player.Stats.MainStats.IsDead)
        {
            player.Stats.MainStats.Revive();
            position = place.Scene.RespawnPosition;
        }
        player.SetPlaceAndTransform(place, position, world.PlayerRotation);
    }
}
