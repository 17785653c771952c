/*
 * Switches between two child views according to the conversion's state. The owner calls Bind
 * first, because initialisation hands the bound data and logic to the children and picks the first
 * view from the state. After that, OnConversionStarted and OnConversionFinished swap the views,
 * while inventory events refresh the selector until the view is destroyed and its listener
 * removed.
 */
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Entities.Conversion;
using Tidefall.Game.Player.Inventory;
using Tidefall.Game.Ui.Views;

namespace Tidefall.Game.Buildings.Stations.Ui;

/// <summary>
/// A station's recipe selector while it is idle and its progress while it works. The selector follows the
/// player's inventory even while hidden, so the counts are right the moment a batch ends.
/// </summary>
public sealed class PlayerInventoryBasedConversionView : UiBaseWidgetView, IModelViewListener
{
    /// <summary>
    /// Kept apart from ConversionLogic so that the listener is removed from the same inventory it
    /// was added to, even after another Bind.
    /// </summary>
    private PlayerInventory? _listenedInventory;

    public UiConversionProgressView? ConversionProgressView { get; set; }

    public UiConversionRecipeSelectorView? RecipeSelectorView { get; set; }

    public ConversionDataComponent? ConversionData { get; private set; }

    public ConversionPlayerInventoryBasedComponent? ConversionLogic { get; private set; }

    /// <summary>Called by the owning panel before it initialises this widget.</summary>
    public void Bind(ConversionDataComponent? data, ConversionPlayerInventoryBasedComponent? conversion)
    {
        // Only stores the references; the children receive them in OnInitialized.
        ConversionData = data;
        ConversionLogic = conversion;
    }

    public void OnConversionStarted() => ShowProgress();

    public void OnConversionFinished() => ShowSelector();

    public void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload) => RecipeSelectorView?.RefreshRecipe();

    protected override void OnInitialized()
    {
        // Any other kind of inventory gives null here, and the view then works without following
        // changes.
        _listenedInventory = ConversionLogic?.PlayerInventory as PlayerInventory;
        _listenedInventory?.AddListener(this);
        if (ConversionProgressView != null)
        {
            // The child gets its data and conversion before InitWidget, so they are in place when
            // it initialises.
            ConversionProgressView.SetData(ConversionData);
            ConversionProgressView.SetConversion(ConversionLogic);
            ConversionProgressView.InitWidget(this, null);
        }
        if (RecipeSelectorView != null)
        {
            RecipeSelectorView.SetConversion(ConversionLogic);
            RecipeSelectorView.InitWidget(this, null);
        }
        // Any state but None counts as busy, so a paused batch shows its progress too. Missing
        // data falls back to the selector.
        if (ConversionData is { ConversionState: not ConversionState.None }) ShowProgress();
        else ShowSelector();
    }

    protected override void OnDestroyView() => _listenedInventory?.RemoveListener(this);

    private void ShowProgress()
    {
        RecipeSelectorView?.Hide();
        ConversionProgressView?.Show(null);
        ConversionProgressView?.ShowCurrentRecipe();
    }

    private void ShowSelector()
    {
        ConversionProgressView?.Hide();
        RecipeSelectorView?.Show(null);
        RecipeSelectorView?.RefreshRecipe();
    }
}
