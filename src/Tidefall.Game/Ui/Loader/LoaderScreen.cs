using System.Collections;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Ui.Widgets;
using Tidefall.Host.Objects;
using Tidefall.Host.Scenes;
using Tidefall.Host.Timing;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Loader;

/// <summary>
/// The loading screen over scene loads: shown at once or faded in, its bar following the bound load, and hidden by
/// staying a second and then fading out over two. Its animation and its filled bar stay until it is gone, so no
/// empty frame shows between the loader and the scene.
/// </summary>
public sealed class LoaderScreen : Component
{
    public const float HideHoldSeconds = 1f;
    public const float HideFadeSeconds = 2f;
    public const float ProgressTextTween = 0.2f;

    private Routine? _hideRoutine;
    private Routine? _fadeInRoutine;

    /// <summary>The object whose widget alpha fades the whole screen.</summary>
    public SceneObject? Root { get; set; }

    /// <summary>The loading animation.</summary>
    public SceneObject? LoaderContent { get; set; }

    public UiProgressBarController? LoadingBar { get; set; }

    public SceneLoadOperation? Operation { get; private set; }

    public bool IsVisible => Root is { ActiveSelf: true };

    public float Alpha => RootWidget?.Alpha ?? 0f;

    private UiWidget? RootWidget => Root?.GetComponent<UiWidget>();

    public void Initialize()
    {
        foreach (var setter in GetComponentsInChildren<UiColorSchemeSetter>(includeInactive: true)) setter.ApplyColor();
        if (LoadingBar is { IsInitialized: false }) LoadingBar.Init(null);
        Root?.SetActive(false);
    }

    public void Show(SceneLoadOperation? operation)
    {
        Begin(operation);
        SetAlpha(1f);
    }

    public void ShowWithFadeIn(SceneLoadOperation? operation, float seconds)
    {
        Begin(operation);
        SetAlpha(0f);
        _fadeInRoutine = StartRoutine(FadeIn(seconds));
    }

    public void Hide()
    {
        StopFades();
        if (Operation != null) LoadingBar?.SetProgress(1f, 0f);
        _hideRoutine = StartRoutine(HideRoutine());
        Operation = null;
    }

    /// <summary>Binds the bar to <paramref name="operation"/> when the shown loader follows no load yet.</summary>
    public void Follow(SceneLoadOperation operation)
    {
        if (IsVisible && Operation == null && _hideRoutine == null) Operation = operation;
    }

    public void Tick(float dt)
    {
        if (Operation is { IsDone: false } op) LoadingBar?.SetProgress(op.Progress, 0f);
    }

    public void SetProgressText(float value, string text) => LoadingBar?.SetProgressWithText(value, text, ProgressTextTween, raw: true);

    private void Begin(SceneLoadOperation? operation)
    {
        // A load that starts while the last one still fades out must not be hidden by that fade, and it gets its
        // loading animation back.
        StopFades();
        Operation = operation;
        Root?.SetActive(true);
        LoaderContent?.SetActive(true);
    }

    private void StopFades()
    {
        StopRoutine(_hideRoutine);
        StopRoutine(_fadeInRoutine);
        _hideRoutine = _fadeInRoutine = null;
    }

    private void SetAlpha(float alpha)
    {
        if (RootWidget is { } widget) widget.Alpha = alpha;
    }

    private IEnumerator FadeIn(float seconds)
    {
        for (var t = 0f; t < seconds; t += Engine.Time.DeltaTime)
        {
            SetAlpha(t / seconds);
            yield return WaitForEndOfFrame.Instance;
        }
        SetAlpha(1f);
        _fadeInRoutine = null;
    }

    private IEnumerator HideRoutine()
    {
        // Real time: an open panel or dialog that pauses the game must not keep the fading loader over the screen.
        yield return new WaitForSecondsRealtime(HideHoldSeconds);
        var left = HideFadeSeconds;
        while (left > 0f)
        {
            SetAlpha(left / HideFadeSeconds);
            yield return WaitForEndOfFrame.Instance;
            left -= Engine.Time.UnscaledDeltaTime;
        }
        LoaderContent?.SetActive(false);
        LoadingBar?.Hide();
        Root?.SetActive(false);
        _hideRoutine = null;
    }
}
