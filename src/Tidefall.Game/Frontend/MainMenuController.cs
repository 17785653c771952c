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
        EventBusController.GetInstance().Subscribe(Topic.SceneLoading, this);
        GameManager.Instance!.ScenesLoader!.LoadScene(MainMenuSceneName);
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message.Name != GameScenesLoader.OnSceneLoadedMessage || message.Payload is not SceneData { SceneName: MainMenuSceneName }) return;
        MainMenuLoaded = true;
        Log.Info("Main menu scene loaded.");
    }

    protected override void OnDestroyed() => EventBusController.GetInstance().Unsubscribe(Topic.SceneLoading, this);
}
