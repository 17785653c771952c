namespace Tidefall.Game.Buildings.Electricity.Network;

/// <summary>Entity events of the electricity network and the parameters of the panels its parts open.</summary>
public static class ElectricityEvents
{
    public const string ShowInteractionUi = "show_interaction_ui";
    public const string StateChange = "state_change";
    public const string WorkStateChange = "work_state_change";
    public const string WorkStateChanged = "work_state_changed";
    public const string RestorePowerSystemState = "restore_power_system_state";

    /// <summary>The first entry of every hub drop-down; as a hub id it matches no hub.</summary>
    public const string NoHub = "None";

    public const string ModelParameter = "model";
    public const string EntityParameter = "entity";
}
