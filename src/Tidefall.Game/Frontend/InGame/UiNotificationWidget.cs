using System.Collections;
using System.Numerics;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Timing;
using Tidefall.Host.Tweens;
using Tidefall.Host.Ui.Effects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Frontend.InGame;

/// <summary>
/// A short text that fades in at its place, stays, then sinks half a unit while it fades out. A new text restarts
/// the whole show, so the latest message always gets its full time.
/// </summary>
public sealed class UiNotificationWidget : UiBaseWidgetView
{
    public const float FadeInSeconds = 0.2f;
    public const float HoldSeconds = 1.5f;
    public const float FadeOutSeconds = 0.5f;
    public const float SinkDistance = 0.5f;

    private Routine? _showRoutine;

    public SceneObject? RootWidget { get; set; }

    public UiLabel? NotificationTextLabel { get; set; }

    /// <summary>True from the start of a show until its root is hidden again.</summary>
    public bool IsShowing => _showRoutine != null;

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters) => RootWidget?.SetActive(false);

    protected override void OnHide() => StopShow();

    public void ShowNotification(string text)
    {
        StopShow();
        if (NotificationTextLabel != null) NotificationTextLabel.Text = text.ToUpperInvariant();
        _showRoutine = StartRoutine(ShowRoutine());
    }

    public void ShowNotificationPayload(ResourceIncomeNotification payload) => ShowNotification(payload.Text);

    private void StopShow()
    {
        StopRoutine(_showRoutine);
        _showRoutine = null;
        if (RootWidget == null) return;
        TweenSystem.Get(Engine).Kill(RootWidget.Transform);
        if (RootWidget.GetComponent<UiWidget>() is { } widget) TweenSystem.Get(Engine).Kill(widget);
        RootWidget.SetActive(false);
    }

    private IEnumerator ShowRoutine()
    {
        var root = RootWidget;
        var widget = root?.GetComponent<UiWidget>();
        if (root == null || widget == null)
        {
            _showRoutine = null;
            yield break;
        }
        root.Transform.LocalPosition = Vector3.Zero;
        widget.Alpha = 0f;
        root.SetActive(true);
        widget.TweenAlpha(1f, FadeInSeconds);
        yield return new WaitForSeconds(HoldSeconds);
        widget.TweenAlpha(0f, FadeOutSeconds);
        var below = root.Transform.Position - new Vector3(0, SinkDistance, 0);
        var parent = root.Transform.Parent;
        root.Transform.TweenMoveLocal(parent == null ? below : parent.InverseTransformPoint(below), FadeOutSeconds);
        yield return new WaitForSeconds(FadeOutSeconds);
        root.SetActive(false);
        _showRoutine = null;
    }
}
