using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Creatures.Lifeforms;

/// <summary>One loot drop of a creature.</summary>
public sealed class LifeFormDropEntry(JsonNode node)
{
    public string? ItemName { get; } = node.GetString("item_name", "");

    public IntRange Amount { get; } = node.GetIntRange("amount", 1, 1);

    /// <summary>Percent.</summary>
    public float Chance { get; } = node.GetFloat("chance", 100);
}
