using System.Collections;
using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Timing;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Notifications;

/// <summary>
/// A text that bounces up and down once, holds, and fades. A text that arrives during the bounce is dropped;
/// one after it starts everything again.
/// </summary>
public sealed class InfoLogTextController : Component
{
    public const float BounceSeconds = 0.25f;
    public const float BounceSpeed = 40f;
    /// <summary>The bounce and fade take this much of the show time; shorter settings would wait a negative time.</summary>
    public const float MinimumShowTime = 1.5f;

    private float _textShowTime = 3f;

    public UiWidget? WidgetToFade { get; set; }

    public UiLabel? TextLabel { get; set; }

    public float TextShowTime
    {
        get => _textShowTime;
        set => _textShowTime = Math.Max(MinimumShowTime, value);
    }

    public bool IsReady { get; private set; } = true;

    public void ShowText(string text)
    {
        if (!IsReady) return;
        StopAllRoutines();
        if (TextLabel != null) TextLabel.Text = text;
        StartRoutine(Show());
    }

    private IEnumerator Show()
    {
        IsReady = false;
        SetAlpha(1f);
        SetRise(0f);
        var t = 0f;
        do
        {
            t += Engine.Time.DeltaTime;
            SetRise(t);
            yield return WaitForEndOfFrame.Instance;
        }
        while (t < BounceSeconds);
        while (t > 0f)
        {
            t -= Engine.Time.DeltaTime;
            SetRise(t);
            yield return WaitForEndOfFrame.Instance;
        }
        SetRise(0f);
        IsReady = true;
        yield return new WaitForSeconds(TextShowTime - MinimumShowTime);
        t = 1f;
        do
        {
            t -= Engine.Time.DeltaTime;
            SetAlpha(t);
            yield return WaitForEndOfFrame.Instance;
        }
        while (t > 0f);
        SetAlpha(0f);
    }

    private void SetRise(float t)
    {
        if (TextLabel != null) TextLabel.Transform.LocalPosition = new Vector3(0f, BounceSpeed * Math.Max(t, 0f), 0f);
    }

    private void SetAlpha(float alpha)
    {
        if (WidgetToFade != null) WidgetToFade.Alpha = Math.Clamp(alpha, 0f, 1f);
    }
}
