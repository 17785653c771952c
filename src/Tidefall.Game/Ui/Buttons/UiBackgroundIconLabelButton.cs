/*
 * Greys a button and blocks its hit area, then undoes both. OnEnabled must run first, as it
 * records the background colour and finds the collider the two switches use.
 */
using Tidefall.Host.Mathematics;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Buttons;

/// <summary>A button with icon and label, greyed when disabled and given back the colour it had when last enabled.</summary>
public sealed class UiBackgroundIconLabelButton : UiBaseButtonController
{
    public static readonly Color DisabledColor = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// White stays until OnEnabled finds a background, so an earlier SetEnabled paints the sprite
    /// white.
    /// </summary>
    private Color _savedBackgroundColor = Color.White;
    private UiWidget? _collider;

    public UiLabel? MainLabel { get; set; }

    public UiSprite? IconSprite { get; set; }

    public UiSprite? BackgroundSprite { get; set; }

    public override UiSprite? GetIconSprite() => IconSprite;

    public override UiSprite? GetBackgroundSprite() => BackgroundSprite;

    public override UiLabel? GetMainLabel() => MainLabel;

    protected override void OnEnabled()
    {
        // Takes the colour showing now; one put on the sprite later is overwritten by SetEnabled.
        if (BackgroundSprite != null) _savedBackgroundColor = BackgroundSprite.Color;
        _collider = ButtonColliders.Find(SceneObject);
    }

    public void SetEnabled()
    {
        if (BackgroundSprite != null) BackgroundSprite.Color = _savedBackgroundColor;
        ButtonColliders.Set(_collider, true);
    }

    public void SetDisabled()
    {
        // Leaves the saved colour alone, so repeated calls still let SetEnabled restore it.
        if (BackgroundSprite != null) BackgroundSprite.Color = DisabledColor;
        ButtonColliders.Set(_collider, false);
    }
}
