/*
 * Steps the selected craftable's amount by one per click. The number lives in the craftable
 * itself: SetAmount stores it there and publishes the settings state, while the label changes only
 * when RefreshLabel is called.
 */
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Crafting.Panel;

/// <summary>The amount to craft, 1 to 50, wrapping round at both ends.</summary>
public sealed class CraftAmountControlWidget : UiBaseWidgetView
{
    public const int MaxAmount = 50;

    public UiLabel? AmountLabel { get; set; }

    public SceneObject? PlusButton { get; set; }

    public SceneObject? MinusButton { get; set; }

    protected override void OnInitialized()
    {
        if (PlusButton != null) UiEventListener.Get(PlusButton).Clicked += Plus;
        if (MinusButton != null) UiEventListener.Get(MinusButton).Clicked += Minus;
    }

    public void Plus() => Step(1);

    public void Minus() => Step(-1);

    public void RefreshLabel()
    {
        if (AmountLabel != null && CraftPanelPlayer.Craft?.Selected is { } selected) AmountLabel.Text = selected.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static void Step(int delta)
    {
        if (CraftPanelPlayer.Craft is not { Selected: { } selected } craft) return;
        var next = selected.Amount + delta;
        // The step is always one, so a single test per end is enough: 50 + 1 = 51 becomes 1, and 1
        // - 1 = 0 becomes 50.
        if (next > MaxAmount) next = 1;
        else if (next < 1) next = MaxAmount;
        craft.SetAmount(next);
    }
}
