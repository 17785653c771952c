using System.Globalization;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Localization;

namespace Tidefall.Game.PlayerUi;

/// <summary>The payload of every NotificationEvents message: an icon, a signed amount text and a text for the HUD.</summary>
public sealed class ResourceIncomeNotification(string icon, string amountText, string text)
{
    public string Icon { get; } = icon;

    public string AmountText { get; } = amountText;

    public string Text { get; } = text;

    /// <summary>A notification that carries only an already localized text.</summary>
    public static ResourceIncomeNotification CreateText(string text) => new("", "", text);

    /// <summary>The item's icon and localized name with the amount, signed by whether it was gained.</summary>
    public static ResourceIncomeNotification CreateItemIncome(ItemBase item, int amount, bool gain) => new(
        item.CommonItemProperties?.Icon ?? "",
        (gain ? "+" : "-") + amount.ToString(CultureInfo.InvariantCulture),
        Localization.Get(item.CommonItemProperties?.LocalizedName ?? ""));
}
