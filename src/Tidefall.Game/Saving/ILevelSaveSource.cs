using Tidefall.Game.Level;

namespace Tidefall.Game.Saving;

/// <summary>
/// What a save takes from the loaded level: its scene's record. The world sets one on
/// <see cref="SaveLoadManager.LevelSource"/> while a level exists; without one that step of a save is skipped.
/// </summary>
public interface ILevelSaveSource
{
    /// <summary>The loaded level's scene name, or null while no level is loaded.</summary>
    string? CurrentSceneName { get; }

    /// <summary>The loaded level's record, taken now.</summary>
    SceneSaveModel SaveScene();
}
