using System.Numerics;
using Tidefall.Game.Items.Holders;

namespace Tidefall.Game.Creatures.Pets;

/// <summary>What a pet asks of the house that owns it.</summary>
public interface IPetHouse
{
    /// <summary>Where the pet stands when it is made or sent home: just in front of the house.</summary>
    Vector3 GetPetSpawnPoint();

    /// <summary>The holder in the feeder's first slot; the null holder when it is empty.</summary>
    ItemHolder GetFeederItem();

    void OpenPetPanel();
}
