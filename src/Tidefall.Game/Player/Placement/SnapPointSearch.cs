using System.Numerics;
using Tidefall.Game.Buildings;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Player.Placement;

/// <summary>
/// The centre ray's search for a snap point: snap points that do not take the part, and those of the other kind, are
/// switched off one by one so the ray reaches what lies behind them; every one of them is on again afterwards.
/// </summary>
public sealed class SnapPointSearch
{
    public const float Distance = 10f;
    public const int Attempts = 4;

    private static readonly Vector3 ViewportCentre = new(0.5f, 0.5f, 0f);

    private readonly List<Collider> _switchedOff = [];

    public static bool CastCentre(IPlacementView? view, out RaycastHit hit)
    {
        hit = default;
        return view != null && view.RaycastFromViewport(ViewportCentre, out hit, Distance, ignoreTriggers: false);
    }

    public static bool IsTerrain(RaycastHit hit) => hit.Collider is TerrainCollider;

    /// <summary>The first snap point of kind <typeparamref name="TWanted"/> that <paramref name="accepts"/>, or null.</summary>
    public TWanted? Find<TWanted, TPassed>(IPlacementView? view, Func<TWanted, bool> accepts, out Vector3 hitPoint)
        where TWanted : Component where TPassed : Component
    {
        hitPoint = Vector3.Zero;
        try
        {
            for (var i = 0; i < Attempts; i++)
            {
                if (!CastCentre(view, out var hit))
                {
                    hitPoint = Vector3.Zero;
                    return null;
                }
                hitPoint = hit.Point;
                if (IsTerrain(hit)) return null;
                var obj = hit.Collider.SceneObject;
                if (obj.GetComponent<TWanted>() is { } wanted)
                {
                    if (accepts(wanted)) return wanted;
                }
                else if (obj.GetComponent<TPassed>() == null)
                {
                    return null;
                }
                hit.Collider.Enabled = false;
                _switchedOff.Add(hit.Collider);
            }
            return null;
        }
        finally
        {
            foreach (var collider in _switchedOff) collider.Enabled = true;
            _switchedOff.Clear();
        }
    }
}
