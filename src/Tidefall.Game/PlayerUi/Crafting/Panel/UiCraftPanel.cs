/*
 * Connects the player's craft controller to the panel's widgets. OnInit wires the buttons,
 * subscribes to craft events, gives the list an adapter over the controller's craftables, picks
 * the first category and leaves the panel hidden. After that a tab click recolours the tabs and
 * refilters the list, while a controller message either syncs the panel state or refreshes the
 * description. Selection and craft progress stay in the controller; the panel itself keeps the
 * current category and the last state it applied. OnDestroyView ends the subscription made in
 * OnInit.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.PlayerUi.Widgets;
using Tidefall.Game.Ui;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.PlayerUi.Crafting.Panel;

/// <summary>
/// The hand-craft panel "CraftPanel": category tabs over a list of craftables and the selected one's settings or
/// running craft. It only reads the player's craft controller and redraws on its messages.
/// </summary>
public sealed class UiCraftPanel : UiFullScreenPanelView, IEventBusListener
{
    public const string InventoryPanelName = "PlayerInventoryInteractionPanel";

    private readonly List<CraftCategoryButtonView> _categoryButtons = [];

    public UiScrollableCraftSlotListView? ScrollableCraftSlotsView { get; set; }

    public UiMoneyWidget? MoneyWidget { get; set; }

    public UiXpLevelWidget? XpLevelWidget { get; set; }

    public UiXpPointsWidget? XpPointsWidget { get; set; }

    public CraftDescriptionView? CraftDescriptionView { get; set; }

    public SceneObject? CraftCategoryButtonsRoot { get; set; }

    public SceneObject? CloseButton { get; set; }

    public SceneObject? OpenInventoryButton { get; set; }

    public Color CategoryActiveColor { get; set; } = Color.White;

    public Color CategoryInactiveColor { get; set; } = Color.White;

    public IReadOnlyList<CraftCategoryButtonView> CategoryButtons => _categoryButtons;

    public string CurrentCategory { get; private set; } = "";

    public CraftPanelState State { get; private set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        // Comes first because the click on the first tab further down needs the collected buttons.
        CollectCategoryButtons();
        if (OpenInventoryButton != null) UiEventListener.Get(OpenInventoryButton).Clicked += OpenInventory;
        if (CloseButton != null) UiEventListener.Get(CloseButton).Clicked += Hide;
        EventBusController.GetInstance().Subscribe(Topic.CraftControllerEvents, this);
        // With no craft controller the adapter gets an empty list, and the panel comes up without
        // rows.
        var craftables = CraftPanelPlayer.Craft?.Craftables ?? [];
        // The list needs its adapter before the first category is chosen below, because
        // ShowCategory filters through it.
        ScrollableCraftSlotsView?.InitWidget(this, new Dictionary<string, object?> { [UiScrollableCraftSlotListView.AdapterParameter] = new CraftSlotListAdapter(this, craftables) });
        CraftDescriptionView?.InitWidget(this, null);
        MoneyWidget?.InitWidget(this, null);
        XpLevelWidget?.InitWidget(this, null);
        XpPointsWidget?.InitWidget(this, null);
        // Acts as a click on the first tab, so one tab is lit and the list is filled before the
        // panel is first shown. With no tabs CurrentCategory stays empty and the adapter's
        // filtered list has no entries.
        if (_categoryButtons.Count > 0) OnCategoryClicked(_categoryButtons[0].SceneObject);
        // A fresh panel starts in settings, so the first sync always draws the description.
        State = CraftPanelState.CraftInProgress;
        CraftDescriptionView?.SetState(CraftPanelState.CraftSettings);
        SyncPanelState();
        Hide();
    }

    protected override void OnShown()
    {
        // While a craft runs, showing the panel leaves the description alone. In settings it is
        // redrawn, and the tab and list return to the selected craftable's category whatever tab
        // was open last.
        if (CraftPanelPlayer.Craft is not { State: CraftControllerState.CraftSettings } craft) return;
        CraftDescriptionView?.Refresh();
        if (craft.Selected != null) SelectCategoryOf(craft.Selected);
    }

    protected override void OnDestroyView() => EventBusController.GetInstance().Unsubscribe(Topic.CraftControllerEvents, this);

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message.Topic != Topic.CraftControllerEvents) return;
        // A controller state change can swap the settings and progress views, so it goes through
        // SetPanelState. A settings change keeps the view and only redraws its content.
        if (message.Name == EventBusNames.CraftControllerEvents.CraftControllerStateChange) SyncPanelState();
        else if (message.Name == EventBusNames.CraftControllerEvents.CraftSettingsStateChange) CraftDescriptionView?.Refresh();
    }

    /// <summary>
    /// Appends to the button list and adds a click handler to each button, so it must run once per
    /// panel: a second call would list and wire each tab twice.
    /// </summary>
    public void CollectCategoryButtons()
    {
        if (CraftCategoryButtonsRoot == null) return;
        foreach (var button in CraftCategoryButtonsRoot.GetComponentsInChildren<CraftCategoryButtonView>())
        {
            _categoryButtons.Add(button);
            // The loop variable is new in each pass, so each handler reports its own button.
            UiEventListener.Get(button.SceneObject).Clicked += () => OnCategoryClicked(button.SceneObject);
        }
    }

    /// <summary>
    /// Tabs are matched by scene object. An object that belongs to no tab turns them all inactive
    /// and leaves CurrentCategory as it was, so the list is filtered by the old category again.
    /// </summary>
    public void OnCategoryClicked(SceneObject buttonObject)
    {
        foreach (var button in _categoryButtons)
        {
            var clicked = button.SceneObject == buttonObject;
            if (button.Background != null) button.Background.Color = clicked ? CategoryActiveColor : CategoryInactiveColor;
            if (clicked) CurrentCategory = button.Category;
        }
        ScrollableCraftSlotsView?.ShowCategory(CurrentCategory);
    }

    /// <summary>
    /// Goes through the click path, so tab colours, CurrentCategory and list stay in step. The
    /// first tab with the category wins; if none has it, nothing changes.
    /// </summary>
    public void SelectCategoryOf(CraftableItem craftable)
    {
        foreach (var button in _categoryButtons)
        {
            if (button.Category != craftable.Category) continue;
            OnCategoryClicked(button.SceneObject);
            return;
        }
    }

    /// <summary>
    /// Without a craft controller the comparison is false and the panel falls back to settings.
    /// </summary>
    public void SyncPanelState() =>
        SetPanelState(CraftPanelPlayer.Craft?.State == CraftControllerState.CraftInProgress ? CraftPanelState.CraftInProgress : CraftPanelState.CraftSettings);

    public void SetPanelState(CraftPanelState state)
    {
        // Compared before State is overwritten. Going from settings to a running craft refreshes
        // once, here, ahead of the view switch; a repeated CraftInProgress refreshes nothing. A
        // call with CraftSettings refreshes at the end in any case, even when the state has not
        // changed.
        if (state != State) CraftDescriptionView?.Refresh();
        State = state;
        CraftDescriptionView?.SetState(state);
        // Back in settings after a craft: the description was frozen while the craft ran.
        if (state == CraftPanelState.CraftSettings) CraftDescriptionView?.Refresh();
    }

    public void OpenInventory()
    {
        Hide();
        DisplayManager.Instance?.OpenPanel(InventoryPanelName, null);
    }
}
