using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Input;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Core.Sound;
using Tidefall.Game.Frontend.InGame;
using Tidefall.Game.Frontend.Menu;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Player.Progression;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.Saving;
using Tidefall.Game.Ui;
using Tidefall.Game.World;
using Tidefall.Host;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Core.Startup;

/// <summary>
/// The one root of the game, on a keep-alive object of the first scene. When started it builds every manager in a
/// fixed order on child objects of its own, then it alone takes the frame call and passes the delta time down:
/// data, input, display, world.
/// </summary>
public sealed class GameManager : Component, IFrameUpdate
{
    public const string DataObjectName = "DataManagerScripts";
    public const string ScriptsObjectName = "GameManagerScripts";
    public const string WorldObjectName = "GlobalWorldController";
    public const string MainMenuObjectName = "MainMenuController";
    public const string SocialObjectName = "SocialManager";
    public const string SecondInstanceMessage = "Second GameManager creating attempt!";
    public const string QuitUnsavedKey = "ui-quit_unsaved";

    // The player chose to quit although the last save failed.
    private bool _quitConfirmed;

    public DisplayManager? DisplayManager { get; private set; }

    public SoundManager? SoundManager { get; private set; }

    public DataManager? DataManager { get; private set; }

    public InputManager? InputManager { get; private set; }

    public GameScenesLoader? ScenesLoader { get; private set; }

    public SaveLoadManager? SaveLoadManager { get; private set; }

    public SocialManager? SocialManager { get; private set; }

    public MainMenuController? MainMenuController { get; private set; }

    public EscapeKeyController? EscapeKey { get; private set; }

    public GlobalWorldController? GlobalWorldController { get; private set; }

    public static GameManager? Instance => GameContext.Current.GameIfAny;

    /// <summary>Set as the very last step of start-up; no frame is passed down before it.</summary>
    public bool Initialized { get; private set; }

    /// <summary>Hears the name of each step of the frame chain as it runs (diagnostics and tests).</summary>
    internal Action<string>? FrameStepObserver { get; set; }

    protected override void OnStarted()
    {
        if (Instance is { IsAlive: true })
        {
            Log.Error(SecondInstanceMessage);
            SceneObject.Destroy();
            return;
        }
        GameContext.Current.Attach(this);
        Initialize();
    }

    public void Initialize()
    {
        Log.Info("Start-up: game manager.");
        // Every reader of save files, the wallet and the inbox included, shares the one store opened here.
        SaveFilesStorage.Open(Engine.Paths.PrivateFilesDirectory, Engine.Dispatcher);
        InputManager = InputManager.GetInstance();
        Log.Info("Start-up: input manager.");

        var data = AssetResourcesManager.CreateEmptyObject(DataObjectName, Transform);
        DataManager = data.AddComponent<DataManager>();
        try
        {
            DataManager.Initialize(this);
        }
        catch (ConfigurationException ex)
        {
            // Nothing of the game can run without its configuration: say which file and key, and stop.
            StopStartUp(ex.Message);
            return;
        }
        Log.Info("Start-up: data manager.");

        var scripts = AssetResourcesManager.CreateEmptyObject(ScriptsObjectName, Transform);
        DisplayManager = scripts.AddComponent<DisplayManager>();
        DisplayManager.Initialize();
        scripts.AddComponent<InventoryScreenShortcuts>();
        Log.Info("Start-up: display manager.");
        SoundManager = scripts.AddComponent<SoundManager>();
        SoundManager.Initialize();
        // The mixer takes the settings' muting each time a location has loaded.
        DataManager.GameResourcesManager?.SettingsManager?.AddTarget(SoundManager);
        Log.Info("Start-up: sound manager.");

        DataManager.InitializeShop(this);
        ScenesLoader = new GameScenesLoader(Engine.Scenes);
        // The loader screen follows the scene loads.
        DisplayManager.ScenesLoader = ScenesLoader;
        ScenesLoader.LoadFailed += OnSceneLoadFailed;
        // What a cancelled drag cannot put back goes to the player, else to the ground.
        ItemHolderSlot.TransferController.RemainderReceiver = new PlayerTransferRemainderReceiver();
        Log.Info("Start-up: scenes loader.");
        SaveLoadManager = scripts.AddComponent<SaveLoadManager>();
        SaveLoadManager.Init();
        Log.Info("Start-up: save load manager.");
        var social = AssetResourcesManager.CreateEmptyObject(SocialObjectName, Transform);
        SocialManager = social.AddComponent<SocialManager>();
        SocialManager.Initialize(SaveLoadManager);
        Log.Info("Start-up: social manager.");

        var world = AssetResourcesManager.CreateEmptyObject(WorldObjectName, Transform);
        GlobalWorldController = world.AddComponent<GlobalWorldController>();
        GlobalWorldController.RegisterInstance();
        GlobalWorldController.Saves = SaveLoadManager;
        SaveLoadManager.WorldSource = GlobalWorldController;
        GameContext.Current.Attach(new WorldMigrationTarget(GlobalWorldController));
        // Stations, loot boxes and pick-ups reach the world's player from here on.
        GameContext.Current.GameplayServices = new PlayerEntityGameplayServices(GameContext.Current);
        Log.Info("Start-up: global world controller.");

        var mainMenu = AssetResourcesManager.CreateEmptyObject(MainMenuObjectName, Transform);
        MainMenuController = mainMenu.AddComponent<MainMenuController>();
        EscapeKey = mainMenu.AddComponent<EscapeKeyController>();
        DisplayManager.OpenGameScreen();
        MainMenuController.LoadMainMenu();
        Log.Info("Start-up: main menu requested.");
        GameContext.Current.CheckStartUpWiring();
        Initialized = true;
    }

    public void OnFrame()
    {
        if (!Initialized) return;
        var dt = Engine.Time.DeltaTime;
        FrameStepObserver?.Invoke(nameof(DataManager));
        DataManager!.Tick(dt);
        FrameStepObserver?.Invoke(nameof(InputManager));
        InputManager!.Update(dt);
        FrameStepObserver?.Invoke(nameof(DisplayManager));
        DisplayManager!.Tick(dt);
        EscapeKey!.Tick();
        FrameStepObserver?.Invoke(nameof(GlobalWorldController));
        GlobalWorldController!.Tick(dt);
    }

    /// <summary>True when the start-up could not go on (its reason is logged); the program then exits with an error.</summary>
    public bool StartUpStopped { get; private set; }

    /// <summary>Stops a start-up that cannot go on, saying why; the program quits with an error.</summary>
    public void StopStartUp(string reason)
    {
        Log.Error("Start-up stopped: " + reason);
        StartUpStopped = true;
        Engine.Quit();
    }

    /// <summary>
    /// Before the program quits (the window closed): a game in progress is saved as it stands. When that save fails
    /// the quit is withdrawn and the player asked whether to quit anyway, and this answers false: the program runs on
    /// until they quit, anyway or after a save that lands.
    /// </summary>
    public bool OnApplicationQuit()
    {
        if (_quitConfirmed || GlobalWorldController?.SaveBeforeQuit() != false) return true;
        var asked = UiConfirmStartNewGameDialogView.Ask(QuitUnsavedKey, quit =>
        {
            _quitConfirmed = quit;
            if (quit) Engine.Quit();
        });
        if (asked) Engine.CancelQuit();
        return !asked;
    }

    /// <summary>
    /// A scene that cannot load never leaves the player behind the loader: the loader goes, and the main-menu flow
    /// decides where the player stays. The loader has logged the reason.
    /// </summary>
    private void OnSceneLoadFailed(string sceneName, string reason)
    {
        DisplayManager?.HideLoader();
        MainMenuController?.OnSceneLoadFailed(sceneName);
    }

    protected override void OnDestroyed()
    {
        if (!ReferenceEquals(Instance, this)) return;
        if (ScenesLoader != null) ScenesLoader.LoadFailed -= OnSceneLoadFailed;
        ScenesLoader?.Dispose();
        GameContext.Current.Detach(this);
    }
}
