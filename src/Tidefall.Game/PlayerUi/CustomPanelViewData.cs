using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.PlayerUi;

/// <summary>The header of a custom panel: an icon and a title. Shared; two callers overwrite the title before opening.</summary>
public sealed class CustomPanelViewData(JsonNode node)
{
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    private static readonly DataKey<string?> IconField = Shape.Text("icon", "", kind: DataKeyKind.Sprite);

    private static readonly DataKey<string?> LocalizedTitleField = Shape.Text("localized_title", "", kind: DataKeyKind.LocalizationKey);

    public string? Icon { get; set; } = IconField.Read(node);

    public string? LocalizedTitle { get; set; } = LocalizedTitleField.Read(node);
}
