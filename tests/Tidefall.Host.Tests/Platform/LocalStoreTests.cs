/*
 * Runs the local store through start-up and purchases, with a listener that writes down each
 * callback. The store acts on Initialize, but readiness comes only through Advance. A purchase
 * then opens a sheet, announced by PurchaseRequested, which the test ends with CompletePurchase or
 * CancelPurchase.
 */
using Tidefall.Host.Platform.Store;

namespace Tidefall.Host.Tests.Platform;

public sealed class LocalStoreTests
{
    private static readonly StoreProductDefinition[] Products =
    [
        new("small", true, new Dictionary<string, string>(), 0.99f),
        new("big", true, new Dictionary<string, string>(), 4.99f),
    ];

    /// <summary>Records what the store reports and answers completed purchases as told.</summary>
    private sealed class Listener : IStoreListener
    {
        /// <summary>
        /// One list for the different callbacks, so a test can compare their order as well as their
        /// content.
        /// </summary>
        public List<string> Heard { get; } = [];

        public StorePurchaseResult Answer { get; set; } = StorePurchaseResult.Complete;

        public void OnInitialized(IStoreController controller) => Heard.Add("ready " + controller.Products.Count);

        public void OnInitializeFailed(StoreInitializationFailureReason reason) => Heard.Add("failed " + reason);

        /// <summary>
        /// The returned answer decides whether the completed purchase is finished or stays in
        /// PendingPurchases.
        /// </summary>
        public StorePurchaseResult ProcessPurchase(StoreProduct product)
        {
            Heard.Add("bought " + product.Definition.Id);
            return Answer;
        }

        public void OnPurchaseFailed(StoreProduct product, StorePurchaseFailureReason reason) => Heard.Add($"failed {product.Definition.Id} {reason}");
    }

    /// <summary>
    /// The delay is 0.3: after 0.25 nothing is heard, after 0.35 the store reports its 2 products.
    /// In the not-ready mode even 10 brings neither success nor failure.
    /// </summary>
    [Theory]
    [InlineData(true, 0.25f, new string[0])]
    [InlineData(true, 0.35f, new[] { "ready 2" })]
    [InlineData(false, 10f, new string[0])]
    public void The_store_is_ready_after_its_delay_or_never_in_the_not_ready_mode(bool becomesReady, float waited, string[] heard)
    {
        var store = new LocalStore(0.3f, becomesReady) { PriceText = "Free" };
        var listener = new Listener();
        store.Initialize(Products, listener);
        store.Advance(waited);

        Assert.Equal(heard, listener.Heard);
        Assert.Equal(heard.Length > 0, store.IsReady);
        // Prices can be read before the store is ready, as the silent cases check them too. The
        // price is rounded because it starts as a float.
        Assert.Equal(("Free", "", 4.99m), (store.WithId("big")!.LocalizedPriceString, store.WithId("big")!.IsoCurrencyCode, decimal.Round(store.WithId("big")!.LocalizedPrice, 2)));
    }

    [Fact]
    public void A_purchase_waits_for_its_sheet_one_at_a_time_and_a_refused_one_stays_pending()
    {
        var store = new LocalStore(0f);
        var listener = new Listener();
        var sheets = new List<string>();
        store.PurchaseRequested += p => sheets.Add(p.Definition.Id);
        store.Initialize(Products, listener);
        store.Advance(0f);

        store.InitiatePurchase(store.WithId("small")!);
        // The sheet for "small" is still open, so this fails at once and opens no sheet of its
        // own.
        store.InitiatePurchase(store.WithId("big")!);
        store.CompletePurchase();
        store.InitiatePurchase(store.WithId("big")!);
        store.CancelPurchase();
        listener.Answer = StorePurchaseResult.Pending;
        store.InitiatePurchase(store.WithId("big")!);
        store.CompletePurchase();
        // No sheet is open any more, so this second call adds nothing to the record.
        store.CompletePurchase();

        Assert.Equal(["small", "big", "big"], sheets);
        Assert.Equal(["ready 2", "failed big ExistingPurchasePending", "bought small", "failed big UserCancelled", "bought big"], listener.Heard);
        // Only the purchase answered with Pending is kept; the completed and the cancelled ones
        // are not.
        Assert.Equal(["big"], store.PendingPurchases.Select(p => p.Definition.Id));
        Assert.Null(store.OpenPurchase);
    }
}
