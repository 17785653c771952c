/*
 * Carries a station's conversion between the save and ConversionDataComponent, which adds an empty
 * record when the entity has none, reads it on load and overwrites its values on save. Shape ties
 * each property to its key.
 */
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Entities.Conversion;

/// <summary>
/// A station's conversion: recipe, state, time left of the current item and items still to make, and the results
/// that did not fit into the station's output and wait there.
/// </summary>
public sealed class ConversionSaveModel() : SaveModelComponent<ConversionSaveModel>(Shape)
{
    public const string Type = "ConversionComponentSaveModel";
    /// <summary>
    /// These keys are part of the save format; after a change, values saved under the old key are
    /// no longer found.
    /// </summary>
    public const string RecipeTemplateNameKey = "recipe_template_name";
    public const string ConversionStateKey = "conversion_state";
    public const string CurrentProgressTimeKey = "current_progress_time";
    public const string ConversionCountKey = "conversion_count";
    public const string PendingResultsKey = "pending_results";

    /// <summary>
    /// The results need no setter here because their list is filled in place, and an empty list is
    /// left out of the save.
    /// </summary>
    private static readonly SaveRecordShape<ConversionSaveModel> Shape = new SaveRecordShape<ConversionSaveModel>()
        .Text(RecipeTemplateNameKey, static r => r.RecipeTemplateName, static (r, v) => r.RecipeTemplateName = v)
        .Text(ConversionStateKey, static r => r.ConversionState, static (r, v) => r.ConversionState = v)
        .Number(CurrentProgressTimeKey, static r => r.CurrentProgressTime, static (r, v) => r.CurrentProgressTime = v)
        .Whole(ConversionCountKey, static r => r.ConversionCount, static (r, v) => r.ConversionCount = v)
        .Records(PendingResultsKey, static r => r.PendingResults, omitEmpty: true);

    public string RecipeTemplateName { get; set; } = "";

    /// <summary>
    /// Kept as text: ParseState turns the empty default into None, so a fresh record reads as idle.
    /// </summary>
    public string ConversionState { get; set; } = "";

    public float CurrentProgressTime { get; set; }

    public int ConversionCount { get; set; }

    public List<ItemHolderSaveModel> PendingResults { get; } = [];

    public override string TypeName() => Type;
}
