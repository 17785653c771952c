namespace Tidefall.Host.Platform.Store;

/// <summary>A registered product as the store prices it.</summary>
public sealed class StoreProduct(StoreProductDefinition definition, decimal localizedPrice, string localizedPriceString, string isoCurrencyCode)
{
    /// <summary>What the game registered.</summary>
    public StoreProductDefinition Definition { get; } = definition;

    /// <summary>The price as a number in the player's currency.</summary>
    public decimal LocalizedPrice { get; } = localizedPrice;

    /// <summary>The price as the store shows it.</summary>
    public string LocalizedPriceString { get; } = localizedPriceString;

    /// <summary>The currency code; empty when the store charges none.</summary>
    public string IsoCurrencyCode { get; } = isoCurrencyCode;

    /// <summary>Whether the product can be bought now.</summary>
    public bool AvailableToPurchase { get; init; } = true;
}
