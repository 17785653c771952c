namespace Tidefall.Host.Platform.Store;

/// <summary>The listener's answer to a completed purchase.</summary>
public enum StorePurchaseResult
{
    /// <summary>Delivered; the store forgets it.</summary>
    Complete,

    /// <summary>Not delivered; the store keeps it pending.</summary>
    Pending,
}
