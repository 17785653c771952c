/*
 * Runs a garden bed's cycle from seed to crop. PlantSeed fills the data component, Update adds
 * time until the plant is ripe, and Harvest pays out and empties the bed. The state lives in
 * GardenBedDataComponent; the view learns of changes through entity events, raised after the data
 * is set because the handlers read it. Restore registers the component for Update.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Buildings.Farming;

/// <summary>
/// Plants the seed in the bed's seed slot, grows it in real seconds (also while the player is away, never while
/// the game clock is skipped) and harvests the crop and one seed into the output; what does not fit is laid beside
/// the bed. A seed no plant names is left in its slot.
/// </summary>
public sealed class GardenBedLogicComponent : EntityLogicComponent, IEntityUpdatable, IGardenBedLogic
{
    private readonly GameContext _game = GameContext.Current;

    public GardenBedDataComponent? BedData { get; private set; }

    public InventoryDataComponent? BedInventory { get; private set; }

    public float ViewRefreshTimer { get; private set; }

    protected override void Init()
    {
        BedData = Entity!.GetDataComponent<GardenBedDataComponent>();
        BedInventory = Entity.GetDataComponent<InventoryDataComponent>();
    }

    protected override void Restore()
    {
        BedInventory?.GetInventory(GardenBedEvents.OutputInventory)
            ?.SetSlotRequirement(SlotRequirement.Create(SlotRequirementTemplate.Get(GardenBedEvents.OutputSlotRequirement)));
        // Lets a bound view build the models of a plant that came from the save.
        if (BedData is { CurrentState: not GardenBedState.Empty }) RaiseEvent(GardenBedEvents.SeedPlanted, BedData);
        Entity!.AddUpdatable(this);
    }

    protected override void OnTimePassed(double seconds)
    {
        if (BedData == null) return;
        // Capped at the full time. The state is not touched here; the next Update sees the time
        // reached and marks the plant ripe.
        BedData.CurrentGrowTime = (float)Math.Min(BedData.CurrentGrowTime + seconds, BedData.FullGrowTime);
    }

    public void Update(float dt)
    {
        if (BedData is not { CurrentState: GardenBedState.Planted } data) return;
        data.CurrentGrowTime += dt;
        ViewRefreshTimer += dt;
        if (ViewRefreshTimer > 1f)
        {
            // Subtracting keeps the remainder, so 1.02 leaves 0.02 and the refreshes hold to about
            // one a second.
            ViewRefreshTimer -= 1f;
            RaiseEvent(GardenBedEvents.RefreshView, data);
        }
        if (data.FullGrowTime > data.CurrentGrowTime) return;
        data.CurrentState = GardenBedState.ReadyToHarvest;
        // Raised outside the timer, so the view shows the final size without waiting for the next
        // refresh.
        RaiseEvent(GardenBedEvents.RefreshView, data);
    }

    /// <summary>A plant that needs no time is grown at once.</summary>
    public float GetGrowProgress() => BedData is not { } data || data.FullGrowTime <= 0f ? 1f : data.CurrentGrowTime / data.FullGrowTime;

    /// <summary>
    /// The cast drops the fraction: 59.9 s left shows as 59.
    /// </summary>
    public int GetSecondsLeft() => BedData == null ? 0 : (int)(BedData.FullGrowTime - BedData.CurrentGrowTime);

    /// <summary>
    /// Rounded up, so a started coin is charged whole: a full price of 10 at 75% growth is 2.5 and
    /// costs 3. Without a plant the price is 0.
    /// </summary>
    public int GetSkipPrice() => (int)MathF.Ceiling((1f - GetGrowProgress()) * (BedData?.CurrentPlant?.FullSkipPrice ?? 0));

    public void SkipGrowth()
    {
        if (BedData == null || !_game.GameplayServices.TrySpendMoney(GetSkipPrice())) return;
        // Only the time is moved; Update then makes the change to ReadyToHarvest and raises the
        // event.
        BedData.CurrentGrowTime = BedData.FullGrowTime;
    }

    public void PlantSeed()
    {
        if (BedData is not { CurrentState: GardenBedState.Empty } data) return;
        var holder = BedInventory?.GetInventory(GardenBedEvents.SourceInventory)?.GetItemHolderAt(0);
        if (holder == null || holder.IsNull || holder.GetItem().CommonItemProperties?.ItemCategory != ItemCategory.SeedItem) return;
        var seed = holder.GetItem().GetName();
        // Matches by the seed item's name; if several plants share a seed, the first one found is
        // used.
        var plant = _game.Catalogue.PlantConfigs.Values.FirstOrDefault(p => p.SeedItemName == seed);
        if (plant == null) return;
        data.Plant(plant);
        RaiseEvent(GardenBedEvents.SeedPlanted, data);
        // The seed is taken only once a plant has been matched and set, so every earlier return
        // leaves the slot untouched.
        holder.TryRemoveAmount(1);
    }

    public void Harvest()
    {
        if (BedData is not { CurrentState: GardenBedState.ReadyToHarvest, CurrentPlant: { } plant } data) return;
        var output = BedInventory?.GetInventory(GardenBedEvents.OutputInventory);
        AddOrDrop(output, plant.FinalItem, plant.FinalItemAmount);
        AddOrDrop(output, _game.Catalogue.Items.GetItem(plant.SeedItemName), 1);
        // The bed is emptied before the event, because the view clears its models only when it
        // finds the state Empty.
        data.CurrentPlant = null;
        data.CurrentState = GardenBedState.Empty;
        RaiseEvent(GardenBedEvents.RefreshView, data);
    }

    private void AddOrDrop(Inventory? output, ItemBase item, int amount)
    {
        if (item.IsNull || amount <= 0) return;
        // AddItem's result is the amount that found no room: if 3 of 5 fit, 2 are dropped one unit
        // above the bed. Without an output inventory the whole amount is dropped.
        var left = output == null ? amount : output.AddItem(item, amount);
        if (left > 0) StationDrops.At(_game, ItemHolderFactory.GetInstance().CreateWithAmount(item, left), Transform.Position + Transform.Up);
    }
}
