using Tidefall.Game.Core.Events;
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Level.Locations;

/// <summary>
/// Resets one component of its own entity when a location of the level renews; subscribed from its restore until
/// the entity is finally destroyed.
/// </summary>
public abstract class LocationRenewalListenerLogicComponent : EntityLogicComponent, IEventBusListener
{
    public const string NoTargetMessage = "Nothing to renew on ";

    protected override void Restore() => EventBusController.GetInstance().Subscribe(Topic.LevelEvents, this);

    protected override void OnDestroyEntity() => EventBusController.GetInstance().Unsubscribe(Topic.LevelEvents, this);

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message.Name != LocationRenewalLogicComponent.LOCATION_RENEW_MESSAGE_NAME) return;
        if (!Renew()) Log.Error(NoTargetMessage + Name);
    }

    /// <summary>Resets the target; false when the entity has none.</summary>
    protected abstract bool Renew();

    /// <summary>The first logic component of the entity itself (no child search) that implements T.</summary>
    protected T? Target<T>() where T : class => Entity?.GetLogicComponentByInterface<T>();
}
