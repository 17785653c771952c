using System.Globalization;
using System.Text.Json;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Host;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Saving.Migration;

/// <summary>
/// Carries the single preference-stored save of the earlier version into the first new game: coins to the wallet,
/// items to the inbox, the player level, and the buildings of the two home islands, rebuilt when next entered.
/// </summary>
public static partial class SaveMigration
{
    public const string LegacySaveKey = "SaveUserData";
    public const string LegacyInboxKey = "PlayerInboxSave";
    public const string SceneFilePrefix = "migration_";

    /// <summary>The home scenes whose buildings are rebuilt, in this order.</summary>
    public static readonly IReadOnlyList<string> HomeScenes = ["PlayerBaseIsland", "PlayerBigIsland"];

    /// <summary>
    /// Migrates the legacy save once, while a new game is applied: every registered step takes its part of it. A
    /// legacy save that cannot be read is logged and left in the preferences untouched; nothing of it is applied.
    /// </summary>
    public static void MigrateLegacySave()
    {
        var preferences = Engine.Current.Preferences;
        if (!preferences.HasKey(LegacySaveKey)) return;
        if (GameContext.Current.MigrationWorld is not { } world)
        {
            Log.Warning($"{LegacySaveKey}: the older save waits for migration: the world is not ready.");
            return;
        }
        if (!TryReadLegacy(LegacySaveKey, preferences.GetString(LegacySaveKey), SaveSecrets.LegacySavePassword, out var outer, out var outerText)
            || outerText.Length == 0)
        {
            return;
        }
        if (!TryReadLegacy(LegacySaveKey + ": SaveData", outer.GetString("SaveData", "") ?? "", SaveSecrets.LegacyInnerSavePassword, out var legacyWorld, out var innerText))
            return;

        var save = new LegacySave(outer, legacyWorld, innerText.Length > 0);
        foreach (var step in GameRegistrations.Registered.Migrations.Steps) step(world, save);
        preferences.DeleteKey(LegacySaveKey);
        preferences.Save();
    }

    /// <summary>The step of the coins: the older wallet's coins go to the new one.</summary>
    public static void MigrateCoins(IMigrationWorld world, LegacySave save)
    {
        var money = save.Outer.GetString("Money", "") ?? "";
        if (money.Length > 0 && int.TryParse(money, NumberStyles.Integer, CultureInfo.InvariantCulture, out var coins)) world.AddMoney(coins);
    }

    /// <summary>The step of the player: the items of the older bag, quick slots, equipment and inbox, and the level.</summary>
    public static void MigratePlayer(IMigrationWorld world, LegacySave save)
    {
        if (save.HasWorld) MigrateLegacyPlayer(world, save.World);
    }

    /// <summary>
    /// The step of the home islands' buildings: each scene's kept buildings are written to its migration file, to be
    /// rebuilt when the scene is next entered (<see cref="MigrateSceneSave"/>).
    /// </summary>
    public static void MigrateHomeBuildings(IMigrationWorld world, LegacySave save)
    {
        if (!save.HasWorld) return;
        var scenes = save.World.GetObject("AllScenesSaveModel").GetObject("ScenesData");
        foreach (var scene in HomeScenes)
        {
            if (!scenes.HasValue(scene)) continue;
            var record = new SceneMigrationRecord();
            try
            {
                BuildSceneMigrationRecord(world, record, scenes.GetObject(scene));
            }
            catch (FormatException ex)
            {
                Log.Error($"{LegacySaveKey}: {scene}: the older buildings cannot be read and are not migrated: {ex.Message}");
                continue;
            }
            SaveFilesStorage.GetInstance().WriteSync(SceneFilePrefix + scene, record.ToJson(), SaveSecrets.SceneMigrationPassword);
        }
    }

    private static void MigrateLegacyPlayer(IMigrationWorld world, JsonNode legacyWorld)
    {
        var player = legacyWorld.GetObject("PlayerSaveModel");
        var inventory = player.GetObject("PlayerInventory");
        RefundSlotItems(world, inventory.GetObject("BagInventorySaveModel").GetNodeList("Slots"));
        RefundSlotItems(world, inventory.GetObject("QuickSlotsInventorySaveModel").GetNodeList("Slots"));
        RefundSlotItems(world, inventory.GetObject("EquipmentInventorySaveModel").GetNodeList("Slots"));

        var preferences = Engine.Current.Preferences;
        if (preferences.HasKey(LegacyInboxKey)
            && TryReadLegacy(LegacyInboxKey, preferences.GetString(LegacyInboxKey), SaveSecrets.LegacyInboxPassword, out var inbox, out _))
        {
            RefundSlotItems(world, inbox.GetNodeList("Slots"));
        }

        var level = player.GetObject("PlayerSkills").GetInt("PlayerLevel", 0);
        if (level > 1) world.RaiseToLevel(level);
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.SaveGame, SaveLoadManager.SaveGameSyncMessageName, null));
    }

    /// <summary>Refunds every legacy slot record that holds an item with an amount above 0.</summary>
    private static void RefundSlotItems(IMigrationWorld world, List<JsonNode> slots)
    {
        foreach (var slot in slots)
        {
            var placed = slot.GetObject("PlacedItem");
            var name = placed.GetString("ItemName", "") ?? "";
            var amount = placed.GetInt("Amount", 0);
            if (name.Length > 0 && amount > 0) world.Refund(name, amount);
        }
    }

    /// <summary>
    /// Deciphers and parses one legacy store; empty text reads as an empty object. Text that cannot be read is
    /// logged with the store's name and gives false.
    /// </summary>
    private static bool TryReadLegacy(string store, string enciphered, string password, out JsonNode node, out string text)
    {
        node = new JsonNode(JsonNodeKind.Object);
        text = "";
        try
        {
            text = SaveDataCipher.Decrypt(enciphered, password);
            if (text.Length == 0) return true;
            var parsed = JsonNode.Parse(text);
            if (parsed.Kind != JsonNodeKind.Object) throw new JsonException("not a JSON object");
            node = parsed;
            return true;
        }
        catch (Exception ex) when (ex is FormatException or JsonException)
        {
            Log.Error($"{store}: the older save cannot be read and is left as it is: {ex.Message}");
            return false;
        }
    }
}
