/*
 * Turns pointer drags into a clamped local position, and that position into CurrentValue.
 * OnStarted measures the half extents of BoundsWidget, which later steps clamp to and divide by,
 * so drag movement is ignored until it has run. Pointer events only move the knob or switch the
 * dragging and springing flags; the owner must call Tick each frame, as AxisSlideController does,
 * for the value and the spring to advance. The centre is local zero.
 */
using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Widgets;

/// <summary>
/// The knob of an axis slider: dragged along its free axis inside <see cref="BoundsWidget"/>, it springs back to
/// the centre when let go and reports its place as a value from −1 to 1.
/// </summary>
public sealed class AxisSliderSpriteControl : Component, IUiPointerHandler
{
    private float _halfWidth;
    private float _halfHeight;
    private float _pixelSizeAdjustment = 1f;
    private bool _dragging;
    private bool _springing;
    private Vector3 _releasePosition;
    private float _springSpeed;
    private float _distanceFactor = 1f;
    private float _springProgress;
    private bool _ready;

    public UiWidget? BoundsWidget { get; set; }

    public float CurrentValue { get; private set; }

    public float SpringToOriginalPosForce { get; set; }

    public bool LockHorizontalMovement { get; set; }

    public bool LockVerticalMovement { get; set; }

    public bool IsDragging => _dragging;

    public bool IsSpringing => _springing;

    protected override void OnStarted()
    {
        CurrentValue = 0f;
        var roots = UiSystem.Get(Engine).Roots;
        _pixelSizeAdjustment = roots.Count > 0 ? roots[0].PixelSizeAdjustment : 1f;
        if (BoundsWidget != null)
        {
            _halfWidth = BoundsWidget.Width / 2f;
            _halfHeight = BoundsWidget.Height / 2f;
        }
        // Share of the half extent covered per second: a force of 100 over a half width of 50
        // gives 2. With both axes free, the vertical result replaces the horizontal one.
        if (!LockHorizontalMovement) _springSpeed = SpringToOriginalPosForce / _halfWidth;
        if (!LockVerticalMovement) _springSpeed = SpringToOriginalPosForce / _halfHeight;
        if (SpringToOriginalPosForce < 0f) SpringToOriginalPosForce = 0f;
        _ready = true;
    }

    void IUiPointerHandler.OnDragStart(UiTouch touch)
    {
        _dragging = true;
        // Cancels a return in progress, so the drag goes on from where the knob is.
        _springing = false;
    }

    void IUiPointerHandler.OnDrag(UiTouch touch, Vector2 delta)
    {
        if (_ready) Move(delta);
    }

    void IUiPointerHandler.OnDragEnd(UiTouch touch) => Release();

    /// <summary>Moves the knob by a pointer movement in screen pixels (y down), kept inside the travel area.</summary>
    public void Move(Vector2 screenDelta)
    {
        var p = Transform.LocalPosition;
        if (!LockHorizontalMovement) p.X = Math.Clamp(p.X + _pixelSizeAdjustment * screenDelta.X, -_halfWidth, _halfWidth);
        // Screen y grows downwards and local y upwards, hence the minus: 10 pixels down at an
        // adjustment of 2 lowers the knob by 20.
        if (!LockVerticalMovement) p.Y = Math.Clamp(p.Y - _pixelSizeAdjustment * screenDelta.Y, -_halfHeight, _halfHeight);
        Transform.LocalPosition = p;
    }

    public void Release()
    {
        _dragging = false;
        // Without a force the knob stays where it was let go, and CurrentValue keeps its last
        // ticked value.
        if (SpringToOriginalPosForce <= 0f) return;
        _releasePosition = Transform.LocalPosition;
        _springProgress = 0f;
        ComputeSpringFactor();
        _springing = true;
    }

    private void ComputeSpringFactor()
    {
        var distance = MathF.Abs(_releasePosition.Length());
        if (!LockHorizontalMovement) _distanceFactor = distance / _halfWidth;
        if (!LockVerticalMovement) _distanceFactor = distance / _halfHeight;
    }

    /// <summary>One frame of the knob: springing back, or following the drag.</summary>
    public void Tick()
    {
        if (_springing) SpringStep();
        else if (_dragging) UpdateValue();
    }

    private void SpringStep()
    {
        if (_springProgress > 1f)
        {
            Transform.LocalPosition = Vector3.Zero;
            CurrentValue = 0f;
            _springing = false;
            return;
        }
        Transform.LocalPosition = _releasePosition + (Vector3.Zero - _releasePosition) * Math.Clamp(_springProgress, 0f, 1f);
        // Dividing by the distance factor keeps the return speed equal from near and far: at speed
        // 2, a release at 25 of 50 adds 4 a second, so 25 units take 0.25 s.
        _springProgress += Engine.Time.DeltaTime * _springSpeed * (1f / _distanceFactor);
        UpdateValue();
    }

    private void UpdateValue()
    {
        var p = Transform.LocalPosition;
        if (!LockHorizontalMovement) CurrentValue = p.X / _halfWidth;
        if (!LockVerticalMovement) CurrentValue = p.Y / _halfHeight;
    }
}
