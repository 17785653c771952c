using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Core.Helpers;

/// <summary>Queue chunks and random picks.</summary>
public static class CollectionExtensions
{
    /// <summary>
    /// Takes up to <paramref name="chunkSize"/> items off the front of the queue, lazily: an item leaves the queue only
    /// when the consumer asks for it, so stopping early leaves the rest queued.
    /// </summary>
    public static IEnumerable<T> DequeueChunk<T>(this Queue<T> queue, int chunkSize)
    {
        for (var produced = 0; produced < chunkSize && queue.Count > 0; produced++) yield return queue.Dequeue();
    }

    /// <summary>A random element, or the default for an empty list.</summary>
    public static T? GetRandomElement<T>(this IReadOnlyList<T> list) =>
        list.Count == 0 ? default : list[GameRandom.Range(0, list.Count)];

    public static bool TryGetRandomElement<T>(this T[] array, out T? item)
    {
        if (array.Length == 0)
        {
            item = default;
            return false;
        }
        item = array[GameRandom.Range(0, array.Length)];
        return true;
    }
}
