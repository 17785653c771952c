using System.Collections;
using Tidefall.Host.Objects;
using Tidefall.Host.Timing;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Notifications;

/// <summary>The red flash over the whole screen when the player is hurt: a quick ramp to half alpha, a hold and a fade.</summary>
public sealed class UiScreenEffectsController : Component
{
    public const float RampSeconds = 0.25f;
    public const float PeakAlpha = 0.5f;
    /// <summary>The ramp and fade take this much of the show time; shorter settings would wait a negative time.</summary>
    public const float MinimumShowTime = 0.5f;

    private float _widgetShowTime = 1f;

    public UiWidget? WidgetToFade { get; set; }

    public float WidgetShowTime
    {
        get => _widgetShowTime;
        set => _widgetShowTime = Math.Max(MinimumShowTime, value);
    }

    public bool IsReady { get; private set; } = true;

    public void Init(Transform? screen)
    {
        if (WidgetToFade == null || screen == null) return;
        WidgetToFade.SetAnchor(screen);
        WidgetToFade.UpdateAnchors();
    }

    public void PlayDamageFlash()
    {
        if (!IsReady) return;
        StopAllRoutines();
        StartRoutine(Flash());
    }

    private IEnumerator Flash()
    {
        IsReady = false;
        var t = 0f;
        do
        {
            t += Engine.Time.DeltaTime;
            SetAlpha(2f * t);
            yield return WaitForEndOfFrame.Instance;
        }
        while (t < RampSeconds);
        IsReady = true;
        yield return new WaitForSeconds(WidgetShowTime - MinimumShowTime);
        t = 1f;
        do
        {
            t -= Engine.Time.DeltaTime;
            SetAlpha(PeakAlpha * t);
            yield return WaitForEndOfFrame.Instance;
        }
        while (t > 0f);
        SetAlpha(0f);
    }

    private void SetAlpha(float alpha)
    {
        if (WidgetToFade != null) WidgetToFade.Alpha = Math.Clamp(alpha, 0f, 1f);
    }
}
