/*
 * Turns on-screen buttons into CarControlButtonType calls on the Input component that SetInput
 * supplies. Clicks report a single press, while held buttons report both press and release. The
 * refuel button follows the gas station zone: OnShow reads the present state and subscribes to car
 * events, whose messages update it until the panel is hidden or destroyed.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.Vehicles.Cars;
using Tidefall.Game.Vehicles.GasStations;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Vehicles.Ui;

/// <summary>
/// "CarControlPanel", the driving HUD: turn and pedal buttons held down, headlights, map and leave, and the refuel
/// button only while the player stands in a gas station's zone.
/// </summary>
public sealed class UiCarControlPanel : UiBasePanelView, IEventBusListener
{
    private readonly GameContext _game = GameContext.Current;
    /// <summary>
    /// True while this panel is subscribed to the car events. It keeps a repeated OnShow from
    /// subscribing twice and lets OnHide and OnDestroyView both call StopListening.
    /// </summary>
    private bool _subscribed;

    public SceneObject? LeftTurnButton { get; set; }

    public SceneObject? RightTurnButton { get; set; }

    public SceneObject? AccelButton { get; set; }

    public SceneObject? BrakeButton { get; set; }

    public SceneObject? MapButton { get; set; }

    public SceneObject? LeaveCarButton { get; set; }

    public SceneObject? CarLightsButton { get; set; }

    public SceneObject? RefuelButton { get; set; }

    public CarInputLogicComponent? Input { get; private set; }

    /// <summary>
    /// Null is allowed and disconnects the buttons: their handlers stay attached but do nothing.
    /// </summary>
    public void SetInput(CarInputLogicComponent? input) => Input = input;

    public void SetRefuelVisible(bool visible) => RefuelButton?.SetActive(visible);

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        Click(LeaveCarButton, CarControlButtonType.Exit);
        Click(CarLightsButton, CarControlButtonType.SwitchHeadlights);
        Click(MapButton, CarControlButtonType.Map);
        Click(RefuelButton, CarControlButtonType.Refuel);
        Hold(LeftTurnButton, CarControlButtonType.LeftTurn);
        Hold(RightTurnButton, CarControlButtonType.RightTurn);
        Hold(AccelButton, CarControlButtonType.ForwardMove);
        Hold(BrakeButton, CarControlButtonType.BackwardMove);
        // Hidden until OnShow has checked the zone.
        SetRefuelVisible(false);
    }

    protected override void OnShow(IReadOnlyDictionary<string, object?>? parameters)
    {
        // Zone changes aren't heard while the panel is hidden, so the state is read afresh here.
        // Without a level or a zones manager the button stays hidden.
        SetRefuelVisible(_game.LevelIfAny?.FindLevelLogic<GasStationZonesManager>() is { IsPlayerInZone: true });
        if (_subscribed) return;
        _game.Events.Subscribe(Topic.CarEvents, this);
        _subscribed = true;
    }

    protected override void OnHide() => StopListening();

    protected override void OnDestroyView() => StopListening();

    public void OnEventBusMessage(EventBusMessage message)
    {
        // A message with another name, or with a payload that isn't a bool, leaves the button
        // unchanged.
        if (message.Name == EventBusNames.CarEvents.GasStationZoneModeChanged && message.Payload is bool inside) SetRefuelVisible(inside);
    }

    private void StopListening()
    {
        if (_subscribed) _game.Events.Unsubscribe(Topic.CarEvents, this);
        _subscribed = false;
    }

    private void Click(SceneObject? button, CarControlButtonType type)
    {
        if (button != null) UiEventListener.Get(button).Clicked += () => Input?.OnControlButton(type, true);
    }

    private void Hold(SceneObject? button, CarControlButtonType type)
    {
        // Passes true on press and false on release, so the input component can tell how long a
        // turn or pedal button is held.
        if (button != null) UiEventListener.Get(button).Pressed += pressed => Input?.OnControlButton(type, pressed);
    }
}
