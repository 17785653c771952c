using Tidefall.Game.Items;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Player.Equipment;

/// <summary>
/// What the player holds. Least form: the hands stay empty, so every call only keeps the held holder and whether
/// the hands are shown.
/// </summary>
public sealed class PlayerViewEquipmentComponent : Component
{
    public ItemHolder EquippedHolder { get; private set; } = ItemHolder.NullHolder;

    public bool IsEnabled { get; private set; }

    public void Init()
    {
    }

    public void Enable() => IsEnabled = true;

    public void Disable() => IsEnabled = false;

    public void Tick(float dt)
    {
    }

    public void Interrupt()
    {
    }

    public void Equip(ItemHolder holder) => EquippedHolder = holder;

    public void Shutdown() => EquippedHolder = ItemHolder.NullHolder;
}
