using Tidefall.Game.Entities.Conversion;

namespace Tidefall.Game.Buildings.Stations.Ui;

/// <summary>What a recipe list hands its choice back to.</summary>
public interface IRecipeTemplateSelector
{
    void SelectRecipeTemplate(ConversionRecipeTemplate recipe);
}
