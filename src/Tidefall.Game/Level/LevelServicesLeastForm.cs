using System.Numerics;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.World;
using Tidefall.Host;
using Tidefall.Host.Audio;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering;

namespace Tidefall.Game.Level;

/// <summary>
/// The level's neighbours until their own managers exist: scenes load through a scene loader of its own, the player
/// is the scene's "Player" object (or, in a game, a free-flying camera at the global player's pose that writes its
/// pose back into the entity; elsewhere an empty object at the arrival point), the game save is held here, and music,
/// navigation, ambient sound, migration, the loader and the way back to the menu do nothing; the travel transition ends on the world root.
/// </summary>
public sealed class LevelServicesLeastForm : ILevelServices
{
    public const string PlayerObjectName = "Player";
    public const string HeadObjectName = "Head";
    public const float EyeHeight = 1.65f;
    public const float CameraFieldOfView = 65f;
    public const float CameraFarClip = 1200f;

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
        _createdPlayer = new SceneObject(Engine.Current, PlayerObjectName) { Tag = PlayerObjectName };
        var entity = GlobalWorldController.Instance?.PlayerEntity;
        if (entity?.Place?.Scene.SceneName != scene.SceneName)
        {
            _createdPlayer.Transform.Position = scene.AfterTravelPosition;
            return _createdPlayer.Transform;
        }
        _createdPlayer.Transform.Position = entity.LocalPosition;
        _createdPlayer.Transform.Rotation = Angles.Euler(entity.LocalRotation);
        var head = new SceneObject(Engine.Current, HeadObjectName) { Tag = Camera.MainCameraTag };
        head.Transform.SetParent(_createdPlayer.Transform, keepWorldPose: false);
        head.Transform.LocalPosition = new Vector3(0, EyeHeight, 0);
        var camera = head.AddComponent<Camera>();
        camera.FieldOfView = CameraFieldOfView;
        camera.FarClipPlane = CameraFarClip;
        head.AddComponent<AudioListener>();
        _createdPlayer.AddComponent<FreeFlyCamera>();
        _createdPlayer.AddComponent<LeastFormPlayerPose>().Bind(entity);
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
