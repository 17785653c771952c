/*
 * Parses how an entity is interacted with: the base time, looping, the kind of interaction, the
 * required tools and a hint for failure. The constructor leaves at once when the block is absent,
 * so the time is then 0, the type Standing and the tools and hint null. Otherwise it reads each
 * field from the block through its static key, maps the type text to an enum value and sets
 * HasData last.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.Properties;

public sealed class InteractionProperties : DataPropertyBlock
{
    public const string Key = "interaction_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<float> BaseInteractionTimeField = Shape.Number("base_interaction_time", 0);

    private static readonly DataKey<bool> LoopInteractionField = Shape.Flag("loop_interaction", false);

    private static readonly DataKey<string?> InteractionTypeField = Shape.Text("interaction_type", "");

    private static readonly DataKey<List<string?>> ToolsRequirementField =
        Shape.Declare("tools_requirement", DataKeyKind.List, false, static (n, k) => n.GetStringList(k));

    private static readonly DataKey<string?> InteractionFailHintField = Shape.Text("interaction_fail_hint", "");

    public InteractionProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = Shape.BlockIn(properties);
        BaseInteractionTime = BaseInteractionTimeField.Read(b);
        LoopInteraction = LoopInteractionField.Read(b);
        // Case matters here: "Mining" gives Mining, while "mining" or an unknown text gives
        // Standing. The text itself is not kept, so a misspelt type cannot be told from a real
        // Standing afterwards.
        InteractionType = InteractionTypeField.Read(b) switch
        {
            "Sitting" => InteractionType.Sitting,
            "TreeCutting" => InteractionType.TreeCutting,
            "Mining" => InteractionType.Mining,
            _ => InteractionType.Standing,
        };
        ToolsRequirement = ToolsRequirementField.Read(b);
        InteractionFailHint = InteractionFailHintField.Read(b);
        HasData = true;
    }

    public float BaseInteractionTime { get; init; }

    public bool LoopInteraction { get; init; }

    public InteractionType InteractionType { get; init; }

    public List<string?>? ToolsRequirement { get; init; }

    public string? InteractionFailHint { get; init; }

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
