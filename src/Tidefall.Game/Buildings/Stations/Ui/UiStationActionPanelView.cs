/*
 * Adds to the base panel a typed station component and a click handler that passes it to
 * StartWork; a subclass supplies the button and the work. BindStation is called by the base
 * class's OnInit.
 */
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Buildings.Stations.Ui;

/// <summary>A station panel whose one button starts the station's work (cook, smelt, tan).</summary>
public abstract class UiStationActionPanelView<TStation> : UiStationPanelView where TStation : EntityLogicComponent
{
    public TStation? PanelStation { get; private set; }

    protected abstract SceneObject? ActionButton { get; }

    protected abstract void StartWork(TStation station);

    protected override void BindStation(EntityController entity)
    {
        PanelStation = entity.GetLogicComponent<TStation>();
        if (ActionButton != null) UiEventListener.Get(ActionButton).Clicked += () =>
        {
            // Checked at click time, since the entity may lack this component.
            if (PanelStation != null) StartWork(PanelStation);
        };
    }
}
