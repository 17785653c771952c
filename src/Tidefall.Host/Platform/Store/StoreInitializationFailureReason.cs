namespace Tidefall.Host.Platform.Store;

/// <summary>Why a store did not start.</summary>
public enum StoreInitializationFailureReason
{
    /// <summary>Purchases are switched off on this device.</summary>
    PurchasingUnavailable,

    /// <summary>None of the registered products is sold.</summary>
    NoProductsAvailable,

    /// <summary>The store does not know this application.</summary>
    AppNotKnown,
}
