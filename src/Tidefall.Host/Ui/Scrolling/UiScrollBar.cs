using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Layout;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Host.Ui.Scrolling;

/// <summary>
/// A scroll bar on its background widget: the <see cref="Foreground"/> thumb shows <see cref="BarSize"/> (the
/// visible share) at <see cref="Value"/> (0 at the top or left). Pressing or dragging on it sets the value.
/// </summary>
public sealed class UiScrollBar : Component, IUiPointerHandler, IUiLayoutStep
{
    private float _value;
    private float _barSize = 1f;

    /// <summary>The thumb widget.</summary>
    public UiWidget? Foreground { get; set; }

    /// <summary>Whether the bar runs up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>The position, from 0 to 1.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v == _value) return;
            _value = v;
            ValueChanged?.Invoke(this);
        }
    }

    /// <summary>The thumb's share of the bar, from 0 to 1.</summary>
    public float BarSize
    {
        get => _barSize;
        set => _barSize = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Raised when the position changes.</summary>
    public event Action<UiScrollBar>? ValueChanged;

    /// <summary>Sets both values without raising <see cref="ValueChanged"/> (the scroll view reporting its position).</summary>
    internal void Set(float value, float barSize)
    {
        _value = Math.Clamp(value, 0f, 1f);
        BarSize = barSize;
    }

    void IUiPointerHandler.OnPress(UiTouch touch, bool pressed)
    {
        if (pressed) SetFromPointer(touch.Position);
    }

    void IUiPointerHandler.OnDrag(UiTouch touch, Vector2 delta) => SetFromPointer(touch.Position);

    private void SetFromPointer(Vector2 screen)
    {
        var background = GetComponent<UiWidget>();
        var root = GetComponentInParent<UiRoot>();
        if (background == null || root == null) return;
        var local = Transform.InverseTransformPoint(root.ScreenToWorld(screen));
        var r = background.LocalRect;
        if (Vertical)
        {
            var thumb = (r.W - r.Y) * _barSize;
            var range = (r.W - r.Y) - thumb;
            if (range > 0) Value = (r.W - thumb / 2f - local.Y) / range;
        }
        else
        {
            var thumb = (r.Z - r.X) * _barSize;
            var range = (r.Z - r.X) - thumb;
            if (range > 0) Value = (local.X - r.X - thumb / 2f) / range;
        }
    }

    void IUiLayoutStep.OnLayoutStep()
    {
        var background = GetComponent<UiWidget>();
        if (background == null || Foreground == null) return;
        var r = background.LocalRect;
        var p = Foreground.PivotOffset;
        if (Vertical)
        {
            var h = (r.W - r.Y) * _barSize;
            var top = r.W - ((r.W - r.Y) - h) * _value;
            Foreground.SetDimensions(background.Width, (int)MathF.Round(h));
            Foreground.Transform.LocalPosition = new Vector3(r.X + p.X * background.Width, top - (1f - p.Y) * h, 0);
        }
        else
        {
            var w = (r.Z - r.X) * _barSize;
            var left = r.X + ((r.Z - r.X) - w) * _value;
            Foreground.SetDimensions((int)MathF.Round(w), background.Height);
            Foreground.Transform.LocalPosition = new Vector3(left + p.X * w, r.Y + p.Y * background.Height, 0);
        }
    }
}
