/*
 * Groups items by the way a player uses them; None is zero.
 */
namespace Tidefall.Game.Items.Templates;

public enum PlayerUseItemCategory
{
    None,
    MeleeWeapon,
    SpecialTool,
    FireWeapon,
    ConstructionObject,
    GroundPlacedObject,
    ConsumableItem,
}
