/*
 * Keeps the on/off state of an alarm horn and passes it on two ways: to the rebel base in
 * Receiver, and as an entity event that the view turns into sound and light. The player's
 * interaction flips the state, while the two force events set it outright.
 */
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Interaction;

namespace Tidefall.Game.Level.RebelBase;

/// <summary>A base's alarm horn: the player switches it by hand, an enemy forces it on, the base forces it off.</summary>
public sealed class AlertSpeakerLogicComponent : EntityLogicComponent
{
    public const string ForceStopEvent = "force_stop";
    public const string ForceActivateEvent = "force_activate";
    public const string ActivateAlertEvent = "activate_alert";

    /// <summary>
    /// Set by the base in its own Restore; while it is null the horn still sounds, but no camp
    /// reacts.
    /// </summary>
    public RebelBaseLocationLogicComponent? Receiver { get; set; }

    public bool IsAlarm { get; private set; }

    protected override void Restore() => Subscribe(InteractionEvents.PlayerStartInteraction, _ => Toggle());

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (IsEvent(name, ForceStopEvent))
        {
            IsAlarm = false;
            // The base sends the stop event itself while despawning; ClearAlarm only lowers a
            // flag, so this call back cannot loop.
            Receiver?.ClearAlarm();
            RaiseEvent(ActivateAlertEvent, false);
        }
        else if (IsEvent(name, ForceActivateEvent))
        {
            IsAlarm = true;
            Receiver?.RaiseAlarm();
            RaiseEvent(ActivateAlertEvent, true);
        }
    }

    public void Toggle()
    {
        IsAlarm = !IsAlarm;
        RaiseEvent(ActivateAlertEvent, IsAlarm);
        if (IsAlarm) Receiver?.RaiseAlarm();
        else Receiver?.ClearAlarm();
    }

    protected override void OnDestroyEntity() => RaiseEvent(ActivateAlertEvent, false);
}
