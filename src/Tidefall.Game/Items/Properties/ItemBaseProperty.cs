namespace Tidefall.Game.Items.Properties;

/// <summary>Base of the item parts that carry a block: whether the block was in the entry.</summary>
public abstract record ItemBaseProperty
{
    public bool IsPresent { get; init; }
}
