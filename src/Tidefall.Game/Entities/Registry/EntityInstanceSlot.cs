using Tidefall.Game.Entities.Controller;

namespace Tidefall.Game.Entities.Registry;

/// <summary>One slot of the registry's table; its id is its index and is the entity's instance id.</summary>
public sealed class EntityInstanceSlot(int id)
{
    public int Id { get; } = id;

    /// <summary>The slot holds an entity or is reserved for a saved id.</summary>
    public bool InUse { get; set; }

    /// <summary>The entity finished every restore layer.</summary>
    public bool Restored { get; set; }

    public EntityController? Entity { get; set; }
}
