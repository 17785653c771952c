/*
 * Shows a car body's colour on two sprites and repaints the body on a click. Bind supplies the
 * body and its paint slot; OnPaintClicked leaves the repaint to CarBodyLogicComponent and then
 * redraws from the body.
 */
using Tidefall.Game.PlayerUi.Slots;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.Vehicles.Cars;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Vehicles.Ui;

/// <summary>The body's colour, and a repaint with the paint in the paint slot.</summary>
public sealed class UiVehicleBodyColorWidget : UiBaseWidgetView
{
    public UiSprite? CarTopViewSprite { get; set; }

    public UiSprite? PaintColorSprite { get; set; }

    public SceneObject? PaintButton { get; set; }

    public ItemHolderSlotViewController? PaintItemSlotView { get; set; }

    public CarBodyDataComponent? Body { get; private set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (PaintButton != null) UiEventListener.Get(PaintButton).Clicked += OnPaintClicked;
        PaintItemSlotView?.InitWidget(this, null);
    }

    public void Bind(CarBodyDataComponent body)
    {
        Body = body;
        PaintItemSlotView?.Bind(body.PaintSlot);
        Refresh();
    }

    public void Refresh()
    {
        if (Body == null) return;
        if (PaintColorSprite != null) PaintColorSprite.Color = Body.BodyColor;
        // The top view gets a darker shade at full opacity: red 1, green 0.5, blue 0 become 0.7,
        // 0.35, 0, and alpha is set to 1 whatever the scaling made of it.
        if (CarTopViewSprite != null) CarTopViewSprite.Color = (Body.BodyColor * 0.7f) with { A = 1f };
    }

    public void OnPaintClicked()
    {
        if (Body == null) return;
        CarBodyLogicComponent.TryRepaint(Body);
        // Redraws whether or not the repaint succeeded, since the colours are read from the body
        // itself.
        Refresh();
    }
}
