/*
 * Firing modes; Single is zero, hence also the unset value.
 */
namespace Tidefall.Game.Core.Weapons;

public enum FireType
{
    Single,
    Burst,
    Auto,
}
