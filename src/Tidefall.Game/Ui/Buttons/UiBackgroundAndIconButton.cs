/*
 * Exposes its icon and background through the base getters; both label getters still return null,
 * so callers must check.
 */
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Buttons;

public sealed class UiBackgroundAndIconButton : UiBaseButtonController
{
    public UiSprite? BackgroundSprite { get; set; }

    public UiSprite? IconSprite { get; set; }

    public override UiSprite? GetIconSprite() => IconSprite;

    public override UiSprite? GetBackgroundSprite() => BackgroundSprite;
}
