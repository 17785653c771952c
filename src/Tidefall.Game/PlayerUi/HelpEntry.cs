/*
 * Reads a help entry's text key and icon name out of its JSON node, once, during construction.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.PlayerUi;

public sealed class HelpEntry(JsonNode node)
{
    /// <summary>Each element of a help category's list.</summary>
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    /// <summary>
    /// Static initializers run in textual order, so Shape must stay declared above the keys built
    /// from it.
    /// </summary>
    private static readonly DataKey<string?> LocalizedTextField = Shape.Text("localized_text", "", kind: DataKeyKind.LocalizationKey);

    private static readonly DataKey<string?> IconField = Shape.Text("icon", "", kind: DataKeyKind.Sprite);

    public string? LocalizedText { get; } = LocalizedTextField.Read(node);

    public string? Icon { get; } = IconField.Read(node);
}
