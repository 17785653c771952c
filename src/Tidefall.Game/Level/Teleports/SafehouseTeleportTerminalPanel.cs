/*
 * Turns a click on the teleport button into a TryTeleport call on the terminal, with the code the
 * player has set. OnInit wires the clicks and takes the terminal and its fuel slot from the
 * parameters; OnShown starts listening to that slot, and hiding or destroying the view stops it.
 * Slot events repaint the teleport button, while clicks on code buttons change _onButtons, the set
 * GetTargetId reads. With no terminal the panel still opens, shows the not-enough-fuel state and
 * refuses to teleport.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Frontend;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.PlayerUi.Slots;
using Tidefall.Game.Ui.Buttons;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Level.Teleports;

/// <summary>
/// The terminal's panel on the right of the inventory screen: its fuel slot, a row of on/off code buttons that
/// spell the target terminal's code in binary (first button highest), and the teleport button, coloured by whether
/// the terminal holds enough fuel. The screen makes it anew for every opening, with the terminal in "model".
/// </summary>
public sealed class SafehouseTeleportTerminalPanel : UiBaseWidgetView, IModelViewListener
{
    public const string ModelParameter = "model";
    public const string ReadyColorText = "#00CEFF";
    public const string NotReadyColorText = "#FF8181";
    public const string TeleportKey = "ui-teleport";
    public const string NotEnoughFuelKey = "ui-ecu_state_not_enough_fuel";
    public const string WrongCoordinatesKey = "ui-wrong-teleport-coordinates";

    /// <summary>
    /// Changed only in SetCodeButton, which keeps it in step with the buttons' visible state.
    /// </summary>
    private readonly HashSet<UiMenuButtonWithId> _onButtons = [];
    private Color _readyColor;
    private Color _notReadyColor;
    private ItemHolderSlot? _fuelSlot;

    public UiBackgroundAndLabelButton? TeleportButton { get; set; }

    public ItemHolderSlotViewController? SlotView { get; set; }

    public List<UiMenuButtonWithId> Buttons { get; set; } = [];

    public TeleportTerminalLogicComponent? Terminal { get; private set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        _readyColor = HtmlColor.Parse(ReadyColorText, nameof(ReadyColorText));
        _notReadyColor = HtmlColor.Parse(NotReadyColorText, nameof(NotReadyColorText));
        if (TeleportButton != null) UiEventListener.Get(TeleportButton.SceneObject).Clicked += OnTeleportClicked;
        SlotView?.InitWidget(this, null);
        foreach (var button in Buttons)
        {
            // Each handler keeps its own scene object, from which OnCodeButtonClicked finds the
            // button again.
            var source = button.SceneObject;
            UiEventListener.Get(source).Clicked += () => OnCodeButtonClicked(source);
        }
        Terminal = parameters != null && parameters.TryGetValue(ModelParameter, out var model) ? model as TeleportTerminalLogicComponent : null;
        _fuelSlot = Terminal?.FuelSlot;
        // Brings the on and off objects in line with the empty set, whatever state the buttons
        // were laid out in.
        ResetCodeButtons();
        if (_fuelSlot != null) SlotView?.Bind(_fuelSlot);
        RefreshTeleportButton();
    }

    protected override void OnShown()
    {
        // Removing first keeps a second OnShown, with no hide in between, from registering the
        // panel twice.
        StopListening();
        _fuelSlot?.AddListener(this);
        RefreshTeleportButton();
    }

    protected override void OnHide() => StopListening();

    protected override void OnDestroyView() => StopListening();

    public bool IsCodeButtonOn(UiMenuButtonWithId button) => _onButtons.Contains(button);

    public void RefreshTeleportButton()
    {
        var ready = Terminal != null && Terminal.HasEnoughFuel();
        if (TeleportButton?.BackgroundSprite is { } background) background.Color = ready ? _readyColor : _notReadyColor;
        if (TeleportButton?.MainLabel is { } label) label.Text = Localization.Get(ready ? TeleportKey : NotEnoughFuelKey);
    }

    /// <summary>
    /// Neither the event nor its payload matters: readiness is worked out anew from the terminal's
    /// fuel.
    /// </summary>
    public void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload) => RefreshTeleportButton();

    public void OnCodeButtonClicked(SceneObject source)
    {
        var button = source.GetComponent<UiMenuButtonWithId>();
        if (button == null) return;
        SetCodeButton(button, !_onButtons.Contains(button));
    }

    public void OnTeleportClicked()
    {
        // Each refusal ends in the same notice: no terminal, the terminal's own code, an unknown
        // target or too little fuel. TryTeleport also stops a teleport already running before it
        // checks the code.
        if (Terminal == null || !Terminal.TryTeleport(GetTargetId()))
        {
            var text = ResourceIncomeNotification.CreateText(Localization.Get(WrongCoordinatesKey));
            EventBusController.GetInstance().Publish(new EventBusMessage(Topic.NotificationEvents, EventBusNames.NotificationEvents.WrongTeleportCoordinates, text));
        }
        ResetCodeButtons();
    }

    /// <summary>The code buttons read as a base-2 number, the first button the highest bit.</summary>
    public int GetTargetId()
    {
        var id = 0;
        // Each button shifts the number left and adds its own bit: on, off, on gives 1, 2, 5. With
        // none on the result is 0. The order of Buttons is part of the code, so moving a button
        // changes which terminal is reached.
        foreach (var button in Buttons) id = (id << 1) | (_onButtons.Contains(button) ? 1 : 0);
        return id;
    }

    public void ResetCodeButtons()
    {
        foreach (var button in Buttons) SetCodeButton(button, false);
    }

    private void SetCodeButton(UiMenuButtonWithId button, bool on)
    {
        if (on) _onButtons.Add(button);
        else _onButtons.Remove(button);
        button.EnableState?.SetActive(on);
        button.DisableState?.SetActive(!on);
    }

    private void StopListening() => _fuelSlot?.RemoveListener(this);
}
