/*
 * Joins the condition and paint widgets over one CarBodyDataComponent: OnInit initialises both,
 * then Bind gives both the same body. Each widget draws itself from that body, so this class holds
 * no display logic of its own.
 */
using Tidefall.Game.Ui.Views;
using Tidefall.Game.Vehicles.Cars;

namespace Tidefall.Game.Vehicles.Ui;

/// <summary>The hood's body tab: condition with its repair, and the paint.</summary>
public sealed class UiCarBodyWidget : UiBaseWidgetView
{
    public UiVehicleBodyConditionWidget? BodyConditionWidget { get; set; }

    public UiVehicleBodyColorWidget? BodyColorWidget { get; set; }

    public CarBodyDataComponent? Body { get; private set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        BodyConditionWidget?.InitWidget(this, null);
        BodyColorWidget?.InitWidget(this, null);
    }

    public void Bind(CarBodyDataComponent body)
    {
        Body = body;
        BodyConditionWidget?.Bind(body);
        BodyColorWidget?.Bind(body);
    }
}
