using System.Numerics;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Level.Zones;
using Tidefall.Host.Logging;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Level.Locations;

/// <summary>
/// A named place of the level, switched on while the player's active clusters overlap its area. Each switch is an
/// entity event for the location's own components and a bus message with its modifier for the level's systems.
/// </summary>
public sealed class LocationMainLogicComponent : EntityLogicComponent
{
    public const string LOCATION_ACTIVATED_EVENT_NAME = "on_location_activated";
    public const string LOCATION_DEACTIVATED_EVENT_NAME = "on_location_deactivated";
    public const string NoTriggerMessage = "Location has no zone trigger: ";

    [TemplateField]
    public string LocationId { get; private set; } = "";

    [TemplateField]
    public ZoneTrigger? Trigger { get; private set; }

    [TemplateField]
    public LocationModifierType ModifierType { get; private set; }

    [TemplateField]
    public bool AdditionMode { get; private set; }

    public bool IsActive { get; set; }

    protected override void Init()
    {
        if (Trigger == null) Log.Error(NoTriggerMessage + Name);
        Trigger?.Init(this);
        IsActive = false;
    }

    public void Activate() => Switch(true, LOCATION_ACTIVATED_EVENT_NAME);

    public void Deactivate() => Switch(false, LOCATION_DEACTIVATED_EVENT_NAME);

    private void Switch(bool active, string eventName)
    {
        IsActive = active;
        RaiseEvent(eventName);
        EventBusController.GetInstance().Publish(new ZoneStateUpdateMessage(active, new LocationModifier(ModifierType, AdditionMode)));
    }

    public Vector3 GetPosition() => Trigger?.GetTransform().Position ?? Transform.Position;
}
