
namespace Tidefall.Game.Entities.Triggers;

/// <summary>Entity events and messages of trigger placers.</summary>
public static class TriggerEvents
{
    public const string PlacerBusyChanged = "placer_busy_changed";
    public const string NoEntityCheckerMessage = "Has no IEntityChecker component on ";
}
