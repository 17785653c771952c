using Tidefall.Game.World.Time;

namespace Tidefall.Game.PlayerUi.Crafting;

/// <summary>A running hand craft: craft time × amount, with a skip price that falls as it advances.</summary>
public sealed class CraftProcess
{
    public CraftProcess(CraftableItem craftable)
    {
        Craftable = craftable;
        Amount = craftable.Amount;
        TotalSeconds = craftable.Properties.CraftTime * Amount;
        SkipBasePrice = craftable.Item.CommonItemProperties.ShopPrice.GetValue() * Amount * 0.25f;
    }

    public CraftableItem Craftable { get; }

    /// <summary>The craftable's amount when the process was made.</summary>
    public int Amount { get; }

    public float ElapsedSeconds { get; private set; }

    public float TotalSeconds { get; }

    public float SkipBasePrice { get; }

    /// <summary>A craft of no time is done at once (1, never the NaN that the save could not write).</summary>
    public float Progress => TotalSeconds > 0 ? ElapsedSeconds / TotalSeconds : 1f;

    public float RemainingSeconds => TotalSeconds - ElapsedSeconds;

    public int GetSkipPrice() => (int)MathF.Ceiling(SkipBasePrice * (1f - MathF.Min(Progress, 1f)));

    public void Advance(float dt) => ElapsedSeconds += dt;

    public void Complete() => ElapsedSeconds = TotalSeconds;

    /// <summary>The saved progress plus the real time since the save.</summary>
    public void Restore(CurrentCraftSaveModel record) =>
        ElapsedSeconds = TotalSeconds * record.TotalProgress + (float)(GameTimeController.GetUtcNow() - record.SaveTime).TotalSeconds;

    public CurrentCraftSaveModel ToSaveModel() => new()
    {
        CraftItemTemplate = Craftable.Name,
        ItemAmount = Amount,
        TotalProgress = Progress,
        SaveTime = GameTimeController.GetUtcNow(),
    };
}
