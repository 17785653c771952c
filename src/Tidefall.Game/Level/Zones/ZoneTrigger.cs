using System.Numerics;
using Tidefall.Game.Level.Locations;
using Tidefall.Game.Level.Space;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Level.Zones;

/// <summary>
/// The area of a location, laid as a grid of 100 m cells on the space clusters: the location is active while any
/// cell lies in an active cluster, so nothing measures distances each frame.
/// </summary>
public sealed class ZoneTrigger : Component
{
    private readonly List<LocationZoneCell> _activeCells = [];
    private readonly List<LocationZoneCell> _allCells = [];
    private Bounds _bounds;

    /// <summary>The full extent of the area.</summary>
    [TemplateField]
    public Vector3 Size { get; private set; }

    public LocationMainLogicComponent? Location { get; private set; }

    public bool IsActive { get; set; }

    public IReadOnlyList<LocationZoneCell> AllCells => _allCells;

    public IReadOnlyList<LocationZoneCell> ActiveCells => _activeCells;

    public void Init(LocationMainLogicComponent location)
    {
        Location = location;
        _bounds = Bounds.FromCenterExtents(Transform.Position, Size * 0.5f);
        BuildCells();
    }

    public Bounds GetBounds() => _bounds;

    public void SetBounds(Bounds bounds) => _bounds = bounds;

    public Transform GetTransform() => Transform;

    /// <summary>
    /// Cells centred on the zone's cluster, whole clusters only. A zone outside the map has no cluster to lay its
    /// grid on and gets no cells.
    /// </summary>
    private void BuildCells()
    {
        var space = LevelManager.Instance?.GameSpaceManager;
        var cluster = space?.GetClusterAt(Transform.Position);
        if (space == null || cluster == null) return;
        var columns = (int)(Size.X / GameSpaceManager.CLUSTER_SIZE);
        var rows = (int)(Size.Z / GameSpaceManager.CLUSTER_SIZE);
        if (columns <= 0) return;
        var startX = cluster.Center.X - columns / 2 * GameSpaceManager.CLUSTER_SIZE;
        var startZ = cluster.Center.Y - rows / 2 * GameSpaceManager.CLUSTER_SIZE;
        for (var i = 0; i < columns; i++)
        {
            for (var j = 0; j < rows; j++)
            {
                var position = new Vector3(startX + GameSpaceManager.CLUSTER_SIZE * i, 0, startZ + GameSpaceManager.CLUSTER_SIZE * j);
                _allCells.Add(new LocationZoneCell(this, position, space));
            }
        }
    }

    public void OnCellActivated(LocationZoneCell cell)
    {
        if (!_activeCells.Contains(cell)) _activeCells.Add(cell);
        Activate();
    }

    public void OnCellDeactivated(LocationZoneCell cell)
    {
        _activeCells.Remove(cell);
        if (_activeCells.Count == 0) Deactivate();
    }

    public void Activate()
    {
        if (IsActive) return;
        IsActive = true;
        Location?.Activate();
    }

    public void Deactivate()
    {
        if (!IsActive) return;
        IsActive = false;
        Location?.Deactivate();
    }
}
