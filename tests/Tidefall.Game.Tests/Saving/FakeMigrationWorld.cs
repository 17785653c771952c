/*
 * Gives the migration a world made of lists: money, refunds, levels, constructions and ground
 * items are stored in call order for tests to compare. Names are resolved by a fixed switch, and
 * two special item names make placing a construction fail in different ways.
 */
using System.Numerics;
using Tidefall.Game.Saving.Migration;

namespace Tidefall.Game.Tests.Saving;

/// <summary>Every call of the migration, recorded; "unknown" is no item and "wood_wall_alias" names "wood_wall".</summary>
public sealed class FakeMigrationWorld : IMigrationWorld
{
    public const string NoComponents = "broken_wall";
    public const string NoEntity = "ghost_wall";

    public List<int> Money { get; } = [];

    public List<(string, int)> Refunds { get; } = [];

    public List<int> Levels { get; } = [];

    public List<FakeConstruction> Placed { get; } = [];

    public List<(string, Vector3)> Ground { get; } = [];

    public int Restores { get; private set; }

    public void AddMoney(int change) => Money.Add(change);

    public bool Refund(string itemName, int amount)
    {
        Refunds.Add((itemName, amount));
        return true;
    }

    public void RaiseToLevel(int level) => Levels.Add(level);

    public string? FindItemName(string nameOrAlias) => nameOrAlias switch
    {
        "unknown" => null,
        "wood_wall_alias" => "wood_wall",
        _ => nameOrAlias,
    };

    /// <summary>
    /// Both failures return null, and the refund flag tells them apart: "broken_wall" asks for a
    /// refund and "ghost_wall" does not. Other names are placed and recorded with no refund.
    /// </summary>
    public IMigratedConstruction? PlaceConstruction(string itemName, MigratedConstruction record, out bool refund)
    {
        refund = itemName == NoComponents;
        if (itemName is NoComponents or NoEntity) return null;
        var placed = new FakeConstruction(itemName, record);
        Placed.Add(placed);
        return placed;
    }

    /// <summary>
    /// Searches what has been placed so far and returns null if nothing matches, so a parent is
    /// found only once it has been placed.
    /// </summary>
    public IMigratedConstruction? FindConstruction(string constructionId) => Placed.Find(p => p.Record.ConstructionId == constructionId);

    public bool PlaceGroundItem(string itemName, Vector3 position, Vector3 eulerAngles)
    {
        Ground.Add((itemName, position));
        return true;
    }

    public void RestoreNewEntities() => Restores++;
}
