namespace Tidefall.Host.Navigation;

/// <summary>
/// The navigation area table: index, name and travel cost. Masks are bit sets of area indices (-1: all).
/// Baked ground takes <see cref="RuntimeBake"/>; zones authored with the level take <see cref="Walkable"/>.
/// </summary>
public static class NavAreas
{
    /// <summary>Ground agents walk on.</summary>
    public const int Walkable = 0;
    /// <summary>Ground no agent walks on.</summary>
    public const int NotWalkable = 1;
    /// <summary>Ground crossed by jumping, at twice the cost.</summary>
    public const int Jump = 2;
    /// <summary>Ground baked while the game runs.</summary>
    public const int RuntimeBake = 3;
    /// <summary>A mask of every area.</summary>
    public const int AllAreas = -1;
    /// <summary>Number of areas a mask can hold.</summary>
    public const int Count = 32;

    private static readonly string[] Names = ["Walkable", "Not Walkable", "Jump", "RuntimeBake"];
    private static readonly float[] DefaultCosts = [1f, 1f, 2f, 1f];
    private static readonly float[] Costs = new float[Count];

    static NavAreas()
    {
        Reset();
        StaticReset.Register(Reset);
    }

    /// <summary>The index of a named area, or -1.</summary>
    public static int GetAreaFromName(string name) => Array.IndexOf(Names, name);

    /// <summary>The travel cost factor of an area; 1 for an unknown one.</summary>
    public static float GetAreaCost(int area) => (uint)area < Count ? Costs[area] : 1f;

    /// <summary>Sets the cost factor of an area (at least 1, so path estimates stay admissible).</summary>
    public static void SetAreaCost(int area, float cost)
    {
        if ((uint)area < Count) Costs[area] = float.IsFinite(cost) ? Math.Max(cost, 1f) : 1f;
    }

    private static void Reset()
    {
        Array.Fill(Costs, 1f);
        DefaultCosts.CopyTo(Costs, 0);
    }
}
