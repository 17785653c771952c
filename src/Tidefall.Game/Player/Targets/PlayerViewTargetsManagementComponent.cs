/*
 * Tracks targets around the player and steers the aim toward one of them. Init copies the targets
 * already active, and AddTarget and RemoveTarget then keep the full list and its dangerous subset
 * in step; IsSafe reads only the subset. Tick checks the setting and the held item before it calls
 * AimAssist, which picks the target nearest the view axis and turns the body sideways and the
 * camera pivot up or down, by a strength carried from frame to frame.
 */
using System.Numerics;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Entities.Services;
using Tidefall.Game.Entities.Targets;
using Tidefall.Game.Player.View;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Player.Targets;

/// <summary>
/// The attackable targets around the player and, among them, the dangerous ones. With auto-aim on and an item
/// that assists aiming, it pulls the body and the view toward the best target in a narrow cone.
/// </summary>
public sealed class PlayerViewTargetsManagementComponent : Component, IPlayerTargetsManagement
{
    public const float ConeAngle = 10f;
    public const float FarConeFactor = 0.05f;
    public const float StrengthLimit = 10f;
    public const float StrengthRise = 20f;
    public const float FarthestAimSquared = 10000f;

    private readonly List<ImTarget> _targets = [];
    private readonly List<ImTarget> _dangers = [];
    private PlayerViewController? _player;
    private float _strength;

    public IReadOnlyList<ImTarget> Targets => _targets;

    public IReadOnlyList<ImTarget> Dangers => _dangers;

    public float Strength => _strength;

    /// <summary>Starts with the targets already active: those placed in the scene were enabled before the player existed.</summary>
    public void Init(PlayerViewController player)
    {
        _player = player;
        _targets.Clear();
        _dangers.Clear();
        foreach (var target in ImTarget.ActiveTargets) AddTarget(target);
    }

    public void AddTarget(ImTarget target)
    {
        // A duplicate would survive RemoveTarget, which takes out one entry. Danger is judged here
        // once, when the target is added.
        if (_targets.Contains(target)) return;
        _targets.Add(target);
        if (target.EnemyHumanoid || target.PredatorAnimal) _dangers.Add(target);
    }

    public void RemoveTarget(ImTarget target)
    {
        _targets.Remove(target);
        _dangers.Remove(target);
    }

    public bool IsSafe(float radius)
    {
        var position = Transform.Position;
        var r2 = radius * radius;
        foreach (var danger in _dangers)
        {
            // Dead dangers stay listed but do not count, and one exactly at the radius is still
            // safe.
            if (danger.IsTargetAlive && Vector3.DistanceSquared(danger.Transform.Position, position) < r2) return false;
        }
        return true;
    }

    public void Tick(float dt)
    {
        if (GameSettingsManager.Settings is not { AutoAimMode: true }) return;
        var holder = _player?.Equipment?.EquippedItemHolder;
        if (holder == null || holder.IsNull) return;
        var range = holder.GetItem().CommonItemProperties.AimAssistDistance;
        if (range > 0f) AimAssist(range, dt);
    }

    public void AimAssist(float range, float dt)
    {
        var cameras = _player?.Cameras;
        if (cameras?.PlayerCamera is not { } camera || cameras.CamerasRotationRoot is not { } pivot) return;
        var c = camera.Transform.Position;
        var camForward = camera.Transform.Forward;
        // The cap of 100 units also keeps the root below 1 in the cone formula, so the cone stays
        // wider than 0.5 degrees.
        var limit = MathF.Min(range * range, FarthestAimSquared);
        ImTarget? winner = null;
        var winnerPoint = Vector3.Zero;
        var best = float.MaxValue;
        foreach (var target in _targets)
        {
            if (!target.IsTargetAlive || ReferenceEquals(target, _player!.OwnTarget)) continue;
            var p = target.MainHitableObject?.Transform.Position ?? target.Transform.Position;
            var v = p - c;
            var s = v.LengthSquared();
            if (s >= limit) continue;
            // The cone narrows linearly with distance: 10 degrees at 0 units, 5.25 at 50 and 0.5
            // near 100.
            var cone = (1f + (FarConeFactor - 1f) * MathF.Sqrt(s / FarthestAimSquared)) * ConeAngle;
            var a = Angles.Angle(camForward, v);
            if (a > cone || a >= best) continue;
            best = a;
            winner = target;
            winnerPoint = p;
        }
        if (winner == null)
        {
            _strength = 0f;
            return;
        }
        // From zero the pull reaches its limit after half a second; it carries over when the
        // winner changes and drops to zero when there is none.
        if (_strength < StrengthLimit) _strength = MathF.Min(_strength + StrengthRise * dt, StrengthLimit);
        var dir = Vector3.Normalize(winnerPoint - c);
        var t = Math.Clamp(_strength * dt, 0f, 1f);
        var bodyForward = Transform.Forward;
        // Y eases toward 0 to keep the body level, as the height difference goes into the pivot's
        // pitch below. At strength 10 and dt 0.02, t is 0.2, a fifth of the gap.
        var turned = new Vector3(bodyForward.X + (dir.X - bodyForward.X) * t, bodyForward.Y - bodyForward.Y * t, bodyForward.Z + (dir.Z - bodyForward.Z) * t);
        if (turned.LengthSquared() > 1e-10f) Transform.Rotation = Angles.LookRotation(turned);
        var euler = pivot.LocalEulerAngles;
        // Pitch is negative upward: a dir.Y of 0.5 gives -30 degrees.
        var targetPitch = -MathF.Asin(Math.Clamp(dir.Y, -1f, 1f)) * Angles.Rad2Deg;
        var pitch = euler.X + Angles.DeltaAngle(euler.X, targetPitch) * Math.Clamp(_strength * dt, 0f, 1f);
        pivot.LocalEulerAngles = euler with { X = pitch };
    }
}
