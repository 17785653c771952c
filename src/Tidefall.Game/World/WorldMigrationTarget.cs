using System.Numerics;
using Tidefall.Game.Buildings.Constructions;
using Tidefall.Game.Frontend.Shop;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Saving.Migration;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.World;

/// <summary>
/// What the migration of an older save hands to the running world: items to the player's inbox, the player's level,
/// item names, coins to the wallet, buildings and ground-placed objects rebuilt in the level.
/// </summary>
public sealed class WorldMigrationTarget(GlobalWorldController world) : IMigrationWorld
{
    public void AddMoney(int change)
    {
        var wallet = PlayerMoneyModel.GetInstance();
        wallet.SetMoney(wallet.GetMoney() + change, change);
    }

    public bool Refund(string itemName, int amount)
    {
        var holder = ItemHolderFactory.GetInstance().CreateByName(itemName, amount);
        if (holder.IsNull) return false;
        world.BuiltPlayerEntity.Inbox.AddItemHolder(holder, false);
        return true;
    }

    public void RaiseToLevel(int level) => world.BuiltPlayerEntity.Experience.RaiseToLevel(level);

    public string? FindItemName(string nameOrAlias)
    {
        var item = ItemBaseManager.GetInstance().GetItem(nameOrAlias);
        return item.IsNull ? null : item.GetName();
    }

    public IMigratedConstruction? PlaceConstruction(string itemName, MigratedConstruction record, out bool refund)
    {
        refund = false;
        return world.Level.LevelEntityRegistry is { } registry ? MigratedConstructionPart.Place(registry, itemName, record, out refund) : null;
    }

    public IMigratedConstruction? FindConstruction(string constructionId) =>
        world.Level.LevelEntityRegistry is { } registry && PlayerConstructionsManager.Find()?.GetConstruction(constructionId) is { } part
            ? new MigratedConstructionPart(part, registry)
            : null;

    /// <summary>
    /// Rebuilds the object in the loaded level from its entity template, kept in the scene's save from then on. One
    /// that has no entity template goes to the inbox instead, so the older save loses nothing.
    /// </summary>
    public bool PlaceGroundItem(string itemName, Vector3 position, Vector3 eulerAngles)
    {
        var entity = world.Level.LevelEntityRegistry?.CreateEntityByTemplateName(itemName, null, false);
        if (entity == null)
        {
            Refund(itemName, 1);
            return false;
        }
        entity.Transform.SetPositionAndRotation(position, Angles.Euler(eulerAngles));
        entity.RegisterForSave();
        return true;
    }

    public void RestoreNewEntities() => world.Level.LevelEntityRegistry?.RestoreNewEntities();
}
