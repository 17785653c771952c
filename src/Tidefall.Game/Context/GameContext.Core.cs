using Tidefall.Game.Core;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Diagnostics;
using Tidefall.Game.Core.Input;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Frontend;
using Tidefall.Game.Frontend.Shop;
using Tidefall.Game.Ui.Views;

namespace Tidefall.Game.Context;

// The core, UI and front-end parts of the game: installation, asset tables, settings, text entry, sprites, wallet.
public sealed partial class GameContext
{
    private GameSettingsManager? _settingsManager;
    private GameSettingsData? _gameSettings;
    private SpriteAtlasManager? _spriteAtlases;
    private PlayerMoneyModel? _wallet;
    private IPlayerUiControls? _playerUiControls;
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

    /// <summary>The analytics service; the desktop has no back end for it.</summary>
    public AnalyticsService Analytics { get; } = new();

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
