namespace Tidefall.Game.Core.Helpers;

/// <summary>Removal in constant time for lists whose order does not matter.</summary>
public static class ListExtensions
{
    /// <summary>Moves the last element into <paramref name="index"/> and drops the last slot.</summary>
    public static void SwapRemoveAt<T>(this List<T> list, int index)
    {
        var last = list.Count - 1;
        list[index] = list[last];
        list.RemoveAt(last);
    }

    /// <summary>Swap-removes the first occurrence of <paramref name="item"/>; false when absent.</summary>
    public static bool SwapRemove<T>(this List<T> list, T item)
    {
        var index = list.IndexOf(item);
        if (index < 0) return false;
        list.SwapRemoveAt(index);
        return true;
    }
}
