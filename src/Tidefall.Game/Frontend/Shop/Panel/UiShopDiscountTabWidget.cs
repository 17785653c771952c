using System.Globalization;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Frontend.Shop.Panel;

/// <summary>The bonus tab of a coin pack: how many more coins per price it gives than the first pack.</summary>
public sealed class UiShopDiscountTabWidget : Component
{
    public UiLabel? PlusPercentLabel { get; set; }

    /// <summary>
    /// The real bonus of a pack whose coins are <paramref name="percentage"/> % of the first pack's rate, rounded down
    /// to a multiple of 5; null when that is no bonus.
    /// </summary>
    public static string? LabelFor(float percentage)
    {
        var bonus = (int)MathF.Floor(percentage) - 100;
        bonus -= bonus % 5;
        return bonus > 0 ? "+" + bonus.ToString(CultureInfo.InvariantCulture) + "%" : null;
    }

    public void SetPercentage(float percentage)
    {
        var text = LabelFor(percentage);
        SceneObject.SetActive(text != null);
        if (text != null && PlusPercentLabel != null) PlusPercentLabel.Text = text;
    }
}
