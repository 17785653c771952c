/*
 * Shows a short text and fades its alpha to 0 in a routine that advances once per frame; _fade
 * holds the running routine, and Show and HideNow stop it before they touch the label, so an old
 * fade cannot overwrite the new alpha.
 */
using System.Collections;
using Tidefall.Host.Objects;
using Tidefall.Host.Timing;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Frontend.Shop.Panel;

/// <summary>A text that appears at full alpha and fades out over the given seconds; a new text restarts the fade.</summary>
public sealed class UiFadeOutLabel : Component
{
    private Routine? _fade;

    public UiLabel? TextLabel { get; set; }

    public bool IsFading => _fade != null;

    public void Show(string text, float seconds)
    {
        if (!SceneObject.ActiveInHierarchy || TextLabel == null) return;
        StopFade();
        TextLabel.Text = text;
        TextLabel.Alpha = 1f;
        _fade = StartRoutine(Fade(TextLabel, seconds));
    }

    public void HideNow()
    {
        StopFade();
        if (TextLabel != null) TextLabel.Alpha = 0f;
    }

    protected override void OnDestroyed() => StopFade();

    private void StopFade()
    {
        StopRoutine(_fade);
        _fade = null;
    }

    private IEnumerator Fade(UiLabel label, float seconds)
    {
        var left = seconds;
        while (left > 0f)
        {
            yield return WaitForEndOfFrame.Instance;
            left -= Engine.Time.DeltaTime;
            // Alpha is the share of the time left: 1.5 of 2 seconds gives 0.75. The clamp covers a
            // last frame that runs past the end.
            label.Alpha = Math.Max(0f, left / seconds);
        }
        _fade = null;
    }
}
