using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Items.Holders;

namespace Tidefall.Game.Entities.Conversion;

/// <summary>
/// A station's conversion: recipe, state, time left of the current item and items still to make, and the results
/// that did not fit into the station's output and wait there.
/// </summary>
public sealed class ConversionSaveModel : SaveModelComponent
{
    public const string Type = "ConversionComponentSaveModel";
    public const string RecipeTemplateNameKey = "recipe_template_name";
    public const string ConversionStateKey = "conversion_state";
    public const string CurrentProgressTimeKey = "current_progress_time";
    public const string ConversionCountKey = "conversion_count";
    public const string PendingResultsKey = "pending_results";

    public string RecipeTemplateName { get; set; } = "";

    public string ConversionState { get; set; } = "";

    public float CurrentProgressTime { get; set; }

    public int ConversionCount { get; set; }

    public List<ItemHolderSaveModel> PendingResults { get; } = [];

    public override string TypeName() => Type;

    protected override void ReadBody(JsonNode body)
    {
        RecipeTemplateName = body.GetString(RecipeTemplateNameKey, "") ?? "";
        ConversionState = body.GetString(ConversionStateKey, "") ?? "";
        CurrentProgressTime = body.GetFloat(CurrentProgressTimeKey, 0);
        ConversionCount = body.GetInt(ConversionCountKey, 0);
        PendingResults.Clear();
        foreach (var holder in body.GetNodeList(PendingResultsKey)) PendingResults.Add(ItemHolderSaveModel.FromJson(holder));
    }

    protected override JsonNode WriteBody()
    {
        var body = new JsonNode(JsonNodeKind.Object);
        body.AddField(RecipeTemplateNameKey, RecipeTemplateName);
        body.AddField(ConversionStateKey, ConversionState);
        body.AddField(CurrentProgressTimeKey, CurrentProgressTime);
        body.AddField(ConversionCountKey, ConversionCount);
        if (PendingResults.Count == 0) return body;
        var pending = new JsonNode(JsonNodeKind.Array);
        foreach (var holder in PendingResults) pending.Append(holder.ToJson());
        body.AddField(PendingResultsKey, pending);
        return body;
    }
}
