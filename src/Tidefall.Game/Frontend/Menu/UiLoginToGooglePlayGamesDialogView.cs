/*
 * Switches between a sign-in button and the cloud view by the state GameServicesHelper reports.
 * ShowBySignInState does the switch and runs at the start, on login and logout messages from the
 * event bus, and whenever OnUpdate sees the state differ from the one shown. Closing by background
 * or button, and the way to the old save through title taps, need the cloud view to be idle or
 * absent.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Saving;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Frontend.Menu;

/// <summary>
/// The cloud: signed out it offers the sign-in, signed in it shows the cloud view of the slots. It follows the
/// sign-in state as it changes, and stays open while a transfer runs. Eleven taps on its title open the restore
/// of the save of an older version.
/// </summary>
public sealed class UiLoginToGooglePlayGamesDialogView : UiBaseDialogView, IEventBusListener
{
    public const string DialogName = "LoginToGooglePlayGamesDialog";
    public const string BackupDialogName = "BackupDataFromOldSaveWillBeRestoredDialog";
    public const int TitleTapsToBackup = 10;

    /// <summary>
    /// The state last drawn, which OnUpdate compares each frame to catch a change that came without
    /// a message.
    /// </summary>
    private bool _signedInShown;
    private int _titleTaps;

    public SceneObject? LoginToGooglePlayGamesButton { get; set; }

    public UiWorkWithGooglePlayGamesView? GooglePlayGamesView { get; set; }

    public SceneObject? FadeBackground { get; set; }

    public SceneObject? TitleButton { get; set; }

    /// <summary>Closes the dialog when no transfer runs.</summary>
    public SceneObject? CloseButton { get; set; }

    public int TitleTaps => _titleTaps;

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (LoginToGooglePlayGamesButton != null) UiEventListener.Get(LoginToGooglePlayGamesButton).Clicked += () => GameServicesHelper.GetInstance().Login();
        // Initialised before ShowBySignInState, which may show the view at once.
        GooglePlayGamesView?.InitWidget(this, null);
        UiClicks.OnClick(CloseWhenIdle, FadeBackground, CloseButton);
        if (TitleButton != null) UiEventListener.Get(TitleButton).Clicked += OnTitleTap;
        ShowBySignInState();
        EventBusController.GetInstance().Subscribe(Topic.SocialConnectionEvents, this);
    }

    protected override void OnUpdate(float dt)
    {
        if (GameServicesHelper.GetInstance().IsAuthenticated() != _signedInShown) ShowBySignInState();
    }

    /// <summary>
    /// Ends the subscription made in OnInit, so the bus does not call a destroyed view.
    /// </summary>
    protected override void OnDestroyView() => EventBusController.GetInstance().Unsubscribe(Topic.SocialConnectionEvents, this);

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message.Topic == Topic.SocialConnectionEvents && message.Name is GameServicesHelper.LoginSuccessfulEventName or GameServicesHelper.LogoutSuccessfulEventName)
            ShowBySignInState();
    }

    public void OnTitleTap()
    {
        // The counter is raised before the test, so taps 1 to 10 return and the 11th goes on.
        if (++_titleTaps <= TitleTapsToBackup) return;
        // Cleared before the idle test, so an 11th tap during a transfer opens nothing and another
        // eleven are needed.
        _titleTaps = 0;
        if (GooglePlayGamesView != null && !GooglePlayGamesView.IsIdle()) return;
        Close();
        GameContext.Current.Display.OpenDialog(BackupDialogName, null);
    }

    private void CloseWhenIdle()
    {
        if (GooglePlayGamesView == null || GooglePlayGamesView.IsIdle()) Close();
    }

    private void ShowBySignInState()
    {
        _signedInShown = GameServicesHelper.GetInstance().IsAuthenticated();
        LoginToGooglePlayGamesButton?.SetActive(!_signedInShown);
        if (GooglePlayGamesView == null) return;
        if (_signedInShown) GooglePlayGamesView.Show(null);
        else GooglePlayGamesView.Hide();
    }
}
