using Tidefall.Host.Objects;

namespace Tidefall.Game.Player.Equipment;

/// <summary>
/// Moves a placed ground-placed object that the player picked up. Least form until the mover exists: it keeps the
/// object handed to it, accepts no item holder and moves nothing.
/// </summary>
public sealed class MoveInteriorItemsManager : ItemEquipmentManagerBase
{
    /// <summary>The placed object's logic component that is being moved.</summary>
    public Component? TargetObject { get; set; }
}
