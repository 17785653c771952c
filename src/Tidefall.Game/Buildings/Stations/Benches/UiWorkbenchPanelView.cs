using Tidefall.Game.Buildings.Stations.Ui;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Conversion;
using Tidefall.Game.Ui.Buttons;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Buildings.Stations.Benches;

/// <summary>
/// The workbench's (and gun bench's) panel: the recipe or its progress, the output and the create button, hidden
/// while a batch runs and coloured by whether the chosen recipe and count can be paid; the selector re-chooses on
/// every change of the player's inventory, so the colour never lags behind what the player holds.
/// </summary>
public sealed class UiWorkbenchPanelView : UiStationPanelView
{
    public UiBackgroundAndLabelButton? CreateButton { get; set; }

    public WorkbenchComponent? PanelStation { get; private set; }

    public ConversionDataComponent? PanelConversionData { get; private set; }

    public void RefreshCreateButton()
    {
        if (CreateButton == null || PanelConversionData == null) return;
        if (PanelConversionData.ConversionState != ConversionState.None)
        {
            CreateButton.SceneObject.SetActive(false);
            return;
        }
        CreateButton.SceneObject.SetActive(true);
        var affordable = PanelStation?.StationConversion?.CanAffordSelectedRecipe() ?? false;
        var color = UiColorSchemeRegistry.GetColor(affordable ? StationUiNames.ResourcesEnoughColor : StationUiNames.ResourcesNotEnoughColor);
        if (CreateButton.MainLabel != null) CreateButton.MainLabel.Color = color;
        if (CreateButton.BackgroundSprite != null) CreateButton.BackgroundSprite.Color = color;
    }

    protected override void BindStation(EntityController entity)
    {
        PanelStation = entity.GetLogicComponent<WorkbenchComponent>();
        PanelConversionData = entity.GetDataComponent<ConversionDataComponent>();
        if (CreateButton != null) UiEventListener.Get(CreateButton.SceneObject).Clicked += () => PanelStation?.StartCrafting();
    }

    protected override void OnInitialized() => RefreshCreateButton();

    protected override void OnConversionChanged() => RefreshCreateButton();
}
