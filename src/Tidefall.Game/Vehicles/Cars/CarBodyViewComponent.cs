/*
 * Gathers the child details that belong to the car body group, colours them from the body data at
 * bind, and recolours the same list on each repaint event.
 */
using Tidefall.Game.Entities.Components;

namespace Tidefall.Game.Vehicles.Cars;

/// <summary>Paints the car's body parts in the body colour, again on every repaint.</summary>
public sealed class CarBodyViewComponent : EntityViewComponent
{
    private readonly List<PaintableDetail> _details = [];
    private CarBodyDataComponent? _data;

    protected override void OnBind()
    {
        _data = Entity?.GetDataComponent<CarBodyDataComponent>();
        // A second bind would otherwise list the parts twice.
        _details.Clear();
        foreach (var detail in GetComponentsInChildren<PaintableDetail>())
        {
            if (detail.PaintableDetailsGroupName == PaintableDetail.CarBodyGroup) _details.Add(detail);
        }
        // The event reports later changes only, so the present colour is applied here.
        Paint(null);
        Subscribe(VehicleEvents.OnBodyRepaint, Paint);
    }

    private void Paint(object? _)
    {
        if (_data == null) return;
        foreach (var detail in _details) detail.SetColor(_data.BodyColor);
    }
}
