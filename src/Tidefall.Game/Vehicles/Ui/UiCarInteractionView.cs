/*
 * Opens a car's part panels and switches between them. OnInit takes the car from the parameters,
 * initialises the tab widgets, binds those whose data the car has, wires the buttons and opens the
 * body tab. From then on each button click goes through OpenTab, which shows one widget and tints
 * the buttons to match.
 */
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.Vehicles.Cars;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Vehicles.Ui;

/// <summary>"CarConditionPanel", the hood: engine, chassis and body tabs over the car's part slots.</summary>
public sealed class UiCarInteractionView : UiBaseWidgetView
{
    public const string InitFailedMessage = "UiCarInteractionView Initialization Was Failed";

    private Color _enabledColor;
    private Color _disabledColor;

    public SceneObject? EnginePartButton { get; set; }

    public SceneObject? ChassisPartButton { get; set; }

    public SceneObject? BodyPartButton { get; set; }

    public UiCarEngineWidget? EngineWidget { get; set; }

    public UiCarChassisWidget? ChassisWidget { get; set; }

    public UiCarBodyWidget? BodyWidget { get; set; }

    public CarLogicComponent? Car { get; private set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        _enabledColor = UiColorSchemeRegistry.GetColor("button_toggle_enabled_color");
        _disabledColor = UiColorSchemeRegistry.GetColor("button_toggle_disabled_color");
        // Without a car the method ends here: an error is logged, Car stays null, and no tab is
        // initialised, bound or wired.
        if (parameters?.GetValueOrDefault(VehicleUiParameters.Model) is not CarLogicComponent car)
        {
            Log.Error(InitFailedMessage);
            return;
        }
        Car = car;
        EngineWidget?.InitWidget(this, null);
        ChassisWidget?.InitWidget(this, null);
        BodyWidget?.InitWidget(this, null);
        // A car may lack any of the three data parts; that tab can still be opened, but its widget
        // has nothing bound.
        if (car.EngineData != null) EngineWidget?.Bind(car.EngineData);
        if (car.ChassisData != null) ChassisWidget?.Bind(car.ChassisData);
        if (car.BodyData != null) BodyWidget?.Bind(car.BodyData);
        Tab(EnginePartButton, EngineWidget);
        Tab(ChassisPartButton, ChassisWidget);
        Tab(BodyPartButton, BodyWidget);
        // Sets the starting state, so that one tab is visible and highlighted before the first
        // click.
        OpenTab(BodyPartButton, BodyWidget);
    }

    public void OpenTab(SceneObject? button, UiBaseWidgetView? widget)
    {
        // Visibility is decided by reference, so a null widget hides all the tabs.
        foreach (var tab in (ReadOnlySpan<UiBaseWidgetView?>)[EngineWidget, ChassisWidget, BodyWidget]) tab?.SceneObject.SetActive(ReferenceEquals(tab, widget));
        // All buttons get the disabled colour first and the chosen one is tinted last; in the
        // other order its highlight would be overwritten.
        foreach (var tab in (ReadOnlySpan<SceneObject?>)[EnginePartButton, ChassisPartButton, BodyPartButton]) Tint(tab, _disabledColor);
        Tint(button, _enabledColor);
    }

    private void Tab(SceneObject? button, UiBaseWidgetView? widget)
    {
        if (button != null) UiEventListener.Get(button).Clicked += () => OpenTab(button, widget);
    }

    private static void Tint(SceneObject? button, Color color)
    {
        // A missing button, or one without a sprite on its own object, is left untinted.
        if (button?.GetComponent<UiSprite>() is { } sprite) sprite.Color = color;
    }
}
