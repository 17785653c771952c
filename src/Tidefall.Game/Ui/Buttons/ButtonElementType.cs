/*
 * Tags button parts; UiButtonCustom expects a UiLabel for the label types, a UiSprite otherwise.
 */
namespace Tidefall.Game.Ui.Buttons;

public enum ButtonElementType
{
    BackgroundSprite = 0,
    OutlineSprite = 1,
    IconSprite = 2,
    MainLabel = 3,
    SecondaryLabel = 4,
}
