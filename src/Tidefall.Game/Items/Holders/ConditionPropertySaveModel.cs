using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Items.Holders;

/// <summary>The saved condition of a holder: {"condition"}.</summary>
public sealed class ConditionPropertySaveModel : ISaveRecord<ConditionPropertySaveModel>
{
    private static readonly SaveRecordShape<ConditionPropertySaveModel> Shape = new SaveRecordShape<ConditionPropertySaveModel>()
        .Number("condition", static r => r.Condition, static (r, v) => r.Condition = v);

    public float Condition { get; set; } = 1;

    /// <summary>No node gives a record in full condition.</summary>
    public static ConditionPropertySaveModel FromJson(JsonNode? node, SaveReading? at = null) => node == null ? new() : Shape.Read(new(), node, at);

    public JsonNode ToJson() => Shape.Write(this);
}
