/*
 * Destroys its entity as soon as the start event arrives, whatever the payload. Init looks up the
 * entity's item holder data once and exposes it; the property is null until then.
 */
using Tidefall.Game.Entities.Components;

namespace Tidefall.Game.Entities.WorldItems;

/// <summary>Removes its world-item entity when it is used.</summary>
public sealed class WorldItemLogicComponent : EntityLogicComponent
{
    public const string StartInteractionEvent = "start_interaction";

    public WorldItemDataComponent? WorldItemData { get; private set; }

    protected override void Init() => WorldItemData = Entity!.GetDataComponent<WorldItemDataComponent>();

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (IsEvent(name, StartInteractionEvent)) Entity!.Destroy();
    }
}
