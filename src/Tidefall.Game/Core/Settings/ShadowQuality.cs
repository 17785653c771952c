/*
 * Selects which shadows are on; a default value is Disable, 0.
 */
namespace Tidefall.Game.Core.Settings;

public enum ShadowQuality
{
    Disable,
    HardOnly,
    All,
}
