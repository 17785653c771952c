/*
 * Lets the player choose how many of the selected item to buy. Initialize, called once by the
 * selected-item view, wires the buttons; a tap passes its count to that view and moves the
 * highlight.
 */
using Tidefall.Game.Core.Ui;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Frontend.Shop.Panel;

/// <summary>The ×1, ×5 and ×10 buttons of the selected-item view; the chosen one's label is highlighted.</summary>
public sealed class UiShopItemAmountSelectView : Component
{
    public const string ActiveColor = "button_line_selector_active";
    public const string InactiveColor = "button_line_selector_inactive";

    public SceneObject? AmountButtonX1 { get; set; }

    public SceneObject? AmountButtonX5 { get; set; }

    public SceneObject? AmountButtonX10 { get; set; }

    public UiShopSelectedItemView? ShopItemView { get; set; }

    /// <summary>
    /// The one place that pairs a button with its count; both the wiring and the highlight go
    /// through it.
    /// </summary>
    private (SceneObject? Button, int Count)[] Buttons => [(AmountButtonX1, 1), (AmountButtonX5, 5), (AmountButtonX10, 10)];

    public void Initialize()
    {
        foreach (var (button, count) in Buttons)
            if (button != null) UiEventListener.Get(button).Clicked += () => Choose(button, count);
        Highlight(AmountButtonX1);
    }

    private void Choose(SceneObject button, int count)
    {
        ShopItemView?.SetCount(count);
        Highlight(button);
    }

    /// <summary>
    /// Changes colours only and leaves the count alone, so a caller that resets the highlight must
    /// reset the count too, as the selected-item view's Open does.
    /// </summary>
    public void Highlight(SceneObject? chosen)
    {
        foreach (var (button, _) in Buttons)
        {
            if (button?.GetComponentInChildren<UiLabel>() is { } label)
                label.Color = UiColorSchemeRegistry.GetColor(button == chosen ? ActiveColor : InactiveColor);
        }
    }
}
