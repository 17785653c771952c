/*
 * Reads a note's title and content from its block. Without the block the constructor returns
 * early, so both texts stay null and IsPresent false; a present block that omits a text gives that
 * key's declared default.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items.Properties;

public sealed class NoteProperties
{
    public static DataBlockShape Shape { get; } = new("note_properties");

    private static readonly DataKey<string?> TitleTextField = Shape.Text("title_text", "");

    private static readonly DataKey<string?> ContentTextField = Shape.Text("content_text", "");

    public NoteProperties(JsonNode node)
    {
        if (!Shape.IsPresentIn(node)) return;
        var b = Shape.BlockIn(node);
        TitleText = TitleTextField.Read(b);
        ContentText = ContentTextField.Read(b);
        IsPresent = true;
    }

    public string? TitleText { get; init; }

    public string? ContentText { get; init; }

    public bool IsPresent { get; init; }
}
