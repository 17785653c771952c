using System.Collections.ObjectModel;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Player.Commands;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.PlayerUi.Crafting.Panel;
using Tidefall.Game.PlayerUi.Hud;
using Tidefall.Game.PlayerUi.Notifications;
using Tidefall.Game.Ui;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.World;
using Tidefall.Host.Objects;

namespace Tidefall.Game.PlayerUi;

/// <summary>
/// The player's UI: the two HUD panels, the damage flash and the handles of the large panels the player opens.
/// Every part of the game opens the player's panels through it, and it shows the level-up dialog when it is safe.
/// </summary>
public sealed class PlayerViewUiComponent : Component, IEventBusListener
{
    public const string PlayerHudPanelName = "PlayerHudPanel";
    public const string CommonHudPanelName = "CommonHudPanel";
    public const string ScreenEffectsPanelName = "PlayerScreenEffectsPanel";
    public const string InventoryPanelName = "PlayerInventoryInteractionPanel";
    public const string CraftPanelName = "CraftPanel";
    public const string ShopPanelName = "IngameShopPanel";
    public const string MapPanelName = "MapPanel";
    public const string DayQuestPanelName = "DayQuestPanel";
    public const string LevelUpDialogName = "LevelUpDialog";
    public const string NewLevelParameter = "new_level";
    /// <summary>The height of the column above the player that must hold no hostile target for a level-up dialog.</summary>
    public const float LevelUpFreeSpace = 15f;

    // The screen reads its opener's parameters; opened from the HUD it has none.
    private static readonly IReadOnlyDictionary<string, object?> NoParameters = ReadOnlyDictionary<string, object?>.Empty;

    private bool _subscribed;
    private SceneObject? _screenEffectsObject;

    public UiPlayerHudPanel? PlayerHudPanel { get; private set; }

    public UiCommonHudPanel? CommonHudPanel { get; private set; }

    public UiScreenEffectsController? UiScreenEffectsController { get; private set; }

    public UiBasePanelView? InventoryPanel { get; private set; }

    public UiBasePanelView? CraftPanel { get; private set; }

    public UiBasePanelView? ShopPanel { get; private set; }

    public UiBasePanelView? MapPanel { get; private set; }

    public UiBasePanelView? DayQuestPanel { get; private set; }

    /// <summary>Whether a level-up may open its dialog now; the level's player view asks for free space.</summary>
    public Func<bool>? IsSafeForDialog { get; set; }

    public PlayerUiShortcuts? Shortcuts { get; private set; }

    public void Init()
    {
        EventBusController.GetInstance().Subscribe(Topic.PlayerLevelUpdate, this);
        _subscribed = true;
        var display = DisplayManager.Instance;
        // The screen fills the UI root, whose rectangle the panels stretch over; the screen object has none.
        var screen = display?.GetCurrentScreen() == null ? null : display.UiRoot?.Transform;
        PlayerHudPanel = display?.OpenPanel(PlayerHudPanelName, null) as UiPlayerHudPanel;
        PlayerHudPanel?.AnchorTo(screen);
        CommonHudPanel = display?.OpenPanel(CommonHudPanelName, null) as UiCommonHudPanel;
        CommonHudPanel?.AnchorTo(screen);
        // Without a screen (a player view in a bare test level) there is no UI to draw the flash on.
        if (screen != null) _screenEffectsObject = AssetResourcesManager.InstantiateChild(display?.UiRoot?.SceneObject, ScreenEffectsPanelName);
        UiScreenEffectsController = _screenEffectsObject?.GetComponent<UiScreenEffectsController>();
        UiScreenEffectsController?.Init(screen);
        Shortcuts = GetComponent<PlayerUiShortcuts>() ?? SceneObject.AddComponent<PlayerUiShortcuts>();
    }

    /// <summary>The frame's desktop keys for the HUD's buttons.</summary>
    public void Tick() => Shortcuts?.Tick(this);

    public void ShowHudPanels()
    {
        PlayerHudPanel?.Show(null);
        CommonHudPanel?.Show(null);
    }

    public void HideHudPanels()
    {
        PlayerHudPanel?.Hide();
        CommonHudPanel?.Hide();
    }

    /// <summary>The last hint handed to the HUD.</summary>
    public string InteractiveHint { get; private set; } = "";

    public void ShowInteractiveHint(string text)
    {
        InteractiveHint = text;
        PlayerHudPanel?.ShowInteractiveHint(text);
    }

    public void SetInteractionProgress(float value) => PlayerHudPanel?.SetInteractionProgress(value);

    public void HideInteractionIndicator(bool immediate) => PlayerHudPanel?.HideInteractionIndicator(immediate);

    public void PlayDamageFlash() => UiScreenEffectsController?.PlayDamageFlash();

    /// <summary>What the held item asks the HUD to show.</summary>
    public void SetHandsMode(PlayerHudMode mode) => PlayerHudPanel?.SetHandsMode(mode);

    /// <summary>The map closes without giving the input back (the player is dying); then the panels hide.</summary>
    public void CloseMapAndDialogs()
    {
        GlobalWorldController.Instance?.MapView?.Close();
        HideDialogs();
    }

    /// <summary>Hides the large panels and keeps their handles, so the next open shows the same panel again.</summary>
    public void HideDialogs()
    {
        foreach (var panel in LargePanels())
            if (panel is { IsAlive: true, IsShown: true }) panel.Hide();
    }

    public void OpenInventoryInteractionPanel(IReadOnlyDictionary<string, object?>? parameters) =>
        InventoryPanel = Open(InventoryPanelName, parameters ?? NoParameters) ?? InventoryPanel;

    public void OpenCraftPanel() => CraftPanel = Open(CraftPanelName, null) ?? CraftPanel;

    /// <summary>The held craft panel, hidden or not; null before the first open.</summary>
    public UiCraftPanel? GetCraftPanel() => CraftPanel as UiCraftPanel;

    public void OpenShopPanel() => ShopPanel = Open(ShopPanelName, null) ?? ShopPanel;

    public void OpenMapPanel() => MapPanel = Open(MapPanelName, null) ?? MapPanel;

    public void OpenDayQuestPanel() => DayQuestPanel = Open(DayQuestPanelName, null) ?? DayQuestPanel;

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message is not PlayerLevelUpdateMessage levelUp) return;
        if (!(IsSafeForDialog?.Invoke() ?? LevelPlayerView.Current?.IsSpaceFree(LevelUpFreeSpace) ?? false)) return;
        ItemButtonCommands.Raise<ActionReleasedCommand>();
        DisplayManager.Instance?.OpenDialog(LevelUpDialogName, new Dictionary<string, object?> { [NewLevelParameter] = levelUp.Level });
    }

    public void Shutdown()
    {
        if (_subscribed) EventBusController.GetInstance().Unsubscribe(Topic.PlayerLevelUpdate, this);
        _subscribed = false;
        Close(PlayerHudPanel);
        Close(CommonHudPanel);
        PlayerHudPanel = null;
        CommonHudPanel = null;
        foreach (var panel in LargePanels()) Close(panel);
        CraftPanel = InventoryPanel = MapPanel = ShopPanel = DayQuestPanel = null;
        _screenEffectsObject?.Destroy();
        _screenEffectsObject = null;
        UiScreenEffectsController = null;
    }

    private UiBasePanelView?[] LargePanels() => [CraftPanel, InventoryPanel, MapPanel, ShopPanel, DayQuestPanel];

    private UiBasePanelView? Open(string name, IReadOnlyDictionary<string, object?>? parameters) =>
        ShippedLayouts.Has(name) ? DisplayManager.Instance?.OpenPanel(name, parameters) : null;

    private static void Close(UiBaseRootView? view)
    {
        if (view is { IsAlive: true }) view.Close();
    }
}
