/*
 * Fills the icon and labels for one notification, shows the view and runs a routine that scales it
 * up and back and then hides it. Both display methods stop the running display, write their texts
 * and start a new one, so a newer notification replaces the older at once. The _routine field is
 * set only while a display runs and tells StopDisplay whether there is anything to cancel.
 */
using System.Collections;
using System.Numerics;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Timing;
using Tidefall.Host.Tweens;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Notifications;

/// <summary>The HUD's income popup: an item icon, name and signed amount, or a plain text, for two seconds; no queue.</summary>
public sealed class UiResourceIncomeWidget : UiBaseWidgetView
{
    public const float PunchScale = 1.25f;
    public const float ScaleSeconds = 0.2f;
    public const float HoldSeconds = 1.8f;

    private Routine? _routine;

    public UiSprite? ResourceIcon { get; set; }

    public UiLabel? ResourceNameLabel { get; set; }

    public UiLabel? ResChangedAmount { get; set; }

    public UiLabel? CommonTextLabel { get; set; }

    public void Show(ResourceIncomeNotification notification)
    {
        if (string.IsNullOrEmpty(notification.Icon)) ShowText(notification.Text);
        else ShowItem(notification.Icon, notification.AmountText, notification.Text);
    }

    public void ShowText(string text)
    {
        StopDisplay();
        ResourceIcon?.SceneObject.SetActive(false);
        SetText(ResourceNameLabel, "");
        SetText(ResChangedAmount, "");
        SetText(CommonTextLabel, text);
        StartDisplay();
    }

    public void ShowItem(string icon, string amount, string name)
    {
        StopDisplay();
        SetText(CommonTextLabel, "");
        if (ResourceIcon != null)
        {
            ResourceIcon.SceneObject.SetActive(!string.IsNullOrEmpty(icon));
            if (!string.IsNullOrEmpty(icon)) SpriteDataHelper.SetSprite(ResourceIcon, icon);
        }
        SetText(ResourceNameLabel, name);
        SetText(ResChangedAmount, amount);
        StartDisplay();
    }

    public bool IsDisplaying => _routine != null;

    protected override void OnHide() => StopDisplay();

    protected override void OnDestroyView() => StopDisplay();

    private void StartDisplay()
    {
        // The cast selects the inherited Show that takes parameters; a bare null could bind to
        // this class's overload for notifications.
        Show((IReadOnlyDictionary<string, object?>?)null);
        _routine = StartRoutine(Display());
    }

    private void StopDisplay()
    {
        if (_routine == null) return;
        StopRoutine(_routine);
        _routine = null;
        // A scale tween runs apart from the routine that started it, so stopping the routine is
        // not enough to end it.
        TweenSystem.Get(Engine).Kill(Root.Transform);
    }

    private IEnumerator Display()
    {
        var root = Root.Transform;
        root.TweenScale(new Vector3(PunchScale), ScaleSeconds);
        yield return new WaitForSeconds(ScaleSeconds);
        root.TweenScale(Vector3.One, ScaleSeconds);
        // The shrink back to normal runs inside this wait: 0.2 s of growing plus 1.8 s here makes
        // two seconds, the last 1.6 s at normal size.
        yield return new WaitForSeconds(HoldSeconds);
        // Cleared before Hide, so that the StopDisplay in OnHide returns early instead of stopping
        // the routine that is making the call.
        _routine = null;
        Hide();
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
