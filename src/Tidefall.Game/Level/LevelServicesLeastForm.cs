using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Player.View;
using Tidefall.Game.World;
using Tidefall.Host;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Level;

/// <summary>
/// The level's neighbours until their own managers exist: scenes load through a scene loader of its own, the player
/// is the "Player" template's view, the game save is held here, and music,
/// navigation, migration, the loader and the way back to the menu do nothing; the travel transition ends on the world root.
/// </summary>
public sealed class LevelServicesLeastForm : ILevelServices
{
    private GameScenesLoader? _loader;
    private PlayerViewController? _createdPlayer;

    /// <summary>The game save levels read and store their records in; a new game until one is given.</summary>
    public GameSaveModel WorldSaveModel { get; set; } = new(null);

    public void LoadScene(string sceneName)
    {
        _loader ??= new GameScenesLoader(Engine.Current.Scenes);
        _loader.LoadScene(sceneName);
    }

    public void StopAllMusic()
    {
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
        if (LevelManager.Instance != null) LevelManager.Instance.PlayerView = view;
        _createdPlayer = view;
        return view.Transform;
    }

    public void CreateNavMeshBuilder(Transform player)
    {
    }


    public GameSaveModel GetWorldSaveModel() => WorldSaveModel;

    public void MigrateSceneSave(string sceneName)
    {
    }

    public void HideLoader()
    {
    }

    public void ReturnToMainMenu()
    {
    }

    public void EndTransition() => GlobalWorldController.Instance?.EndTransition();


    public void TickNavMeshBuilder(float dt)
    {
    }


    public void DestroyPlayer()
    {
        if (_createdPlayer is { IsAlive: true }) _createdPlayer.Destroy();
        _createdPlayer = null;
    }

    public void DisposeNavMeshBuilder()
    {
    }

    public void ResetNavMeshBakerStatics()
    {
    }
}
