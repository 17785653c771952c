using Tidefall.Game.Frontend.Shop;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Frontend;

/// <summary>The shop's root on the data side. Purchases come with the shop; start-up only marks it initialised.</summary>
public sealed class ShopManager : Component
{
    private ShopPurchaseHelper? _purchaseHelper;

    public bool Initialized { get; private set; }

    /// <summary>The shop's one purchase helper.</summary>
    public ShopPurchaseHelper PurchaseHelper => _purchaseHelper ??= new ShopPurchaseHelper(this);

    public void Initialize() => Initialized = true;

    public void Tick(float dt)
    {
    }
}
