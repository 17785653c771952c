/*
 * Makes itself the owner of its four parts at initialisation and decides from the player's current
 * selection which of them are visible. Refresh reads the selection from CraftPanelPlayer instead
 * of receiving it, so it has to run again when the selection changes.
 */
using Tidefall.Game.Ui.Views;

namespace Tidefall.Game.PlayerUi.Crafting.Panel;

/// <summary>Amount, details, ingredients and button of the selected craftable.</summary>
public sealed class CraftSettingsWidget : UiBaseWidgetView
{
    public CraftAmountControlWidget? AmountControlWidget { get; set; }

    public CraftDetailsInfoWidget? DetailsInfoWidget { get; set; }

    public CraftRecipeIngredientsView? RecipeIngredientsView { get; set; }

    public CraftButtonView? ButtonView { get; set; }

    protected override void OnInitialized()
    {
        AmountControlWidget?.InitWidget(this, null);
        DetailsInfoWidget?.InitWidget(this, null);
        RecipeIngredientsView?.InitWidget(this, null);
        ButtonView?.InitWidget(this, null);
    }

    public void Refresh()
    {
        // Without a craft controller or a selection nothing is touched, and the parts keep what
        // they last showed.
        if (CraftPanelPlayer.Craft?.Selected is not { } selected) return;
        // Runs before the level check, so the button is refreshed even when the other parts end up
        // hidden.
        ButtonView?.Refresh();
        if (CraftPanelPlayer.IsBelowLevel(selected))
        {
            ShowParts(amountAndDetails: false, ingredients: false);
            return;
        }
        // Ingredients are withheld here only from a craftable that names a bench and has an empty
        // recipe. Otherwise they show even while it is locked, whereas amount and details also
        // need the unlock.
        if (string.IsNullOrEmpty(selected.Properties.BenchRequirement) || selected.Recipe.Count > 0)
        {
            ShowParts(selected.IsUnlocked, ingredients: true);
            if (selected.IsUnlocked)
            {
                AmountControlWidget?.RefreshLabel();
                DetailsInfoWidget?.Show(selected);
            }
            RecipeIngredientsView?.Show(selected);
        }
        else ShowParts(amountAndDetails: false, ingredients: false);
    }

    private void ShowParts(bool amountAndDetails, bool ingredients)
    {
        AmountControlWidget?.SceneObject.SetActive(amountAndDetails);
        DetailsInfoWidget?.SceneObject.SetActive(amountAndDetails);
        RecipeIngredientsView?.SceneObject.SetActive(ingredients);
    }
}
