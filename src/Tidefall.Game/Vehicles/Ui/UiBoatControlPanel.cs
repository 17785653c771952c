/*
 * Passes the driver's input from the screen to the boat's DrivingControls. OnInit wires the
 * buttons once, OnShow finds the boat the player controls now, and OnUpdate sends both axes to it
 * on each update. DrivingControls is the link between them: while it is null, clicks and axis
 * values go nowhere.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Player.View;
using Tidefall.Game.PlayerUi.Hud;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.Ui.Widgets;
using Tidefall.Game.Vehicles.Boats;
using Tidefall.Game.Vehicles.Boats.View;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Vehicles.Ui;

/// <summary>
/// "BoatControlPanel", the boat's driving HUD: a throttle and a turn slide axis, map, leave and right-the-boat
/// buttons, and the fuel of the boat's tank.
/// </summary>
public sealed class UiBoatControlPanel : UiBasePanelView
{
    private readonly GameContext _game = GameContext.Current;

    public UiBoatHudInfoWidget? BoatInfoWidget { get; set; }

    public AxisSlideController? TurnAxis { get; set; }

    public AxisSlideController? AccelerationAxis { get; set; }

    public SceneObject? GlobalMapButton { get; set; }

    public SceneObject? LeaveBoatButton { get; set; }

    public SceneObject? RotateBoatToNormalButton { get; set; }

    public BoatDrivingControls? DrivingControls { get; private set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        BoatInfoWidget?.InitWidget(this, null);
        TurnAxis?.InitWidget(this, null);
        AccelerationAxis?.InitWidget(this, null);
        Click(GlobalMapButton, BoatControlButtonType.GlobalMap);
        Click(LeaveBoatButton, BoatControlButtonType.Exit);
        Click(RotateBoatToNormalButton, BoatControlButtonType.RotateToNormal);
    }

    protected override void OnShow(IReadOnlyDictionary<string, object?>? parameters)
    {
        // Looked up on each show, because the player may have entered another boat since the last
        // one. If the controlled unit isn't a boat, or there is no player view, boat is null and
        // both the controls and the tank are passed on as null.
        var boat = (_game.LevelPlayer as PlayerViewController)?.CurrentControlUnit() as BoatPlacedViewComponent;
        DrivingControls = boat?.DrivingControls;
        BoatInfoWidget?.SetGasTank(boat?.GasTank);
        BoatInfoWidget?.Show(null);
    }

    protected override void OnUpdate(float dt)
    {
        if (DrivingControls == null) return;
        if (AccelerationAxis != null)
        {
            // The value is sent on each update, not just on a change, so a released axis also
            // reaches the boat with whatever GetValue then returns.
            var throttle = AccelerationAxis.GetValue();
            DrivingControls.SetAccelerationAxis(throttle.X, throttle.Y);
        }
        if (TurnAxis != null)
        {
            var turn = TurnAxis.GetValue();
            DrivingControls.SetTurnAxis(turn.X, turn.Y);
        }
    }

    private void Click(SceneObject? button, BoatControlButtonType type)
    {
        // DrivingControls is read at the click, so one handler wired in OnInit serves each boat
        // that OnShow picks later. A click has no release, so the pressed argument is a fixed
        // true.
        if (button != null) UiEventListener.Get(button).Clicked += () => DrivingControls?.OnControlButton(type, true);
    }
}
