using Tidefall.Game.Core.Scenes;
using Tidefall.Game.World;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Level;

/// <summary>
/// What the level manager asks of the managers around it (music, player, navigation, saving, migration, the loader
/// and the world's travel transition), in the order of entering, ticking and leaving a level.
/// </summary>
public interface ILevelServices
{
    /// <summary>Starts loading the scene; the loader publishes SceneLoading "OnSceneLoaded" when it is in.</summary>
    void LoadScene(string sceneName);

    /// <summary>Stops all music at once.</summary>
    void StopAllMusic();

    /// <summary>Finds the level's player (asset "Player") and initialises its view; the transform the level follows.</summary>
    Transform? CreatePlayer(SceneData scene);

    /// <summary>Creates the local navigation-mesh builder (asset "local_nav_mesh_builder") that follows the player.</summary>
    void CreateNavMeshBuilder(Transform player);

    /// <summary>The game save the scene's record is read from and stored into.</summary>
    GameSaveModel GetWorldSaveModel();

    void MigrateSceneSave(string sceneName);

    void HideLoader();

    /// <summary>Takes the player back to the main menu after a level could not start.</summary>
    void ReturnToMainMenu();

    /// <summary>Ends the world's travel transition so the world tick resumes.</summary>
    void EndTransition();

    void TickNavMeshBuilder(float dt);

    void DestroyPlayer();

    void DisposeNavMeshBuilder();

    void ResetNavMeshBakerStatics();
}
