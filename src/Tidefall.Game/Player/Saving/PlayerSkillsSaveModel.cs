using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Player.Saving;

/// <summary>The saved progression: level, experience inside it and unspent skill points.</summary>
public sealed class PlayerSkillsSaveModel : ISaveRecord<PlayerSkillsSaveModel>
{
    public const string PlayerLevelKey = "PlayerLevel";
    public const string PlayerExperienceKey = "PlayerExperience";
    public const string FreeSkillPointsKey = "FreeSkillPoints";

    private static readonly SaveRecordShape<PlayerSkillsSaveModel> Shape = new SaveRecordShape<PlayerSkillsSaveModel>()
        .Whole(PlayerLevelKey, static r => r.PlayerLevel, static (r, v) => r.PlayerLevel = v)
        .Number(PlayerExperienceKey, static r => r.PlayerExperience, static (r, v) => r.PlayerExperience = v)
        .Whole(FreeSkillPointsKey, static r => r.FreeSkillPoints, static (r, v) => r.FreeSkillPoints = v);

    public int PlayerLevel { get; set; } = 1;

    public float PlayerExperience { get; set; }

    public int FreeSkillPoints { get; set; }

    /// <summary>Reads a record; a null node or JSON null gives level 1 with nothing gathered.</summary>
    public static PlayerSkillsSaveModel FromJson(JsonNode? node, SaveReading? at = null) => node == null ? new() : Shape.Read(new(), node, at);

    public JsonNode ToJson() => Shape.Write(this);
}
