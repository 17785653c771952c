using Tidefall.Game.Core.Scenes;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Level;

/// <summary>
/// The owner of the loaded level. This form only answers what saving asks (no level is ever loaded by it); the
/// entities and levels work replaces it with the real manager.
/// </summary>
public sealed class LevelManager : Component
{
    static LevelManager() => Tidefall.Host.StaticReset.Register(static () => Instance = null);

    public static LevelManager? Instance { get; set; }

    /// <summary>The record of the loaded level's scene, or null outside a level.</summary>
    public SceneData? CurrentSceneData { get; private set; }

    /// <summary>The loaded level's save record.</summary>
    public SceneSaveModel SaveScene() => new() { SceneName = CurrentSceneData?.SceneName ?? "" };
}
