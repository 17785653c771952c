namespace Tidefall.Game.Core.Settings;

/// <summary>
/// A part of the game that takes the settings when they are applied (player cameras, space partitioning, sound).
/// </summary>
public interface IGameSettingsTarget
{
    /// <summary>The graphics part; <paramref name="viewDistance"/> is the player cameras' far distance in metres.</summary>
    void ApplyQuality(GraphicsSettingsData graphics, float viewDistance);

    /// <summary>Volumes from 0 to 1.</summary>
    void ApplyVolumes(float soundVolume, float musicVolume);
}
