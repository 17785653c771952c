/*
 * Switches a button by changing its background colour and its hit area together. OnEnabled finds
 * the collider that SetEnabled and SetDisabled use later. Called before that, they change only the
 * colour.
 */
using Tidefall.Game.Core.Ui;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Buttons;

/// <summary>A labelled button switched on and off with the scheme's safe-action and error colours.</summary>
public sealed class UiBackgroundAndLabelButton : UiBaseButtonController
{
    public const string EnabledColor = "button_line_safe_action";
    public const string DisabledColor = "button_line_error";

    private UiWidget? _collider;

    public UiLabel? MainLabel { get; set; }

    public UiSprite? BackgroundSprite { get; set; }

    public override UiSprite? GetBackgroundSprite() => BackgroundSprite;

    public override UiLabel? GetMainLabel() => MainLabel;

    /// <summary>
    /// Without a widget on the object this logs a warning and stores null, which
    /// ButtonColliders.Set ignores.
    /// </summary>
    protected override void OnEnabled() => _collider = ButtonColliders.Find(SceneObject);

    public void SetEnabled()
    {
        // The colour is looked up by key on every call, not cached.
        if (BackgroundSprite != null) BackgroundSprite.Color = UiColorSchemeRegistry.GetColor(EnabledColor);
        ButtonColliders.Set(_collider, true);
    }

    public void SetDisabled()
    {
        if (BackgroundSprite != null) BackgroundSprite.Color = UiColorSchemeRegistry.GetColor(DisabledColor);
        ButtonColliders.Set(_collider, false);
    }
}
