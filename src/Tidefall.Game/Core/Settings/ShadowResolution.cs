/*
 * Ranks four shadow resolutions upward from Low, 0; reordering them changes their numbers.
 */
namespace Tidefall.Game.Core.Settings;

public enum ShadowResolution
{
    Low,
    Medium,
    High,
    VeryHigh,
}
