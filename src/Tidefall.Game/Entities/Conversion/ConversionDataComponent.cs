using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Properties;
using Tidefall.Game.Items.Holders;

namespace Tidefall.Game.Entities.Conversion;

/// <summary>A station's conversion state, current recipe and time left, with the recipe list of its template.</summary>
public sealed class ConversionDataComponent : EntityDataComponent
{
    private ConversionSaveModel? _record;

    public ConversionState ConversionState { get; set; }

    /// <summary>The recipe chosen in the station's view; not saved.</summary>
    public ConversionRecipeTemplate? TempRecipeTemplate { get; set; }

    public int TempRecipeItemsCount { get; set; }

    public ConversionRecipeTemplate? CurrentRecipeTemplate { get; set; }

    /// <summary>Items still to make.</summary>
    public int CurrentRecipeItemsCount { get; set; }

    /// <summary>Seconds left of the current item.</summary>
    public float ConversionTimeLeft { get; set; }

    public int SkipCurrentItemPrice { get; set; }

    /// <summary>Results that did not fit into the station's output; they go in as room appears.</summary>
    public List<ItemHolder> PendingResults { get; } = [];

    public ConversionRecipesProperties? ConversionRecipesProperties { get; private set; }

    /// <summary>Any text other than a state's name reads as None.</summary>
    public static ConversionState ParseState(string? text) => text switch
    {
        "Paused" => ConversionState.Paused,
        "Working" => ConversionState.Working,
        _ => ConversionState.None,
    };

    public static string StateToText(ConversionState state) => state.ToString();

    public List<ConversionRecipeTemplate>? GetRecipes() => ConversionRecipesProperties?.Recipes;

    /// <summary>The first recipe of that name, or null (also for an empty name).</summary>
    public ConversionRecipeTemplate? FindRecipe(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        return GetRecipes()?.Find(r => string.Equals(r.Name, name, StringComparison.Ordinal));
    }

    protected override void Init() => ConversionRecipesProperties = Template?.GetProperty<ConversionRecipesProperties>();

    protected override void ReadSaveModel()
    {
        PendingResults.Clear();
        _record = Entity!.GetSaveModelComponent<ConversionSaveModel>();
        if (_record == null)
        {
            _record = new ConversionSaveModel();
            Entity.AddSaveModelComponent(_record);
            CurrentRecipeTemplate = null;
            ConversionState = ConversionState.None;
            CurrentRecipeItemsCount = 0;
            ConversionTimeLeft = 0;
            SkipCurrentItemPrice = 0;
            return;
        }
        ConversionState = ParseState(_record.ConversionState);
        CurrentRecipeTemplate = FindRecipe(_record.RecipeTemplateName);
        ConversionTimeLeft = _record.CurrentProgressTime;
        CurrentRecipeItemsCount = _record.ConversionCount;
        if (CurrentRecipeTemplate != null) SkipCurrentItemPrice = CurrentRecipeTemplate.FullSkipPrice;
        foreach (var holder in _record.PendingResults)
        {
            var restored = ItemHolderFactory.GetInstance().CreateFromSaveModel(holder);
            if (!restored.IsNull) PendingResults.Add(restored);
        }
    }

    protected override void WriteSaveModel()
    {
        if (_record == null) return;
        _record.ConversionState = StateToText(ConversionState);
        _record.CurrentProgressTime = ConversionTimeLeft;
        _record.RecipeTemplateName = CurrentRecipeTemplate?.Name ?? "";
        _record.ConversionCount = CurrentRecipeItemsCount;
        _record.PendingResults.Clear();
        foreach (var holder in PendingResults) _record.PendingResults.Add(holder.ToSaveModel());
    }
}
