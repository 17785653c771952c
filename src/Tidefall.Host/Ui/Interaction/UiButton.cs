using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Tweens;
using Tidefall.Host.Ui.Effects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Host.Ui.Interaction;

/// <summary>
/// A clickable widget: tints <see cref="Target"/> (its own widget by default) for hover, press and disabled
/// states with a short colour tween, and raises <see cref="Clicked"/> on a click while enabled.
/// </summary>
public sealed class UiButton : Component, IUiPointerHandler
{
    private bool _isEnabled = true;
    private bool _hovered;
    private bool _pressed;
    private Color? _normal;

    /// <summary>The widget tinted by the states; the one on this object when unset.</summary>
    public UiWidget? Target { get; set; }

    /// <summary>Tint under the pointer.</summary>
    public Color HoverColor { get; set; } = new(0.88f, 0.88f, 0.88f);

    /// <summary>Tint while pressed.</summary>
    public Color PressedColor { get; set; } = new(0.72f, 0.72f, 0.72f);

    /// <summary>Tint while disabled.</summary>
    public Color DisabledColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>Seconds of the colour change (real time); 0 switches at once.</summary>
    public float Duration { get; set; } = 0.1f;

    /// <summary>Whether the button takes clicks.</summary>
    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            if (_isEnabled == value) return;
            _isEnabled = value;
            Apply();
        }
    }

    /// <summary>The target's colour when idle (its colour when the button started).</summary>
    public Color NormalColor
    {
        get => _normal ?? Target?.Color ?? Color.White;
        set
        {
            _normal = value;
            Apply();
        }
    }

    /// <summary>Raised on a click while enabled.</summary>
    public event Action? Clicked;

    /// <inheritdoc/>
    protected internal override void OnStarted()
    {
        Target ??= GetComponent<UiWidget>();
        _normal ??= Target?.Color;
    }

    void IUiPointerHandler.OnHover(UiTouch touch, bool over)
    {
        _hovered = over;
        Apply();
    }

    void IUiPointerHandler.OnPress(UiTouch touch, bool pressed)
    {
        _pressed = pressed;
        Apply();
    }

    void IUiPointerHandler.OnClick(UiTouch touch)
    {
        if (_isEnabled) Clicked?.Invoke();
    }

    private void Apply()
    {
        if (Target == null) return;
        var normal = NormalColor;
        var tint = !_isEnabled ? DisabledColor : _pressed ? PressedColor : _hovered ? HoverColor : Color.White;
        var to = new Color(normal.R * tint.R, normal.G * tint.G, normal.B * tint.B, normal.A);
        var tweens = TweenSystem.Get(Engine);
        tweens.Kill(Target);
        if (Duration <= 0f) Target.Color = to;
        else Target.TweenColor(to, Duration).SetUpdate(true).SetEase(Ease.Linear);
    }
}
