namespace Tidefall.Game.Buildings.Electricity.Network;

/// <summary>A registered piece of the network known by its text id.</summary>
public interface IPowerNode
{
    string GetId();

    /// <summary>Destroyed with its entity; its registry entry stays so its id stays taken.</summary>
    bool IsGone { get; }
}
