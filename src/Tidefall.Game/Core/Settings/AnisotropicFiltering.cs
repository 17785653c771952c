/*
 * Filtering modes that GraphicsSettingsData.ApplyPreset assigns: ForceEnable for Ultra, Disable
 * for the other presets.
 */
namespace Tidefall.Game.Core.Settings;

public enum AnisotropicFiltering
{
    Disable,
    Enable,
    ForceEnable,
}
