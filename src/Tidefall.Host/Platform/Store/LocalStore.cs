using System.Globalization;
using Tidefall.Host.Logging;

namespace Tidefall.Host.Platform.Store;

/// <summary>
/// The desktop's stand-in for the platform's purchase service. It is ready after a configurable delay, prices every
/// product at its default price shown as <see cref="PriceText"/> with no currency, and charges nothing: a purchase
/// asks <see cref="PurchaseRequested"/> to show a confirmation sheet, which answers with
/// <see cref="CompletePurchase"/> or <see cref="CancelPurchase"/>.
/// </summary>
public sealed class LocalStore : IStorePlatform, IStoreController, IEngineSystem
{
    private readonly List<StoreProduct> _products = [];
    private readonly List<StoreProduct> _pending = [];
    private IStoreListener? _listener;
    private float _readyIn = -1f;
    private StoreProduct? _open;

    /// <param name="delaySeconds">Simulated time until the store is ready, in unscaled seconds.</param>
    /// <param name="becomesReady">False keeps the store from ever answering (tests of a store that is not there).</param>
    public LocalStore(float delaySeconds = 0.3f, bool becomesReady = true)
    {
        DelaySeconds = delaySeconds;
        BecomesReady = becomesReady;
    }

    /// <summary>Simulated time until the store is ready.</summary>
    public float DelaySeconds { get; }

    /// <summary>False: the store never answers.</summary>
    public bool BecomesReady { get; }

    /// <summary>The shown price of every product; this build charges nothing.</summary>
    public string PriceText { get; set; } = "0";

    /// <summary>Shows the confirmation sheet of a started purchase.</summary>
    public event Action<StoreProduct>? PurchaseRequested;

    /// <summary>True once the listener has heard that the store is ready.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The purchase waiting for the sheet's answer; null when none is open.</summary>
    public StoreProduct? OpenPurchase => _open;

    /// <summary>Purchases the listener did not take; kept, never delivered twice.</summary>
    public IReadOnlyList<StoreProduct> PendingPurchases => _pending;

    /// <inheritdoc/>
    public IReadOnlyList<StoreProduct> Products => _products;

    /// <inheritdoc/>
    public void Initialize(IReadOnlyList<StoreProductDefinition> products, IStoreListener listener)
    {
        _listener = listener;
        _products.Clear();
        foreach (var p in products)
            _products.Add(new StoreProduct(p, (decimal)p.DefaultPrice, PriceText, ""));
        if (BecomesReady) _readyIn = DelaySeconds;
    }

    /// <inheritdoc/>
    public StoreProduct? WithId(string id) => _products.FirstOrDefault(p => p.Definition.Id == id);

    /// <inheritdoc/>
    public void InitiatePurchase(StoreProduct product)
    {
        if (_open != null)
        {
            _listener?.OnPurchaseFailed(product, StorePurchaseFailureReason.ExistingPurchasePending);
            return;
        }
        _open = product;
        if (PurchaseRequested == null) Log.Warning($"Local store: nothing shows the purchase of {product.Definition.Id}; it waits for an answer");
        PurchaseRequested?.Invoke(product);
    }

    /// <summary>The sheet's Buy: the open purchase completes.</summary>
    public void CompletePurchase()
    {
        if (Take() is not { } product || _listener == null) return;
        if (_listener.ProcessPurchase(product) == StorePurchaseResult.Pending) _pending.Add(product);
    }

    /// <summary>The sheet's Cancel: the open purchase fails as the player's choice.</summary>
    public void CancelPurchase()
    {
        if (Take() is { } product) _listener?.OnPurchaseFailed(product, StorePurchaseFailureReason.UserCancelled);
    }

    void IEngineSystem.Frame(float deltaTime) => Advance(Engine.HasCurrent ? Engine.Current.Time.UnscaledDeltaTime : deltaTime);

    /// <summary>Moves the simulated clock; the listener hears that the store is ready once the delay has passed.</summary>
    public void Advance(float seconds)
    {
        if (_readyIn < 0f || _listener == null) return;
        _readyIn -= seconds;
        if (_readyIn > 0f) return;
        _readyIn = -1f;
        IsReady = true;
        Log.Info("Local store ready: " + _products.Count.ToString(CultureInfo.InvariantCulture) + " products, nothing is charged");
        _listener.OnInitialized(this);
    }

    private StoreProduct? Take()
    {
        var product = _open;
        _open = null;
        return product;
    }
}
