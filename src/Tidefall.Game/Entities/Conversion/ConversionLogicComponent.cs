using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Entities.Services;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Entities.Conversion;

/// <summary>
/// Turns ingredients into results over time at a station. The variants decide where ingredients come from and what
/// follows a finished item; results go into the station's "destination_inventory", and what does not fit waits in
/// the station until there is room.
/// </summary>
public class ConversionLogicComponent : EntityLogicComponent, IEntityUpdatable, IInventoryListener
{
    public const string UnknownRecipeMessage = "Conversion recipe is no longer listed; the conversion stops on ";

    private Inventory? _destination;
    private bool _flushing;

    public ConversionDataComponent? ConversionData { get; private set; }

    public InventoryDataComponent? InventoryData { get; private set; }

    public ConversionState GetConversionState() => ConversionData!.ConversionState;

    public ConversionRecipeTemplate? GetCurrentRecipe() => ConversionData!.CurrentRecipeTemplate;

    public static bool IsCheckoutSatisfied(IEnumerable<ResourceCheckoutData> checkout) => checkout.All(static c => c.IsEnough);

    public void SelectRecipe(ConversionRecipeTemplate? recipe, int count)
    {
        ConversionData!.TempRecipeTemplate = recipe;
        ConversionData.TempRecipeItemsCount = count;
        RaiseEvent(ConversionEvents.ConversionRecipeTemplateChanged);
    }

    /// <summary>Starts only from the idle state, so a running batch is never paid for twice or dropped.</summary>
    public void StartConversion()
    {
        if (ConversionData!.ConversionState != ConversionState.None || !CanStartConversion()) return;
        ConversionData.ConversionState = ConversionState.Working;
        RaiseEvent(ConversionEvents.ConversionStarted);
    }

    public void PauseConversion()
    {
        if (ConversionData!.ConversionState != ConversionState.Working) return;
        ConversionData.ConversionState = ConversionState.Paused;
        RaiseEvent(ConversionEvents.ConversionPaused);
    }

    public void ResumeConversion()
    {
        if (ConversionData!.ConversionState != ConversionState.Paused) return;
        ConversionData.ConversionState = ConversionState.Working;
        RaiseEvent(ConversionEvents.ConversionResumed);
    }

    /// <summary>The station's recipes whose blueprint is empty or unlocked, in list order.</summary>
    public List<ConversionRecipeTemplate> GetAvailableRecipes()
    {
        var services = EntityGameplayServices.Current;
        return [.. (ConversionData!.GetRecipes() ?? []).Where(r => string.IsNullOrEmpty(r.BlueprintRequirement) || services.IsBlueprintUnlocked(r.BlueprintRequirement))];
    }

    public virtual void Update(float dt)
    {
        if (ConversionData!.ConversionState == ConversionState.Working) Tick(dt);
    }

    /// <summary>
    /// Catches up <paramref name="seconds"/> of work, a paused conversion included (it is paused again after); time
    /// left over when the conversion ends is dropped.
    /// </summary>
    public virtual void ApplyElapsedTime(double seconds)
    {
        var data = ConversionData!;
        var resumed = data.ConversionState == ConversionState.Paused;
        if (resumed) data.ConversionState = ConversionState.Working;
        while (seconds > 0 && data.ConversionState == ConversionState.Working)
        {
            var left = data.ConversionTimeLeft;
            if (seconds < left)
            {
                data.ConversionTimeLeft = (float)(left - seconds);
                seconds = 0;
            }
            else
            {
                seconds -= left;
                CompleteCurrentItem();
            }
        }
        if (resumed && data.ConversionState == ConversionState.Working) data.ConversionState = ConversionState.Paused;
    }

    public void OnInventoryEvent(IInventory inventory, string eventName) => FlushPendingResults();

    /// <summary>Moves waiting results into the output as far as they fit.</summary>
    public void FlushPendingResults()
    {
        var pending = ConversionData?.PendingResults;
        if (_flushing || _destination == null || pending == null || pending.Count == 0) return;
        _flushing = true;
        try
        {
            for (var i = 0; i < pending.Count;)
            {
                if (_destination.AddItemHolder(pending[i]) == 0) pending.RemoveAt(i);
                else i++;
            }
        }
        finally
        {
            _flushing = false;
        }
    }

    protected virtual bool CanStartConversion() => true;

    /// <summary>True when the conversion ends with this item.</summary>
    protected virtual bool OnItemCompleted() => true;

    protected override void Init()
    {
        ConversionData = Entity!.GetDataComponent<ConversionDataComponent>();
        InventoryData = Entity.GetDataComponent<InventoryDataComponent>();
    }

    protected override void Restore()
    {
        var data = ConversionData!;
        if (data.ConversionState != ConversionState.None && data.CurrentRecipeTemplate == null)
        {
            // The tick and the completion need a recipe; its ingredients were taken when it started.
            Log.Warning(UnknownRecipeMessage + Name);
            data.ConversionState = ConversionState.None;
        }
        _destination = InventoryData?.GetInventory(InventoryNames.DestinationInventory);
        _destination?.AddInventoryListener(this);
        FlushPendingResults();
        Entity!.AddUpdatable(this);
    }

    protected override void OnDestroyEntity() => _destination?.RemoveInventoryListener(this);

    protected void Tick(float dt)
    {
        var data = ConversionData!;
        data.ConversionTimeLeft -= dt;
        var full = data.CurrentRecipeTemplate?.ConversionTime ?? 0;
        if (full > 0) data.SkipCurrentItemPrice = (int)MathF.Ceiling(data.ConversionTimeLeft / full * (data.CurrentRecipeTemplate!.FullSkipPrice));
        if (data.ConversionTimeLeft <= 0) CompleteCurrentItem();
    }

    protected void CompleteCurrentItem()
    {
        var data = ConversionData!;
        if (data.ConversionState != ConversionState.Working || !OnItemCompleted()) return;
        data.ConversionState = ConversionState.None;
        RaiseEvent(ConversionEvents.ConversionFinished, data.ConversionState);
    }

    /// <summary>Adds every result to the output; what does not fit waits in the station.</summary>
    protected void SpawnResults(ConversionRecipeTemplate recipe)
    {
        FlushPendingResults();
        var pending = ConversionData!.PendingResults;
        foreach (var (item, amount) in recipe.ResultItems)
        {
            var holder = ItemHolderFactory.GetInstance().Create(item);
            holder.SetAmount(amount);
            if (holder.IsNull) continue;
            if (_destination == null || _destination.AddItemHolder(holder) > 0) pending.Add(holder);
        }
        RaiseEvent(ConversionEvents.ConversionItemSpawned, recipe.ResultItems);
    }
}
