using Tidefall.Game.Entities.Components;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>A hub's id and the parts attached to it, in attach order; the hub never owns them.</summary>
public abstract class PowerHubDataComponent<TPart> : EntityDataComponent
{
    public string Id { get; set; } = "";

    public List<TPart> Connected { get; } = [];
}
