/*
 * Tells spare parts apart, None being the value of an unset field.
 */
namespace Tidefall.Game.Items.Templates;

public enum SparePartItemType
{
    None,
    CarWheel,
}
