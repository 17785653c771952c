using Tidefall.Game.Core;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Diagnostics;
using Tidefall.Game.Core.Input;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Frontend.Analytics;
using Tidefall.Game.Frontend.Services;
using Tidefall.Game.Frontend.Shop;
using Tidefall.Game.Ui.Views;
using Tidefall.Host;
using Tidefall.Host.Platform.Store;

namespace Tidefall.Game.Context;

// The core, UI and front-end parts of the game: installation, asset tables, settings, text entry, sprites, wallet.
public sealed partial class GameContext
{
    private GameSettingsManager? _settingsManager;
    private GameSettingsData? _gameSettings;
    private SpriteAtlasManager? _spriteAtlases;
    private PlayerMoneyModel? _wallet;
    private IPlayerUiControls? _playerUiControls;
    private IStorePlatform? _store;
    private AnalyticsService? _analytics;
    private LaunchTimeService? _launchTimes;
    private ConfigurationFiles? _configurationAhead;

    /// <summary>Where start-up finds the configuration archive and the installation settings; set before the game manager starts.</summary>
    public GameInstallation Installation { get; set; } = GameInstallation.BesideProgram;

    /// <summary>Starts reading the installation's settings and archive on a worker; the game resources manager takes them.</summary>
    public void ReadConfigurationAhead() => _configurationAhead = ConfigurationFiles.ReadAhead(Installation);

    /// <summary>The files read ahead for the current installation, else read now.</summary>
    internal (InstallationSettings Settings, DataReferencesLoader Archive) TakeConfiguration()
    {
        var ahead = _configurationAhead;
        _configurationAhead = null;
        return ahead != null && ahead.Installation == Installation ? ahead.Result : ConfigurationFiles.Read(Installation);
    }

    /// <summary>The asset keys of "Paths.json"; filled at start-up.</summary>
    public AssetPathTables AssetPaths { get; } = new();

    /// <summary>The one text entry through the on-screen keyboard.</summary>
    public KeyboardTextInput TextInput { get; } = new();

    /// <summary>The analytics service over the local event log.</summary>
    public AnalyticsService Analytics => _analytics ??= new AnalyticsService(this);

    /// <summary>The first and last launch times, measured against the network date.</summary>
    public LaunchTimeService LaunchTimes => _launchTimes ??= new LaunchTimeService(Engine.Current.Preferences);

    /// <summary>The platform's purchase service: the desktop's local stand-in unless set before the shop starts.</summary>
    public IStorePlatform Store
    {
        get => _store ??= new LocalStore();
        set => _store = value;
    }

    /// <summary>The platform's vibrator: the host's rumble motors unless replaced; null for none.</summary>
    public IVibrator? Vibrator { get; set; } = new RumbleVibrator();

    /// <summary>Keeps and applies the player's settings; made by the game resources manager at start-up.</summary>
    public GameSettingsManager SettingsManager => _settingsManager ?? throw NotWired("settings manager");

    /// <summary>The player's settings, read by the settings manager when it starts.</summary>
    public GameSettingsData GameSettings
    {
        get => _gameSettings ?? throw NotWired("player settings");
        internal set => _gameSettings = value;
    }

    /// <summary>The sprite data and atlases, found on first use in the loaded configuration.</summary>
    public SpriteAtlasManager SpriteAtlases => _spriteAtlases ??= SpriteAtlasManager.FromConfiguration();

    /// <summary>The player's coins; the wallet file is read on first use.</summary>
    public PlayerMoneyModel Wallet => _wallet ??= new PlayerMoneyModel();

    internal GameSettingsManager? SettingsManagerIfAny => _settingsManager;

    internal GameSettingsData? GameSettingsIfAny => _gameSettings;

    /// <summary>The loaded level's player view; none outside a level.</summary>
    internal IPlayerUiControls? PlayerUiControlsIfAny => _playerUiControls;

    internal void Attach(GameSettingsManager settings) => _settingsManager = settings;

    internal void Attach(IPlayerUiControls player) => _playerUiControls = player;

    internal void Detach(IPlayerUiControls player) => Clear(ref _playerUiControls, player);
}
