namespace Tidefall.Game.Buildings.Electricity.Network;

/// <summary>A part that attaches to a hub by the hub's id.</summary>
public interface IPowerPart : IPowerNode
{
    /// <summary>Drops the hub and the stored hub id, with no event: the hub's control unit is going.</summary>
    void ForgetHub();
}
