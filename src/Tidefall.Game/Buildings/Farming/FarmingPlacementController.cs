/*
 * Moves a garden bed's ghost to the aimed spot and decides whether it may stand there. Activate
 * must run first, as it supplies the rays, the collider and the active flag. OnFrame then feeds
 * Tick, which runs TryPlace on a timer and hands the opposite of its result to SetBlocked for the
 * tint. A refusal clears IsPlaceable but leaves the ghost at its last accepted position.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Host.Landscape;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Rendering.Meshes;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.Farming;

/// <summary>
/// The garden bed's ghost: on the ground it snaps to whole units and 0.2 height steps and refuses uneven ground;
/// on a foundation or floor (by its name, in any case: the parts are named in lower case) it sits centred on top. Tested ten times a second, tinted only when the verdict changes.
/// </summary>
public sealed class FarmingPlacementController : Component, IFrameUpdate
{
    public const float Reach = 12f;
    public const float CheckInterval = 0.1f;
    public const float HeightStep = 0.2f;
    public const float CornerOffset = 2f;

    public static readonly Color BlockedColor = new(0.8f, 0.1f, 0f);
    public static readonly Color PlaceableColor = new(0f, 0.8f, 0.1f);

    private static readonly Vector3 ViewportCentre = new(0.5f, 0.5f, 0f);

    public bool IsPlaceable { get; private set; }

    public bool UseFixedHeight { get; set; }

    [TemplateField]
    public float ObjectHeight { get; set; }

    [TemplateField]
    public bool PlaceOnFoundation { get; set; }

    public float FixedHeight { get; set; }

    [TemplateField]
    public List<MeshRenderer> ChangeColorList { get; set; } = [];

    public Transform? GhostTransform { get; private set; }

    public bool GhostActive { get; private set; }

    public bool ShownBlocked { get; private set; }

    public float CheckTimer { get; private set; } = 0.2f;

    public BoxCollider? GhostCollider { get; private set; }

    public Vector3 LastTerrainPosition { get; private set; }

    /// <summary>The player's rays; the level's player view when not given.</summary>
    public IPlacementView? View { get; set; }

    /// <summary>The ground heights the corners are tested against; the active terrain when not given.</summary>
    public Func<float, float, float>? GroundHeight { get; set; }

    public void Activate(IPlacementView? view)
    {
        // An explicit argument wins, then a view set earlier, then the level's player view; if
        // none is found, TryPlace refuses.
        View = view ?? View ?? GameContext.Current.LevelIfAny?.PlayerView?.Component.GetComponent<IPlacementView>();
        GhostTransform = Transform;
        GhostCollider = GetComponent<BoxCollider>();
        GhostActive = true;
        UseFixedHeight = false;
    }

    public void OnFrame() => Tick(Engine.Time.DeltaTime);

    public void Tick(float dt)
    {
        if (!GhostActive) return;
        CheckTimer -= dt;
        if (CheckTimer > 0) return;
        SetBlocked(!TryPlace());
        // The timer restarts from the full interval without carrying over the overshoot, so checks
        // are never closer than 0.1 s.
        CheckTimer = CheckInterval;
    }

    public bool TryPlace()
    {
        // The ghost's own collider goes off before the ray is cast, or the ray could hit the ghost
        // itself.
        if (GhostCollider != null) GhostCollider.Enabled = false;
        if (View == null || !View.RaycastFromViewport(ViewportCentre, out var hit, Reach, ignoreTriggers: false)) return Refuse();
        // The remainder is cut off, so a hit at 1.37 gives 1.2; below zero this rounds up, and
        // -1.37 gives -1.2.
        var y = UseFixedHeight ? FixedHeight : hit.Point.Y - hit.Point.Y % HeightStep;
        float x, z;
        var name = hit.Collider.SceneObject.Name;
        if (PlaceOnFoundation && (name.Contains("Foundation", StringComparison.OrdinalIgnoreCase) || name.Contains("floor", StringComparison.OrdinalIgnoreCase)))
        {
            var surface = hit.Collider.SceneObject.Transform.Position;
            var bounds = hit.Collider.Bounds;
            x = surface.X;
            z = surface.Z;
            // The top face of the collider's bounds plus ObjectHeight replaces the height chosen
            // above, so FixedHeight has no effect on these parts.
            y = bounds.Center.Y + bounds.Extents.Y + ObjectHeight;
        }
        else
        {
            // Whole units are cut toward zero: 3.7 becomes 3 and -3.7 becomes -3.
            x = hit.Point.X - hit.Point.X % 1f;
            z = hit.Point.Z - hit.Point.Z % 1f;
            var ground = GroundHeight ?? TerrainHeight;
            ReadOnlySpan<(float X, float Z)> corners = [(-CornerOffset, -CornerOffset), (CornerOffset, -CornerOffset), (CornerOffset, CornerOffset), (-CornerOffset, CornerOffset)];
            foreach (var (dx, dz) in corners)
            {
                // Ground is compared with the stepped height, not the hit itself. With
                // ObjectHeight 0.3 and y 1.2, a corner at 1.4 passes and one at 1.6 refuses the
                // spot.
                if (MathF.Abs(ground(x + dx, z + dz) - y) > ObjectHeight) return Refuse();
            }
            LastTerrainPosition = new Vector3(x, y, z);
        }
        Transform.Position = new Vector3(x, y, z);
        Transform.LocalRotation = Quaternion.Identity;
        // The reset above leaves only the parent's rotation; this tips it upright, so the ghost
        // keeps the parent's heading but not its tilt.
        Transform.Rotation = Angles.FromToRotation(Transform.Up, Vector3.UnitY) * Transform.Rotation;
        IsPlaceable = true;
        return true;
    }

    public void SetBlocked(bool blocked)
    {
        if (blocked == ShownBlocked) return;
        ShownBlocked = blocked;
        GhostTint.Apply(ChangeColorList, blocked ? BlockedColor : PlaceableColor, keepAlpha: true);
    }

    private bool Refuse()
    {
        IsPlaceable = false;
        return false;
    }

    /// <summary>
    /// Without an active terrain the ground counts as height 0.
    /// </summary>
    private float TerrainHeight(float x, float z) => Terrain.ActiveIn(Engine)?.SampleHeight(new Vector3(x, 0, z)) ?? 0f;
}
