using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Player.Saving;

/// <summary>The saved progression: level, experience inside it and unspent skill points.</summary>
public sealed class PlayerSkillsSaveModel
{
    public const string PlayerLevelKey = "PlayerLevel";
    public const string PlayerExperienceKey = "PlayerExperience";
    public const string FreeSkillPointsKey = "FreeSkillPoints";

    public int PlayerLevel { get; set; } = 1;

    public float PlayerExperience { get; set; }

    public int FreeSkillPoints { get; set; }

    /// <summary>Reads a record; a null node or JSON null gives level 1 with nothing gathered.</summary>
    public static PlayerSkillsSaveModel FromJson(JsonNode? node)
    {
        var record = new PlayerSkillsSaveModel();
        if (node == null || node.IsNull) return record;
        record.PlayerLevel = node.GetInt(PlayerLevelKey, 1);
        record.PlayerExperience = node.GetFloat(PlayerExperienceKey, 0);
        record.FreeSkillPoints = node.GetInt(FreeSkillPointsKey, 0);
        return record;
    }

    public JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField(PlayerLevelKey, PlayerLevel);
        node.AddField(PlayerExperienceKey, PlayerExperience);
        node.AddField(FreeSkillPointsKey, FreeSkillPoints);
        return node;
    }
}
