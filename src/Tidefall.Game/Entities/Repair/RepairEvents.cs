
namespace Tidefall.Game.Entities.Repair;

/// <summary>Entity and view events and messages of item repairing.</summary>
public static class RepairEvents
{
    public const string NotEnoughResourceToRepair = "not_enough_resource_to_repair";
    public const string UpdateView = "update_view";
    public const string NothingToRepairMessage = "Nothing to repair";
    public const string OutputTakenMessage = "Repair output slot is taken";
}
