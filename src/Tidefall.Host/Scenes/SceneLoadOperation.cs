namespace Tidefall.Host.Scenes;

/// <summary>A scene load in progress; <see cref="Progress"/> runs from 0 to 1 over several frames.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>Set when the load stopped on an error (unknown scene, broken file); the old scene is kept if it was not yet unloaded.</summary>
    public string? Error { get; internal set; }

    public bool Failed => Error != null;

    /// <summary>Raised once when the load ends, in success or failure.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void Complete(string? error)
    {
        Error = error;
        if (error == null) Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
