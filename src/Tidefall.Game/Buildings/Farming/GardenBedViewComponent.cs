/*
 * Draws a garden bed's plants and opens its panel on interaction. OnBind fetches the data
 * component, draws a plant already present and subscribes to the events the logic raises.
 * SeedPlanted rebuilds the models through BuildPlants; RefreshView only rescales them, or removes
 * them when the bed is empty. PlantObjects holds the models this component created and must
 * destroy.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.Farming;

/// <summary>
/// The plants on a garden bed: one model at the centre or one per planting spot, each turned its own way and
/// scaled from the plant's start size to its end size as it grows. A tap opens the bed's panel.
/// </summary>
public sealed class GardenBedViewComponent : EntityViewComponent
{
    public const string MissingModelMessage = "PlantsData.json: plant_prefab: no template for ";

    private readonly GameContext _game = GameContext.Current;

    [TemplateField]
    public SceneObject? PlantPlaceCentral { get; private set; }

    [TemplateField]
    public List<SceneObject> PlantPlaces { get; private set; } = [];

    public List<SceneObject> PlantObjects { get; } = [];

    public GardenBedDataComponent? ViewBedData { get; private set; }

    protected override void OnBind()
    {
        ViewBedData = Entity!.GetDataComponent<GardenBedDataComponent>();
        // A plant already in the data is drawn at once, so the view does not depend on a
        // SeedPlanted event raised before it subscribed.
        if (ViewBedData?.CurrentPlant != null)
        {
            BuildPlants();
            UpdatePlantScale();
        }
        Subscribe(InteractionEvents.PlayerStartInteraction, OpenPanel);
        Subscribe(GardenBedEvents.SeedPlanted, OnSeedPlanted);
        Subscribe(GardenBedEvents.RefreshView, OnRefreshView);
    }

    protected override void OnUnbind()
    {
        ClearPlants();
        ViewBedData = null;
    }

    public void BuildPlants()
    {
        // Clearing first keeps a rebuild from stacking a second set of models, as both OnBind and
        // SeedPlanted can lead here.
        ClearPlants();
        var key = ViewBedData?.CurrentPlant?.PlantModelKey;
        if (string.IsNullOrEmpty(key)) return;
        if (!AssetResourcesManager.HasTemplate(key))
        {
            Log.Error(MissingModelMessage + key);
            return;
        }
        if (ViewBedData!.CurrentPlant!.IsSingle) AddPlant(key, PlantPlaceCentral);
        else foreach (var place in PlantPlaces) AddPlant(key, place);
    }

    public void UpdatePlantScale()
    {
        if (ViewBedData?.CurrentPlant is not { } plant) return;
        // Update can overshoot the full time by part of a frame, hence the clamp; a full time of 0
        // counts as grown and avoids a division by zero.
        var t = ViewBedData.FullGrowTime > 0f ? Math.Clamp(ViewBedData.CurrentGrowTime / ViewBedData.FullGrowTime, 0f, 1f) : 1f;
        // Linear between the two sizes: from 0.2 to 1.0, half the time gives 0.6.
        var scale = plant.StartSize + (plant.EndSize - plant.StartSize) * t;
        foreach (var model in PlantObjects) model.Transform.LocalScale = scale;
    }

    public void ClearPlants()
    {
        foreach (var model in PlantObjects) model.Destroy();
        PlantObjects.Clear();
    }

    private void AddPlant(string key, SceneObject? place)
    {
        // An unassigned place, or a template that yields no object, is skipped, so PlantObjects
        // holds only real models.
        if (place == null || AssetResourcesManager.Instantiate(key, place, reset: true) is not { } model) return;
        // The heading is drawn anew on each build, so rebuilding also turns the plants.
        model.Transform.Rotation = Angles.Euler(0, GameRandom.Range(0, 360), 0);
        PlantObjects.Add(model);
    }

    private void OnSeedPlanted(object? payload)
    {
        BuildPlants();
        UpdatePlantScale();
    }

    private void OnRefreshView(object? payload)
    {
        // One event serves both growth and harvest; the state tells which, and Empty means the
        // crop was taken.
        if (ViewBedData is { CurrentState: not GardenBedState.Empty }) UpdatePlantScale();
        else ClearPlants();
    }

    /// <summary>
    /// The entity goes along as the model, from which GardenBedPanel fetches the bed's data, logic
    /// and inventory. A panel view absent from the catalogue is passed as null.
    /// </summary>
    private void OpenPanel(object? payload) =>
        _game.GameplayServices.OpenInventoryInteractionPanel(new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            [UiPlayerInventoryPanel.CustomPanelParameter] = GardenBedEvents.GardenBedPanel,
            [GardenBedEvents.ModelParameter] = Entity,
            [UiPlayerInventoryPanel.CustomViewDataParameter] = _game.Catalogue.CustomPanelViews.GetValueOrDefault(GardenBedEvents.GardenBedPanelHeader),
        });
}
