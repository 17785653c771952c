using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class InteractionProperties : DataPropertyBlock
{
    public const string Key = "interaction_properties";

    public InteractionProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = properties.GetObject(Key);
        BaseInteractionTime = b.GetFloat("base_interaction_time", 0);
        LoopInteraction = b.GetBool("loop_interaction", false);
        InteractionType = b.GetString("interaction_type", "") switch
        {
            "Sitting" => InteractionType.Sitting,
            "TreeCutting" => InteractionType.TreeCutting,
            "Mining" => InteractionType.Mining,
            _ => InteractionType.Standing,
        };
        ToolsRequirement = b.GetStringList("tools_requirement");
        InteractionFailHint = b.GetString("interaction_fail_hint", "");
        HasData = true;
    }

    public float BaseInteractionTime { get; init; }

    public bool LoopInteraction { get; init; }

    public InteractionType InteractionType { get; init; }

    public List<string?>? ToolsRequirement { get; init; }

    public string? InteractionFailHint { get; init; }

    public static bool IsPresentIn(JsonNode properties) => properties.HasField(Key);
}
