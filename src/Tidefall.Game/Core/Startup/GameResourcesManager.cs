using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Saving;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Core.Startup;

/// <summary>
/// The configuration side: reads the installation settings, unpacks the configuration archive, then builds the
/// asset registry, the player settings and the data catalogue from it.
/// </summary>
public sealed class GameResourcesManager : Component
{

    public DataReferencesLoader? DataReferencesLoader { get; private set; }

    public AssetResourcesManager? AssetResourcesManager { get; private set; }

    public GameSettingsManager? SettingsManager { get; private set; }

    public GameDataCatalogue? DataCatalogue { get; private set; }

    /// <summary>A broken or missing archive or settings file throws <see cref="ConfigurationException"/>: the game cannot start without them.</summary>
    public void Initialize()
    {
        var (settings, archive) = GameContext.Current.TakeConfiguration();
        SaveSecrets.Configure(settings);
        DataReferencesLoader = archive;
        Log.Info($"Configuration archive read: {DataReferencesLoader.EntryNames.Count} files.");

        AssetResourcesManager = SceneObject.AddComponent<AssetResourcesManager>();
        AssetResourcesManager.LoadPaths(DataReferencesLoader);
        SettingsManager = new GameSettingsManager(DataReferencesLoader, Engine.Preferences);
        DataCatalogue = GameDataCatalogue.LoadShared(DataReferencesLoader);
        Log.Info("Data catalogue built.");
    }

}
