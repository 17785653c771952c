using Tidefall.Game.Core.Assets;
using Tidefall.Game.Player.Commands;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.PlayerUi.Hud;
using Tidefall.Game.Tests.Ui;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Tests.PlayerUi;

/// <summary>
/// The shipped HUD layouts opened by a player UI component on the game-play screen of a headless display, with
/// the large panels and dialogs of later features stood in for by the test layouts.
/// </summary>
internal sealed class HudFixture : IDisposable, IItemButtonCommandListener
{
    public HudFixture()
    {
        foreach (var name in new[] { PlayerViewUiComponent.CraftPanelName, PlayerViewUiComponent.InventoryPanelName, PlayerViewUiComponent.MapPanelName })
            AssetResourcesManager.Paths[name] = "templates/ui/" + UiFrameworkFixture.TestPanel;
        foreach (var name in new[] { UiCommonHudPanel.IngameOptionsPanelName, PlayerViewUiComponent.LevelUpDialogName })
            AssetResourcesManager.Paths[name] = "templates/ui/" + UiFrameworkFixture.TestDialog;
        Ui.Display.OpenGameScreen();
        Ui.Step();
        Component = new SceneObject(Ui.Engine, "Player").AddComponent<PlayerViewUiComponent>();
        Component.Init();
        Component.ShowHudPanels();
        Ui.Step();
        ItemButtonCommands.Subscribe<RotatePlacementCommand>(this);
        ItemButtonCommands.Subscribe<GridToggleCommand>(this);
    }

    public UiFrameworkFixture Ui { get; } = new();

    public PlayerViewUiComponent Component { get; }

    public UiPlayerHudPanel Hud => Component.PlayerHudPanel!;

    public UiCommonHudPanel Common => Component.CommonHudPanel!;

    /// <summary>Payloads of the placement commands the HUD raised.</summary>
    public List<object?> Commands { get; } = [];

    public int DialogCount => Ui.Display.GetCurrentScreen()!.DialogViews.Count;

    public void Seconds(float seconds)
    {
        var frames = (int)MathF.Round(seconds / (1f / 60f));
        Ui.Step(frames);
    }

    public void OnCommand(IItemButtonCommand command) => Commands.Add(command switch
    {
        RotatePlacementCommand r => r.Value,
        GridToggleCommand g => g.Value,
        _ => command,
    });

    public void Dispose()
    {
        ItemButtonCommands.Unsubscribe<RotatePlacementCommand>(this);
        ItemButtonCommands.Unsubscribe<GridToggleCommand>(this);
        Ui.Dispose();
    }
}
