namespace Tidefall.Host.Platform.Store;

/// <summary>A ready store: its products with their prices, and the start of a purchase.</summary>
public interface IStoreController
{
    /// <summary>The registered products, in registration order.</summary>
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>The product registered under <paramref name="id"/>; null when there is none.</summary>
    StoreProduct? WithId(string id);

    /// <summary>Starts buying <paramref name="product"/>; the listener hears how it ends.</summary>
    void InitiatePurchase(StoreProduct product);
}
