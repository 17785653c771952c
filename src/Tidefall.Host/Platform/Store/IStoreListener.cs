namespace Tidefall.Host.Platform.Store;

/// <summary>What the store reports back, always on the main thread.</summary>
public interface IStoreListener
{
    /// <summary>The store is ready and prices are known.</summary>
    void OnInitialized(IStoreController controller);

    /// <summary>The store could not start; it stays unavailable.</summary>
    void OnInitializeFailed(StoreInitializationFailureReason reason);

    /// <summary>A purchase completed; <see cref="StorePurchaseResult.Pending"/> keeps it undelivered.</summary>
    StorePurchaseResult ProcessPurchase(StoreProduct product);

    /// <summary>A purchase did not complete.</summary>
    void OnPurchaseFailed(StoreProduct product, StorePurchaseFailureReason reason);
}
