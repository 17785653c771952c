using Tidefall.Game.Core.Events;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.World;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.PlayerUi.Dialogs;

/// <summary>
/// The exhaustion dialog: save and quit, or buy energy. It goes away by itself once the player has more energy than
/// <see cref="RestedEnergy"/>. Nothing in the game opens it yet.
/// </summary>
public sealed class UiSleepView : UiBaseDialogView
{
    public const float RestedEnergy = 5f;

    public SceneObject? CloseWindowButton { get; set; }

    public SceneObject? SaveAndExitButton { get; set; }

    public SceneObject? OpenShopButton { get; set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (CloseWindowButton != null) UiEventListener.Get(CloseWindowButton).Clicked += CloseWindow;
        if (SaveAndExitButton != null) UiEventListener.Get(SaveAndExitButton).Clicked += SaveAndExit;
        if (OpenShopButton != null) UiEventListener.Get(OpenShopButton).Clicked += () => LevelPlayerView.Current?.Ui?.OpenShopPanel();
    }

    protected override void OnUpdate(float dt)
    {
        if (GlobalWorldController.Instance?.PlayerEntity?.Stats.MainStats.Energy.Value > RestedEnergy) CloseWindow();
    }

    public void CloseWindow() => Close();

    private void SaveAndExit()
    {
        var engine = Engine;
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.SaveGame, EventBusNames.SaveGame.SaveGameSync, null));
        Close();
        engine.Quit();
    }
}
