/*
 * Maps the player's day records to and from JSON through one static shape, which FromJson uses to
 * fill a new model and ToJson to write one out. The list has no setter, so its content changes
 * only in place.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>The player record's "PlayerQuestController": the day records, in configuration order.</summary>
public sealed class PlayerQuestControllerSaveModel : ISaveRecord<PlayerQuestControllerSaveModel>
{
    private static readonly SaveRecordShape<PlayerQuestControllerSaveModel> Shape = new SaveRecordShape<PlayerQuestControllerSaveModel>()
        .Records("quest_day_save_models", static r => r.QuestDaySaveModels);

    public List<QuestDaySaveModel> QuestDaySaveModels { get; } = [];

    public static PlayerQuestControllerSaveModel FromJson(JsonNode node, SaveReading? at = null) => Shape.Read(new(), node, at);

    public JsonNode ToJson() => Shape.Write(this);
}
