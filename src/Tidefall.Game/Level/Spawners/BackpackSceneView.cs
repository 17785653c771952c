/*
 * Links a dropped bag's scene object to its GlobalBagEntity. PlayerBagSpawnController sets itself
 * as controller, then calls Bind, which starts listening to the bag. The view ends either through
 * the bag's destroy event, which also takes it off the controller's list, or through Despawn when
 * the level unloads.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Entities.Loot;
using Tidefall.Game.Entities.Services;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.World.Global;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Level.Spawners;

/// <summary>The scene object of a dropped bag: using it opens the bag's items; it goes when the bag is emptied and destroyed.</summary>
public sealed class BackpackSceneView : Component, ILegacyInteractive, IModelViewListener
{
    private PlayerBagSpawnController? _spawnController;

    public GlobalBagEntity? Bag { get; private set; }

    /// <summary>
    /// Call once per view: DestroyView removes the listener only from the bag held last.
    /// </summary>
    public void Bind(GlobalBagEntity bag)
    {
        Bag = bag;
        bag.Events.AddListener(this);
    }

    public void SetSpawnController(PlayerBagSpawnController? controller) => _spawnController = controller;

    public bool Use(Component? playerView)
    {
        OpenPanel();
        return true;
    }

    public void OpenPanel() => EntityGameplayServices.Current.OpenInventoryInteractionPanel(new Dictionary<string, object?>(StringComparer.Ordinal)
    {
        [LootboxEvents.CustomPanelKey] = LootboxEvents.InventoryBoxPanel,
        [LootboxEvents.InventoryKey] = Bag?.Inventory,
        [LootboxEvents.CustomViewDataKey] = GameContext.Current.Catalogue.CustomPanelViews.GetValueOrDefault(LootboxEvents.InventoryPanelConfiguration),
        [LootboxEvents.PanelButtonsStateKey] = PlayerInventoryRightButtonBlockState.InventoryPanel,
    });

    public void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload)
    {
        if (eventName == GlobalEntity.OnManualDestroy) RemoveBag();
    }

    /// <summary>Drops the view without telling its spawn controller, which is clearing its whole list.</summary>
    public void Despawn() => DestroyView();

    /// <summary>
    /// Must not serve Despawn: the controller's Unload is enumerating its list then, and removing
    /// an entry would make the loop throw.
    /// </summary>
    private void RemoveBag()
    {
        _spawnController?.RemoveBagView(this);
        _spawnController = null;
        DestroyView();
    }

    private void DestroyView()
    {
        // The bag can outlive its view, so it must stop sending events here before the object
        // goes.
        Bag?.Events.RemoveListener(this);
        SceneObject.Destroy();
    }
}
