using System.Numerics;

namespace Tidefall.Game.Saving.Migration;

/// <summary>
/// What the migration of older saves touches outside saving: the wallet, the inbox, the player's level, the item
/// catalogue and the level's entities and constructions. Start-up attaches one to the game context once the world is built.
/// </summary>
public interface IMigrationWorld
{
    /// <summary>Adds coins to the wallet, <paramref name="change"/> being the change it reports.</summary>
    void AddMoney(int change);

    /// <summary>Makes a holder of the item and hands it to the player's inbox without a notification; false when no holder (unknown item).</summary>
    bool Refund(string itemName, int amount);

    void RaiseToLevel(int level);

    /// <summary>The catalogue name of an item name or alias, or null for an unknown item.</summary>
    string? FindItemName(string nameOrAlias);

    /// <summary>
    /// Creates the construction entity at the record's world position and angles and gives it the record's id,
    /// parent id and parent placer index, registered for saving. Null when nothing was created, or when the entity
    /// lacked its construction components: then it is destroyed again and <paramref name="refund"/> is true.
    /// </summary>
    IMigratedConstruction? PlaceConstruction(string itemName, MigratedConstruction record, out bool refund);

    /// <summary>The level's construction with that id, or null.</summary>
    IMigratedConstruction? FindConstruction(string constructionId);

    /// <summary>Creates a ground-placed entity at the world position and angles, registered for saving; false when none was created.</summary>
    bool PlaceGroundItem(string itemName, Vector3 position, Vector3 eulerAngles);

    void RestoreNewEntities();
}
