/*
 * Turns the held item stack into placed entities, one per place command. SetItem stores the stack
 * and the hands, then LoadTemplate swaps the ghost for one built from the item's template.
 * Activate only subscribes to the button commands, while Deactivate drops both the subscriptions
 * and the ghost, so SetItem or LoadTemplate has to run again before commands have any effect.
 * OnCommand offers each command to the ghost as a turn first; a place command must then pass the
 * ghost's own test and the level limit before Place builds the entity at the ghost's pose.
 */
using Tidefall.Game.Buildings;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Templates;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Player.Commands;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Player.Hands;
using Tidefall.Host.Localization;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Player.Placement;

/// <summary>
/// Places new ground-placed objects from the held stack where the ghost says the place is free, up to the item's
/// limit per level. The ghost stays for the next object.
/// </summary>
public sealed class GroundPlacedItemPlacer(IEquipmentPlayerView? hud, IPlacementView? view) : IItemButtonCommandListener
{
    public const string LimitNotificationKey = "ui-reached_max_item_on_scene";
    public const float LimitNotificationSeconds = 2f;

    private BaseHandsController? _hands;

    public bool Active { get; private set; }

    public EntityTemplate? Template { get; private set; }

    public GroundGhost? Ghost { get; private set; }

    /// <summary>Every new ghost starts with it; the grid button changes only the ghost's own.</summary>
    public bool Grid { get; } = true;

    public ItemHolder ItemHolder { get; private set; } = ItemHolder.NullHolder;

    public void SetItem(ItemHolder holder, BaseHandsController? hands)
    {
        ItemHolder = holder;
        // Stored before LoadTemplate runs, which passes the hands on to the new ghost.
        _hands = hands;
        LoadTemplate(holder.IsNull ? "" : holder.GetItem().GetName());
    }

    public void LoadTemplate(string name)
    {
        Ghost?.Destroy();
        Ghost = null;
        Template = EntityTemplatesManager.GetInstance().GetTemplate(name, false);
        // Template stays set when it names no ghost, but Ghost is then null and OnCommand ignores
        // every command.
        if (string.IsNullOrEmpty(Template?.PlacedTemplateKey)) return;
        Ghost = GroundGhost.Create(Template, view, Grid, _hands);
    }

    public void Activate()
    {
        hud?.SetHandsMode(PlayerHudMode.Placeable);
        ItemButtonCommands.Subscribe<PlaceCommand>(this);
        ItemButtonCommands.Subscribe<RotatePlacementCommand>(this);
        ItemButtonCommands.Subscribe<PlacementToggleCommand>(this);
        ItemButtonCommands.Subscribe<GridToggleCommand>(this);
        Active = true;
    }

    public void Deactivate()
    {
        ItemButtonCommands.Unsubscribe<PlaceCommand>(this);
        ItemButtonCommands.Unsubscribe<RotatePlacementCommand>(this);
        ItemButtonCommands.Unsubscribe<PlacementToggleCommand>(this);
        ItemButtonCommands.Unsubscribe<GridToggleCommand>(this);
        Ghost?.Destroy();
        Ghost = null;
        Active = false;
    }

    public void Tick(float dt) => Ghost?.Tick(dt);

    public void OnCommand(IItemButtonCommand command)
    {
        if (Ghost is not { } ghost || ghost.Turn(command)) return;
        // The limit is checked last because it publishes a notification when reached, so a blocked
        // spot stays silent. The ghost's test must also precede Place, since a farming ghost may
        // be moved by it.
        if (command is GridToggleCommand grid) ghost.SetGrid(grid.Value);
        else if (command is PlaceCommand && Template != null && ghost.IsPlaceValid() && IsBelowSceneLimit()) Place();
    }

    public bool IsSameTemplate(EntityController entity) => Template != null && entity.TemplateName == Template.TemplateName;

    /// <summary>Counts the level's entities of this template, saved ones included; a limit of 0 or less is none.</summary>
    public bool IsBelowSceneLimit()
    {
        var limit = ItemHolder.IsNull ? -1 : ItemHolder.GetItem().CommonItemProperties.MaxCountOnScene;
        if (limit <= 0) return true;
        var count = 0;
        foreach (var _ in PlacementItems.Registry?.FindEntities(IsSameTemplate) ?? [])
        {
            // With a limit of 3, two matches pass and a third makes the count 3, which refuses the
            // placement and ends the search.
            if (++count < limit) continue;
            UiEventsController.GetInstance().Publish(UiEventType.ShowNotification, new ShowNotificationUiEvent(UiEventNames.ReachedMaxItemOnScene,
                Localization.Get(LimitNotificationKey), GameNotificationType.Global, LimitNotificationSeconds));
            return false;
        }
        return true;
    }

    /// <summary>
    /// Checks the stack but neither the spot nor the limit, which OnCommand has tested. Creation is
    /// the last condition, so an empty stack or missing ghost leaves no stray entity.
    /// </summary>
    public void Place()
    {
        if (Template == null || Ghost == null || !PlacementItems.HasOne(ItemHolder) || PlacementItems.CreateEntity(Template) is not { } entity) return;
        entity.Transform.SetPositionAndRotation(Ghost.Position, Angles.Euler(Ghost.EulerAngles));
        PlacementItems.Registry?.RestoreNewEntities();
        entity.RegisterForSave();
        // Published before the removal, because the message takes its item from the holder and
        // this may be the stack's last one.
        PlacementItems.Publish(Topic.GroundPlacedItem, EventBusNames.GroundPlacedItem.GroundPlacedItemPlaced, ItemHolder);
        ItemHolder.TryRemoveAmount(1);
    }
}
