namespace Tidefall.Host.Scenes;

/// <summary>A scene load in progress; <see cref="Progress"/> runs from 0 to 1 over several frames.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    /// <summary>The scene being loaded.</summary>
    public string SceneName { get; }

    /// <summary>How far the load is, from 0 to 1.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the load ended, loaded or failed.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Set when the load stopped on an error (unknown scene, broken file); the old scene is kept if it was not yet unloaded.</summary>
    public string? Error { get; internal set; }

    /// <summary>Whether the load ended in an error.</summary>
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
