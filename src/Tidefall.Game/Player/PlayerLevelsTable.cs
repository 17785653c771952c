using System.Globalization;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Player;

/// <summary>The level table of "PlayerStats.json": level number text to its row. Row "1" is the fallback of every lookup.</summary>
public sealed class PlayerLevelsTable(JsonNode node)
{
    public const string FirstLevelKey = "1";

    // Stands in for row "1" in a table that lacks it (the content check requires it).
    private static readonly PlayerLevelTemplate MissingFirstLevel = new(FirstLevelKey, new JsonNode());

    public Dictionary<string, PlayerLevelTemplate> Levels { get; } =
        node.GetObjectDictionary("player_levels").ToDictionary(kv => kv.Key, kv => new PlayerLevelTemplate(kv.Key, kv.Value));

    public int Count => Levels.Count;

    /// <summary>The row of <paramref name="level"/>, taken as 1 at or below 0 and as the last row above it.</summary>
    public PlayerLevelTemplate GetLevel(int level)
    {
        if (level <= 0) level = 1;
        if (level > Count) level = Count;
        return GetLevelByKey(level.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The row of <paramref name="key"/>; a missing key gives row "1".</summary>
    public PlayerLevelTemplate GetLevelByKey(string key) =>
        Levels.GetValueOrDefault(key) ?? Levels.GetValueOrDefault(FirstLevelKey) ?? MissingFirstLevel;

    public bool HasLevel(int level) => Count >= level;
}
