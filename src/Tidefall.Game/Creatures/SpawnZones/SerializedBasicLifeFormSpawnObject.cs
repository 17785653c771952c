using Tidefall.Game.Creatures.Lifeforms;

namespace Tidefall.Game.Creatures.SpawnZones;

/// <summary>One entry of a creature zone's spawn list: the kind, the number of tries and the chance of each in percent.</summary>
public sealed class SerializedBasicLifeFormSpawnObject
{
    public BasicLifeFormType LifeFormType { get; set; }

    public int Count { get; set; }

    public float Chance { get; set; }
}
