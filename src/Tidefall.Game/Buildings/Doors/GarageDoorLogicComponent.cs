using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;

namespace Tidefall.Game.Buildings.Doors;

/// <summary>A garage door: a tap toggles it, then it ignores taps for a while so the animation can run.</summary>
public sealed class GarageDoorLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const float CooldownSeconds = 7f;

    private DoorDataComponent? _data;
    private float _cooldown;

    public bool IsOpened => _data?.IsOpened ?? false;

    protected override void Init() => _data = Entity!.GetDataComponent<DoorDataComponent>();

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (_data == null || !IsEvent(name, InteractionEvents.PlayerStartInteraction) || _cooldown > 0) return;
        if (_data.IsOpened)
        {
            _data.IsOpened = false;
            RaiseEvent(DoorEvents.GarageDoorClosed);
        }
        else
        {
            if (_data.IsLocked) return;
            _data.IsOpened = true;
            RaiseEvent(DoorEvents.GarageDoorOpen);
        }
        // It ticks only while the cooldown runs.
        _cooldown = CooldownSeconds;
        Entity!.AddUpdatable(this);
    }

    public void Update(float dt)
    {
        _cooldown = MathF.Max(0, _cooldown - dt);
        if (_cooldown <= 0) Entity?.RemoveUpdatable(this);
    }
}
