/*
 * Shows one line of text through a tween sequence: the root grows to full size while its alpha
 * rises, holds, fades and is deactivated. Calling Show again kills the running sequence and starts
 * afresh, so two sequences never drive the same line.
 */
using System.Numerics;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Tweens;
using Tidefall.Host.Ui.Effects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Frontend.Menu;

/// <summary>A pop-up line of the menus: it springs up, stays the given time, fades out and hides.</summary>
public sealed class UiMenuNotification : UiBaseWidgetView
{
    public const float PopSeconds = 0.25f;
    public const float AppearSeconds = 0.1f;
    public const float FadeOutSeconds = 0.4f;
    public const float StartScale = 0.9f;

    private Sequence? _sequence;

    public UiLabel? MainLabel { get; set; }

    /// <summary>The shown part; the widget's own object when unset.</summary>
    public SceneObject? NotificationRoot { get; set; }

    public bool IsShowing => _sequence is { IsActive: true };

    private SceneObject Shown => NotificationRoot ?? SceneObject;

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters) => Shown.SetActive(false);

    public void Show(string text, float seconds)
    {
        if (MainLabel != null) MainLabel.Text = text;
        // The old sequence has to stop first, or its fade and final deactivation would act on the
        // line just shown again.
        _sequence?.Kill();
        var root = Shown;
        root.SetActive(true);
        // The root's own widget is faded if it has one, else the label; with neither, the line
        // only scales and hides.
        var widget = root.GetComponent<UiWidget>() ?? MainLabel;
        if (widget != null) widget.Alpha = 0f;
        root.Transform.LocalScale = new Vector3(StartScale);
        var sequence = TweenShortcuts.Sequence(Engine);
        sequence.Append(root.Transform.TweenScale(Vector3.One, PopSeconds).SetEase(Ease.OutBack));
        if (widget != null) sequence.Join(widget.TweenAlpha(1f, AppearSeconds));
        // The hold starts after the pop, so 2 seconds give 0.25 + 2 + 0.4 = 2.65 s in all.
        sequence.AppendInterval(seconds);
        if (widget != null) sequence.Append(widget.TweenAlpha(0f, FadeOutSeconds));
        sequence.OnComplete(() => root.SetActive(false));
        _sequence = sequence;
    }

    protected override void OnDestroyView() => _sequence?.Kill();
}
