/*
 * The values double as group and threshold indexes; Disabled matches none.
 */
namespace Tidefall.Game.Entities.Lod;

public enum EntityLodState
{
    Disabled = -1,
    Lod0 = 0,
    Lod1 = 1,
    Lod2 = 2,
    Lod3 = 3,
    Lod4 = 4,
    Lod5 = 5,
}
