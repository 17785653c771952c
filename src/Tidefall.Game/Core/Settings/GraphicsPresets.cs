/*
 * Quality levels that GraphicsSettingsData.ApplyPreset expands into concrete values; High and
 * Ultra also turn on HighEffects.
 */
namespace Tidefall.Game.Core.Settings;

public enum GraphicsPresets
{
    Low,
    Medium,
    High,
    Ultra,
}
