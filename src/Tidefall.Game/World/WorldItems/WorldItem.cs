using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Physics;
using Tidefall.Game.Core.Pooling;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Items.Holders;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.World.WorldItems;

/// <summary>
/// An item lying loose in a level. It measures its distance to the player once a second and offers itself for
/// pick-up when close; it is pooled under its item's name.
/// </summary>
public sealed class WorldItem : Component, IPoolable, IEntityInteractable, IFrameUpdate
{
    public const float DistanceCheckInterval = 1f;
    public const float SqrPickUpDistance = 20f;

    /// <summary>The layer of world-item objects, and the player's, which does not collide with it.</summary>
    public const int Layer = GameLayers.WorldItem;
    public const int PlayerLayer = GameLayers.Default;

    // Taken when the item is made: every item checks the level each frame, so none looks the game up per frame.
    private readonly GameContext _game = GameContext.Current;
    private float _timer;
    private bool _bound;

    /// <summary>Where the item stands in the level's list of world items; -1 while not listed.</summary>
    internal int ListIndex { get; set; } = -1;

    public ItemHolder ItemHolder { get; private set; } = ItemHolder.NullHolder;

    /// <summary>The item's name, which is also the pool key.</summary>
    public string PoolKey { get; private set; } = "";

    public string ItemName => PoolKey;

    public float SqrDistanceToPlayer { get; set; } = float.MaxValue;

    /// <summary>Set by the grabbing code while the player carries the item.</summary>
    public bool IsHeld { get; set; }

    /// <summary>Where <see cref="Release"/> puts the item back; none is the scene root.</summary>
    public Transform? HomeParent { get; set; }

    public Rigidbody? GetRigidbody() => GetComponent<Rigidbody>();

    public void Bind(ItemHolder holder)
    {
        ItemHolder = holder;
        PoolKey = holder.GetItem().GetName();
        _timer = DistanceCheckInterval;
        _bound = true;
    }

    public void OnFrame()
    {
        if (!_bound || _game.LevelIfAny?.Player == null) return;
        _timer -= Engine.Time.DeltaTime;
        if (_timer <= 0) UpdateDistanceToPlayer();
    }

    public void UpdateDistanceToPlayer()
    {
        _timer = DistanceCheckInterval;
        if (!SceneObject.ActiveInHierarchy || _game.LevelIfAny?.Player is not { } player) return;
        SqrDistanceToPlayer = Vector3.DistanceSquared(player.Position, Transform.Position);
        if (SqrDistanceToPlayer < SqrPickUpDistance) _game.NearItemPicker?.OnItemNear(this);
    }

    public void Interact(Component? playerView) => _game.NearItemPicker?.PickUpTapped(this);

    /// <summary>Back where the player found it after being carried.</summary>
    public void Release()
    {
        Transform.SetParent(HomeParent, keepWorldPose: true);
        if (GetRigidbody() is { } body) body.IsKinematic = false;
        if (GetComponent<Collider>() is { } collider) collider.Enabled = true;
        IsHeld = false;
    }

    public void Recycle() =>
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.WorldItemEvents, EventBusNames.WorldItemEvents.RecycleWorldItem, this));

    public string GetTargetName()
    {
        if (IsHeld || ItemHolder.IsNull || ItemHolder.GetItem().IsNull) return "";
        return Localization.Get(ItemHolder.GetItem().CommonItemProperties.LocalizedName ?? "");
    }

    public void OnPushToPool()
    {
        ItemHolder = ItemHolder.NullHolder;
        _bound = false;
        SqrDistanceToPlayer = float.MaxValue;
    }

    public void OnPopFromPool()
    {
    }

    public Transform GetTransform() => Transform;
}
