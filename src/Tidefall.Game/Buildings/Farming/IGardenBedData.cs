namespace Tidefall.Game.Buildings.Farming;

/// <summary>What a garden bed's data shows the growth widget: the plant (its key names the item whose icon is shown) and the bed's state.</summary>
public interface IGardenBedData
{
    /// <summary>The key of the plant growing in the bed; empty or null when none.</summary>
    string? CurrentPlantKey { get; }

    GardenBedState CurrentState { get; }
}
