/*
 * Stores the player's acceptance of the privacy policy and sets the halted launch going again. The
 * controller that opened the dialog hands itself over in the parameters, and accepting calls its
 * StartWait. The two links share one handler and leave the dialog open.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Platform;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Frontend.Menu;

/// <summary>The privacy policy's acceptance; its two links open the policy's page, set in the installation settings.</summary>
public sealed class UiAcceptPrivacyPolicyDialog : UiBaseDialogView
{
    public const string DialogName = "AcceptPrivacyPolicyDialog";
    public const string PrivacyPolicyUrlKey = "privacy_policy_url";

    private PauseLoadingController? _controller;

    public SceneObject? OkButton { get; set; }

    public SceneObject? OpenPrivacyPolicyButton { get; set; }

    public SceneObject? OpenTermsAndConditionsButton { get; set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        // Null when the parameter is missing or holds another type; accepting then stores the
        // answer and closes, but starts no wait.
        _controller = parameters?.GetValueOrDefault(PauseLoadingController.ControllerParameter) as PauseLoadingController;
        if (OkButton != null) UiEventListener.Get(OkButton).Clicked += Accept;
        UiClicks.OnClick(OpenPolicy, OpenPrivacyPolicyButton, OpenTermsAndConditionsButton);
    }

    private void Accept()
    {
        // PauseLoadingController.Begin compares with this same constant, so a changed
        // AcceptedValue brings the dialog back for players who accepted before.
        Engine.Preferences.SetString(PauseLoadingController.AcceptedPrivacyPolicyKey, PauseLoadingController.AcceptedValue);
        Engine.Preferences.Save();
        _controller?.StartWait();
        Close();
    }

    private static void OpenPolicy()
    {
        try
        {
            WebBrowser.Open(InstallationSettings.Load(GameContext.Current.Installation.SettingsPath).GetSecret(PrivacyPolicyUrlKey));
        }
        catch (ConfigurationException ex)
        {
            Log.Error("The privacy policy cannot be opened: " + ex.Message);
        }
    }
}
