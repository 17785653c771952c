using Tidefall.Game.Core.Json;

namespace Tidefall.Game.PlayerUi;

/// <summary>The help entries of one category, in order.</summary>
public sealed class HelpTopicList(JsonNode array)
{
    public List<HelpEntry> Entries { get; } = [.. array.Children.Select(e => new HelpEntry(e))];
}
