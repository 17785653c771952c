using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Frontend.Analytics;
using Tidefall.Game.Frontend.Shop;
using Tidefall.Game.Level;
using Tidefall.Game.Player.Saving;
using Tidefall.Game.Saving;
using Tidefall.Game.Saving.Migration;
using Tidefall.Game.Ui;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.World.Global;
using Tidefall.Game.World.Map;
using Tidefall.Game.World.Time;
using Tidefall.Game.World.Travel;
using Tidefall.Host;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;

namespace Tidefall.Game.World;

/// <summary>
/// The root of the game world above the level scenes: builds the world for a new or continued game, runs the world
/// tick (clock, temperature, global entities, the global player, the level), applies and builds the world's part of
/// a save, carries out travel at the end of the tick, and tears the world down on the way back to the menu.
/// </summary>
public sealed class GlobalWorldController : Component, IWorldSaveSource
{
    public const string RootObjectName = "Root";
    public const string SecondInstanceMessage = "Instance of GlobalWorldController != null";
    public const string FallbackPlaceName = "PlayerBigIsland";
    public const string HelpDialogName = "HelpMenuPanel";
    public const string NoPlaceTravelMessage = "Travel request without a map place is dropped";

    private SceneObject? _root;
    private bool _inTransition;
    private bool _byTravel;
    private GameTimeController? _timeController;
    private WorldTemperature? _temperature;
    private GlobalPlayerEntity? _playerEntity;
    private GlobalEntitiesRegistry? _entities;
    private GlobalMapPlacesRegistry? _places;
    private GlobalTravelManager? _travel;
    private LevelManager? _level;

    // Taken when the world is made; a world without the game's display (as tests build one) never pauses.
    private readonly GameContext _game = GameContext.Current;
    private float _boxedFor = float.NaN;
    private object _boxedDeltaTime = 0f;

    public static GlobalWorldController? Instance => GameContext.Current.WorldIfAny;

    /// <summary>The saved games, handed over by the start-up; without them a game starts new and nothing is saved.</summary>
    public SaveLoadManager? Saves { get; set; }

    // The parts below are made by BuildWorld and are there until TearDownWorld. Read before the build (or in a test
    // world that was not given it), a part throws naming itself: a wiring fault shows at once instead of being
    // skipped. The player and the temperature are the exception: the player's side reads them in levels entered
    // without a game too, where there are none.

    public GameTimeController TimeController => Part(_timeController, "game clock");

    /// <summary>The world's temperature; none outside a game.</summary>
    public WorldTemperature? Temperature => _temperature;

    /// <summary>The world's player; none outside a game. A test may wire one into a world it does not build.</summary>
    public GlobalPlayerEntity? PlayerEntity
    {
        get => _playerEntity;
        internal set => _playerEntity = value;
    }

    /// <summary>The player of the built world, for the world's own parts, which exist only with it.</summary>
    internal GlobalPlayerEntity BuiltPlayerEntity => Part(_playerEntity, "player entity");

    /// <summary>The world's vehicles and bags; a test may wire them into a world it does not build.</summary>
    public GlobalEntitiesRegistry Entities
    {
        get => Part(_entities, "global entities registry");
        internal set => _entities = value;
    }

    /// <summary>The map places; a test may wire them into a world it does not build.</summary>
    public GlobalMapPlacesRegistry Places
    {
        get => Part(_places, "map places registry");
        internal set => _places = value;
    }

    public GlobalTravelManager Travel => Part(_travel, "travel manager");

    public LevelManager Level => Part(_level, "level manager");

    /// <summary>The permanent scene's map, found at each world build; none in a test world without it.</summary>
    public GlobalMapView? MapView { get; private set; }

    /// <summary>True from the end of <see cref="BuildWorld"/> to the start of <see cref="TearDownWorld"/>.</summary>
    public bool IsBuilt { get; private set; }

    /// <summary>The one travel waiting for the end of the world tick; a later request replaces it.</summary>
    public PendingTravel? PendingTravel { get; private set; }

    public void RegisterInstance()
    {
        if (Instance is { IsAlive: true })
        {
            Log.Error(SecondInstanceMessage);
            return;
        }
        GameContext.Current.Attach(this);
    }

    /// <summary>Nothing before the world is built, while a travel waits for its destination level, or while paused.</summary>
    public void Tick(float dt)
    {
        if (!IsBuilt || _inTransition || IsPaused()) return;
        TimeController.Tick(dt);
        Part(_temperature, "world temperature").Tick(dt);
        Entities.Tick(dt);
        BuiltPlayerEntity.ManualUpdate(dt);
        MapView?.Tick(dt);
        Level.Tick(dt);
        RunPendingTravel();
    }

    /// <summary>The active slot's file goes, and the cached save with it, so the continue that follows is a new game.</summary>
    public bool StartNewGame()
    {
        var saves = Saves;
        saves?.DeleteActiveSlot();
        saves?.ClearWorldSaveModel();
        AnalyticsService.GetInstance().LogNewGameStarted();
        return ContinueGame();
    }

    /// <summary>
    /// Reads the active slot first: a damaged one is logged and kept on disk, and the game does not start (false).
    /// Otherwise builds the world, applies the save and enters the player's scene.
    /// </summary>
    public bool ContinueGame()
    {
        GameSaveModel save;
        try
        {
            save = Saves?.GetWorldSaveModel() ?? new GameSaveModel((string?)null);
        }
        catch (SaveFileCorruptedException ex)
        {
            Log.Error($"The saved game {ex.ModuleName}{SaveFilesStorage.Extension} cannot be read and is kept as it is; the game does not start.");
            AbandonStart();
            return false;
        }
        BuildWorld();
        Core.Startup.GameManager.Instance?.DataManager?.AnalyticsManager?.OnNewGame();
        ApplySaveModel(save);
        if (GetCurrentSceneData() is not { } scene)
        {
            Log.Error($"No scene to enter: neither the player's place nor {FallbackPlaceName} is a map place.");
            AbandonStart();
            return false;
        }
        // As a travel does: the world stands still until the level has loaded, so the loading screen costs no time.
        _inTransition = true;
        _byTravel = false;
        Level.EnterScene(scene);
        return true;
    }

    public void BuildWorld()
    {
        if (IsBuilt) TearDownWorld();
        _root = AssetResourcesManager.CreateEmptyObject(RootObjectName, Transform);
        _playerEntity = new GlobalPlayerEntity(this);
        _entities = new GlobalEntitiesRegistry(this);
        _places = new GlobalMapPlacesRegistry();
        _travel = new GlobalTravelManager(this);
        var clock = _timeController = _root.AddComponent<GameTimeController>();
        clock.Init();
        _temperature = new WorldTemperature(clock);
        MapView = Engine.Objects.FindFirst<GlobalMapView>(includeInactive: true);
        MapView?.Init(this);
        var level = _level = _root.AddComponent<LevelManager>();
        level.Initialize();
        level.Services = new GameLevelServices(Saves);
        if (Saves != null) Saves.LevelSource = level;
        IsBuilt = true;
    }

    public void TearDownWorld()
    {
        IsBuilt = false;
        _playerEntity?.Dispose();
        _playerEntity = null;
        _entities?.Clear();
        _entities = null;
        _places = null;
        _travel = null;
        _temperature = null;
        MapView?.Dispose();
        MapView = null;
        if (_level != null) EventBusController.GetInstance().Unsubscribe(Topic.SceneLoading, _level);
        if (Saves != null && ReferenceEquals(Saves.LevelSource, _level)) Saves.LevelSource = null;
        _level?.ReleaseInstance();
        _timeController?.ReleaseInstance();
        _level = null;
        _timeController = null;
        PendingTravel = null;
        _inTransition = _byTravel = false;
        _root?.Destroy();
        _root = null;
    }

    public void ApplySaveModel(GameSaveModel save)
    {
        if (save.IsNewGame)
        {
            TimeController.ApplyStartValues();
            TimeController.UpdateCalendar();
            BuiltPlayerEntity.InitNewGame();
            Entities.InitNewGame();
            SaveMigration.MigrateLegacySave();
            DisplayManager.Instance?.OpenDialog(HelpDialogName, null);
            return;
        }
        var player = BuiltPlayerEntity;
        player.SaveBridge.ApplySaveModel(save);
        Entities.Load(save.GameWorldSaveModel ?? new GameWorldSaveModel());
        TimeController.RestoreFromSave(save, (int)player.Stats.OfflineSpan.TotalSeconds);
    }

    /// <summary>The scene of the player's place, else of "PlayerBigIsland"; none when neither is a place.</summary>
    public SceneData? GetCurrentSceneData() =>
        (BuiltPlayerEntity.Place ?? Places.FindPlace(FallbackPlaceName))?.Scene;

    /// <summary>The world's part of a save; an empty one while no world is built.</summary>
    public GameWorldSaveModel BuildWorldSaveModel()
    {
        var record = new GameWorldSaveModel();
        if (_playerEntity?.Place is { } place)
        {
            record.PlayerScene = place.Scene.SceneName;
            record.PlayerPosition = _playerEntity.LocalPosition;
            record.PlayerRotation = _playerEntity.LocalRotation;
        }
        _entities?.Save(record);
        return record;
    }

    /// <summary>The player's part of a save; an empty one while no world is built.</summary>
    public PlayerSaveModel BuildPlayerSaveModel() => _playerEntity?.SaveBridge.BuildSaveModel() ?? new PlayerSaveModel();

    /// <summary>The coin wallet's file is written with the game's saves; a sync save drops its queued writes first.</summary>
    public void SaveWalletIfChanged(bool sync) => PlayerMoneyModel.GetInstance().SaveIfChanged(sync);

    /// <summary>The global map opens only in scenes whose record marks them as terrain scenes.</summary>
    public void OpenGlobalMap()
    {
        if (GetCurrentSceneData()?.GetLevelContent(LevelContentType.Terrain) is not true) return;
        MapView?.Open();
    }

    /// <summary>
    /// Gives the player view (or the vehicle it drives) its input back once the map has closed, unless another view
    /// still shows; the screen gives it back when that one goes.
    /// </summary>
    public void CloseGlobalMap()
    {
        MapView?.Close();
        if (DisplayManager.Instance?.GetCurrentScreen() is { } screen && screen.OpenRoots.Any(r => r.IsShownFlag && r.IsAlive)) return;
        _level?.PlayerView?.EnableInput();
    }

    /// <summary>Kept for the end of the world tick; a request without a place is logged and dropped.</summary>
    public void RequestTravel(GlobalMapPlace? place, Vector3 localPosition, Vector3 eulerRotation, GlobalVehicleEntity? vehicle)
    {
        if (place == null)
        {
            Log.Error(NoPlaceTravelMessage);
            return;
        }
        PendingTravel = new PendingTravel(place, localPosition, eulerRotation, vehicle);
    }

    /// <summary>Saves at the origin, leaves the level, moves the player (and the vehicle) and enters the destination.</summary>
    public void RunPendingTravel()
    {
        if (PendingTravel is not { } travel) return;
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.SaveGame, EventBusNames.SaveGame.SaveGameSync, null));
        LeaveCurrentLevel();
        BuiltPlayerEntity.SetPlaceAndTransform(travel.Place, travel.Position, travel.Rotation);
        travel.Vehicle?.SetPlaceAndTransform(travel.Place, travel.Position, travel.Rotation);
        Level.EnterScene(travel.Place.Scene);
        DisplayManager.Instance?.ShowSceneLoader();
        PendingTravel = null;
        _inTransition = _byTravel = true;
    }

    /// <summary>Nothing while no world is built or no level is loaded.</summary>
    public void LeaveCurrentLevel()
    {
        if (_level?.CurrentSceneData == null) return;
        _level.LeaveScene();
        MapView?.RemoveAnimalsZones();
        MapView?.Close();
    }

    public bool IsInTransition() => _inTransition;

    /// <summary>In the transition of a travel, not of a saved game's first load.</summary>
    public bool IsArrivingByTravel() => _inTransition && _byTravel;

    /// <summary>A view that pauses the game (the in-game options) is open.</summary>
    public bool IsPaused()
    {
        if (_game.DisplayIfAny?.GetCurrentScreen() is not { } screen) return false;
        foreach (var dialog in screen.DialogViews)
        {
            if (dialog is IPausesWorld && dialog.IsAlive) return true;
        }
        return false;
    }

    public void EndTransition() => _inTransition = _byTravel = false;

    /// <summary>Saves, tears the level and the world down and forgets the cached save, so a continue reads the slot again.</summary>
    public void ExitToMainMenu()
    {
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.SaveGame, EventBusNames.SaveGame.SaveGameSync, null));
        LeaveCurrentLevel();
        TearDownWorld();
        Saves?.ClearWorldSaveModel();
    }

    /// <summary>For a quit in the middle of a game: the game is saved as it stands; false when that save could not be written.</summary>
    public bool SaveBeforeQuit()
    {
        if (!IsBuilt) return true;
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.SaveGame, EventBusNames.SaveGame.SaveGameSync, null));
        return Saves?.LastSaveFailure == null;
    }

    /// <summary>
    /// The frame's delta time as an event payload: every global entity ticks with the same one, so one boxed value
    /// serves the whole frame.
    /// </summary>
    internal object BoxDeltaTime(float dt)
    {
        if (dt != _boxedFor)
        {
            _boxedFor = dt;
            _boxedDeltaTime = dt;
        }
        return _boxedDeltaTime;
    }

    /// <summary>Lets the world start as in transition (tests of arrival by travel).</summary>
    internal void BeginTransition() => _inTransition = _byTravel = true;

    protected override void OnDestroyed()
    {
        GameContext.Current.Detach(this);
    }

    private static T Part<T>(T? part, string name) where T : class =>
        part ?? throw new InvalidOperationException($"The world has no {name}: BuildWorld makes it, and nothing may read it before the build.");

    private void AbandonStart()
    {
        if (IsBuilt) TearDownWorld();
        Saves?.ClearWorldSaveModel();
        DisplayManager.Instance?.HideLoader();
    }
}
