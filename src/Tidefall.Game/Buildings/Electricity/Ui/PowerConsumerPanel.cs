/*
 * Shows a consumer's icon and draw, and attaches it to the hub chosen in the drop-down.
 * HubPartPanel drives it: it finds the model, fills the options from HubIds, then calls Show. A
 * choice travels from OnHubChosen to OnSwitchChosen, which a subclass can override.
 */
using System.Globalization;
using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Buildings.Electricity.Parts;
using Tidefall.Game.Core.Helpers;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Buildings.Electricity.Ui;

/// <summary>"PowerConsumerPanel": a lamp's icon and consumption, and the switch whose line it hangs on.</summary>
public class PowerConsumerPanel : HubPartPanel<PowerConsumerLogicComponent>
{
    public UiSprite? ConsumerIcon { get; set; }

    public UiLabel? ConsumptionAmount { get; set; }

    public ChooseWidgetController? ChooseSwitchWidget { get; set; }

    protected override ChooseWidgetController? Chooser => ChooseSwitchWidget;

    protected override List<string> HubIds(ElectricityManager manager) => manager.GetConsumersHubIds();

    protected override void Show(PowerConsumerLogicComponent model)
    {
        if (ConsumptionAmount != null) ConsumptionAmount.Text = model.GetPowerConsumption().ToString(CultureInfo.InvariantCulture);
        ChooseSwitchWidget?.Select(model.GetHubId());
        ShowConsumerIcon(model);
    }

    protected override void OnHubChosen(string id) => OnSwitchChosen(id);

    protected virtual void OnSwitchChosen(string id) => Model?.ConnectTo(id);

    /// <summary>
    /// Hides the icon first and shows it again only at the end, so an entity without a template
    /// name or catalogue item leaves no icon on screen.
    /// </summary>
    public void ShowConsumerIcon(PowerConsumerLogicComponent model)
    {
        if (ConsumerIcon == null) return;
        ConsumerIcon.SceneObject.SetActive(false);
        var name = model.Entity?.TemplateName ?? "";
        if (name.Length == 0) return;
        var item = Game.Catalogue.Items.GetItem(name);
        if (item.IsNull) return;
        // Taken before the sprite is set, so the new icon is fitted into a square with the
        // widget's present height as its side.
        var height = ConsumerIcon.Height;
        SpriteDataHelper.SetSprite(ConsumerIcon, item.CommonItemProperties?.Icon);
        SpriteDataHelper.FitSprite(ConsumerIcon, height, height);
        ConsumerIcon.SceneObject.SetActive(true);
    }
}
