using Tidefall.Game.Core.Scenes;
using Tidefall.Game.World;
using Tidefall.Host;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Level;

/// <summary>
/// The level's neighbours until their own managers exist: scenes load through a scene loader of its own, the player
/// is the scene's "Player" object (or an empty one at the arrival point), the game save is held here, and music,
/// navigation, ambient sound, migration, the loader and the way back to the menu do nothing; the travel transition ends on the world root.
/// </summary>
public sealed class LevelServicesLeastForm : ILevelServices
{
    public const string PlayerObjectName = "Player";

    private GameScenesLoader? _loader;
    private SceneObject? _createdPlayer;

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

    public Transform? CreatePlayer(SceneData scene)
    {
        var existing = Engine.Current.Objects.Find(PlayerObjectName);
        if (existing != null) return existing.Transform;
        _createdPlayer = new SceneObject(Engine.Current, PlayerObjectName);
        _createdPlayer.Transform.Position = scene.AfterTravelPosition;
        return _createdPlayer.Transform;
    }

    public void CreateNavMeshBuilder(Transform player)
    {
    }

    public void CreateAmbientSounds(SceneData scene)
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

    public void TickAmbientSounds(float dt)
    {
    }

    public void TickNavMeshBuilder(float dt)
    {
    }

    public void DisposeAmbientSounds()
    {
    }

    public void DestroyPlayer()
    {
        _createdPlayer?.Destroy();
        _createdPlayer = null;
    }

    public void DisposeNavMeshBuilder()
    {
    }

    public void ResetNavMeshBakerStatics()
    {
    }
}
