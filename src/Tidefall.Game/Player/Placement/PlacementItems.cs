using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Properties;
using Tidefall.Game.Entities.Registry;
using Tidefall.Game.Entities.Templates;
using Tidefall.Game.Items.Holders;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Player.Placement;

/// <summary>What every placer does with its item: the entity template it names, its ghost, the new entity and the event.</summary>
public static class PlacementItems
{
    public static EntityTemplate? TemplateOf(ItemHolder holder) =>
        holder.IsNull ? null : EntityTemplatesManager.GetInstance().GetTemplate(holder.GetItem().GetName(), false);

    /// <summary>The template's own block of that kind; the default blocks every template falls back on do not count.</summary>
    public static T? Block<T>(EntityTemplate? template) where T : DataPropertyBlock => template?.GetProperty<T>() is { HasData: true } block ? block : null;

    /// <summary>The template's ghost object, or null when it names none.</summary>
    public static SceneObject? CreateGhost(EntityTemplate? template)
    {
        var key = template?.PlacedTemplateKey;
        return string.IsNullOrEmpty(key) ? null : AssetResourcesManager.Instantiate(key, null, false);
    }

    /// <summary>An emptied stack places nothing more, so nothing is built for free.</summary>
    public static bool HasOne(ItemHolder holder) => !holder.IsNull && holder.GetAmount() >= 1;

    public static LevelEntityRegistry? Registry => GameContext.Current.LevelIfAny?.LevelEntityRegistry;

    public static EntityController? CreateEntity(EntityTemplate template) => Registry?.CreateEntity(template, null, false);

    public static void Publish(Topic topic, string name, ItemHolder holder) =>
        EventBusController.GetInstance().Publish(new EventBusMessage(topic, name, holder.GetItem()));

    public static void Destroy(ref SceneObject? ghost)
    {
        if (ghost is { IsAlive: true }) ghost.Destroy();
        ghost = null;
    }
}
