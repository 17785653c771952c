
namespace Tidefall.Game.Entities.Conversion;

/// <summary>Entity events of conversion and the texts it publishes.</summary>
public static class ConversionEvents
{
    public const string ConversionStarted = "conversion_started";
    public const string ConversionPaused = "conversion_paused";
    public const string ConversionResumed = "conversion_resumed";
    public const string ConversionFinished = "conversion_finished";
    public const string ConversionRestarted = "conversion_restarted";
    public const string ConversionRestored = "conversion_restored";
    public const string ConversionItemSpawned = "conversion_item_spawned";
    public const string ConversionRecipeTemplateChanged = "conversion_recipe_template_changed";

    /// <summary>Raised by a fire power source with the burned seconds; stations pass them on to the conversion.</summary>
    public const string EvolveStateByWorkingFuelComponentTime = "evolve_state_by_working_fuel_component_time";

    public const string NotEnoughResourcesToCraftKey = "ui-not_enough_resources_to_craft";
}
