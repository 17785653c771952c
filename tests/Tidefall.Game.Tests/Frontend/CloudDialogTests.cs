/*
 * Drives the cloud save dialog through a booted game with a local game-services platform. The
 * constructor puts a save into the active slot, SignIn and OpenCloud bring the platform and the
 * dialog to a known state, and the tests then click buttons and step the host until the view
 * settles. Sign-in, metadata refresh and transfers finish over several steps, so each needs a
 * bounded wait before its result is read.
 */
using Tidefall.Game.Frontend.Menu;
using Tidefall.Game.Saving;
using Tidefall.Host.Platform.GameServices;

namespace Tidefall.Game.Tests.Frontend;

public sealed class CloudDialogTests : IDisposable
{
    private readonly FrontendFixture _bed = new();

    public CloudDialogTests()
    {
        var saves = SaveLoadManager.Instance!;
        saves.WriteActiveSlotText("{}", "SavedGame1", new DateTime(2030, 5, 2, 9, 7, 0));
        // The save is written in the background, so the tests must wait until its metadata file
        // exists; otherwise an upload could find no save.
        Assert.True(_bed.Boot.Host.WaitFor(() => SaveFilesStorage.GetInstance().Exists("WorldData_0_METADATA")));
    }

    public void Dispose() => _bed.Dispose();

    private static LocalGameServices Platform => (LocalGameServices)GameServicesHelper.Platform!;

    private void SignIn()
    {
        GameServicesHelper.GetInstance().Login();
        Assert.True(_bed.Boot.Host.StepUntil(() => Platform.IsAuthenticated, 120));
    }

    /// <summary>
    /// By default this returns once the first refresh has ended, because the view stays busy until
    /// then. Tests that don't need cloud metadata can skip the wait.
    /// </summary>
    private UiLoginToGooglePlayGamesDialogView OpenCloud(bool waitForMetadata = true)
    {
        var dialog = _bed.Open<UiLoginToGooglePlayGamesDialogView>(UiLoginToGooglePlayGamesDialogView.DialogName);
        if (waitForMetadata) Assert.True(_bed.Boot.Host.StepUntil(() => !dialog.GooglePlayGamesView!.IsRefreshing, 600));
        return dialog;
    }

    [Fact]
    public void Signed_out_the_dialog_offers_the_sign_in_and_follows_the_sign_in_and_out_with_a_fresh_metadata_download()
    {
        // The game signs in by itself at launch; sign out once that has happened.
        Assert.True(_bed.Boot.Host.StepUntil(() => Platform.IsAuthenticated, 600));
        // Waiting first matters: a logout sent before the automatic sign-in would be undone by it.
        GameServicesHelper.GetInstance().Logout();
        var dialog = OpenCloud();
        var view = dialog.GooglePlayGamesView!;
        Assert.True(dialog.LoginToGooglePlayGamesButton!.ActiveSelf);
        Assert.False(view.IsShown);

        FrontendFixture.Click(dialog.LoginToGooglePlayGamesButton);
        Assert.True(_bed.Boot.Host.StepUntil(() => view.IsShown, 120));
        Assert.False(dialog.LoginToGooglePlayGamesButton.ActiveSelf);
        // Signing in must start a new download and not show what was fetched earlier, so the view
        // is busy again at once.
        Assert.True(view.IsRefreshing);
        Assert.True(_bed.Boot.Host.StepUntil(() => !view.IsRefreshing, 600));

        FrontendFixture.Click(view.LogoutFromGooglePlayGamesButton!);
        _bed.Step();
        Assert.False(view.IsShown);
        SignIn();
        _bed.Step();
        Assert.True(view.IsShown);
        Assert.True(view.IsRefreshing);
        Assert.Empty(_bed.Boot.Errors);
    }

    [Fact]
    public void An_upload_to_an_empty_cloud_slot_runs_at_once_and_reports_its_result()
    {
        SignIn();
        var view = OpenCloud().GooglePlayGamesView!;
        Assert.True(view.PushSaveToCloudButton!.SceneObject.ActiveSelf);
        FrontendFixture.Click(view.PushSaveToCloudButton.SceneObject);
        // Checked before any step, so it proves that the click itself starts the transfer, with no
        // question asked for an empty slot.
        Assert.False(view.IsIdle());
        Assert.True(_bed.Boot.Host.StepUntil(() => _bed.Find<UiCloudSlotDialogView>() != null, 600));
        Assert.Equal("Cloud slot 1", _bed.Find<UiCloudSlotDialogView>()!.CloudSlotNameLabel!.Text);
        Assert.Equal(0f, UiWorkWithGooglePlayGamesView.GetFill(view.PushSaveToCloudButton));
        Assert.True(_bed.Boot.Host.StepUntil(view.IsIdle, 600));
        // Slots are numbered from 0 in code and from 1 on screen, so "Cloud slot 1" is index 0.
        Assert.Equal("SavedGame1", GameServicesHelper.CloudSaves!.GetCloudSlotGameName(0));
        Assert.Empty(_bed.Boot.Errors);
    }

    [Fact]
    public void An_upload_that_does_not_finish_in_20_seconds_logs_the_time_out_and_keeps_its_icon_partly_filled()
    {
        SignIn();
        var dialog = OpenCloud();
        var view = dialog.GooglePlayGamesView!;
        // The platform goes silent after the metadata has arrived, so the upload is the one
        // request left hanging.
        Platform.Responding = false;
        FrontendFixture.Click(view.PushSaveToCloudButton!.SceneObject);
        _bed.Run(10f);
        // Eleven title taps while the transfer runs open nothing and start the count again.
        for (var i = 0; i < 11; i++) dialog.OnTitleTap();
        // Eleven taps would open the old-save dialog when idle, as the restore test shows. During
        // a transfer they are used up and the count returns to 0.
        Assert.Equal(0, dialog.TitleTaps);
        Assert.True(dialog.IsAlive);
        Assert.Null(_bed.Find<UiBackupDataFromOldSaveDialogView>());
        FrontendFixture.Click(dialog.FadeBackground!);
        Assert.True(dialog.IsAlive);

        // 10 s and 11 s make 21 s, just past the 20-second limit.
        _bed.Run(11f);
        Assert.True(view.IsIdle());
        Assert.Contains("Cloud save upload timeout failed!", _bed.Boot.Errors);
        // A finished upload resets the fill to 0, so a nearly full icon marks one that was cut
        // off.
        Assert.InRange(UiWorkWithGooglePlayGamesView.GetFill(view.PushSaveToCloudButton), 0.9f, 1f);
        Assert.Null(_bed.Find<UiCloudSlotDialogView>());
    }

    [Fact]
    public void Restoring_the_old_save_over_another_game_in_slot_1_asks_first_and_only_an_accept_replaces_it()
    {
        var store = SaveFilesStorage.GetInstance();
        store.WriteSync(SaveLoadManager.WorldDataFileName, "{\"game_name\":\"old\"}", SaveSecrets.SavePassword);
        // Kept to prove that neither the taps nor the first button touch the slot before the
        // question is accepted.
        var before = store.Read("WorldData_0", SaveSecrets.SavePassword);
        var dialog = OpenCloud(waitForMetadata: false);
        for (var i = 0; i < 11; i++) dialog.OnTitleTap();
        Assert.False(dialog.IsAlive);
        var backup = _bed.Find<UiBackupDataFromOldSaveDialogView>()!;

        FrontendFixture.Click(backup.OkButton!);
        var confirm = _bed.Find<UiConfirmStartNewGameDialogView>()!;
        Assert.Equal(UiBackupDataFromOldSaveDialogView.ConfirmOverwriteDialogName, confirm.Name);
        // The first button only asks, because slot 1 already holds SavedGame1 from the
        // constructor; its content must be unchanged here.
        Assert.Equal(before, store.Read("WorldData_0", SaveSecrets.SavePassword));
        FrontendFixture.Click(confirm.AcceptButton!);
        Assert.Contains("\"old\"", store.Read("WorldData_0", SaveSecrets.SavePassword), StringComparison.Ordinal);
    }
}
