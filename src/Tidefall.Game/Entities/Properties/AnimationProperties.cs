/*
 * Parses the optional animation timing list of an entity; when the block is absent the constructor
 * leaves early, with HasData false and the list null.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.Properties;

public sealed class AnimationProperties : DataPropertyBlock
{
    public const string Key = "animation_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    /// <summary>
    /// Built from Shape, so it must be initialised after it; static initialisers run in textual
    /// order.
    /// </summary>
    private static readonly DataKey<List<float>> AnimationsTimingsField =
        Shape.Declare("animations_timings", DataKeyKind.List, false, static (n, k) => n.GetFloatList(k));

    public AnimationProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = Shape.BlockIn(properties);
        AnimationsTimings = AnimationsTimingsField.Read(b);
        HasData = true;
    }

    public List<float>? AnimationsTimings { get; init; }

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
