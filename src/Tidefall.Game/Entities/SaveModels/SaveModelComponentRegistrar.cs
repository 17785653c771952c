using Tidefall.Game.Core.Data;

namespace Tidefall.Game.Entities.SaveModels;

/// <summary>
/// Where a subsystem registers the component records of an entity's save: the type name stored with a record and the
/// class it is read back into. Names are tested in registration order.
/// </summary>
public sealed class SaveModelComponentRegistrar : RegistrarSection
{
    private readonly List<(string Name, Func<SaveModelComponent> Create)> _types = [];

    internal IReadOnlyList<(string Name, Func<SaveModelComponent> Create)> Types => _types;

    /// <summary>The record type <paramref name="name"/>, read back by <paramref name="create"/>.</summary>
    public void Add(string name, Func<SaveModelComponent> create)
    {
        EnsureOpen();
        _types.Add((name, create));
    }
}
