namespace Tidefall.Game.Creatures;

/// <summary>
/// Something that takes hits; attack targets ask it whether it still lives. A component implements
/// <see cref="IsAlive"/> explicitly, as the host's component already has an IsAlive of its own.
/// </summary>
public interface IHitable
{
    bool IsAlive { get; }
}
