namespace Tidefall.Game.World.Resources;

/// <summary>One entry of a producer zone's spawn list: the kind, the number of tries and the chance of each in percent.</summary>
public sealed class SerializedResourceProducerSpawnType
{
    public ResourceProducerType ProducerType { get; set; }

    public int Count { get; set; }

    public float Chance { get; set; }
}
