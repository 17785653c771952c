namespace Tidefall.Game.Player.Equipment;

/// <summary>What the HUD shows for the item in the hands.</summary>
public enum PlayerHudMode
{
    EmptyHands = 0,
    MeleeWeapon = 1,
    FireWeapon = 2,
    FireWeaponWithAim = 3,
    SniperAim = 4,
    FireWeaponAim = 5,
    Construction = 6,
    Placeable = 7,
}
