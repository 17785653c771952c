using Tidefall.Game.Core.Json;
using Tidefall.Game.Player.Inventory;
using Tidefall.Game.PlayerUi.Appearance;
using Tidefall.Game.PlayerUi.Crafting;
using Tidefall.Game.PlayerUi.Quests;
using Tidefall.Game.Saving;
using Tidefall.Game.World.Time;

namespace Tidefall.Game.Player.Saving;

/// <summary>The player's part of a saved game: the clock, the stats and progression, and the records of the player's sub-models.</summary>
public sealed class PlayerSaveModel : ISaveRecord<PlayerSaveModel>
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

    private static readonly SaveRecordShape<PlayerSaveModel> Shape = new SaveRecordShape<PlayerSaveModel>()
        .Whole(SaveVersionKey, static r => r.SaveVersion, static (r, v) => r.SaveVersion = v, fallback: 1)
        .Number(CurrentCycleTimeKey, static r => r.CurrentCycleTime, static (r, v) => r.CurrentCycleTime = v, fallback: DefaultCycleTime)
        .Whole(CurrentGameDayKey, static r => r.CurrentGameDay, static (r, v) => r.CurrentGameDay = v, fallback: DefaultGameDay)
        // The UTC time of this writing, not the logout time the record was built with.
        .Time(LogoutTsBinaryKey, static _ => GameTimeController.GetUtcNow(), static (r, v) => r.LogoutTime = v, SavedTime.ReadClamped)
        .OptionalRecord(AppearanceSaveModelKey, static r => r.AppearanceSaveModel, static (r, v) => r.AppearanceSaveModel = v)
        .OptionalRecord(PlayerCraftDataKey, static r => r.PlayerCraftData, static (r, v) => r.PlayerCraftData = v, EmptyRecord)
        .OptionalRecord(PlayerStatsKey, static r => r.PlayerStats, static (r, v) => r.PlayerStats = v)
        .OptionalRecord(PlayerInventoryKey, static r => r.PlayerInventory, static (r, v) => r.PlayerInventory = v, EmptyRecord)
        .Record(PlayerSkillsKey, static r => r.PlayerSkills, static (r, v) => r.PlayerSkills = v)
        .OptionalRecord(PlayerQuestControllerKey, static r => r.PlayerQuestController, static (r, v) => r.PlayerQuestController = v, EmptyRecord)
        .NumberTable(LootAmountKey, static r => r.LootAmounts, static (r, v) => r.LootAmounts = v, emptyAsObject: true);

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

    /// <summary>Null when the save had none: the player's containers then load empty.</summary>
    public PlayerInventorySaveModel? PlayerInventory { get; set; }

    public PlayerSkillsSaveModel PlayerSkills { get; set; } = new();

    /// <summary>Null when the save had none: nothing is unlocked and no craft runs.</summary>
    public PlayerCraftSaveModel? PlayerCraftData { get; set; }

    /// <summary>Null when the save had no appearance record: the appearance then randomises.</summary>
    public AppearanceSaveModel? AppearanceSaveModel { get; set; }

    /// <summary>Null when the save had none: every day starts afresh.</summary>
    public PlayerQuestControllerSaveModel? PlayerQuestController { get; set; }

    /// <summary>Negative clock values read as the defaults.</summary>
    public static PlayerSaveModel FromJson(JsonNode node, SaveReading? at = null)
    {
        var record = Shape.Read(new(), node, at);
        if (record.CurrentCycleTime < 0) record.CurrentCycleTime = DefaultCycleTime;
        if (record.CurrentGameDay < 0) record.CurrentGameDay = DefaultGameDay;
        return record;
    }

    /// <summary>Writes the record; "LogoutTsBinary" is the UTC time of this writing, not <see cref="LogoutTime"/>.</summary>
    public JsonNode ToJson() => Shape.Write(this);

    // A sub-record the builder did not give is written as an empty one, which reads back as none was saved.
    private static JsonNode EmptyRecord() => new(JsonNodeKind.Object);
}
