using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Entities.SaveModels;

/// <summary>
/// Turns the type name stored with a component record back into an empty component of its class, for the record
/// types the subsystems register (see <see cref="SaveModelComponentRegistrar"/>).
/// </summary>
public static class SaveModelComponentFactory
{
    public const string NotAvailableMessage = "Not available component in factory: ";

    public static IReadOnlyList<string> TypeNames { get; } = [.. Types.Select(static t => t.Name)];

    private static IReadOnlyList<(string Name, Func<SaveModelComponent> Create)> Types => GameRegistrations.Registered.SaveModelComponents.Types;

    /// <summary>A new empty component for <paramref name="typeName"/>; an unknown name is logged and gives null.</summary>
    public static SaveModelComponent? Create(string typeName)
    {
        foreach (var (name, create) in Types)
        {
            if (string.Equals(name, typeName, StringComparison.Ordinal)) return create();
        }
        // The name comes from the save as it stands, however long: cut, as every message that quotes a save is.
        Log.Error(NotAvailableMessage + JsonExcerpt.Of(typeName));
        return null;
    }
}
