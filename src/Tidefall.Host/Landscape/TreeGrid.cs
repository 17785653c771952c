using System.Numerics;

namespace Tidefall.Host.Landscape;

/// <summary>
/// The trees of a terrain bucketed into square cells of the XZ plane, so that the trees of one area are listed
/// without walking them all. Follows the terrain's tree list (rebuilt on the next query after a change).
/// </summary>
public sealed class TreeGrid
{
    private readonly Terrain _terrain;
    private readonly Dictionary<(int, int), List<int>> _cells = [];
    private bool _dirty = true;

    /// <summary>A grid of <paramref name="cellSize"/> metres over the trees of <paramref name="terrain"/>, rebuilt when they change.</summary>
    public TreeGrid(Terrain terrain, float cellSize)
    {
        if (cellSize <= 0) throw new ArgumentOutOfRangeException(nameof(cellSize), "Cells need a positive size.");
        _terrain = terrain;
        CellSize = cellSize;
        terrain.TreesChanged += () => _dirty = true;
    }

    /// <summary>Metres per cell side.</summary>
    public float CellSize { get; }

    /// <summary>Adds to <paramref name="results"/> the indices (into <see cref="Terrain.Trees"/>) of trees inside the rectangle.</summary>
    public int GetTrees(Vector2 min, Vector2 max, List<int> results)
    {
        if (_dirty) Rebuild();
        var before = results.Count;
        var trees = _terrain.Trees;
        for (var cz = Cell(min.Y); cz <= Cell(max.Y); cz++)
        {
            for (var cx = Cell(min.X); cx <= Cell(max.X); cx++)
            {
                if (!_cells.TryGetValue((cx, cz), out var list)) continue;
                foreach (var index in list)
                {
                    var p = trees[index].Position;
                    if (p.X >= min.X && p.X <= max.X && p.Z >= min.Y && p.Z <= max.Y) results.Add(index);
                }
            }
        }
        return results.Count - before;
    }

    private int Cell(float v) => (int)MathF.Floor(v / CellSize);

    private void Rebuild()
    {
        _cells.Clear();
        var trees = _terrain.Trees;
        for (var i = 0; i < trees.Count; i++)
        {
            var key = (Cell(trees[i].Position.X), Cell(trees[i].Position.Z));
            if (!_cells.TryGetValue(key, out var list)) _cells[key] = list = [];
            list.Add(i);
        }
        _dirty = false;
    }
}
