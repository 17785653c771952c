/*
 * Ties a dog's life to its house. Restore collects the house's data and feeder, creates the dog,
 * shares it with the data component for saving and joins the entity's updates; from then on ticks
 * and elapsed time are passed to the dog. The dog gets a reference back to the house. A tap opens
 * one of two panels, depending on whether there is a dog, and destroying the entity despawns it.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Creatures.Pets;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Entities.Loot;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Buildings.Pets;

/// <summary>
/// Keeps the player's dog: makes it in front of the house when the level is restored, ticks it, hands it the time
/// the player was away and takes it away with the house. A tap opens the pet panel over the dog and the feeder.
/// </summary>
public sealed class PetHouseLogicComponent : EntityLogicComponent, IEntityUpdatable, IPetHouse
{
    public const string FeederInventoryName = "feeder_inventory";
    public const string PetPanelName = "PetPanel";
    public const string PetPanelConfiguration = "pet_panel";
    public const float SpawnDistance = 2f;

    private readonly GameContext _game = GameContext.Current;

    public PetHouseDataComponent? HouseData { get; private set; }

    public InventoryDataComponent? HouseInventory { get; private set; }

    public Inventory? FeederInventory { get; private set; }

    public DogPet? Dog { get; private set; }

    public void Update(float dt) => Dog?.Tick(dt);

    /// <summary>
    /// Two units along the house's forward direction: a house at (0, 0, 0) facing (0, 0, 1) puts
    /// the dog at (0, 0, 2).
    /// </summary>
    public Vector3 GetPetSpawnPoint() => Transform.Position + SpawnDistance * Transform.Forward;

    /// <summary>
    /// The feeder is read from slot 0 alone; a missing inventory gives the null holder, so callers
    /// test IsNull rather than null.
    /// </summary>
    public ItemHolder GetFeederItem() => FeederInventory?.GetItemHolderAt(0) ?? ItemHolder.NullHolder;

    public void OpenPetPanel()
    {
        var header = _game.Catalogue.CustomPanelViews.GetValueOrDefault(PetPanelConfiguration);
        var parameters = new Dictionary<string, object?>(StringComparer.Ordinal) { [LootboxEvents.CustomViewDataKey] = header };
        if (Dog == null)
        {
            // A house without its dog still gives its feeder, in the plain box panel.
            parameters[LootboxEvents.CustomPanelKey] = LootboxEvents.InventoryBoxPanel;
            parameters[LootboxEvents.InventoryKey] = FeederInventory;
            parameters[LootboxEvents.PanelButtonsStateKey] = PlayerInventoryRightButtonBlockState.InventoryPanel;
        }
        else
        {
            // This writes into the catalogue's own header object, not a copy, so the title is set
            // again at each opening with a dog.
            if (header != null) header.LocalizedTitle = HouseData?.PetTemplate?.LocalizedName;
            parameters[LootboxEvents.CustomPanelKey] = PetPanelName;
            parameters[PetPanel.PetParameter] = Dog;
            parameters[PetPanel.FeederSlotParameter] = FeederInventory?.GetSlotAt(0);
        }
        _game.GameplayServices.OpenInventoryInteractionPanel(parameters);
    }

    protected override void Restore()
    {
        var entity = Entity!;
        HouseData = entity.GetDataComponent<PetHouseDataComponent>();
        HouseInventory = entity.GetDataComponent<InventoryDataComponent>();
        FeederInventory = HouseInventory?.GetInventory(FeederInventoryName);
        // CreateDog reads the pet template from HouseData, so the data component has to be fetched
        // first; the result is null when the house keeps no dog.
        Dog = CreateDog();
        if (HouseData != null) HouseData.Dog = Dog;
        // The saved state is applied after Init and PlaceAt have run inside CreateDog; a house not
        // saved with a dog passes null here.
        Dog?.Restore(HouseData?.PetSaveModel);
        entity.AddUpdatable(this);
    }

    private DogPet? CreateDog()
    {
        var template = HouseData?.PetTemplate;
        if (template == null) return null;
        // A failed instantiation and a prefab without a DogPet both give null, so one check covers
        // the two cases.
        var dog = AssetResourcesManager.Instantiate(template.Prefab ?? "", null, false)?.GetComponent<DogPet>();
        if (dog == null)
        {
            Log.Error($"Pets.json: \"{template.TemplateName}\" has no \"prefab\" with a {nameof(DogPet)} ('{template.Prefab}'); the house keeps no dog.");
            return null;
        }
        // The house is assigned before Init and PlaceAt, so the dog already has it while they run.
        dog.PetHouse = this;
        dog.Init(template);
        dog.PlaceAt(GetPetSpawnPoint());
        return dog;
    }

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionEvents.PlayerStartInteraction)) OpenPetPanel();
    }

    protected override void OnTimePassed(double seconds) => Dog?.ApplyElapsedTime(seconds);

    protected override void OnDestroyEntity()
    {
        Dog?.Despawn();
        Dog = null;
        // The data component holds its own reference; clearing it makes a later WriteSaveModel
        // leave the record alone instead of asking a despawned dog.
        if (HouseData != null) HouseData.Dog = null;
    }
}
