/*
 * Tints the UiSprite on the same object with one of three colours given to Init. Init must run
 * before the setters have any effect, since it finds the sprite; it leaves the frame unselected.
 */
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Slots;

/// <summary>The frame sprite of a slot, coloured for unselected, selected or inactive.</summary>
public sealed class UiSelectableSpriteView : Component
{
    private UiSprite? _sprite;
    private Color _unselected = Color.White;
    private Color _selected = Color.White;
    private Color _inactive = Color.White;

    public void Init(Color unselected, Color selected, Color inactive)
    {
        _sprite = GetComponent<UiSprite>();
        _unselected = unselected;
        _selected = selected;
        _inactive = inactive;
        SetUnselected();
    }

    public void SetUnselected() => SetColor(_unselected);

    public void SetSelected() => SetColor(_selected);

    public void SetInactive() => SetColor(_inactive);

    private void SetColor(Color color)
    {
        // Without a sprite, before Init or when the object has none, a state change is silently
        // dropped.
        if (_sprite != null) _sprite.Color = color;
    }
}
