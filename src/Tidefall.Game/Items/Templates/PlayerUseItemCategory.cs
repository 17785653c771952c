namespace Tidefall.Game.Items;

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
