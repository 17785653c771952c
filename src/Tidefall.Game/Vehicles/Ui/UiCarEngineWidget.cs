/*
 * Connects a car's engine data to its part widgets and the fuel widget. OnInit prepares them all,
 * then Bind gives each part widget its placer slot and the fuel widget its tank.
 */
using Tidefall.Game.Ui.Views;
using Tidefall.Game.Vehicles.Cars;

namespace Tidefall.Game.Vehicles.Ui;

/// <summary>The hood's engine tab: oil, belts and spark plugs, and the fuel tank.</summary>
public sealed class UiCarEngineWidget : UiBaseWidgetView
{
    public UiCarPartWidget? OilWidget { get; set; }

    public UiCarPartWidget? BeltsWidget { get; set; }

    public UiCarPartWidget? SparkPlugsWidget { get; set; }

    public UiGasTankWidget? GasolineWidget { get; set; }

    public GasEngineDataComponent? EngineData { get; private set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        foreach (var part in (ReadOnlySpan<UiBaseWidgetView?>)[OilWidget, BeltsWidget, SparkPlugsWidget, GasolineWidget]) part?.InitWidget(this, null);
    }

    public void Bind(GasEngineDataComponent engine)
    {
        EngineData = engine;
        OilWidget?.SetSlot(engine.OilPlacer);
        BeltsWidget?.SetSlot(engine.BeltPlacer);
        SparkPlugsWidget?.SetSlot(engine.SparkPlugsPlacer);
        // The engine data may have no tank logic; the fuel widget then isn't bound, while the part
        // slots still work.
        if (engine.GasTankLogic != null) GasolineWidget?.Bind(engine.GasTankLogic);
    }
}
