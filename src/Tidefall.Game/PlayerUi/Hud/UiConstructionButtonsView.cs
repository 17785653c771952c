/*
 * Turns taps and swipes into placement commands and shows the buttons that fit the current hands
 * mode. OnInit wires the buttons once, then SetHudMode shows or hides the view and picks its
 * buttons. While shown, the view listens for construction zone changes and toggles the
 * no-construction notice; hiding or destroying it ends the subscription. The grid state lives here
 * and is sent with each toggle command.
 */
using System.Numerics;
using Tidefall.Game.Buildings.Zones;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Entities.Properties;
using Tidefall.Game.Entities.Templates;
using Tidefall.Game.Player.Commands;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Hud;

/// <summary>The buttons of placing constructions and objects: accept, raise, lower, rotate, grid and the swipe panel.</summary>
public sealed class UiConstructionButtonsView : UiBaseWidgetView, IEventBusListener
{
    /// <summary>
    /// Negative, so a drag towards positive X raises a negative rotation value.
    /// </summary>
    public const float SwipeFactor = -0.5f;
    /// <summary>
    /// Compared with the scaled value, not the raw drag: a delta X of 0.2 becomes -0.1 and is
    /// dropped, while 10 becomes -5 and is raised.
    /// </summary>
    public const float SwipeThreshold = 0.1f;

    public static readonly Color GridOnColor = new(0.2784314f, 0.81960785f, 1f, 0.39215687f);
    public static readonly Color GridOffColor = new(1f, 0.15686275f, 0.15686275f, 0.39215687f);

    /// <summary>
    /// Keeps Subscribe and Unsubscribe paired, however often the view is shown, hidden or
    /// destroyed.
    /// </summary>
    private bool _subscribed;

    public SceneObject? JumpButton { get; set; }

    public SceneObject? AcceptButton { get; set; }

    public SceneObject? MinusButton { get; set; }

    public SceneObject? PlusButton { get; set; }

    public SceneObject? GridButton { get; set; }

    public SceneObject? RotateToLeftItemButton { get; set; }

    public SceneObject? RotateToRightItemButton { get; set; }

    public TouchPanelWidget? TouchPanelWidget { get; set; }

    public SceneObject? NoConstructionZoneView { get; set; }

    public bool IsGridOn { get; private set; } = true;

    /// <summary>Whether a held item is a foundation; the equipped item's name by default.</summary>
    public Func<bool>? HoldsFoundation { get; set; }

    /// <summary>
    /// Click handlers accumulate, so a second run would raise each command twice per tap.
    /// </summary>
    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        HudButtons.OnClick(AcceptButton, Accept);
        HudButtons.OnClick(PlusButton, Raise);
        HudButtons.OnClick(MinusButton, Lower);
        HudButtons.OnClick(RotateToRightItemButton, () => Rotate(true));
        HudButtons.OnClick(RotateToLeftItemButton, () => Rotate(false));
        HudButtons.OnClick(GridButton, ToggleGrid);
        HudButtons.OnClick(JumpButton, HudButtons.Jump);
        TouchPanelWidget?.InitWidget(this, null);
        // Plain assignment: this view is the panel's one drag handler and replaces whatever was
        // set before.
        if (TouchPanelWidget != null) TouchPanelWidget.OnDragHandler = OnSwipe;
        // Stays hidden until OnShown asks whether building is allowed at the player's place.
        NoConstructionZoneView?.SetActive(false);
        // Paints the button to match the initial state of IsGridOn, which starts as on.
        SetGridColor();
    }

    public static void Accept() => ItemButtonCommands.Raise<PlaceCommand>();

    public static void Raise() => ItemButtonCommands.Raise<RaisePlacementCommand>();

    public static void Lower() => ItemButtonCommands.Raise<LowerPlacementCommand>();

    public static void Rotate(bool right) => ItemButtonCommands.Raise<PlacementToggleCommand>(right);

    public bool IsButtonShown(SceneObject? button) => Root.ActiveInHierarchy && HudButtons.IsShown(button);

    /// <summary>
    /// Both placement modes set the plus, minus and grid buttons and the touch panel explicitly,
    /// because a switch between the two modes does not pass through Hide and would otherwise keep
    /// the other mode's buttons.
    /// </summary>
    public void SetHudMode(PlayerHudMode mode)
    {
        switch (mode)
        {
            case PlayerHudMode.Construction:
                Show(null);
                HudButtons.SetShown(PlusButton, true);
                HudButtons.SetShown(MinusButton, true);
                SetGridButtonVisible(false);
                // An assigned HoldsFoundation takes precedence over the equipped item check. The
                // answer is read only at this moment, so a change of held item needs another
                // SetHudMode call to update the swipe panel.
                SetTouchPanelShown((HoldsFoundation ?? HoldsEquippedFoundation)());
                break;
            case PlayerHudMode.Placeable:
                Show(null);
                SetGridButtonVisible(true);
                HudButtons.SetShown(PlusButton, false);
                HudButtons.SetShown(MinusButton, false);
                SetTouchPanelShown(true);
                break;
            default:
                Hide();
                break;
        }
    }

    public void ToggleGrid()
    {
        // Flipped first, so that both the color and the command carry the new state: from the
        // initial true, the first tap sends false.
        IsGridOn = !IsGridOn;
        SetGridColor();
        ItemButtonCommands.Raise<GridToggleCommand>(IsGridOn);
    }

    public void OnSwipe(SceneObject source, Vector2 delta)
    {
        // Vertical movement is ignored; the horizontal part alone sets the rotation.
        var value = delta.X * SwipeFactor;
        if (MathF.Abs(value) > SwipeThreshold) ItemButtonCommands.Raise<RotatePlacementCommand>(value);
    }

    public void SetGridButtonVisible(bool visible) => HudButtons.SetShown(GridButton, visible);

    /// <summary>The touch panel turns a foundation; other constructions snap and need no swipe.</summary>
    public static bool IsFoundationItem(string itemName) =>
        EntityTemplatesManager.GetInstance().GetTemplate(itemName, false)?.GetProperty<ConstructionDetailProperties>() is
            { ConstructionType: ConstructionObjectType.Foundation };

    public void OnEventBusMessage(EventBusMessage message)
    {
        // The topic may carry other messages, so both the event name and a bool payload are
        // required; anything else leaves the notice as it is.
        if (message.Name != EventBusNames.ConstructionEvents.ConstructionZoneModeChanged || message.Payload is not bool allowed) return;
        NoConstructionZoneView?.SetActive(!allowed);
    }

    protected override void OnShown()
    {
        // Zone events report changes only, so the current state is queried on each show, ahead of
        // the subscription check, to catch a change that happened while the view was hidden.
        NoConstructionZoneView?.SetActive(!NoConstructionZonesManager.IsBuildingAllowedHere());
        if (_subscribed) return;
        EventBusController.GetInstance().Subscribe(Topic.ConstructionEvents, this);
        _subscribed = true;
    }

    protected override void OnHide() => Unsubscribe();

    protected override void OnDestroyView() => Unsubscribe();

    /// <summary>
    /// Both hiding and destroying end up here, in either order; the flag turns the second call into
    /// a no-op.
    /// </summary>
    private void Unsubscribe()
    {
        if (!_subscribed) return;
        EventBusController.GetInstance().Unsubscribe(Topic.ConstructionEvents, this);
        _subscribed = false;
    }

    private void SetTouchPanelShown(bool shown)
    {
        if (TouchPanelWidget == null) return;
        if (shown) TouchPanelWidget.Show(null);
        else TouchPanelWidget.Hide();
    }

    private void SetGridColor()
    {
        // A missing button, or one without a sprite, is left unpainted while IsGridOn still
        // changes.
        if (GridButton?.GetComponent<UiSprite>() is { } background) background.Color = IsGridOn ? GridOnColor : GridOffColor;
    }

    /// <summary>
    /// With no player view, equipment or equipped holder the answer is false, which hides the swipe
    /// panel.
    /// </summary>
    private static bool HoldsEquippedFoundation()
    {
        var holder = LevelPlayerView.Current?.Equipment?.EquippedItemHolder;
        return holder != null && IsFoundationItem(holder.GetItem().GetName());
    }
}
