/*
 * Lets beards and hairstyles be switched independently of each other.
 */
namespace Tidefall.Game.PlayerUi.Appearance;

public enum HairType
{
    None,
    Beard,
    Hairstyle,
}
