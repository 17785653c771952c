using Tidefall.Game.Core.Json;
using Tidefall.Game.World.Global;

namespace Tidefall.Game.Player.Progression;

/// <summary>
/// The player's level and experience: least form until progression lands. Only the level is kept (the migration
/// raises it); the rest of the save record is carried through unchanged.
/// </summary>
public sealed class PlayerExperienceController(GlobalPlayerEntity player)
{
    public const string PlayerLevelKey = "PlayerLevel";

    private JsonNode _record = new(JsonNodeKind.Object);

    public GlobalPlayerEntity Player { get; } = player;

    public int Level { get; private set; } = 1;

    /// <summary>The least form has no free skill points: only a cost of 0 is paid.</summary>
    public bool SpendSkillPoints(int n) => n == 0;

    public void RaiseToLevel(int level) => Level = Math.Max(Level, level);

    public void Load(JsonNode? record)
    {
        _record = record ?? new JsonNode(JsonNodeKind.Object);
        Level = _record.GetInt(PlayerLevelKey, 1);
    }

    public JsonNode GetSaveModel()
    {
        _record.SetField(PlayerLevelKey, JsonNode.FromLong(Level));
        return _record;
    }

    public void Dispose()
    {
    }
}
