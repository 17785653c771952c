using System.Globalization;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Frontend.Shop.Panel;
using Tidefall.Host;
using Tidefall.Host.Localization;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Platform.Store;

namespace Tidefall.Game.Frontend.Shop;

/// <summary>
/// Registers the coin packs with the platform's store, works out how many more coins each pack gives than the first
/// per price, starts purchases and credits the completed ones to the wallet.
/// </summary>
public sealed class InAppPurchasesController : Component, IStoreListener
{
    public const string GooglePlayStore = "GooglePlay";
    public const string AppleStore = "AppleAppStore";
    public const string FreePriceKey = "ui-store_free";
    public const string NotInitializedMessage = "Buy product failed - Store controller is not initialized";
    public const string ProductNotFoundMessage = "Product ID is not found or is not available for purchase";
    public const string RestoreNotInitializedMessage = "RestorePurchases FAIL. Store controller not initialized.";
    public const string InitializationFailedMessage = "Store controller is not initialized. InitializationFailureReason:";
    public const string UnrecognizedProductFormat = "ProcessPurchase: FAIL. Unrecognized product: '{0}'";
    public const string PurchaseFailedFormat = "OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}";
    public const string PurchaseCancelledFormat = "Purchase of '{0}' cancelled by the player";

    private readonly GameContext _game = GameContext.Current;

    public GameManager? GameManager { get; private set; }

    /// <summary>Whether the bonus percentages of the packs have been worked out.</summary>
    public bool BonusComputed { get; private set; }

    /// <summary>The store controller; shared by every instance for the run.</summary>
    public IStoreController? StoreController => Session.Controller;

    private StoreSession Session => Engine.State<StoreSession>();

    private List<InAppProductModel> Products => _game.Catalogue.ShopCatalog?.Products ?? [];

    public void Initialize(GameManager? gameManager)
    {
        GameManager = gameManager;
        if (Session.Controller == null) InitializePurchasing();
    }

    /// <summary>Registers every pack once per run; a second controller finds the store already started.</summary>
    public void InitializePurchasing()
    {
        var session = Session;
        if (IsInitialized() || session.Started) return;
        session.Started = true;
        var definitions = Products.Select(p => new StoreProductDefinition(p.InnerName, p.IsConsumable,
            new Dictionary<string, string> { [GooglePlayStore] = p.GooglePlayId, [AppleStore] = p.AppStoreId }, p.DefaultPriceTag)).ToList();
        var store = _game.Store;
        // The stand-in answers from the frame loop and shows its own purchase sheet.
        if (store is IEngineSystem system) Engine.AddSystem(system);
        if (store is LocalStore local)
        {
            local.PriceText = Localization.Get(FreePriceKey);
            local.PurchaseRequested += product => StorePurchaseDialog.Open(local, product);
        }
        store.Initialize(definitions, this);
    }

    // The desktop store has no platform extensions, so a controller is all a ready store needs.
    public bool IsInitialized() => Session.Controller != null;

    public bool IsStoreReady() => Session.Controller != null;

    public void BuyProduct(string innerName)
    {
        if (Session.Controller is not { } controller)
        {
            Log.Error(NotInitializedMessage);
            return;
        }
        if (controller.WithId(innerName) is { AvailableToPurchase: true } product) controller.InitiatePurchase(product);
        else Log.Error(ProductNotFoundMessage);
    }

    public void AddCoins(int coins)
    {
        var wallet = _game.Wallet;
        wallet.SetMoney(wallet.GetMoney() + coins, coins);
    }

    /// <summary>Restoring earlier transactions is the phone platform's; the desktop has nothing to restore.</summary>
    public void RestorePurchases()
    {
        if (!IsInitialized()) Log.Error(RestoreNotInitializedMessage);
    }

    public void OnInitialized(IStoreController controller)
    {
        Session.Controller = controller;
        ComputeBonusPercentages();
    }

    public void OnInitializeFailed(StoreInitializationFailureReason reason) => Log.Error(InitializationFailedMessage + reason);

    /// <summary>
    /// Credits the first pack of that id. A purchase of no known pack is logged and left pending, so the store keeps
    /// it instead of taking the money for nothing.
    /// </summary>
    public StorePurchaseResult ProcessPurchase(StoreProduct product)
    {
        var id = product.Definition.Id;
        var pack = Products.FirstOrDefault(p => string.Equals(p.InnerName, id, StringComparison.Ordinal));
        if (pack == null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, UnrecognizedProductFormat, id));
            return StorePurchaseResult.Pending;
        }
        AddCoins(pack.Coins.GetValue());
        return StorePurchaseResult.Complete;
    }

    /// <summary>A player's cancel is a choice, not a fault: it is logged as information.</summary>
    public void OnPurchaseFailed(StoreProduct product, StorePurchaseFailureReason reason)
    {
        var id = product.Definition.Id;
        if (reason == StorePurchaseFailureReason.UserCancelled) Log.Info(string.Format(CultureInfo.InvariantCulture, PurchaseCancelledFormat, id));
        else Log.Error(string.Format(CultureInfo.InvariantCulture, PurchaseFailedFormat, id, reason));
    }

    /// <summary>The price a pack is shown at: the store's once it is ready, else its default tag.</summary>
    public string PriceText(InAppProductModel pack)
    {
        if (Session.Controller?.WithId(pack.InnerName) is { } product)
            return product.IsoCurrencyCode.Length == 0 ? product.LocalizedPriceString : product.LocalizedPriceString + " " + product.IsoCurrencyCode;
        return pack.DefaultPriceTag.ToString(CultureInfo.InvariantCulture) + "USD";
    }

    /// <summary>
    /// Each pack against the first: the coins it would give at the first pack's price per coin, and its coins as a
    /// percentage of that. A price of 0 on either side gives no bonus.
    /// </summary>
    private void ComputeBonusPercentages()
    {
        var products = Products;
        if (Session.Controller is not { } controller || products.Count == 0) return;
        var reference = products[0];
        var p0 = Price(controller, reference);
        reference.BonusPercentage = 0;
        reference.BaseCoins = reference.ShownCoins = reference.Coins.GetValue();
        foreach (var pack in products.Skip(1))
        {
            var coins = pack.Coins.GetValue();
            var p = Price(controller, pack);
            pack.ShownCoins = coins;
            if (p0 <= 0f || p <= 0f)
            {
                pack.BaseCoins = coins;
                pack.BonusPercentage = 0;
                continue;
            }
            var baseCoins = p / p0 * reference.ShownCoins;
            pack.BonusPercentage = (int)MathF.Floor(coins / baseCoins * 100f);
            pack.BaseCoins = (int)baseCoins;
        }
        BonusComputed = true;
    }

    private static float Price(IStoreController controller, InAppProductModel pack) =>
        controller.WithId(pack.InnerName) is { } product ? (float)product.LocalizedPrice : 0f;

    // One engine's store, kept for the run.
    private sealed class StoreSession
    {
        public IStoreController? Controller;
        public bool Started;
    }
}
