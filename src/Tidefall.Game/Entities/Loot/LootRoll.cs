
namespace Tidefall.Game.Entities.Loot;

/// <summary>The weighted pick of an item spawn template, with the odds loot has always had.</summary>
public static class LootRoll
{
    /// <summary>
    /// The node a draw <paramref name="r"/> in 0..99 falls on: each node covers its share of 100 from a running
    /// total that grows by whole numbers only, so draws in the rounding gaps at the end pick nothing.
    /// </summary>
    public static ItemSpawnTemplateNode? ChooseNode(ItemSpawnTemplate template, int r)
    {
        var sum = 0f;
        foreach (var node in template.Nodes.Values) sum += node.ChanceInTemplate;
        if (sum <= 0) return null;
        var total = 0;
        foreach (var node in template.Nodes.Values)
        {
            var share = node.ChanceInTemplate / sum * 100f;
            if (total <= r && r < total + share) return node;
            total += (int)MathF.Floor(share);
        }
        return null;
    }
}
