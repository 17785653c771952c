using Tidefall.Game.Core.Startup;
using Tidefall.Game.Saving;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui;

namespace Tidefall.Game.Frontend;

/// <summary>
/// The main menu: least form until the front end lands. "Continue" plays the active slot's saved game and shows
/// only when the slot holds one; "New game" starts a new game in it.
/// </summary>
public sealed class MainMenuPanelView : UiBasePanelView
{
    public SceneObject? ContinueButton { get; set; }

    public SceneObject? NewGameButton { get; set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (ContinueButton != null) UiEventListener.Get(ContinueButton).Clicked += () => GameManager.Instance?.MainMenuController?.ContinueGame();
        if (NewGameButton != null) UiEventListener.Get(NewGameButton).Clicked += () => GameManager.Instance?.MainMenuController?.StartNewGame();
    }

    protected override void OnShow(IReadOnlyDictionary<string, object?>? parameters) =>
        ContinueButton?.SetActive(SaveLoadManager.Instance?.ActiveSlotExists() ?? false);
}
