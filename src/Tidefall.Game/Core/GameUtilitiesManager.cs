using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Diagnostics;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Saving;
using Tidefall.Host;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Core;

/// <summary>
/// The utilities side of the data manager: the log collector, the test aids and the game-services helper. Also
/// holds the per-run offset of every locked value.
/// </summary>
public sealed class GameUtilitiesManager : Component
{
    public const string UtilitiesObjectName = "UtilitiesManagerScripts";

    public TestConfiguration? TestConfiguration { get; private set; }

    public TestBuildingManager? TestBuildingManager { get; private set; }

    public LogCollector? LogCollector { get; private set; }

    public GameServicesHelper? GameServicesHelper { get; private set; }

    /// <summary>The current game's offset, 4 to 101, drawn once at start-up before any configuration is read.</summary>
    public static int RandomInt => Engine.Current.State<LockedValueOffset>().Value;

    public static void GenerateRandomInt() => Engine.Current.State<LockedValueOffset>().Value = GameRandom.Range(4, 102);

    public void Initialize()
    {
        LogCollector = new LogCollector();
        TestConfiguration = new TestConfiguration();
        var utilities = AssetResourcesManager.CreateEmptyObject(UtilitiesObjectName, Transform);
        TestBuildingManager = utilities.AddComponent<TestBuildingManager>();
        GameServicesHelper = new GameServicesHelper();
        GameServicesHelper.Init();
    }

    protected override void OnDestroyed() => LogCollector?.Dispose();

    private sealed class LockedValueOffset
    {
        public int Value { get; set; }
    }
}
