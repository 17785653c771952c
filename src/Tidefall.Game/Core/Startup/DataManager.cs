using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Frontend.Analytics;
using Tidefall.Game.Frontend.Shop;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Core.Startup;

/// <summary>
/// The data side of start-up: the per-run offset of locked values, analytics, configuration, utilities and, in a
/// second step, the shop. Its tick runs only once the shop exists.
/// </summary>
public sealed class DataManager : Component
{
    public const string ResourcesObjectName = "GameResourcesManagerScripts";
    public const string UtilitiesObjectName = "GameUtilitiesManager";
    public const string ShopObjectName = "ShopManager";

    public GameResourcesManager? GameResourcesManager { get; private set; }

    public ShopManager? ShopManager { get; private set; }

    public GameUtilitiesManager? GameUtilitiesManager { get; private set; }

    public AnalyticsManager? AnalyticsManager { get; private set; }

    public bool Initialized { get; private set; }

    /// <param name="gameManager">The root; passed along by start-up and not used further.</param>
    public void Initialize(GameManager gameManager)
    {
        // Drawn before any configuration is read, so prices parsed from it use the same offset.
        GameUtilitiesManager.GenerateRandomInt();
        Log.Info("Start-up: random offset drawn.");
        AnalyticsService.GetInstance().Initialize();
        AnalyticsManager = new AnalyticsManager();
        AnalyticsManager.Initialize();
        Log.Info("Start-up: analytics.");
        var launchTimes = GameContext.Current.LaunchTimes;
        launchTimes.RequestNetworkDate();
        launchTimes.SaveFirstLaunchTime();

        var resources = AssetResourcesManager.CreateEmptyObject(ResourcesObjectName, Transform);
        GameResourcesManager = resources.AddComponent<GameResourcesManager>();
        GameResourcesManager.Initialize();
        Log.Info("Start-up: game resources manager.");

        var utilities = AssetResourcesManager.CreateEmptyObject(UtilitiesObjectName, Transform);
        GameUtilitiesManager = utilities.AddComponent<GameUtilitiesManager>();
        GameUtilitiesManager.Initialize();
        Log.Info("Start-up: game utilities manager.");
    }

    public void InitializeShop(GameManager gameManager)
    {
        var shop = AssetResourcesManager.CreateEmptyObject(ShopObjectName, Transform);
        ShopManager = shop.AddComponent<ShopManager>();
        ShopManager.Initialize(gameManager);
        Initialized = true;
        Log.Info("Start-up: shop manager.");
    }

    public void Tick(float dt)
    {
        if (!Initialized) return;
        ShopManager!.Tick(dt);
        AnalyticsManager!.Tick(dt);
    }
}
