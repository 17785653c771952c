using Tidefall.Game.Context;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Creatures.Behaviours.Trees.Debug;
using Tidefall.Game.Creatures.Navigation;
using Tidefall.Game.Player.View;
using Tidefall.Game.Saving;
using Tidefall.Game.Saving.Migration;
using Tidefall.Game.World;
using Tidefall.Host;
using Tidefall.Host.Navigation;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Level;

/// <summary>
/// The level manager's services over the running game's managers: scene loading, music, the player, the
/// navigation around it, the save, migration, the loader and the main menu. Without a game manager (a level on its
/// own, as tests run one) scenes load through a loader of its own, the save is <see cref="WorldSaveModel"/> and
/// nothing is migrated.
/// </summary>
public sealed class GameLevelServices(SaveLoadManager? saves = null) : ILevelServices
{
    // Taken once, when the level first asks: the services can be made before the engine runs (as tests make them).
    // The game's managers are optional, as a level can run without them.
    private GameContext? _context;
    private Engine? _runningEngine;
    private GameScenesLoader? _loader;
    private PlayerViewController? _createdPlayer;
    private LocalNavMeshBuilder? _navMeshBuilder;
    private AiDebugOverlay? _aiDebugOverlay;

    private GameContext Game => _context ??= GameContext.Current;

    private Engine RunningEngine => _runningEngine ??= Engine.Current;

    /// <summary>The game save of a level without save manager; a new game until one is given.</summary>
    public GameSaveModel WorldSaveModel { get; set; } = new(null);

    public void LoadScene(string sceneName)
    {
        if (Game.GameIfAny?.ScenesLoader is { } loader) loader.LoadScene(sceneName);
        else (_loader ??= new GameScenesLoader(RunningEngine.Scenes)).LoadScene(sceneName);
    }

    public void StopAllMusic() => Game.SoundIfAny?.StopAllMusic(0f);

    public GameSaveModel GetWorldSaveModel() => saves?.GetWorldSaveModel() ?? WorldSaveModel;

    /// <summary>A level without save manager has no save files to migrate from.</summary>
    public void MigrateSceneSave(string sceneName)
    {
        if (saves != null) SaveMigration.MigrateSceneSave(sceneName);
    }

    public void HideLoader() => Game.DisplayIfAny?.HideLoader();

    public void ReturnToMainMenu()
    {
        if (Game.GameIfAny?.MainMenuController is not { } menu) return;
        if (Game.WorldIfAny is { IsBuilt: true }) menu.ReturnToMainMenu();
        else menu.LoadMainMenu();
    }

    /// <summary>
    /// The "Player" template's view, initialised at the scene's arrival point unless the global player holds its
    /// pose; the level manager hands it to what the player touches.
    /// </summary>
    public Transform? CreatePlayer(SceneData scene)
    {
        var view = PlayerViewController.Create();
        if (view == null) return null;
        view.Transform.Position = scene.AfterTravelPosition;
        view.Init();
        if (Game.LevelIfAny is { } level) level.PlayerView = view;
        _createdPlayer = view;
        return view.Transform;
    }

    public void DestroyPlayer()
    {
        if (_createdPlayer is { IsAlive: true }) _createdPlayer.Destroy();
        _createdPlayer = null;
    }

    public void EndTransition() => Game.WorldIfAny?.EndTransition();

    /// <summary>The level's own surfaces first (zones sample them as the saved entities restore), then the box around the player.</summary>
    public void CreateNavMeshBuilder(Transform player)
    {
        NavMeshSurface.BakeAll(RunningEngine);
        _navMeshBuilder = LocalNavMeshBuilder.Create(player);
        if (Game.LevelIfAny is { } level) _aiDebugOverlay = AiDebugOverlay.Create(level, _navMeshBuilder);
    }

    public void TickNavMeshBuilder(float dt) => _navMeshBuilder?.Tick(dt);

    public void DisposeNavMeshBuilder()
    {
        _navMeshBuilder?.Dispose();
        _navMeshBuilder = null;
        _aiDebugOverlay?.Dispose();
        _aiDebugOverlay = null;
        NavMeshSurface.RemoveAll(RunningEngine);
    }

    public void ResetNavMeshBakerStatics() => BoxNavMeshBaker.ResetStatics();

    /// <summary>The box around the player while a level runs.</summary>
    public LocalNavMeshBuilder? NavMeshBuilder => _navMeshBuilder;
}
