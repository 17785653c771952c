namespace Tidefall.Host.Platform.Store;

/// <summary>The platform's in-app purchase service: products are registered once and the listener hears the rest.</summary>
public interface IStorePlatform
{
    /// <summary>Registers <paramref name="products"/> and starts the initialisation; the listener hears the outcome on the main thread.</summary>
    void Initialize(IReadOnlyList<StoreProductDefinition> products, IStoreListener listener);
}
