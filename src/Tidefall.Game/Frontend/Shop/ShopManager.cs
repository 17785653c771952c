using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Startup;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Frontend.Shop;

/// <summary>The shop's root on the data side: the in-app purchase controller and the coin-shop purchase helper.</summary>
public sealed class ShopManager : Component
{
    public const string ControllerObjectName = "ShopManagerScripts";

    private ShopPurchaseHelper? _purchaseHelper;

    public bool Initialized { get; private set; }

    public InAppPurchasesController? PurchasesController { get; private set; }

    /// <summary>The shop's one purchase helper.</summary>
    public ShopPurchaseHelper PurchaseHelper => _purchaseHelper ??= new ShopPurchaseHelper(this);

    /// <summary>The scene's purchase controller when there is one, else a new one on a child object.</summary>
    public void Initialize(GameManager? gameManager)
    {
        PurchasesController = Engine.Objects.FindAll<InAppPurchasesController>().FirstOrDefault(c => c.IsAlive);
        if (PurchasesController == null)
        {
            PurchasesController = AssetResourcesManager.CreateEmptyObject(ControllerObjectName, Transform).AddComponent<InAppPurchasesController>();
        }
        PurchasesController.Initialize(gameManager);
        _purchaseHelper = new ShopPurchaseHelper(this);
        Initialized = true;
    }

    public void Tick(float dt)
    {
    }
}
