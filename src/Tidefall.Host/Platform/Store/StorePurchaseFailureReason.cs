namespace Tidefall.Host.Platform.Store;

/// <summary>Why a purchase did not complete.</summary>
public enum StorePurchaseFailureReason
{
    /// <summary>The player declined.</summary>
    UserCancelled,

    /// <summary>The product is not sold.</summary>
    ProductUnavailable,

    /// <summary>Another purchase is still waiting for an answer.</summary>
    ExistingPurchasePending,
}
