using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Core.Sound;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Saving;
using Tidefall.Game.Saving.Migration;
using Tidefall.Game.Ui;
using Tidefall.Game.World;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Level;

/// <summary>
/// The level manager's services over the running game's managers: scene loading, music, the save, migration, the
/// loader and the main menu. The player and navigation builder belong to later subsystems and come
/// from <paramref name="others"/> until they exist; the save comes from <paramref name="saves"/> when the game has them.
/// </summary>
public sealed class GameLevelServices(ILevelServices others, SaveLoadManager? saves = null) : ILevelServices
{
    public void LoadScene(string sceneName)
    {
        if (GameManager.Instance?.ScenesLoader is { } loader) loader.LoadScene(sceneName);
        else others.LoadScene(sceneName);
    }

    public void StopAllMusic() => SoundManager.Instance?.StopAllMusic(0f);

    public GameSaveModel GetWorldSaveModel() => saves?.GetWorldSaveModel() ?? others.GetWorldSaveModel();

    public void MigrateSceneSave(string sceneName) => SaveMigration.MigrateSceneSave(sceneName);

    public void HideLoader() => DisplayManager.Instance?.HideLoader();

    public void ReturnToMainMenu()
    {
        if (GameManager.Instance?.MainMenuController is not { } menu) others.ReturnToMainMenu();
        else if (GlobalWorldController.Instance is { IsBuilt: true }) menu.ReturnToMainMenu();
        else menu.LoadMainMenu();
    }

    public Transform? CreatePlayer(SceneData scene) => others.CreatePlayer(scene);

    public void CreateNavMeshBuilder(Transform player) => others.CreateNavMeshBuilder(player);

    public void EndTransition() => others.EndTransition();

    public void TickNavMeshBuilder(float dt) => others.TickNavMeshBuilder(dt);

    public void DestroyPlayer() => others.DestroyPlayer();

    public void DisposeNavMeshBuilder() => others.DisposeNavMeshBuilder();

    public void ResetNavMeshBakerStatics() => others.ResetNavMeshBakerStatics();
}
