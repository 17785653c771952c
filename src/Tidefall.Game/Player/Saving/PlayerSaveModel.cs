using Tidefall.Game.Core.Json;
using Tidefall.Game.World.Time;

namespace Tidefall.Game.Player.Saving;

/// <summary>
/// The player's part of a saved game. The inventory, craft, appearance and quest records are carried as their JSON
/// until their own records exist; the stats, skills and loot table are read here.
/// </summary>
public sealed class PlayerSaveModel
{
    public const string SaveVersionKey = "SaveVersion";
    public const string CurrentCycleTimeKey = "CurrentCycleTime";
    public const string CurrentGameDayKey = "CurrentGameDay";
    public const string LogoutTsBinaryKey = "LogoutTsBinary";
    public const string LootAmountKey = "loot_amount";
    public const string PlayerStatsKey = "PlayerStats";
    public const string PlayerInventoryKey = "PlayerInventory";
    public const string PlayerSkillsKey = "PlayerSkills";
    public const string PlayerCraftDataKey = "PlayerCraftData";
    public const string AppearanceSaveModelKey = "AppearanceSaveModel";
    public const string PlayerQuestControllerKey = "PlayerQuestController";

    public const int DefaultCycleTime = 450;
    public const int DefaultGameDay = 122;

    public int SaveVersion { get; set; }

    /// <summary>Seconds into the game day.</summary>
    public float CurrentCycleTime { get; set; }

    /// <summary>Day of the game year.</summary>
    public int CurrentGameDay { get; set; }

    /// <summary>
    /// Read: the UTC time the record was written, never later than now. Built by the bridge: the local time, which
    /// only the slot metadata keeps; the record itself always stores the UTC time of writing.
    /// </summary>
    public DateTime LogoutTime { get; set; }

    /// <summary>Loot-table tag to points.</summary>
    public Dictionary<string, float> LootAmounts { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Null when the save had none: the stats then keep their configured defaults.</summary>
    public PlayerStatsSaveModel? PlayerStats { get; set; }

    public JsonNode? PlayerInventory { get; set; }

    public PlayerSkillsSaveModel? PlayerSkills { get; set; }

    public JsonNode? PlayerCraftData { get; set; }

    /// <summary>Null when the save had no appearance record: the appearance then randomises.</summary>
    public JsonNode? AppearanceSaveModel { get; set; }

    public JsonNode? PlayerQuestController { get; set; }

    public static PlayerSaveModel FromJson(JsonNode node)
    {
        var record = new PlayerSaveModel
        {
            SaveVersion = node.GetInt(SaveVersionKey, 1),
            CurrentCycleTime = node.GetFloat(CurrentCycleTimeKey, DefaultCycleTime),
            CurrentGameDay = node.GetInt(CurrentGameDayKey, DefaultGameDay),
            LogoutTime = SavedTime.ReadClamped(node, LogoutTsBinaryKey),
        };
        if (record.CurrentCycleTime < 0) record.CurrentCycleTime = DefaultCycleTime;
        if (record.CurrentGameDay < 0) record.CurrentGameDay = DefaultGameDay;
        record.PlayerInventory = ChildRecord(node, PlayerInventoryKey);
        // A save without stats keeps the configured defaults rather than four zeros that would kill at once.
        if (node.HasValue(PlayerStatsKey)) record.PlayerStats = PlayerStatsSaveModel.FromJson(node.GetObject(PlayerStatsKey));
        record.PlayerSkills = PlayerSkillsSaveModel.FromJson(node.GetObject(PlayerSkillsKey));
        record.PlayerCraftData = ChildRecord(node, PlayerCraftDataKey);
        if (node.HasField(AppearanceSaveModelKey)) record.AppearanceSaveModel = node.GetObject(AppearanceSaveModelKey);
        record.LootAmounts = new Dictionary<string, float>(node.GetFloatDictionary(LootAmountKey), StringComparer.Ordinal);
        record.PlayerQuestController = ChildRecord(node, PlayerQuestControllerKey);
        return record;
    }

    /// <summary>Writes the record; "LogoutTsBinary" is the UTC time of this writing, not <see cref="LogoutTime"/>.</summary>
    public JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField(SaveVersionKey, SaveVersion);
        node.AddField(CurrentCycleTimeKey, CurrentCycleTime);
        node.AddField(CurrentGameDayKey, CurrentGameDay);
        node.AddField(LogoutTsBinaryKey, GameTimeController.GetUtcNow().ToBinary());
        node.AddField(AppearanceSaveModelKey, AppearanceSaveModel);
        node.AddField(PlayerCraftDataKey, PlayerCraftData ?? EmptyRecord());
        node.AddField(PlayerStatsKey, PlayerStats?.ToJson());
        node.AddField(PlayerInventoryKey, PlayerInventory ?? EmptyRecord());
        node.AddField(PlayerSkillsKey, (PlayerSkills ?? new PlayerSkillsSaveModel()).ToJson());
        node.AddField(PlayerQuestControllerKey, PlayerQuestController ?? EmptyRecord());
        var loot = new JsonNode(JsonNodeKind.Object);
        foreach (var (tag, points) in LootAmounts) loot.AddField(tag, points);
        node.AddField(LootAmountKey, loot);
        return node;
    }

    private static JsonNode ChildRecord(JsonNode node, string key) => node.HasValue(key) ? node.GetObject(key) : EmptyRecord();

    private static JsonNode EmptyRecord() => new(JsonNodeKind.Object);
}
