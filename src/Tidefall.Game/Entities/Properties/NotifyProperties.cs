using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

/// <summary>A notification text of an entity; the block never reports data, even when present.</summary>
public sealed class NotifyProperties : DataPropertyBlock
{
    public const string Key = "notify_properties";

    public NotifyProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        LocalizationKey = properties.GetObject(Key).GetString("localization_key", "");
    }

    public string? LocalizationKey { get; init; }

    public static bool IsPresentIn(JsonNode properties) => properties.HasField(Key);
}
