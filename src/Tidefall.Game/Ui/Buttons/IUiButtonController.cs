using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Buttons;

/// <summary>A button's parts, so that panels can colour, label and wire it without knowing its make-up.</summary>
public interface IUiButtonController
{
    UiSprite? GetIconSprite();

    UiSprite? GetBackgroundSprite();

    UiLabel? GetMainLabel();

    UiLabel? GetSecondaryLabel();

    SceneObject GetButtonObject();
}
