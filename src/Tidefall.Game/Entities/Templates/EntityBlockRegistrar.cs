using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.Properties;

namespace Tidefall.Game.Entities.Templates;

/// <summary>
/// Where a subsystem registers the data blocks an entity template's "properties" may hold. Templates test and build
/// their blocks in registration order.
/// </summary>
public sealed class EntityBlockRegistrar : RegistrarSection
{
    private readonly List<EntityBlockType> _types = [];

    internal IReadOnlyList<EntityBlockType> Types => _types;

    /// <summary>
    /// A block declared by <paramref name="shape"/>, found by <paramref name="isPresentIn"/> and built by
    /// <paramref name="create"/>; with <paramref name="hasDefault"/> a template without one falls back to a shared
    /// block built from nothing.
    /// </summary>
    public void Add(DataBlockShape shape, Func<JsonNode, bool> isPresentIn, Func<JsonNode, DataPropertyBlock> create, bool hasDefault = true)
    {
        EnsureOpen();
        _types.Add(new EntityBlockType(shape, isPresentIn, create, hasDefault));
    }
}
