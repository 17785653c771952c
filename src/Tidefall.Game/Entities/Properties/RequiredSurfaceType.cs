/*
 * Numbers the surface kinds explicitly, with None as the enum's default value.
 */
namespace Tidefall.Game.Entities.Properties;

public enum RequiredSurfaceType
{
    None = 0,
    Floor = 1,
    Wall = 2,
    Ceiling = 3,
    Furniture = 4,
    Backyard = 5,
}
