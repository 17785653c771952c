/*
 * Drives a top-down camera from touch or mouse input, once a frame. OnFrame first counts taps,
 * then turns pointer movement into a pan or zoom, and last lets a released drag glide. Drag stores
 * the movement in _velocity and Pan applies it, so ApplyInertia can go on calling Pan with a
 * shrinking _velocity. The tap and drag steps share _dragged, which holds back the single-tap
 * callback after a drag.
 */
using System.Numerics;
using Tidefall.Host.Input;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Rendering.Cameras;

namespace Tidefall.Game.Core.Input;

/// <summary>
/// A camera looking down on a flat scene: one finger (or mouse button 0) drags the view, a pinch (or the wheel)
/// raises and lowers it, a released drag glides on, and single and double taps go to two callbacks. It reads the
/// host's input itself. A drag never counts as a tap, with the mouse or with a finger.
/// </summary>
public sealed class ControlTopDownCameraByTouch : Component, IFrameUpdate
{
    public const float RaycastDistance = 2000f;
    private const float TapMoveTolerance = 1f;

    private Camera? _camera;
    private bool _released;
    /// <summary>
    /// The share of the view crossed by the last drag step, scaled by _dragCoefficient. X moves the
    /// camera along world x, and Y along world z.
    /// </summary>
    private Vector3 _velocity;
    private float _glideTime;
    private int _tapCount;
    private float _tapDeadline;
    private int _trackedFinger;
    private Vector2 _lastDragPosition;
    private bool _pinchActive;
    private (Vector2 A, Vector2 B)? _previousPinch;
    private Vector2 _firstTapPosition;
    private float _dragCoefficient;
    private bool _dragged;

    public float PanSpeed { get; set; } = 20f;

    public float ZoomSpeedTouch { get; set; } = 0.1f;

    public float ZoomSpeedMouse { get; set; } = 0.5f;

    /// <summary>Allowed camera x (minimum, maximum).</summary>
    public Vector2 BoundsX { get; set; } = new(-10f, 10f);

    /// <summary>
    /// Allowed camera z. As with the other bounds, the minimum must not exceed the maximum, or
    /// Math.Clamp throws.
    /// </summary>
    public Vector2 BoundsZ { get; set; } = new(-10f, 10f);

    /// <summary>Allowed camera height (minimum, maximum).</summary>
    public Vector2 BoundsY { get; set; } = new(-690f, -675f);

    public float SmoothTime { get; set; } = 1f;

    public float DoubleTapInterval { get; set; } = 0.1f;

    /// <summary>Follow fingers rather than the mouse; the desktop has no touch screen.</summary>
    public bool TouchSupported { get; set; }

    public Action<Vector2>? OnTapAction { get; set; }

    public Action<Vector2>? OnDoubleTapAction { get; set; }

    private InputState Input => Engine.Input;

    private float Now => Engine.Time.Time;

    protected override void OnCreated() => _camera = GetComponent<Camera>();

    protected override void OnStarted()
    {
        _tapCount = 0;
        // Without this the coefficient would stay 0, and drags would not move the camera, until
        // the first zoom.
        UpdateDragCoefficient();
    }

    public void OnFrame()
    {
        if (TouchSupported)
        {
            DetectTouchTaps();
            HandleTouchPanZoom();
        }
        else
        {
            DetectMouseTaps();
            HandleMousePanZoom();
        }
        ApplyInertia();
    }

    public void UpdateDragCoefficient()
    {
        var h = Transform.Position.Y;
        // Scales drags with height, so the view pans more slowly when low. With the default
        // bounds, height -675 gives 1 and -690 gives 6.9 / 21.9, about 0.32; the 1.01 keeps it
        // above 0 at the lowest point.
        _dragCoefficient = (h - 1.01f * BoundsY.X) / (BoundsY.Y - 1.01f * BoundsY.X);
    }

    /// <summary>Raises (negative amount) or lowers the camera within the height bounds; spreading fingers lowers it.</summary>
    public void Zoom(float amount, float speed)
    {
        if (amount == 0f) return;
        UpdateDragCoefficient();
        var p = Transform.Position;
        // Fingers spreading by 50 at speed 0.1 lower the camera by 5, unless the lower bound stops
        // it first.
        Transform.Position = p with { Y = Math.Clamp(p.Y - amount * speed, BoundsY.X, BoundsY.Y) };
    }

    public void Pan()
    {
        // Moves once per call, not per second: a drag over a tenth of the view's width at
        // coefficient 1 and speed 20 shifts x by 2.
        var p = Transform.Position + new Vector3(_velocity.X * PanSpeed, 0f, _velocity.Y * PanSpeed);
        Transform.Position = new Vector3(Math.Clamp(p.X, BoundsX.X, BoundsX.Y), p.Y, Math.Clamp(p.Z, BoundsZ.X, BoundsZ.Y));
    }

    /// <summary>A physics raycast along the camera's ray through a screen point (from the bottom left).</summary>
    public bool RaycastFromScreen(float x, float y, out RaycastHit hit)
    {
        hit = default;
        if (_camera == null) return false;
        // The camera's ray expects y counted from the top, so the bottom-left y is flipped.
        var hostPoint = new Vector2(x, Input.ScreenSize.Y - y);
        var direction = _camera.ScreenPointToDirection(hostPoint, Input.ScreenSize);
        return PhysicsWorld.Install(Engine).Raycast(Transform.Position, direction, out hit, RaycastDistance);
    }

    /// <summary>Moves the camera so it looks at (x, z) from its current height; y is not used.</summary>
    public void MoveOver(float x, float y, float z)
    {
        var h = Transform.Position.Y;
        // Sets the camera back along z in proportion to its height: at -675 this is 16 /
        // 1.7320509, about 9.24. The x and z bounds are not applied here, so the next Pan may pull
        // the camera back inside them.
        Transform.Position = new Vector3(x, h, z - (h + 691f) / 1.7320509f);
    }

    public Vector3 GetPosition() => Transform.Position;

    private void DetectTouchTaps()
    {
        var touches = Input.Touches;
        if (touches.Count == 1)
        {
            var touch = touches[0];
            var position = ScreenSpace.FromHost(Input, touch.Position);
            if (touch.Phase is TouchPhase.Ended && !_dragged) _tapCount++;
            if (_tapCount == 1)
            {
                // Runs on each frame with one finger down while the count is 1, so a second touch
                // that starts in time renews the deadline and the reference position.
                _tapDeadline = Now + DoubleTapInterval;
                _firstTapPosition = position;
            }
            else if (_tapCount > 1 && Now <= _tapDeadline)
            {
                var distance = Vector2.Distance(_firstTapPosition, position);
                Log.Info($"Double tap distance: {distance}");
                if (distance < TapMoveTolerance)
                {
                    OnDoubleTapAction?.Invoke(position);
                    _tapCount = 0;
                }
            }
        }
        CheckTapTimeout();
    }

    private void DetectMouseTaps()
    {
        if (Input.WasMouseReleased(MouseButton.Left))
        {
            var mouse = ScreenSpace.MousePosition(Input);
            var before = _tapCount;
            _tapCount = before + 1;
            if (before == 0)
            {
                _tapDeadline = Now + DoubleTapInterval;
                _firstTapPosition = mouse;
            }
            else if (Now <= _tapDeadline)
            {
                if (Vector2.Distance(_firstTapPosition, mouse) < TapMoveTolerance) OnDoubleTapAction?.Invoke(mouse);
                // A second release in time ends the count whether or not it was close enough for
                // the callback.
                _tapCount = 0;
            }
        }
        CheckTapTimeout();
    }

    private void CheckTapTimeout()
    {
        // A single tap has to wait until the deadline passes, since a second one could still turn
        // it into a double tap.
        if (_tapCount <= 0 || Now <= _tapDeadline) return;
        _tapCount = 0;
        // A drag begun while the tap was waiting also cancels it.
        if (!_dragged) OnTapAction?.Invoke(_firstTapPosition);
    }

    private void HandleTouchPanZoom()
    {
        var touches = Input.Touches;
        if (touches.Count == 2)
        {
            var a = ScreenSpace.FromHost(Input, touches[0].Position);
            var b = ScreenSpace.FromHost(Input, touches[1].Position);
            // The first two-finger frame only records positions. Zooming needs an earlier pair
            // from the same pinch, or the view would jump by the difference from an old one.
            if (_pinchActive && _previousPinch is { } previous)
                Zoom(Vector2.Distance(a, b) - Vector2.Distance(previous.A, previous.B), ZoomSpeedTouch);
            _pinchActive = true;
            _previousPinch = (a, b);
        }
        else if (touches.Count == 1)
        {
            _pinchActive = false;
            var touch = touches[0];
            var position = ScreenSpace.FromHost(Input, touch.Position);
            if (touch.Phase == TouchPhase.Began)
            {
                _lastDragPosition = position;
                _trackedFinger = touch.FingerId;
                _released = false;
                _dragged = false;
            }
            else if (touch.FingerId == _trackedFinger)
            {
                if (touch.Phase == TouchPhase.Moved) Drag(position);
                else if (touch.Phase == TouchPhase.Ended) _released = true;
            }
        }
        else if (_previousPinch != null)
        {
            _previousPinch = null;
            _pinchActive = false;
        }
    }

    private void HandleMousePanZoom()
    {
        var mouse = ScreenSpace.MousePosition(Input);
        if (Input.WasMousePressed(MouseButton.Left))
        {
            _dragged = false;
            _lastDragPosition = mouse;
        }
        else if (Input.IsMouseDown(MouseButton.Left))
        {
            _released = false;
            // Also runs while the mouse is held still; the zero movement clears _velocity, so
            // letting go after a pause gives no glide.
            Drag(mouse);
        }
        else
        {
            _released = true;
        }
        Zoom(Input.MouseWheel, ZoomSpeedMouse);
    }

    private void Drag(Vector2 position)
    {
        // Old minus new, so the camera moves against the pointer and the scene appears to follow
        // it.
        var delta = _lastDragPosition - position;
        // Measured per step: (0.6, 0.6) has squared length 0.72 and is no drag yet, while (1, 1)
        // has 2 and is. The flag then holds until the next press.
        if (!_dragged && delta.LengthSquared() > 1f) _dragged = true;
        // Z and W are the view's width and height; without a camera the whole screen is used.
        // Dividing by them makes a drag independent of resolution.
        var rect = _camera?.PixelRect(Input.ScreenSize) ?? new Vector4(0, 0, Input.ScreenSize.X, Input.ScreenSize.Y);
        _velocity = new Vector3(rect.Z > 0 ? delta.X / rect.Z : 0f, rect.W > 0 ? delta.Y / rect.W : 0f, 0f) * _dragCoefficient;
        Pan();
        _lastDragPosition = position;
    }

    private void ApplyInertia()
    {
        if (_released && _glideTime <= SmoothTime)
        {
            // The share removed equals the glide time, so the first frame keeps full speed and
            // braking grows: at 0.5 s each frame halves what is left.
            _velocity += (Vector3.Zero - _velocity) * Math.Clamp(_glideTime, 0f, 1f);
            _glideTime += Engine.Time.DeltaTime;
            Pan();
        }
        else
        {
            // Reached during a drag or once the glide has run its time, so the next release starts
            // from zero.
            _glideTime = 0f;
            _released = false;
        }
    }
}
