using System.Globalization;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Entities.Renewable;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Buildings.Stations.Utility;

/// <summary>
/// The panel of a station that refills by itself: its output slot, and a bar and a label that follow the amount
/// inside every frame.
/// </summary>
public abstract class UiRenewableStationPanel : UiBaseWidgetView
{
    public InventorySlotsPanel? DestinationInventorySlotsPanel { get; set; }

    public UiSprite? FillProgressBar { get; set; }

    public UiLabel? PercentLabel { get; set; }

    public EntityController? PanelEntity { get; private set; }

    public RenewableResourceDataComponent? PanelRenewable { get; private set; }

    /// <summary>The renewable resource the bar shows.</summary>
    protected abstract string ResourceName { get; }

    /// <summary>What follows the amount in the label.</summary>
    protected abstract string LabelSuffix { get; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        PanelEntity = parameters?.GetValueOrDefault(UtilityStationEvents.EntityParameter) as EntityController;
        if (PanelEntity == null) return;
        if (PanelEntity.GetDataComponent<InventoryDataComponent>()?.GetInventory(InventoryNames.DestinationInventory) is { } output)
            DestinationInventorySlotsPanel?.InitWidget(this, new Dictionary<string, object?> { [InventorySlotsPanel.InventoryParameter] = output });
        PanelRenewable = PanelEntity.GetDataComponent<RenewableResourceDataComponent>();
        BindStation(PanelEntity);
    }

    /// <summary>Takes the station's logic and wires the panel's buttons to it.</summary>
    protected abstract void BindStation(EntityController entity);

    protected static void OnClick(SceneObject? button, Action action)
    {
        if (button != null) UiEventListener.Get(button).Clicked += action;
    }

    protected override void OnUpdate(float dt)
    {
        if (PanelRenewable?.GetRenewableResource(ResourceName) is not { } resource) return;
        if (FillProgressBar != null) FillProgressBar.FillAmount = resource.Max > 0 ? resource.Amount / resource.Max : 0f;
        if (PercentLabel != null) PercentLabel.Text = resource.Amount.ToString("0.0", CultureInfo.InvariantCulture) + LabelSuffix;
    }
}
