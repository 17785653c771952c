using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Player;

/// <summary>The level table of "PlayerStats.json": level number text to its row.</summary>
public sealed class PlayerLevelsTable(JsonNode node)
{
    public Dictionary<string, PlayerLevelTemplate> Levels { get; } =
        node.GetObjectDictionary("player_levels").ToDictionary(kv => kv.Key, kv => new PlayerLevelTemplate(kv.Key, kv.Value));
}
