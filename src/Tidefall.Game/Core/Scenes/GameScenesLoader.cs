using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Host.Logging;
using Tidefall.Host.Scenes;

namespace Tidefall.Game.Core.Scenes;

/// <summary>
/// Loads scenes by name over the host's scene manager and publishes SceneLoading "OnSceneLoaded" with the scene's
/// record whenever any scene has loaded.
/// </summary>
public sealed class GameScenesLoader : IDisposable
{
    public const string OnSceneLoadedMessage = "OnSceneLoaded";

    private readonly SceneManager _scenes;

    public GameScenesLoader(SceneManager scenes)
    {
        _scenes = scenes;
        _scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>Raised with the scene name and the reason when a load cannot finish, so the loader screen never waits forever.</summary>
    public event Action<string, string>? LoadFailed;

    public SceneLoadOperation? CurrentOperation { get; set; }

    /// <summary>Starts loading the scene in single mode; an unknown scene or a failed load is reported, never left hanging.</summary>
    public void LoadScene(string sceneName)
    {
        if (!GameContext.Current.Catalogue.Scenes.ContainsKey(sceneName))
        {
            Fail(sceneName, "ModelsData does not contain scene data of scene name: " + sceneName);
            return;
        }
        var op = _scenes.LoadScene(sceneName);
        op.Completed += o =>
        {
            // The host has logged the failure already.
            if (o.Failed) LoadFailed?.Invoke(o.SceneName, o.Error!);
        };
        CurrentOperation = op;
    }

    public void OnSceneLoaded(string sceneName)
    {
        if (!GameContext.Current.Catalogue.Scenes.TryGetValue(sceneName, out var data))
        {
            Fail(sceneName, "ModelsData does not contain scene data of scene name: " + sceneName);
            return;
        }
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.SceneLoading, OnSceneLoadedMessage, data));
    }

    public static GameSceneType ParseSceneType(string? text) => text switch
    {
        "Core" => GameSceneType.Core,
        "MainMenu" => GameSceneType.MainMenu,
        "GlobalWorld" => GameSceneType.GlobalWorld,
        _ => GameSceneType.GameLevel,
    };

    public void Dispose() => _scenes.SceneLoaded -= OnSceneLoaded;

    private void Fail(string sceneName, string message)
    {
        Log.Error(message);
        LoadFailed?.Invoke(sceneName, message);
    }
}
