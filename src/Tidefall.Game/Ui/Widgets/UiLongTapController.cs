using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Ui.Widgets;

/// <summary>
/// Turns a press held on its object into start, end and long-tap calls on the <see cref="ILongTap"/> beside it.
/// Times are real time, so pause and time scale do not stretch a tap.
/// </summary>
public sealed class UiLongTapController : Component, IFrameUpdate
{
    private float _deadline = -1f;
    private bool _pressed;
    private ILongTap? _target;

    public bool IsActive { get; private set; }

    public float LongTapDuration { get; set; } = 0.5f;

    protected override void OnStarted()
    {
        _target = GetComponent<ILongTap>();
        if (_target == null)
        {
            Log.Error($"{nameof(UiLongTapController)} on '{Name}' has no {nameof(ILongTap)} beside it; presses are ignored");
            return;
        }
        UiEventListener.Get(SceneObject).Pressed += OnPress;
        IsActive = true;
    }

    public void OnPress(bool pressed)
    {
        if (!IsActive || !Enabled) return;
        _pressed = pressed;
        if (!pressed)
        {
            _target!.OnLongTapEnd();
            return;
        }
        _deadline = Engine.Time.UnscaledTime + LongTapDuration;
        _target!.OnLongTapStart(LongTapDuration);
    }

    public void OnFrame()
    {
        if (!_pressed || Engine.Time.UnscaledTime <= _deadline) return;
        FireLongTap();
        _pressed = false;
    }

    public void FireLongTap()
    {
        if (IsActive && Enabled) _target!.OnLongTap();
    }

    protected override void OnDestroyed()
    {
        if (IsActive) UiEventListener.Get(SceneObject).Pressed -= OnPress;
    }
}
