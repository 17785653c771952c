/*
 * Moves its own transform between two local positions, both worked out in OnCreate from where the
 * widget starts. Show begins the slide down, whose completion sets IsVisible; only then does
 * OnUpdate count RemainingTime down and start the slide back up. When that second tween completes,
 * both flags clear and the widget is idle again.
 */
using System.Numerics;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Tweens;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Notifications;

/// <summary>The common HUD's sliding notice: it drops in with a bounce, holds its time, then slides back up.</summary>
public sealed class NotificationWidget : UiBaseWidgetView
{
    public const float SlideDistance = 158f;
    public const float SlideInSeconds = 0.7f;
    public const float SlideOutSeconds = 0.2f;

    private Vector3 _hiddenPosition;
    private Vector3 _shownPosition;
    private Tween? _slideIn;
    private Tween? _slideOut;

    public UiLabel? Label { get; set; }

    public float RemainingTime { get; private set; }

    public bool IsVisible { get; private set; }

    public bool IsHiding { get; private set; }

    protected override void OnCreate()
    {
        _hiddenPosition = Transform.LocalPosition;
        _shownPosition = _hiddenPosition + new Vector3(0f, -SlideDistance, 0f);
    }

    public void Show(string text, float seconds)
    {
        if (IsVisible) Reset();
        SlideIn(text, seconds);
    }

    public void Reset()
    {
        _slideIn?.Kill();
        _slideOut?.Kill();
        _slideIn = _slideOut = null;
        IsHiding = false;
        IsVisible = false;
        Transform.LocalPosition = _hiddenPosition;
    }

    private void SlideIn(string text, float seconds)
    {
        RemainingTime = seconds;
        if (Label != null) Label.Text = text.ToUpperInvariant();
        // IsVisible turns true when the tween ends, so the slide does not use up the holding time:
        // Show(text, 3f) slides for 0.7 s, holds for about 3 s, then leaves in 0.2 s.
        _slideIn = Transform.TweenMoveLocal(_shownPosition, SlideInSeconds).SetEase(Ease.OutBounce).OnComplete(() => IsVisible = true);
    }

    protected override void OnUpdate(float dt)
    {
        if (!IsVisible) return;
        RemainingTime -= dt;
        // RemainingTime stays at or below zero while the notice leaves, so without the IsHiding
        // check each frame would start another slide-out tween.
        if (RemainingTime > 0f || IsHiding) return;
        IsHiding = true;
        _slideOut = Transform.TweenMoveLocal(_hiddenPosition, SlideOutSeconds).OnComplete(() =>
        {
            IsVisible = false;
            IsHiding = false;
        });
    }

    protected override void OnDestroyView()
    {
        _slideIn?.Kill();
        _slideOut?.Kill();
    }
}
