namespace Tidefall.Game.Core.Data;

/// <summary>
/// One hub's part of <see cref="GameRegistrar"/>: it takes entries while the subsystems register and none after, so
/// what the game reads from it never changes once the game runs.
/// </summary>
public abstract class RegistrarSection
{
    private bool _sealed;

    internal void Seal() => _sealed = true;

    protected void EnsureOpen()
    {
        if (_sealed) throw new InvalidOperationException("Registrations are closed once every subsystem has registered.");
    }
}
