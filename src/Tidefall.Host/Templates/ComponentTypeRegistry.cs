using System.Reflection;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Templates;

/// <summary>Maps the type names written in templates to component types.</summary>
public sealed class ComponentTypeRegistry
{
    private readonly Dictionary<string, Type?> _byName = new(StringComparer.Ordinal);

    /// <summary>Registers a type under its simple and full name; two types with one simple name need the full one.</summary>
    public void Register(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type.IsGenericTypeDefinition)
            throw new ArgumentException($"'{type.FullName}' is not a concrete component type.", nameof(type));
        _byName[type.FullName!] = type;
        if (_byName.TryGetValue(type.Name, out var existing) && existing != null && existing != type)
            _byName[type.Name] = null; // ambiguous: only the full name resolves
        else if (!_byName.ContainsKey(type.Name))
            _byName[type.Name] = type;
    }

    /// <summary>Registers every concrete component type of <paramref name="assembly"/> with a parameterless constructor.</summary>
    public void RegisterAssembly(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (typeof(Component).IsAssignableFrom(type) && !type.IsAbstract && !type.IsGenericTypeDefinition
                && type.GetConstructor(Type.EmptyTypes) != null)
                Register(type);
        }
    }

    /// <summary>The type registered under <paramref name="name"/> (simple or full), or null.</summary>
    public Type? Resolve(string name) => _byName.GetValueOrDefault(name);

    /// <summary>True when the name matches two registered types and must be written in full.</summary>
    public bool IsAmbiguous(string name) => _byName.TryGetValue(name, out var t) && t == null;
}
