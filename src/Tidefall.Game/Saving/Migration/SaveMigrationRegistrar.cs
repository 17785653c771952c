using Tidefall.Game.Core.Data;

namespace Tidefall.Game.Saving.Migration;

/// <summary>
/// Where a subsystem registers its step of the older save's migration. The steps run once, in registration order,
/// while the first new game is applied, each taking from the older save what it carries over.
/// </summary>
public sealed class SaveMigrationRegistrar : RegistrarSection
{
    private readonly List<Action<IMigrationWorld, LegacySave>> _steps = [];

    internal IReadOnlyList<Action<IMigrationWorld, LegacySave>> Steps => _steps;

    /// <summary>A step run with the world the migration hands things to and the older save as read.</summary>
    public void Add(Action<IMigrationWorld, LegacySave> step)
    {
        EnsureOpen();
        _steps.Add(step);
    }
}
