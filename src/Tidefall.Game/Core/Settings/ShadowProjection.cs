/*
 * Chooses between two shadow projection modes; a default value is CloseFit, 0.
 */
namespace Tidefall.Game.Core.Settings;

public enum ShadowProjection
{
    CloseFit,
    StableFit,
}
