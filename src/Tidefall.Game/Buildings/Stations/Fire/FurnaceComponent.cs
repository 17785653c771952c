namespace Tidefall.Game.Buildings.Stations.Fire;

/// <summary>Smelts from the player's inventory over its fire; its view opens the panel (the oven is one too).</summary>
public sealed class FurnaceComponent : FireConversionStationComponent
{
    public void StartSmelting() => StartConversion();

    protected override void OnInteraction(object? payload) => RaiseEvent(StationPanels.ShowInteractionUiEvent, payload);
}
