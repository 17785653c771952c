using Tidefall.Game.Core.Json;

namespace Tidefall.Game.PlayerUi;

/// <summary>The header of a custom panel: an icon and a title. Shared; two callers overwrite the title before opening.</summary>
public sealed class CustomPanelViewData(JsonNode node)
{
    public string? Icon { get; set; } = node.GetString("icon", "");

    public string? LocalizedTitle { get; set; } = node.GetString("localized_title", "");
}
