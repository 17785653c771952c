namespace Tidefall.Game.Buildings.Doors;

/// <summary>What a lockable door terminal asks of the hub it waits on; the hub raises its state change on its own entity.</summary>
public interface ILockTerminalHub
{
    bool IsActivated { get; }
}
