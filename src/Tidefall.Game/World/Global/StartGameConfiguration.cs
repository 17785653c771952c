using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Host.Logging;

namespace Tidefall.Game.World.Global;

/// <summary>"StartGameConfiguration.json", parsed anew by each reader: the player's start pose and the start vehicles.</summary>
public static class StartGameConfiguration
{
    public const string FileName = "StartGameConfiguration.json";

    /// <summary>The object under <paramref name="key"/>; an empty one, with a logged error, when the file cannot be read.</summary>
    public static JsonNode ReadSection(string key)
    {
        var text = DataReferencesLoader.Instance?.GetFileText(ReferencesNames.StartGameConfiguration);
        if (string.IsNullOrEmpty(text))
        {
            Log.Error($"{FileName}: the file is missing; the defaults are used");
            return new JsonNode(JsonNodeKind.Object);
        }
        try
        {
            return JsonNode.Parse(text).GetObject(key);
        }
        catch (System.Text.Json.JsonException ex)
        {
            Log.Error($"{FileName}: {ex.Message}; the defaults are used");
            return new JsonNode(JsonNodeKind.Object);
        }
    }
}
