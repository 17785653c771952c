using System.Numerics;
using Tidefall.Game.Core.Sound;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Tweens;

namespace Tidefall.Game.Level.Doors;

/// <summary>One swinging leaf: its collider is off while it is open, and a new swing kills the running one.</summary>
internal sealed class DoorLeaf(Transform? leaf)
{
    public const float SwingSeconds = 0.25f;
    public const string OpenSound = "door_open_1";

    private Tween? _tween;

    public Transform? Transform => leaf;

    public void Swing(float yaw, bool colliderOn)
    {
        if (leaf == null) return;
        var collider = leaf.SceneObject.GetComponent<BoxCollider>();
        if (collider != null) collider.Enabled = colliderOn;
        if (_tween is { IsActive: true }) _tween.Kill();
        _tween = leaf.TweenRotateLocal(new Vector3(0, yaw, 0), SwingSeconds);
    }

    /// <summary>An opener exactly beside the leaf counts as in front.</summary>
    public bool IsInFront(Vector3 opener)
    {
        if (leaf == null) return true;
        var toOpener = opener - leaf.Position;
        if (toOpener.LengthSquared() > 0) toOpener = Vector3.Normalize(toOpener);
        return Vector3.Dot(toOpener, leaf.Forward) >= 0;
    }

    public static void PlaySound(string name) => SoundManager.Instance?.PlayGameFx(name, 0, 1, false);
}
