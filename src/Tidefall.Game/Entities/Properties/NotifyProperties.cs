/*
 * Parses one localization key and leaves HasData untouched, so callers have to test
 * LocalizationKey or IsPresentIn to see whether the block was there.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.Properties;

/// <summary>A notification text of an entity; the block never reports data, even when present.</summary>
public sealed class NotifyProperties : DataPropertyBlock
{
    public const string Key = "notify_properties";

    /// <summary>
    /// Must stay above LocalizationKeyField, which is made from it.
    /// </summary>
    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<string?> LocalizationKeyField = Shape.Text("localization_key", "");

    public NotifyProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        LocalizationKey = LocalizationKeyField.Read(Shape.BlockIn(properties));
    }

    /// <summary>
    /// Null when the block is absent.
    /// </summary>
    public string? LocalizationKey { get; init; }

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
