using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Buttons;

/// <summary>A button with none of the parts; subclasses expose the ones they have.</summary>
public class UiBaseButtonController : Component, IUiButtonController
{
    public UiLabel? GetSecondaryLabel() => null;

    public SceneObject GetButtonObject() => SceneObject;

    public virtual UiSprite? GetIconSprite() => null;

    public virtual UiSprite? GetBackgroundSprite() => null;

    public virtual UiLabel? GetMainLabel() => null;
}
