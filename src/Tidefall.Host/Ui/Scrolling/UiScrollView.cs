using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Drawing;
using Tidefall.Host.Ui.Effects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Host.Ui.Scrolling;

/// <summary>
/// Scrolls the content below a clipping panel (on the same object): dragged by the pointer or from code
/// (<see cref="Press"/>, <see cref="Drag"/>), gliding on with momentum after release, springing back inside
/// its bounds, and keeping scroll bars in step. Content bounds are the widgets below the panel's object.
/// </summary>
public sealed class UiScrollView : Component, IUiAnimated, IUiPointerHandler
{
    private Vector2 _velocity;
    private bool _pressed;
    private bool _dragged;
    private bool _movedThisFrame;
    private bool _gliding;
    private bool _updatingBars;

    /// <summary>The directions the content moves in.</summary>
    public UiScrollMovement Movement { get; set; } = UiScrollMovement.Vertical;

    /// <summary>What happens when a drag lets go.</summary>
    public UiDragEffect DragEffect { get; set; } = UiDragEffect.MomentumAndSpring;

    /// <summary>Keep the content inside the clip region (spring back or clamp).</summary>
    public bool RestrictWithinPanel { get; set; } = true;

    /// <summary>Ignore drags when the content fits the view.</summary>
    public bool DisableDragIfFits { get; set; }

    /// <summary>Per-second decay rate of the glide after release.</summary>
    public float MomentumDamping { get; set; } = 4f;

    /// <summary>Strength of the spring that pulls the content back inside its bounds.</summary>
    public float SpringStrength { get; set; } = 13f;

    /// <summary>Scroll speed in UI units per second added per wheel step.</summary>
    public float WheelSpeed { get; set; } = 1200f;

    /// <summary>The bar that shows and sets the horizontal position.</summary>
    public UiScrollBar? HorizontalScrollBar { get; set; }

    /// <summary>The bar that shows and sets the vertical position.</summary>
    public UiScrollBar? VerticalScrollBar { get; set; }

    /// <summary>The panel on this object that clips the content.</summary>
    public UiPanel Panel => GetComponent<UiPanel>() ?? throw new InvalidOperationException($"Scroll view '{Name}' needs a panel on its object.");

    /// <summary>Glide velocity in UI units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = Constrain(value);
    }

    /// <summary>Whether a pointer is down on the view.</summary>
    public bool IsPressed => _pressed;

    /// <summary>Pressed, gliding or springing.</summary>
    public bool IsMoving => _pressed || _velocity != Vector2.Zero || GetComponent<UiSpringPanel>() is { Enabled: true };

    /// <summary>Raised on the first drag step of a press.</summary>
    public event Action? DragStarted;

    /// <summary>Raised on release after a drag.</summary>
    public event Action? DragFinished;

    /// <summary>Raised when a glide comes to rest.</summary>
    public event Action? StoppedMoving;

    /// <summary>(xMin, yMin, xMax, yMax) of the content in the panel's local space, or null without content.</summary>
    public Vector4? Bounds => UiRects.TryGetContentBounds(Transform, Transform, includeRoot: false, out var b) ? b : null;

    /// <summary>Whether the content is larger than the view along the movement axes.</summary>
    public bool ShouldMove
    {
        get
        {
            if (Bounds is not { } b) return false;
            var view = Panel.ViewSize;
            return (AllowsX && b.Z - b.X > view.X + 0.01f) || (AllowsY && b.W - b.Y > view.Y + 0.01f);
        }
    }

    private bool AllowsX => Movement != UiScrollMovement.Vertical;

    private bool AllowsY => Movement != UiScrollMovement.Horizontal;

    /// <summary>Starts (true) or ends (false) a drag, as a pointer press would; callers may drive it from code.</summary>
    public void Press(bool pressed)
    {
        if (pressed)
        {
            UiSpringPanel.Stop(SceneObject);
            _velocity = Vector2.Zero;
            _pressed = true;
            _dragged = false;
            _gliding = false;
            return;
        }
        if (!_pressed) return;
        _pressed = false;
        if (DragEffect == UiDragEffect.None) _velocity = Vector2.Zero;
        _gliding = _velocity != Vector2.Zero;
        if (RestrictWithinPanel && ConstrainOffset() != Vector2.Zero)
        {
            _velocity = Vector2.Zero;
            _gliding = false;
            RestrictWithinBounds(instant: DragEffect != UiDragEffect.MomentumAndSpring);
        }
        if (_dragged) DragFinished?.Invoke();
        _dragged = false;
    }

    /// <summary>Moves the content by a pointer movement in screen pixels (y down) while pressed.</summary>
    public void Drag(Vector2 screenDelta)
    {
        if (!_pressed || (DisableDragIfFits && !ShouldMove)) return;
        var root = GetComponentInParent<UiRoot>();
        var k = root?.PixelSizeAdjustment ?? 1f;
        var delta = Constrain(new Vector2(screenDelta.X, -screenDelta.Y) * k);
        if (delta == Vector2.Zero) return;
        if (!_dragged)
        {
            _dragged = true;
            DragStarted?.Invoke();
        }
        var offset = ConstrainOffset();
        if (RestrictWithinPanel && DragEffect == UiDragEffect.MomentumAndSpring)
        {
            // Past the bounds the content follows at half speed, like a stretched band.
            if (offset.X != 0 && MathF.Sign(offset.X) != MathF.Sign(delta.X)) delta.X *= 0.5f;
            if (offset.Y != 0 && MathF.Sign(offset.Y) != MathF.Sign(delta.Y)) delta.Y *= 0.5f;
        }
        MoveRelative(delta);
        if (RestrictWithinPanel && DragEffect != UiDragEffect.MomentumAndSpring) RestrictWithinBounds(instant: true);
        var dt = Engine.Time.UnscaledDeltaTime;
        if (dt > 0f && DragEffect != UiDragEffect.None) _velocity = _velocity * 0.5f + delta / dt * 0.5f;
        _movedThisFrame = true;
    }

    /// <summary>A wheel step: positive scrolls towards the start of the content.</summary>
    public void Scroll(float delta)
    {
        if (DisableDragIfFits && !ShouldMove) return;
        UiSpringPanel.Stop(SceneObject);
        _velocity += Constrain(new Vector2(delta * WheelSpeed, -delta * WheelSpeed));
        _gliding = true;
    }

    /// <summary>Moves the content by <paramref name="delta"/> UI units along the allowed axes.</summary>
    public void MoveRelative(Vector2 delta)
    {
        delta = Constrain(delta);
        if (delta == Vector2.Zero) return;
        Panel.MoveContent(delta);
        UpdateScrollBars();
    }

    /// <summary>How far the content must move to sit inside the view (zero when it does).</summary>
    public Vector2 ConstrainOffset()
    {
        var panel = Panel;
        if (!panel.HasClipping || Bounds is not { } b) return Vector2.Zero;
        var v = panel.LocalClipRect;
        var x = AllowsX ? Fit(b.X, b.Z, v.X, v.Z, alignEnd: false) : 0f;
        var y = AllowsY ? Fit(b.Y, b.W, v.Y, v.W, alignEnd: true) : 0f;
        return new Vector2(x, y);
    }

    private static float Fit(float cMin, float cMax, float vMin, float vMax, bool alignEnd)
    {
        // Content smaller than the view sits at its start: the left edge, or the top edge for vertical lists.
        if (cMax - cMin <= vMax - vMin) return alignEnd ? vMax - cMax : vMin - cMin;
        if (cMin > vMin) return vMin - cMin;
        if (cMax < vMax) return vMax - cMax;
        return 0f;
    }

    /// <summary>Brings the content back inside its bounds, at once or with the spring; false when it was inside.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        var offset = ConstrainOffset();
        if (offset == Vector2.Zero) return false;
        if (instant) MoveRelative(offset);
        else SpringTo(Transform.LocalPosition + new Vector3(offset, 0), SpringStrength);
        return true;
    }

    /// <summary>Springs the panel to <paramref name="panelLocalPosition"/>.</summary>
    public UiSpringPanel SpringTo(Vector3 panelLocalPosition, float strength)
    {
        _velocity = Vector2.Zero;
        var spring = UiSpringPanel.Begin(SceneObject, panelLocalPosition, strength);
        spring.Finished -= UpdateScrollBars;
        spring.Finished += UpdateScrollBars;
        return spring;
    }

    /// <summary>Stops any spring motion of the panel.</summary>
    public void DisableSpring() => UiSpringPanel.Stop(SceneObject);

    /// <summary>Content bounds are measured on every use; kept so callers can say the content changed.</summary>
    public void InvalidateBounds() => UpdateScrollBars();

    /// <summary>Scrolls so that the view shows the fraction (0 at the left or top, 1 at the right or bottom) of the content.</summary>
    public void SetDragAmount(float x, float y)
    {
        if (Bounds is not { } b) return;
        var v = Panel.LocalClipRect;
        var rangeX = Math.Max(0f, (b.Z - b.X) - (v.Z - v.X));
        var rangeY = Math.Max(0f, (b.W - b.Y) - (v.W - v.Y));
        var dx = v.X - (b.X + Math.Clamp(x, 0f, 1f) * rangeX);
        var dy = v.W - (b.W - Math.Clamp(y, 0f, 1f) * rangeY);
        DisableSpring();
        _velocity = Vector2.Zero;
        MoveRelative(new Vector2(dx, dy));
    }

    /// <summary>Back to the start of the content (left, top).</summary>
    public void ResetPosition() => SetDragAmount(0f, 0f);

    private Vector2 Constrain(Vector2 v) => Movement switch
    {
        UiScrollMovement.Horizontal => v with { Y = 0 },
        UiScrollMovement.Vertical => v with { X = 0 },
        _ => v,
    };

    void IUiAnimated.UiUpdate(float realDelta)
    {
        if (_pressed)
        {
            // Holding still before letting go leaves little to glide with.
            if (!_movedThisFrame) _velocity *= MathF.Exp(-20f * realDelta);
            _movedThisFrame = false;
            return;
        }
        if (!_gliding || GetComponent<UiSpringPanel>() is { Enabled: true }) return;
        MoveRelative(_velocity * realDelta);
        _velocity *= MathF.Exp(-MomentumDamping * realDelta);
        if (RestrictWithinPanel && ConstrainOffset() != Vector2.Zero)
        {
            _velocity = Vector2.Zero;
            RestrictWithinBounds(instant: DragEffect != UiDragEffect.MomentumAndSpring);
        }
        if (_velocity.Length() < 1f)
        {
            _velocity = Vector2.Zero;
            _gliding = false;
            StoppedMoving?.Invoke();
        }
    }

    private void UpdateScrollBars()
    {
        if (_updatingBars || (HorizontalScrollBar == null && VerticalScrollBar == null) || Bounds is not { } b) return;
        _updatingBars = true;
        var v = Panel.LocalClipRect;
        if (HorizontalScrollBar != null)
        {
            var range = (b.Z - b.X) - (v.Z - v.X);
            HorizontalScrollBar.Set(range > 0 ? (v.X - b.X) / range : 0f, (v.Z - v.X) / Math.Max(1f, b.Z - b.X));
        }
        if (VerticalScrollBar != null)
        {
            var range = (b.W - b.Y) - (v.W - v.Y);
            VerticalScrollBar.Set(range > 0 ? (b.W - v.W) / range : 0f, (v.W - v.Y) / Math.Max(1f, b.W - b.Y));
        }
        _updatingBars = false;
    }

    private void OnBarChanged(UiScrollBar bar)
    {
        if (_updatingBars) return;
        _updatingBars = true;
        if (bar == HorizontalScrollBar) SetDragAmount(bar.Value, VerticalScrollBar?.Value ?? 0f);
        else SetDragAmount(HorizontalScrollBar?.Value ?? 0f, bar.Value);
        _updatingBars = false;
    }

    void IUiPointerHandler.OnPress(UiTouch touch, bool pressed) => Press(pressed);

    void IUiPointerHandler.OnDrag(UiTouch touch, Vector2 delta) => Drag(delta);

    void IUiPointerHandler.OnScroll(UiTouch touch, float delta) => Scroll(delta);

    /// <inheritdoc/>
    protected internal override void OnStarted() => UpdateScrollBars();

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        UiSystem.Get(Engine).AddAnimated(this);
        if (HorizontalScrollBar != null) HorizontalScrollBar.ValueChanged += OnBarChanged;
        if (VerticalScrollBar != null) VerticalScrollBar.ValueChanged += OnBarChanged;
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        UiSystem.Get(Engine).RemoveAnimated(this);
        if (HorizontalScrollBar != null) HorizontalScrollBar.ValueChanged -= OnBarChanged;
        if (VerticalScrollBar != null) VerticalScrollBar.ValueChanged -= OnBarChanged;
        _pressed = false;
        _velocity = Vector2.Zero;
    }
}
