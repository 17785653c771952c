namespace Tidefall.Game.World.WorldItems;

/// <summary>One entry of a world-item zone's spawn list: the item (its name is its pool key), tries and chance in percent.</summary>
public sealed class SerializedWorldItemSpawnType
{
    public string WorldItem { get; set; } = "";

    public int Count { get; set; }

    public float Chance { get; set; }
}
