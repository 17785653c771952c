using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Player;

public sealed class RatingTemplate(JsonNode node)
{
    // The file's key is spelt "goolge_id".
    public string? GoogleId { get; } = node.GetString("goolge_id", "");

    public string? AppleId { get; } = node.GetString("apple_id", "");
}
