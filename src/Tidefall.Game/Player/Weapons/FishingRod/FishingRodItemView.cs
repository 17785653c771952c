/*
 * Finds the water below the rod tip, draws the line to it and handles bites. Each Tick runs down
 * the bite window and casts a ray, publishing a new hit point on the fishing topic; the late frame
 * update then draws the line from that result. A bite message opens the window, and a press inside
 * it decides between a catch and a failure. BitingFish and BiteWindow are set and cleared
 * together. Init subscribes to the topic, and Hide or destruction unsubscribes.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player.Inventory;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.World.Fish;
using Tidefall.Game.World.Water;
using Tidefall.Host.Localization;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Rendering.Effects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Player.Weapons.FishingRod;

/// <summary>
/// The line from the rod tip straight down: it shows only where it reaches water, tells the fish where the hook is,
/// and a press while a fish bites catches it three times in four.
/// </summary>
public sealed class FishingRodItemView : Component, IEventBusListener, ILateFrameUpdate
{
    public const float LineLength = 3f;
    public const float CatchChance = 0.75f;
    public const float MinBiteWindow = 1.5f;
    public const float MaxBiteWindow = 3f;
    public const float LineWidth = 0.012f;
    public const string LineObjectName = "rope_line_renderer";
    public const string CaughtItem = "raw_sea_bream";
    public const string FailText = "ui-fail_to_catch_fish";
    public const int PlayerHandsLayer = 9;

    private readonly GameContext _game = GameContext.Current;
    private LineRenderer? _line;

    [TemplateField]
    public Transform? FishingRodEnd { get; set; }

    public Vector3 WaterPoint { get; private set; }

    public bool IsOnWater { get; private set; }

    public FishController? BitingFish { get; private set; }

    public float BiteWindow { get; private set; }

    public FishingRodController? Controller { get; private set; }

    public LineRenderer? Line => _line;

    /// <summary>
    /// Falls back to this component's own transform when no rod end is set.
    /// </summary>
    private Vector3 TipPosition => (FishingRodEnd ?? Transform).Position;

    public void Init(FishingRodController controller)
    {
        Controller = controller;
        if (_line == null)
        {
            // Set before CreateLine, which reads it for the line's lower end. A later Init reuses
            // the line and only enables it again.
            WaterPoint = TipPosition - LineLength * Vector3.UnitY;
            CreateLine();
        }
        _line!.Enabled = true;
        _game.Events.Subscribe(Topic.FishingEvents, this);
    }

    public void CreateLine()
    {
        var obj = new SceneObject(Engine, LineObjectName) { Layer = PlayerHandsLayer };
        obj.Transform.SetParent(FishingRodEnd ?? Transform, keepWorldPose: false);
        _line = obj.AddComponent<LineRenderer>();
        _line.Width = LineWidth;
        _line.Color = new Color(1f, 1f, 1f, 0.75f);
        // Both points are world positions, so the parent's pose must not be applied to them again.
        _line.UseWorldSpace = true;
        _line.Points = [TipPosition, WaterPoint];
    }

    public void Hide()
    {
        if (_line != null) _line.Enabled = false;
        _game.Events.Unsubscribe(Topic.FishingEvents, this);
    }

    public void Tick(float dt)
    {
        if (BiteWindow > 0)
        {
            BiteWindow -= dt;
            // With 0.01 left and a dt of 0.016 the window falls to -0.006; the fish is let go and
            // the window set back to 0.
            if (BiteWindow <= 0)
            {
                BitingFish = null;
                BiteWindow = 0;
            }
        }
        UpdateWaterPoint();
    }

    public void UpdateWaterPoint()
    {
        IsOnWater = RaycastWater(out var hit);
        if (!IsOnWater)
        {
            // Off the water the point hangs at full length: a tip at height 5 gives 2.
            WaterPoint = TipPosition - LineLength * Vector3.UnitY;
            return;
        }
        // Publishes only when the point has changed, so a rod held still over calm water does not
        // repeat the message.
        if (hit.Point == WaterPoint) return;
        WaterPoint = hit.Point;
        _game.Events.Publish(new EventBusMessage(Topic.FishingEvents, EventBusNames.FishingEvents.FishingRodHitWater, WaterPoint));
    }

    public bool RaycastWater(out RaycastHit hit)
    {
        // Collide lets the ray hit trigger colliders as well as solid ones.
        if (!PhysicsWorld.Install(Engine).Raycast(TipPosition, -Vector3.UnitY, out hit, LineLength, LayerMask.DefaultRaycastLayers, QueryTriggerInteraction.Collide))
            return false;
        // The hit must belong to a water volume, and the player must not be underwater; a missing
        // view counts as not underwater.
        return hit.Collider.GetComponentInParent<WaterVolumeLogicComponent>() != null && Controller?.Equipment.View?.IsUnderwater() != true;
    }

    public void OnLateFrame() => UpdateLine();

    public void UpdateLine()
    {
        if (_line == null) return;
        _line.Enabled = IsOnWater && Controller != null;
        if (!_line.Enabled) return;
        // The tip is read afresh, while WaterPoint is the one found by the last Tick.
        _line.Points = [TipPosition, WaterPoint];
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        // This view's own FishingRodHitWater messages use the same topic, so the name is checked
        // as well as the payload.
        if (message.Name == EventBusNames.FishingEvents.FishBite && message.Payload is FishController fish) OnFishBite(fish);
    }

    public void OnFishBite(FishController fish)
    {
        // A bite with the hook off the water is ignored.
        if (!IsOnWater) return;
        Controller?.PlayFishBite();
        // A second bite during an open window replaces the fish and starts a new window.
        BiteWindow = GameRandom.Range(MinBiteWindow, MaxBiteWindow);
        BitingFish = fish;
    }

    public void OnActionPressed()
    {
        if (BitingFish is not { } fish) return;
        // Cleared before the roll, so one bite allows one attempt even when it fails.
        BitingFish = null;
        BiteWindow = 0;
        // A roll of 0.8 loses the fish; 0.75 or less catches it.
        if (GameRandom.Value > CatchChance)
        {
            _game.Events.Publish(new EventBusMessage(Topic.NotificationEvents, EventBusNames.NotificationEvents.FailToCatchFish,
                ResourceIncomeNotification.CreateText(Localization.Get(FailText))));
            return;
        }
        fish.Catch();
        var item = ItemBaseManager.GetInstance().GetItem(CaughtItem);
        // A fish that does not fit is dropped ahead of the player rather than lost.
        var inventory = _game.GameplayServices.GetPlayerInventory();
        if (inventory is PlayerInventory pockets) pockets.AddItemOrDrop(item, 1);
        else inventory?.AddItem(item, 1);
        _game.Events.Publish(new EventBusMessage(Topic.NotificationEvents, EventBusNames.NotificationEvents.ItemAdded,
            ResourceIncomeNotification.CreateItemIncome(item, 1, true)));
    }

    /// <summary>
    /// Covers a view destroyed without Hide, which would otherwise stay subscribed.
    /// </summary>
    protected override void OnDestroyed() => _game.Events.Unsubscribe(Topic.FishingEvents, this);
}
