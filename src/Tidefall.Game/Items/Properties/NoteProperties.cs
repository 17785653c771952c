using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items;

public sealed class NoteProperties
{
    public NoteProperties(JsonNode node)
    {
        if (!node.HasField("note_properties")) return;
        var b = node.GetObject("note_properties");
        TitleText = b.GetString("title_text", "");
        ContentText = b.GetString("content_text", "");
        IsPresent = true;
    }

    public string? TitleText { get; init; }

    public string? ContentText { get; init; }

    public bool IsPresent { get; init; }
}
