using System.Collections;
using Tidefall.Game.Context;
using Tidefall.Host.Objects;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Frontend.Menu;

/// <summary>
/// The wait of the pause at launch: once the privacy policy is accepted it waits three seconds and then lets the
/// panel continue the saved game, unless a touch stopped the wait first.
/// </summary>
public sealed class PauseLoadingController : Component
{
    public const string AcceptedPrivacyPolicyKey = "AcceptedPrivacyPolicy";
    public const string AcceptedValue = "1.0";
    public const string PrivacyDialogName = "AcceptPrivacyPolicyDialog";
    public const string ControllerParameter = "pause_loading_controller";
    public const float WaitSeconds = 3f;

    private UiMainLoadingPausePanelView? _panel;
    private Routine? _wait;

    public bool IsWaiting => _wait != null;

    public void Begin(UiMainLoadingPausePanelView panel)
    {
        _panel = panel;
        var preferences = Engine.Preferences;
        if (preferences.HasKey(AcceptedPrivacyPolicyKey) && preferences.GetString(AcceptedPrivacyPolicyKey) == AcceptedValue) StartWait();
        else GameContext.Current.Display.OpenDialog(PrivacyDialogName, new Dictionary<string, object?> { [ControllerParameter] = this });
    }

    public void StartWait()
    {
        StopRoutine(_wait);
        _wait = StartRoutine(Wait());
    }

    /// <summary>True when a wait was running and is now stopped.</summary>
    public bool TryStopWait()
    {
        if (_wait == null) return false;
        StopRoutine(_wait);
        _wait = null;
        return true;
    }

    public void Finish() => _panel?.ContinueLoading();

    private IEnumerator Wait()
    {
        yield return new WaitForSeconds(WaitSeconds);
        _wait = null;
        Finish();
    }
}
