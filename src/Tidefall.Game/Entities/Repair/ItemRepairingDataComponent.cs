using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Conversion;
using Tidefall.Game.Entities.Properties;
using Tidefall.Game.Items.Holders;

namespace Tidefall.Game.Entities.Repair;

/// <summary>The repair bench's current checkout, the holder it can repair and its template's repair recipes.</summary>
public sealed class ItemRepairingDataComponent : EntityDataComponent
{
    public List<ResourceCheckoutData> CurrentReceiptCheckoutData { get; } = [];

    public ItemHolder ItemHolderToRepair { get; set; } = ItemHolder.NullHolder;

    public ConversionRecipesProperties? ConversionRecipesProperties { get; private set; }

    /// <summary>Each recipe is named after the item it repairs; its requirements pay for a full repair.</summary>
    public List<ConversionRecipeTemplate>? GetRepairRecipes() => ConversionRecipesProperties is { HasData: true } p ? p.Recipes : null;

    protected override void Init() => ConversionRecipesProperties = Template?.GetProperty<ConversionRecipesProperties>();
}
