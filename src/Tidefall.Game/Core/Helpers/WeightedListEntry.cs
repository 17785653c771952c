namespace Tidefall.Game.Core.Helpers;

/// <summary>One item of a <see cref="WeightedList{T}"/> with its own weight and the running total up to it.</summary>
public sealed class WeightedListEntry<T>
{
    public WeightedListEntry(T item, float weight)
    {
        Item = item;
        Weight = weight;
    }

    public T Item { get; }

    public float Weight { get; }

    /// <summary>The sum of the weights of this entry and every entry before it.</summary>
    public float AccumulatedWeight { get; internal set; }
}
