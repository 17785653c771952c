using Tidefall.Game.Entities.Controller;

namespace Tidefall.Game.Tests.Buildings.Doors;

/// <summary>The names of the listed events an entity raised, in order.</summary>
public sealed class EventLog
{
    public EventLog(EntityController entity, params string[] names)
    {
        foreach (var name in names) entity.Subscribe(name, _ => Names.Add(name));
    }

    public List<string> Names { get; } = [];
}
