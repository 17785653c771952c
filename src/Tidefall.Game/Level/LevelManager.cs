using Tidefall.Game.Buildings.Doors;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Pooling;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Entities.Lod;
using Tidefall.Game.Entities.Registry;
using Tidefall.Game.Level.Space;
using Tidefall.Game.Saving;
using Tidefall.Game.World;
using Tidefall.Game.World.Ambience;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Level;

/// <summary>
/// The single owner of the loaded level: enters a level scene, builds the level when it has loaded, ticks it,
/// writes the scene's save record and tears the level down when it is left.
/// </summary>
public sealed class LevelManager : Component, IEventBusListener, ILevelSaveSource
{
    public const string InstanceDestroyedMessage = "LevelManager Instance was destroyed!";
    public const string ScriptsObjectName = "LevelManagerScripts";

    private readonly List<LevelLogicPreplacedController> _levelLogic = [];

    public static LevelManager? Instance => GameContext.Current.LevelIfAny;

    public GameSpaceManager? GameSpaceManager { get; internal set; }

    public LevelEntityRegistry? LevelEntityRegistry { get; internal set; }

    public EntityViewPool? EntityViewPool { get; internal set; }

    public LodUpdateManager? LodUpdateManager { get; internal set; }

    public ObjectPoolController? ObjectPoolController { get; private set; }

    /// <summary>The player's transform while a level is loaded.</summary>
    public Transform? Player { get; internal set; }

    /// <summary>The player's view while a level is loaded; the level and the world reach the player through it.</summary>
    public ILevelPlayerView? PlayerView { get; set; }

    public IReadOnlyList<LevelLogicPreplacedController> LevelLogic => _levelLogic;

    /// <summary>The level's ambience and music, from the level's start to its end.</summary>
    public WorldAmbientSoundsManager? AmbientSounds { get; private set; }

    /// <summary>The record of the loaded level's scene, or null outside a level.</summary>
    public SceneData? CurrentScene { get; internal set; }

    public SceneData? CurrentSceneData => CurrentScene;

    string? ILevelSaveSource.CurrentSceneName => CurrentScene?.SceneName;

    /// <summary>The level-logic store of the loaded scene's record.</summary>
    public PreplacedLevelLogicStore? LevelLogicStore { get; internal set; }

    /// <summary>The managers around the level; the start-up wires the real ones.</summary>
    public ILevelServices Services { get; set; } = new GameLevelServices();

    public void Initialize()
    {
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Instance.SceneObject.Destroy();
            Log.Error(InstanceDestroyedMessage);
        }
        var scripts = AssetResourcesManager.CreateEmptyObject(ScriptsObjectName, Transform);
        ObjectPoolController = scripts.AddComponent<ObjectPoolController>();
        ObjectPoolController.Initialize();
        GameContext.Current.Attach(this);
    }

    /// <summary>Stops being <see cref="Instance"/> at once, ahead of the deferred destroy of its object.</summary>
    public void ReleaseInstance()
    {
        GameContext.Current.Detach(this);
    }

    /// <summary>Loads the scene; the level is built when the loader reports it.</summary>
    public void EnterScene(SceneData scene)
    {
        EventBusController.GetInstance().Subscribe(Topic.SceneLoading, this);
        Services.LoadScene(scene.SceneName);
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message.Topic != Topic.SceneLoading || message.Name != EventBusNames.SceneLoading.OnSceneLoaded) return;
        if (message.Payload is not SceneData { SceneType: GameSceneType.GameLevel } scene) return;
        EventBusController.GetInstance().Unsubscribe(Topic.SceneLoading, this);
        // The game save is read before anything of the level is built, so a damaged slot leaves no half-built level.
        if (ReadWorldSaveModel(scene) is not { } game) return;
        CurrentScene = scene;
        StartLevel(scene, game);
        Services.EndTransition();
    }

    /// <summary>
    /// The game save; null when the active slot is damaged. Then the level does not start: the file stays on disk as
    /// it is, the loader goes and the player is taken back to the main menu.
    /// </summary>
    private GameSaveModel? ReadWorldSaveModel(SceneData scene)
    {
        try
        {
            return Services.GetWorldSaveModel();
        }
        catch (SaveFileCorruptedException ex)
        {
            Log.Error($"Level {scene.SceneName} not started: the saved game {ex.ModuleName}{SaveFilesStorage.Extension} cannot be read and is kept as it is.");
            Services.HideLoader();
            Services.EndTransition();
            Services.ReturnToMainMenu();
            return null;
        }
    }

    private void StartLevel(SceneData scene, GameSaveModel game)
    {
        Services.StopAllMusic();
        ObjectPoolController?.EnablePooling();
        LevelEntityRegistry = new LevelEntityRegistry();
        LodUpdateManager = new LodUpdateManager();
        EntityViewPool = new EntityViewPool(Engine);
        Player = Services.CreatePlayer(scene);
        if (Player != null)
        {
            Services.CreateNavMeshBuilder(Player);
            LodUpdateManager.AddTrackedTransform(Player);
        }
        GameSpaceManager = GameSpaceManager.Create(Transform);
        GameSpaceManager.Init(scene, Player);
        // The draw distance reaches the space manager each time a location has loaded.
        GameContext.Current.SettingsManagerIfAny?.AddTarget(GameSpaceManager);
        InitLevelLogic(scene);
        LoadSceneSave(game, scene);
        Services.MigrateSceneSave(scene.SceneName);
        InitKeypadDoors();
        var bus = EventBusController.GetInstance();
        bus.Publish(new EventBusMessage(Topic.LocationLoading, EventBusNames.LocationLoading.LocationLoaded, null));
        Services.HideLoader();
        bus.Publish(new EventBusMessage(Topic.SaveGame, EventBusNames.SaveGame.EnableAutoSave, null));
    }

    private void InitLevelLogic(SceneData scene)
    {
        AmbientSounds = WorldAmbientSoundsManager.Create(Transform, PlayerView, GameContext.Current.SoundIfAny, scene);
        _levelLogic.Clear();
        _levelLogic.AddRange(Engine.Objects.FindAll<LevelLogicPreplacedController>());
        foreach (var logic in _levelLogic) logic.Init();
    }

    // Nothing else wakes the scene's keypad doors; one left uninitialised ignores the player. They come after the
    // save, as each starts shut whatever its map door was saved as.
    private void InitKeypadDoors()
    {
        if (GameContext.Current.GameIfAny is not { } game) return;
        foreach (var door in Engine.Objects.FindAll<DoorWithCode>()) door.Init(game);
    }

    /// <summary>
    /// Builds the level from the scene's record, or from a new one stored in the game save. A kept record's time
    /// away counts from its stamp, also for a scene left earlier in this session.
    /// </summary>
    private void LoadSceneSave(GameSaveModel game, SceneData scene)
    {
        var scenes = game.AllScenesSaveModel ??= new AllScenesSaveModel();
        var record = game.IsNewGame ? null : scenes.GetScene(scene.SceneName);
        if (record == null)
        {
            record = new SceneSaveModel { SceneName = scene.SceneName };
            scenes.SetScene(scene.SceneName, record);
            LevelLogicStore = record.LevelLogic;
            RestoreRegistry(record, 0);
            foreach (var logic in _levelLogic) logic.NewLevel();
            return;
        }
        record.OfflineSeconds = record.SecondsAwayAt(GameClock.UtcNow);
        LevelLogicStore = record.LevelLogic;
        RestoreRegistry(record, record.OfflineSeconds);
        foreach (var logic in _levelLogic) logic.NewLevel();
        foreach (var logic in _levelLogic) logic.Restore(record.OfflineSeconds);
    }

    private void RestoreRegistry(SceneSaveModel record, double offlineSeconds)
    {
        LevelEntityRegistry!.Initialize(record);
        LevelEntityRegistry.NotifyTimePassed(offlineSeconds);
    }

    /// <summary>The loaded level's record, taken now: its entities and a fresh level-logic store the logic refills.</summary>
    public SceneSaveModel SaveScene()
    {
        var record = new SceneSaveModel { SceneName = CurrentScene?.SceneName ?? "" };
        record.LevelEntities = LevelEntityRegistry?.WriteSaveModel();
        if (CurrentScene == null) return record;
        LevelLogicStore = record.LevelLogic;
        foreach (var logic in _levelLogic) logic.Save();
        return record;
    }

    /// <summary>Tears the level down; its entities go with the scene when the next one replaces it.</summary>
    public void LeaveScene()
    {
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.SaveGame, EventBusNames.SaveGame.DisableAutoSave, null));
        AmbientSounds?.Dispose();
        AmbientSounds = null;
        if (GameSpaceManager != null)
        {
            GameContext.Current.SettingsManagerIfAny?.RemoveTarget(GameSpaceManager);
            GameSpaceManager.Dispose();
        }
        GameSpaceManager = null;
        LevelEntityRegistry?.Dispose();
        LevelEntityRegistry = null;
        if (Player != null) LodUpdateManager?.RemoveTrackedTransform(Player);
        LodUpdateManager?.Dispose();
        LodUpdateManager = null;
        EntityViewPool = null;
        if (Player != null) Services.DestroyPlayer();
        Player = null;
        PlayerView = null;
        Services.DisposeNavMeshBuilder();
        Services.ResetNavMeshBakerStatics();
        foreach (var logic in _levelLogic) logic.Unload();
        _levelLogic.Clear();
        // The level's entities are not destroyed one by one, so its terminals are dropped here.
        Teleports.TeleportTerminalLogicComponent.ClearRegistry();
        ObjectPoolController?.DisablePooling();
        LevelLogicStore = null;
        CurrentScene = null;
    }

    public void Tick(float dt)
    {
        if (CurrentScene == null) return;
        AmbientSounds?.Tick(dt);
        GameSpaceManager?.Tick(dt);
        LevelEntityRegistry?.Tick(dt);
        LodUpdateManager?.Tick(dt);
        Services.TickNavMeshBuilder(dt);
        foreach (var logic in _levelLogic) logic.Update(dt);
    }

    public T? FindLevelLogic<T>() where T : class
    {
        foreach (var logic in _levelLogic)
        {
            if (logic is T found) return found;
        }
        return null;
    }
}
