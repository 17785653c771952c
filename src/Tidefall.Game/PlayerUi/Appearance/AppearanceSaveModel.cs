/*
 * Converts a player's looks to and from a JSON record. One static Shape pairs each key with its
 * getter and setter, and both FromJson and ToJson go through it, so reading and writing stay in
 * step.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;

namespace Tidefall.Game.PlayerUi.Appearance;

/// <summary>The player's name, beard and hairstyle, stored under "AppearanceSaveModel"; missing texts read as empty.</summary>
public sealed class AppearanceSaveModel : ISaveRecord<AppearanceSaveModel>
{
    /// <summary>
    /// The keys are part of the saved format: after a rename, texts stored under the old key are no
    /// longer found.
    /// </summary>
    public const string PlayerNameKey = "player_name";
    public const string CurrentBeardTypeKey = "current_beard_type";
    public const string CurrentHairstyleTypeKey = "current_hairstyle_type";

    /// <summary>
    /// A new property needs its own entry here, or it is neither read nor written.
    /// </summary>
    private static readonly SaveRecordShape<AppearanceSaveModel> Shape = new SaveRecordShape<AppearanceSaveModel>()
        .Text(PlayerNameKey, static r => r.PlayerName, static (r, v) => r.PlayerName = v)
        .Text(CurrentBeardTypeKey, static r => r.CurrentBeardType, static (r, v) => r.CurrentBeardType = v)
        .Text(CurrentHairstyleTypeKey, static r => r.CurrentHairstyleType, static (r, v) => r.CurrentHairstyleType = v);

    public string PlayerName { get; set; } = "";

    public string CurrentBeardType { get; set; } = "";

    public string CurrentHairstyleType { get; set; } = "";

    public static AppearanceSaveModel FromJson(JsonNode node, SaveReading? at = null) => Shape.Read(new(), node, at);

    public JsonNode ToJson() => Shape.Write(this);
}
