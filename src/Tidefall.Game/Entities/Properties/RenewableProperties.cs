/*
 * Turns a template's open table of named resources into a dictionary of maximum and recovery rate.
 * An absent block ends the constructor early, which leaves Resources null, so readers must allow
 * for that.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.Renewable;

namespace Tidefall.Game.Entities.Properties;

public sealed class RenewableProperties : DataPropertyBlock
{
    public const string Key = "renewable_properties";

    public static DataBlockShape Shape { get; } = new(Key, isOpenTable: true);

    public RenewableProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        Resources = [];
        // Names are free-form because the table is open; a field left out of an entry falls back
        // to 0.
        foreach (var (name, node) in Shape.BlockIn(properties).ToObjectDictionary())
            Resources[name] = new RenewableResourceAmount(node.GetFloat("max", 0), node.GetFloat("recovery_per_second", 0));
        HasData = true;
    }

    /// <summary>Resource name to its maximum and recovery rate; entities copy these, never change them.</summary>
    public Dictionary<string, RenewableResourceAmount>? Resources { get; init; }

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
