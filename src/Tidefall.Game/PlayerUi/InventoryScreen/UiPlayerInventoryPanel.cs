/*
 * Wires the screen's widgets in OnInit and chooses the right side anew in each OnShow from the
 * opener's parameters. The inbox is made at set-up and then only shown or hidden, while a custom
 * panel is created for one showing and destroyed in CleanUp. Mode says which of the two is
 * visible, and the mode selector reads it back through GetToggleMode and GetViewData. OnUpdate
 * feeds the slot interaction controller, which other widgets use too. OnHide and OnDestroyView
 * both go through CleanUp.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Frontend.InGame;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.PlayerUi.Appearance;
using Tidefall.Game.PlayerUi.Slots;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.Ui.Widgets;
using Tidefall.Game.World;
using Tidefall.Host;
using Tidefall.Host.Input;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.InventoryScreen;

/// <summary>
/// The inventory screen: the player's pockets, bag and quick slots with the figure on the left, and on the right the
/// inbox or the panel its opener names (a crate, a box, a terminal). While shown it ticks the shared slot machine;
/// hiding resets it, so a drag in flight returns its item, and saves the game so items taken out of the inbox
/// (which writes itself at once) are kept with their new slots.
/// </summary>
public sealed class UiPlayerInventoryPanel : UiFullScreenPanelView, IUiEventListener, IEventBusListener
{
    public const string PanelName = "PlayerInventoryInteractionPanel";
    /// <summary>
    /// Names the resource to create on the right; a value that is not a string counts as absent,
    /// and the inbox shows instead.
    /// </summary>
    public const string CustomPanelParameter = "custom_panel";
    public const string CustomViewDataParameter = "custom_view_data";
    public const string InboxViewKey = "inbox_panel";
    public const string DefaultViewKey = "default_view";
    public const string InboxResource = "PlayerInboxPanel";
    public const string TooltipResource = "ItemHolderTooltip";
    public const string LeftoverPanelMessage = "Child Panel Widget of Inventory Panel wasnt destroyed last time";
    public const string PlayerDeadEvent = "player_dead";

    private static readonly Color SplitOnColor = new(0.4f, 0.83f, 1f);
    private static readonly Color SplitOffColor = new(0.61f, 0.61f, 0.61f);
    private static readonly MouseButton[] Buttons = Enum.GetValues<MouseButton>();

    // The engine's slot interaction machine, which the screen drives every frame.
    private readonly ItemHolderSlotInteractionController _interaction = ItemHolderSlotViewController.InteractionController;
    /// <summary>
    /// Read from the catalogue at set-up; when the key is missing, the header shows an empty title
    /// for the inbox.
    /// </summary>
    private CustomPanelViewData? _inboxViewData;
    /// <summary>
    /// Set when OnShow opens a custom panel and not cleared when it closes; whether there is a
    /// panel to switch to is told by CustomPanel, not by this.
    /// </summary>
    private CustomPanelViewData? _customViewData;
    private UIbaseTooltip? _tooltip;

    /// <summary>
    /// Parent of both the inbox and the custom panel; the screen's own object stands in when it is
    /// unset.
    /// </summary>
    public SceneObject? RightPanelPlacer { get; set; }

    public InventorySlotsPanel? PocketsInventoryPanel { get; set; }

    public InventorySlotsPanel? BackpackInventoryPanel { get; set; }

    public InventorySlotsPanel? QuickSlotsInventoryPanel { get; set; }

    public UiSelectedItemHolderInfoWidget? SelectedItemHolderWidget { get; set; }

    public UiPlayerInventoryModeSelectorView? ModeSelectorView { get; set; }

    public UiPlayerEquipmentWidgetView? EquipmentWidget { get; set; }

    public UiPlayerInventoryStatsView? StatsView { get; set; }

    /// <summary>The player's name above the figure.</summary>
    public UiPlayerNameView? PlayerNameView { get; set; }

    public UiNotificationWidget? PlayerInventoryNotificationWidget { get; set; }

    public SceneObject? CloseWindowButton { get; set; }

    public SceneObject? OpenCraftButton { get; set; }

    public SceneObject? SplitSlotToggleButton { get; set; }

    public UiSprite? SplitSlotToggleIcon { get; set; }

    /// <summary>The figure's picture; the figure itself outlives the screen and draws only while it shows.</summary>
    public UiTexture? FigureTexture { get; set; }

    public PlayerInboxPanel? InboxPanel { get; private set; }

    /// <summary>
    /// Not null only between OpenCustomPanel and CloseCustomPanel, which GetToggleMode relies on.
    /// </summary>
    public UiBaseWidgetView? CustomPanel { get; private set; }

    public PlayerInventoryPanelMode Mode { get; private set; }

    /// <summary>The current engine's figure, made by the screen's first set-up.</summary>
    public static HumanCharacterVisualsController? CharacterVisuals => Engine.Current.State<Figure>().Visuals;

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        var figure = Engine.State<Figure>();
        // A living figure from an earlier set-up is used again; a missing or destroyed one is
        // replaced before its target goes to the picture.
        if (figure.Visuals is not { IsAlive: true }) figure.Visuals = HumanCharacterVisualsController.GetOrCreate();
        if (FigureTexture != null) FigureTexture.Target = figure.Visuals?.Target;
        var inventory = GlobalWorldController.Instance?.PlayerEntity?.Inventory.PlayerInventory;
        // Without a player entity the three slot grids are left without set-up, but the rest of
        // the screen is still built.
        if (inventory != null)
        {
            BackpackInventoryPanel?.InitWidget(this, Inventory(inventory.Backpack.BagInventory));
            PocketsInventoryPanel?.InitWidget(this, Inventory(inventory.Pockets.Inventory));
            QuickSlotsInventoryPanel?.InitWidget(this, Inventory(inventory.QuickSlots.Inventory));
        }
        StatsView?.InitWidget(this, null);
        SelectedItemHolderWidget?.InitWidget(this, null);
        PlayerNameView?.InitWidget(this, null);
        if (CloseWindowButton != null) UiEventListener.Get(CloseWindowButton).Clicked += Hide;
        if (OpenCraftButton != null) UiEventListener.Get(OpenCraftButton).Clicked += OnOpenCraftClicked;
        if (SplitSlotToggleButton != null) UiEventListener.Get(SplitSlotToggleButton).Clicked += OnSplitToggleClicked;
        _tooltip = AssetResourcesManager.InstantiateChild(SceneObject, TooltipResource)?.GetComponent<UIbaseTooltip>();
        _tooltip?.InitWidget(this, null);
        // The tooltip starts hidden and appears only on a ShowItemHolderTooltip event.
        _tooltip?.Hide();
        InboxPanel = AssetResourcesManager.InstantiateChild(RightPanelPlacer ?? SceneObject, InboxResource)?.GetComponent<PlayerInboxPanel>();
        if (InboxPanel != null)
        {
            Place(InboxPanel.SceneObject);
            InboxPanel.InitWidget(this, null);
        }
        _inboxViewData = GameContext.Current.Catalogue.CustomPanelViews.GetValueOrDefault(InboxViewKey);
        if (ModeSelectorView != null)
        {
            // The selector needs its panel before it is shown, because its Refresh returns at once
            // without one.
            ModeSelectorView.Panel = this;
            ModeSelectorView.InitWidget(this, null);
        }
        UiEventsController.GetInstance().Subscribe(UiEventType.ShowTooltip, this);
        EquipmentWidget?.InitWidget(this, null);
        PlayerInventoryNotificationWidget?.InitWidget(this, null);
        // Must follow the creation of the inbox, which this call shows; no custom panel exists
        // yet.
        SetMode(PlayerInventoryPanelMode.Inbox);
        RefreshSplitToggle();
        // This subscription lasts until the view is destroyed, unlike the one for notifications,
        // which is held only from show to clean-up.
        EventBusController.GetInstance().Subscribe(Topic.PlayerEvents, this);
    }

    protected override void OnShow(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (parameters != null && parameters.TryGetValue(CustomPanelParameter, out var name) && name is string resource)
        {
            // The panel is created before SetMode, which can only activate a CustomPanel that is
            // already there.
            OpenCustomPanel(resource, parameters);
            SetMode(PlayerInventoryPanelMode.CustomPanel);
            // The header data must be in place before the mode selector is shown below, since
            // showing it draws the title from this field. DefaultViewData runs only when the
            // parameter is absent or of another type.
            _customViewData = parameters.GetValueOrDefault(CustomViewDataParameter) as CustomPanelViewData ?? DefaultViewData(parameters.GetValueOrDefault(CustomViewDataParameter));
        }
        else
        {
            SetMode(PlayerInventoryPanelMode.Inbox);
        }
        ModeSelectorView?.Show(null);
        EquipmentWidget?.Show(null);
        InboxPanel?.Compact();
        // Asks for the empty HUD while the screen is up; OnHide publishes the matching return to
        // the previous one.
        UiEventsController.GetInstance().Publish(UiEventType.UiModeChange, new UiEvent(UiEventType.UiModeChange, UiEventNames.EmptyHud, null));
        EventBusController.GetInstance().Subscribe(Topic.NotificationEvents, this);
        CharacterVisuals?.SceneObject.SetActive(true);
        PlayerInventoryNotificationWidget?.Show(null);
    }

    protected override void OnHide()
    {
        // Comes before the save message below, so an item handed back from an unfinished drag is
        // in its slot when the game is saved.
        CleanUp();
        UiEventsController.GetInstance().Publish(UiEventType.UiModeChange, new UiEvent(UiEventType.UiModeChange, UiEventNames.PreviousHudType, null));
        // The figure is not owned by the screen and may already be destroyed, hence the check
        // before it is switched off.
        if (CharacterVisuals is { IsAlive: true }) CharacterVisuals.SceneObject.SetActive(false);
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.SaveGame, EventBusNames.SaveGame.SaveGameSync, null));
    }

    protected override void OnDestroyView()
    {
        // Covers a screen destroyed while still shown; after an ordinary hide it finds the custom
        // panel already gone.
        CleanUp();
        UiEventsController.GetInstance().Unsubscribe(UiEventType.ShowTooltip, this);
        EventBusController.GetInstance().Unsubscribe(Topic.PlayerEvents, this);
    }

    protected override void OnUpdate(float dt) => _interaction.Tick(dt, PointersDown());

    /// <summary>A header of the wrong kind (a key passed as text, say) is the opener's fault: the panel still opens, under the default header.</summary>
    private static CustomPanelViewData? DefaultViewData(object? given)
    {
        // Null means the opener gave no header, which is allowed and not logged.
        if (given != null) Log.Error($"{CustomViewDataParameter} is a {given.GetType().Name}, not a {nameof(CustomPanelViewData)}; showing {DefaultViewKey}");
        return GameContext.Current.Catalogue.CustomPanelViews.GetValueOrDefault(DefaultViewKey);
    }

    /// <summary>
    /// Creates the panel under the right-hand placer, then places, initializes, colours and shows
    /// it, in that order. It leaves Mode alone, so the caller must follow with SetMode to hide the
    /// inbox. The same parameters go to both InitWidget and Show, so the panel can read its own
    /// keys from them.
    /// </summary>
    public void OpenCustomPanel(string resource, IReadOnlyDictionary<string, object?> parameters)
    {
        // Only one custom panel can be held; an earlier one is logged and closed, or its object
        // would stay under the placer with nothing pointing to it.
        if (CustomPanel != null)
        {
            Log.Error(LeftoverPanelMessage);
            CloseCustomPanel();
        }
        var obj = AssetResourcesManager.InstantiateChild(RightPanelPlacer ?? SceneObject, resource);
        CustomPanel = obj?.GetComponent<UiBaseWidgetView>();
        if (CustomPanel == null) return;
        Place(obj!);
        CustomPanel.InitWidget(this, parameters);
        // Inactive children are included, so parts that the panel reveals later have their colours
        // too.
        foreach (var setter in obj!.GetComponentsInChildren<UiColorSchemeSetter>(includeInactive: true)) setter.ApplyColor();
        CustomPanel.Show(parameters);
    }

    public void CloseCustomPanel()
    {
        CustomPanel?.CloseWidget();
        // The object is destroyed only if it is still alive once CloseWidget has run.
        if (CustomPanel is { IsAlive: true }) CustomPanel.SceneObject.Destroy();
        // Forgetting the panel makes GetToggleMode answer Inbox and keeps the next opening from
        // reporting a leftover.
        CustomPanel = null;
    }

    /// <summary>
    /// Switches which side is visible and nothing else: the custom panel is only deactivated, so
    /// toggling back brings up the same instance. The header is not redrawn here; OnShow shows the
    /// selector afterwards, and the selector's own click calls Refresh.
    /// </summary>
    public void SetMode(PlayerInventoryPanelMode mode)
    {
        Mode = mode;
        var custom = mode == PlayerInventoryPanelMode.CustomPanel;
        if (custom) InboxPanel?.Hide();
        else InboxPanel?.Show(null);
        CustomPanel?.SceneObject.SetActive(custom);
    }

    /// <summary>
    /// Gives the mode a click would lead to. With a crate open, Inbox gives CustomPanel and
    /// CustomPanel gives Inbox; with no custom panel, Inbox gives Inbox, which the selector takes
    /// as nothing to switch.
    /// </summary>
    public PlayerInventoryPanelMode GetToggleMode() =>
        Mode == PlayerInventoryPanelMode.Inbox && CustomPanel != null ? PlayerInventoryPanelMode.CustomPanel : PlayerInventoryPanelMode.Inbox;

    public CustomPanelViewData? GetViewData(PlayerInventoryPanelMode mode) => mode == PlayerInventoryPanelMode.CustomPanel ? _customViewData : _inboxViewData;

    public void OnUiEvent(UiEvent uiEvent)
    {
        switch (uiEvent.Text)
        {
            case UiEventNames.ShowItemHolderTooltip when uiEvent.Payload is IReadOnlyDictionary<string, object?> payload && _tooltip != null:
                // A holder wins over a bare item when both are sent; with neither, the tooltip
                // keeps its last model.
                if (payload.GetValueOrDefault("ItemHolder") is ItemHolder holder) _tooltip.SetModel(UiTooltipType.ItemHolderTooltip, holder);
                else if (payload.GetValueOrDefault("ItemBase") is ItemBase item) _tooltip.SetModel(UiTooltipType.ItemHolderTooltip, item);
                // Model and position are set before Show, so the tooltip does not appear with the
                // previous item or place. A missing corner leaves the position as it was.
                if (payload.GetValueOrDefault("ParentLocalCorners") is Vector3 corner) _tooltip.SetPosition(corner);
                _tooltip.Show(null);
                break;
            case UiEventNames.HideItemHolderTooltip:
                _tooltip?.Hide();
                break;
        }
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        // The player topic is heard while the screen is hidden too, so IsShown keeps a death from
        // running Hide, and its save, for a closed screen.
        if (message.Topic == Topic.PlayerEvents && message.Name == PlayerDeadEvent && IsShown) Hide();
        else if (message.Topic == Topic.NotificationEvents && message.Payload is ResourceIncomeNotification notification)
            PlayerInventoryNotificationWidget?.ShowNotification(notification.Text);
    }

    /// <summary>The craft panel replaces the screen.</summary>
    public void OnOpenCraftClicked()
    {
        // Hiding first lets the clean-up, the HUD change and the save message go out before the
        // craft panel opens.
        Hide();
        LevelPlayerView.Current?.Ui?.OpenCraftPanel();
    }

    public void OnSplitToggleClicked()
    {
        // Without loaded settings the click changes nothing.
        if (GameSettingsManager.Settings is not { } settings) return;
        settings.SplitSlotsOnDrag = !settings.SplitSlotsOnDrag;
        // The choice is saved at once and does not wait for the screen to close.
        GameContext.Current.SettingsManagerIfAny?.SaveSettings();
        RefreshSplitToggle();
    }

    public void RefreshSplitToggle()
    {
        // Missing settings draw the same colour as splitting turned off.
        if (SplitSlotToggleIcon != null) SplitSlotToggleIcon.Color = GameSettingsManager.Settings is { SplitSlotsOnDrag: true } ? SplitOnColor : SplitOffColor;
    }

    /// <summary>
    /// Can run twice for one screen, on hide and then on destroy, so each step added here must bear
    /// repeating. The interaction is reset first, while the custom panel still exists, because a
    /// drag may have started in it.
    /// </summary>
    private void CleanUp()
    {
        _interaction.Reset();
        _tooltip?.Hide();
        PlayerInventoryNotificationWidget?.Hide();
        EquipmentWidget?.Hide();
        CloseCustomPanel();
        EventBusController.GetInstance().Unsubscribe(Topic.NotificationEvents, this);
    }

    // A second button held during a drag counts as a second finger.
    private int PointersDown()
    {
        var ui = UiSystem.Get(Engine);
        // One held button gives 1 and two give 2; buttons are counted without regard to which they
        // are.
        var down = 0;
        foreach (var button in Buttons) if (ui.GetMouse(button).IsDown) down++;
        return down;
    }

    /// <summary>
    /// Wraps an inventory under the key by which a slots panel receives it at set-up.
    /// </summary>
    private static Dictionary<string, object?> Inventory(IInventory inventory) => new() { [InventorySlotsPanel.InventoryParameter] = inventory };

    /// <summary>
    /// Clears the offset and scale a new child came with, so it sits exactly on its parent's
    /// origin; rotation is not touched.
    /// </summary>
    private static void Place(SceneObject obj)
    {
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalScale = Vector3.One;
    }

    // The figure of one engine: it outlives the screen, which finds it again on its next set-up.
    private sealed class Figure
    {
        /// <summary>
        /// Kept in the engine's state and not in a field of the screen, so a new screen on the same
        /// engine finds the figure already made.
        /// </summary>
        public HumanCharacterVisualsController? Visuals;
    }
}
