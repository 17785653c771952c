using Tidefall.Game.Core.Json;

namespace Tidefall.Game.PlayerUi;

public sealed class HelpEntry(JsonNode node)
{
    public string? LocalizedText { get; } = node.GetString("localized_text", "");

    public string? Icon { get; } = node.GetString("icon", "");
}
