namespace Tidefall.Game.Core;

// Interim: the kernel's listener interface, until the kernel is merged.

public interface IEventBusListener
{
    void OnEventBusMessage(EventBusMessage message);
}
