using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Core.Startup;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Frontend;

/// <summary>
/// The main-menu flow. It loads the main menu scene at start-up and notes when it has arrived; the menu itself
/// comes with the front end.
/// </summary>
public sealed class MainMenuController : Component, IEventBusListener
{
    public const string MainMenuSceneName = "MainMenuScene";

    /// <summary>True once "OnSceneLoaded" arrived for the main menu scene.</summary>
    public bool MainMenuLoaded { get; private set; }

    public void LoadMainMenu()
    {
        MainMenuLoaded = false;
        EventBusController.GetInstance().Subscribe(Topic.SceneLoading, this);
        GameManager.Instance!.ScenesLoader!.LoadScene(MainMenuSceneName);
    }

    /// <summary>
    /// After a scene failed to load (the loader is already hidden). Without the main menu nothing of the game can
    /// run, so the game stops as for a configuration error. Any other scene: the player stays in the main menu,
    /// or returns to it when the failed load left another scene behind.
    /// </summary>
    public void OnSceneLoadFailed(string sceneName)
    {
        if (sceneName == MainMenuSceneName)
        {
            Log.Error(GameDataCatalogue.Scenes.ContainsKey(MainMenuSceneName)
                ? "Start-up stopped: the main menu scene cannot load."
                : $"Start-up stopped: {DataReferencesLoader.FileNameOf(ReferencesNames.ScenesData)}: {MainMenuSceneName}: the main menu scene is not configured.");
            Engine.Quit();
            return;
        }
        if (Engine.Scenes.ActiveScene == MainMenuSceneName && MainMenuLoaded)
        {
            Log.Info($"Scene {sceneName} did not load: the main menu stays.");
            return;
        }
        Log.Info($"Scene {sceneName} did not load: back to the main menu.");
        LoadMainMenu();
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message.Name != GameScenesLoader.OnSceneLoadedMessage || message.Payload is not SceneData { SceneName: MainMenuSceneName }) return;
        MainMenuLoaded = true;
        GameManager.Instance?.DisplayManager?.HideLoader();
        Log.Info("Main menu scene loaded.");
    }

    protected override void OnDestroyed() => EventBusController.GetInstance().Unsubscribe(Topic.SceneLoading, this);
}
