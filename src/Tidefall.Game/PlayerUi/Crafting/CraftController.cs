using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Frontend.Shop;
using Tidefall.Game.Items;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player.Inventory;
using Tidefall.Game.Ui;
using Tidefall.Game.World.Global;
using Tidefall.Host.Logging;

namespace Tidefall.Game.PlayerUi.Crafting;

/// <summary>
/// Hand crafting, one craft at a time, in the global player so it goes on everywhere and, through the save, while
/// the game is closed. Ingredients go at the start; results arrive when the time has run.
/// </summary>
public sealed class CraftController
{
    public const string NotEnoughMoneyDialog = "InGameNotEnoughMoneyDialog";
    private static readonly string[] StationBenches = ["workbench", "gunbench"];

    private readonly GlobalPlayerEntity _player;
    private readonly PlayerInventory _inventory;
    private PlayerCraftSaveModel? _record;

    public CraftController(GlobalPlayerEntity player)
    {
        _player = player;
        _inventory = player.Inventory.PlayerInventory;
        BuildCraftables();
    }

    public CraftControllerState State { get; private set; }

    public CraftSettingsState SettingsState { get; private set; }

    public CraftProcess? CurrentProcess { get; private set; }

    public List<CraftableItem> Craftables { get; } = [];

    public CraftableItem? Selected { get; private set; }

    public void ResetSelection()
    {
        SelectFirst();
        State = CraftControllerState.CraftSettings;
    }

    /// <summary>The player record's "PlayerCraftData"; none loads as an empty record.</summary>
    public void Load(PlayerCraftSaveModel? record)
    {
        _record = record ?? new PlayerCraftSaveModel();
        UnlockItems(_record.UnlockedItems);
        RestoreCurrentCraft(_record.CurrentCraft);
    }

    public PlayerCraftSaveModel GetSaveModel()
    {
        _record ??= new PlayerCraftSaveModel();
        _record.CurrentCraft = CurrentProcess?.ToSaveModel();
        _record.UnlockedItems.Clear();
        foreach (var craftable in Craftables)
        {
            if (craftable.IsUnlocked) _record.UnlockedItems.Add(craftable.Name);
        }
        return _record;
    }

    public void Tick(float dt)
    {
        if (State != CraftControllerState.CraftInProgress || CurrentProcess == null) return;
        CurrentProcess.Advance(dt);
        if (CurrentProcess.Progress >= 1f) Finish();
    }

    public void Select(CraftableItem craftable)
    {
        if (State == CraftControllerState.CraftInProgress) return;
        Selected = craftable;
        UpdateSettingsState();
    }

    /// <summary>The panel keeps the amount within 1 to 50.</summary>
    public void SetAmount(int amount)
    {
        if (Selected == null) return;
        Selected.Amount = amount;
        UpdateSettingsState();
    }

    /// <summary>A bench item without a hand recipe is made at its station; anything else needs its ingredients.</summary>
    public CraftSettingsState ComputeSettingsState()
    {
        if (Selected == null) return SettingsState;
        var recipe = Selected.Recipe;
        if (string.IsNullOrEmpty(Selected.Properties.BenchRequirement) || recipe.Count > 0)
            SettingsState = _inventory.HasItems(recipe, Selected.Amount) ? CraftSettingsState.Ok : CraftSettingsState.NotEnoughResources;
        else SettingsState = CraftSettingsState.NeedBench;
        return SettingsState;
    }

    public void UpdateSettingsState()
    {
        ComputeSettingsState();
        Publish(EventBusNames.CraftControllerEvents.CraftSettingsStateChange, SettingsState);
    }

    /// <summary>Level and unlock are the panel's checks; here only the state and the ingredients.</summary>
    public bool StartCraft()
    {
        if (State != CraftControllerState.CraftSettings || SettingsState != CraftSettingsState.Ok || Selected == null) return false;
        CurrentProcess = new CraftProcess(Selected);
        _inventory.RemoveItems(Selected.Recipe, Selected.Amount);
        SetState(CraftControllerState.CraftInProgress);
        return true;
    }

    /// <summary>The ingredients come back; what no longer fits is dropped ahead of the player rather than lost.</summary>
    public void CancelCraft()
    {
        if (State != CraftControllerState.CraftInProgress || CurrentProcess is not { } process) return;
        foreach (var (item, amount) in process.Craftable.Recipe) _inventory.AddItemOrDrop(item, amount * process.Amount);
        CurrentProcess = null;
        SetState(CraftControllerState.CraftSettings);
    }

    /// <summary>Paid with coins, the craft completes and delivers on the next tick.</summary>
    public void SkipWithMoney()
    {
        if (State != CraftControllerState.CraftInProgress || CurrentProcess is not { } process) return;
        if (PlayerMoneyModel.GetInstance().TrySpend(process.GetSkipPrice())) process.Complete();
        else DisplayManager.Instance?.OpenDialog(NotEnoughMoneyDialog, null);
    }

    public void UnlockSelected()
    {
        if (Selected is not { IsUnlocked: false } craftable || !_player.Experience.SpendSkillPoints(craftable.UnlockCost)) return;
        craftable.IsUnlocked = true;
        UpdateSettingsState();
    }

    /// <summary>Stations offer a recipe with this blueprint requirement only when it is unlocked here.</summary>
    public bool IsUnlocked(string name) => FindCraftable(name) is { IsUnlocked: true };

    public CraftableItem? FindCraftable(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        foreach (var craftable in Craftables)
        {
            if (craftable.Name == name) return craftable;
        }
        return null;
    }

    /// <summary>What an item is made of, for the refund of a dismantled construction; a bench item's station recipe wins.</summary>
    public IReadOnlyDictionary<ItemBase, int>? GetRequirements(string itemName)
    {
        foreach (var craftable in Craftables)
        {
            if (craftable.Item.GetName() != itemName) continue;
            var bench = craftable.Properties.BenchRequirement;
            if (!StationBenches.Contains(bench)) return craftable.Recipe;
            if (GameContext.Current.Catalogue.ConversionRecipes.TryGetValue(bench!, out var station) && station.Recipes.Find(r => r.Name == itemName) is { } recipe)
                return recipe.RequirementItems;
        }
        return null;
    }

    public void UnlockItems(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            if (FindCraftable(name) is { } craftable) craftable.IsUnlocked = true;
        }
    }

    private void RestoreCurrentCraft(CurrentCraftSaveModel? record)
    {
        if (record != null && FindCraftable(record.CraftItemTemplate) is { } craftable)
        {
            craftable.Amount = record.ItemAmount;
            CurrentProcess = new CraftProcess(craftable);
            CurrentProcess.Restore(record);
            Selected = craftable;
            SetState(CraftControllerState.CraftInProgress);
            return;
        }
        SelectFirst();
        State = CraftControllerState.CraftSettings;
    }

    /// <summary>Non-stackable results go into the quick slots first; what fits nowhere is dropped ahead of the player.</summary>
    private void Finish()
    {
        var process = CurrentProcess!;
        var item = process.Craftable.Item;
        if (ItemStacking.IsStackable(item))
        {
            _inventory.AddItemOrDrop(item, process.Amount);
        }
        else
        {
            var left = _inventory.QuickSlots.Inventory.AddItem(item, process.Amount);
            if (left > 0) _inventory.AddItemOrDrop(item, left);
        }
        Publish(EventBusNames.CraftControllerEvents.CraftFinished, process);
        CurrentProcess = null;
        SetState(CraftControllerState.CraftSettings);
    }

    private void SetState(CraftControllerState state)
    {
        State = state;
        Publish(EventBusNames.CraftControllerEvents.CraftControllerStateChange, state);
    }

    private void SelectFirst()
    {
        if (Craftables.Count == 0) return;
        Selected = Craftables[0];
        UpdateSettingsState();
    }

    private void BuildCraftables()
    {
        var catalogue = ItemBaseManager.GetInstance();
        var handcraft = GameContext.Current.Catalogue.HandcraftProperties;
        foreach (var (name, properties) in handcraft)
        {
            var item = catalogue.GetItem(name);
            if (item.IsNull || !properties.IsPresent) continue;
            Craftables.Add(new CraftableItem(item, properties));
            if (!handcraft.ContainsKey(item.GetName())) Log.Error("No CraftPropertiesTemplate for " + item.GetName());
        }
        // Stable, so the file order of one category order shows as written.
        var sorted = Craftables.OrderBy(static c => c.Properties.CraftCategoryOrder).ToList();
        Craftables.Clear();
        Craftables.AddRange(sorted);
    }

    private static void Publish(string name, object payload) =>
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.CraftControllerEvents, name, payload));
}
