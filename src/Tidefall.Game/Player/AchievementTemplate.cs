using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Player;

public sealed class AchievementTemplate(JsonNode node)
{
    public string? Type { get; } = node.GetString("type", "");

    public string? Value { get; } = node.GetString("value", "");

    public string? GoogleId { get; } = node.GetString("google_id", "");

    public string? AppleId { get; } = node.GetString("apple_id", "");

    public int FinishValue { get; } = node.GetInt("finish_value", 0);
}
