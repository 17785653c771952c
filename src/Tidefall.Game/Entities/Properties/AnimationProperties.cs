using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class AnimationProperties : DataPropertyBlock
{
    public const string Key = "animation_properties";

    public AnimationProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = properties.GetObject(Key);
        AnimationsTimings = b.GetFloatList("animations_timings");
        HasData = true;
    }

    public List<float>? AnimationsTimings { get; init; }

    public static bool IsPresentIn(JsonNode properties) => properties.HasField(Key);
}
