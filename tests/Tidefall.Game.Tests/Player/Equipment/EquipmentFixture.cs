/*
 * Assembles a player that equipment tests can drive without a real camera or level. The
 * constructor sets up the host, sound and settings first, then the player object with
 * FakePlayerView and the hands views, and initialises the equipment component last, once the views
 * are listed. A test aims a FakeHitable, calls Tick to run the host and then the equipment, and
 * reads what was recorded: hits on the target, modes on the view, messages in Notifications. The
 * host is either borrowed from a level or owned here, and that decides what Dispose releases.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Core.Sound;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Targets;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player.Cameras;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Player.Hands;
using Tidefall.Game.Player.View;
using Tidefall.Game.PlayerUi.Crosshairs;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Rendering.Effects;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Player.Equipment;

/// <summary>
/// The shipped items, weapons, in-hand models, sounds and effects on a headless host, and a player object with the
/// equipment component, hands views and a fake player view whose camera ray the test aims.
/// </summary>
public sealed class EquipmentFixture : IDisposable
{
    /// <summary>
    /// Set only when the fixture built its own host, so Dispose also uses null here to mean that
    /// the host is borrowed.
    /// </summary>
    private readonly DataFixture? _data;

    /// <param name="level">A level host to put the player into; without one the bed has a host of its own.</param>
    public EquipmentFixture(HeadlessHost? level = null)
    {
        if (level != null) Host = level;
        else
        {
            Host = HeadlessHost.FromFolder(Path.Combine(DataFixture.RepoRoot, "content"));
            _data = new DataFixture();
            // Component types are registered before the first template is instantiated, because
            // templates name their components by type.
            Host.Engine.ComponentTypes.RegisterAssembly(typeof(EntityController).Assembly);
            var catalogue = GameDataCatalogue.Load(_data.Load(DataFixture.ShippedFiles()));
            AssetResourcesManager.LoadPaths(catalogue.Registry);
        }
        Host.Engine.Templates.Instantiate("SoundSources");
        Sound = new SceneObject(Host.Engine, "Scripts").AddComponent<SoundManager>();
        Sound.Initialize();
        // The settings object goes into the context before the next line changes its graphics part
        // through GameSettingsManager.
        GameContext.Current.GameSettings = new GameSettingsData(JsonNode.Parse("""{ "graphics_settings": {} }"""), "");
        GameSettingsManager.Settings.Graphics.ParticleEffects = true;
        Player = new SceneObject(Host.Engine, "Player");
        View = Player.AddComponent<FakePlayerView>();
        Views = Player.AddComponent<PlayerHandsViewsController>();
        Empty = AddView<EmptyHandsController>("EmptyHands");
        Melee = AddShippedView<MeleeHandsController>("MeleeHands");
        // These views are needed only as entries in the list, so they are fetched by their base
        // type. The list order is Empty, Melee, then the names as written here.
        foreach (var name in new[] { "PistolHands", "RifleHands", "BazookaHands", "BowHands", "FishingRodHands", "NoHands" })
            AddShippedView<BaseHandsController>(name);
        Equipment = Player.AddComponent<PlayerViewEquipmentComponent>();
        // The views must be assigned before Init, and by now the list already holds all of them.
        Equipment.HandsViews = Views;
        Equipment.Init();
        // Subscribed last, so Notifications starts with what is published after the setup above.
        EventBusController.GetInstance().Subscribe(Topic.NotificationEvents, new FakeBusListener(Notifications));
    }

    public HeadlessHost Host { get; }

    public SoundManager Sound { get; }

    public SceneObject Player { get; }

    public FakePlayerView View { get; }

    public PlayerHandsViewsController Views { get; }

    public EmptyHandsController Empty { get; }

    public MeleeHandsController Melee { get; }

    public PlayerViewEquipmentComponent Equipment { get; }

    public List<EventBusMessage> Notifications { get; } = [];


    /// <summary>
    /// A lazy query: each enumeration looks at the sources again, so a stored result shows what
    /// plays when it is read, not when it was taken.
    /// </summary>
    public IEnumerable<string> PlayingSounds => Sound.SourcesManager!.GameFxSources.Where(s => s.Source!.IsPlaying).Select(s => s.Name);

    public static ItemBase Item(string name) => ItemBaseManager.GetInstance().GetItem(name);

    /// <summary>
    /// A null condition keeps what the factory gave the item. Zero is a real value and is applied,
    /// since the pattern tests only for null.
    /// </summary>
    public static ItemHolder Holder(string name, float? condition = null)
    {
        var holder = ItemHolderFactory.GetInstance().Create(Item(name));
        if (condition is { } c) holder.ConditionProperty.Condition = c;
        return holder;
    }

    /// <summary>A hitable in front of the player, where the fake camera ray finds it.</summary>
    public FakeHitable Aim(HitableMaterialType material, float health = 100, float max = 100, bool showDamage = false)
    {
        // Each call makes a new target and replaces View.Hit. Earlier targets stay in the scene
        // but the scripted ray no longer returns them.
        var target = new SceneObject(Host.Engine, "Target").AddComponent<FakeHitable>();
        (target.Material, target.Health, target.MaxHealth, target.Show) = (material, health, max, showDamage);
        // The hit is written by hand, not measured: the ray runs along +Z and the normal points
        // back along -Z. The target object itself is not moved to the hit point.
        View.Hit = new AdvancedRaycastHitInfo<IHitable>
        {
            HitPoint = new Vector3(0, 1, 2), HitNormal = -Vector3.UnitZ, HitRayDirection = Vector3.UnitZ,
            HitSceneObject = target.SceneObject, HitComponent = target,
        };
        return target;
    }

    /// <summary>Frames of the host with the equipment ticked in each, as the player view does.</summary>
    public void Tick(int frames, float dt = 0.1f)
    {
        for (var i = 0; i < frames; i++)
        {
            // The host steps one frame before the equipment ticks, so the equipment sees that
            // frame's state. Tick(3) advances both by 0.3 seconds in three such pairs.
            Host.Step(1, dt);
            Equipment.Tick(dt);
        }
    }

    public void Dispose()
    {
        // A borrowed host belongs to whoever passed it in, so nothing is released here. An owned
        // host goes before the data it was set up with.
        if (_data == null) return;
        Host.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Instantiates a shipped hands template under the player and lists its view. The template must
    /// carry a T: a missing one would put null in the list.
    /// </summary>
    private T AddShippedView<T>(string name) where T : BaseHandsController
    {
        var obj = Host.Engine.Templates.Instantiate("world/hands/" + name, Player.Transform);
        var view = obj.GetComponent<T>()!;
        Views.HandsViews.Add(view);
        return view;
    }

    /// <summary>
    /// Builds a bare view in code instead of from a template, with an empty WeaponPlacer child for
    /// the weapon model to hang from.
    /// </summary>
    private T AddView<T>(string name) where T : BaseHandsController, new()
    {
        var obj = new SceneObject(Host.Engine, name);
        // With keepWorldPose false the local pose is kept, so the new object sits at the player's
        // own origin and follows it.
        obj.Transform.SetParent(Player.Transform, keepWorldPose: false);
        var placer = new SceneObject(Host.Engine, "WeaponPlacer");
        placer.Transform.SetParent(obj.Transform, keepWorldPose: false);
        var view = obj.AddComponent<T>();
        view.WeaponPlacer = placer;
        // Switched off after the placer is assigned, so the view starts hidden until something
        // shows it.
        obj.SetActive(false);
        Views.HandsViews.Add(view);
        return view;
    }

    private sealed class FakeBusListener(List<EventBusMessage> messages) : IEventBusListener
    {
        public void OnEventBusMessage(EventBusMessage message) => messages.Add(message);
    }
}

/// <summary>
/// Stands in for the player view: answers come from properties the test sets, and calls such as
/// SetHandsMode are recorded. Camera rays are either scripted through Hit or, once RayOrigin is
/// set, cast in the physics world.
/// </summary>
public sealed class FakePlayerView : Component, IEquipmentPlayerView
{
    public ImTarget? Target { get; set; }

    /// <summary>What the camera ray hits; null for nothing.</summary>
    public AdvancedRaycastHitInfo<IHitable>? Hit { get; set; }

    /// <summary>When set, the camera ray is a real physics ray from this point along the player's forward axis.</summary>
    public Vector3? RayOrigin { get; set; }

    /// <summary>
    /// Every requested mode in call order, repeats included, so a test can check the sequence and
    /// not just the last one.
    /// </summary>
    public List<PlayerHudMode> Modes { get; } = [];

    public ImTarget? GetOwnTarget() => Target;

    public AdvancedRaycastHitInfo<IHitable>? AdvancedRaycast(float distance)
    {
        // The scripted hit answers only a reach of exactly 3. A caller asking for 2.5 or 5 gets
        // null even when Hit is set, so this also checks the distance that is asked for.
        if (RayOrigin is not { } origin) return distance == 3f ? Hit : null;
        return PhysicsWorld.Install(Engine).Raycast(origin, Transform.Forward, out var hit, distance, triggers: QueryTriggerInteraction.Ignore)
            ? HitableResolution.ToHitInfo(hit, Transform.Forward)
            : null;
    }

    public void SetHandsMode(PlayerHudMode mode) => Modes.Add(mode);

    /// <summary>The camera the weapons' viewport rays start from; none hides the cameras.</summary>
    public Transform? Camera { get; set; }

    public float LookSensitivityFactor { get; private set; } = 1f;

    public bool Underwater { get; set; }

    /// <summary>
    /// Without a camera it returns false and a default ray. The screen centre (0.5, 0.5) gives the
    /// camera's forward axis. The right edge (1, 0.5) adds half of Right, which after normalising
    /// is about 27 degrees off centre. The point's Z is not used.
    /// </summary>
    public bool GetViewportRay(Vector3 viewportPoint, out Ray ray)
    {
        ray = default;
        if (Camera == null) return false;
        var offset = (viewportPoint.X - 0.5f) * Camera.Right + (viewportPoint.Y - 0.5f) * Camera.Up;
        ray = new Ray(Camera.Position, Vector3.Normalize(Camera.Forward + offset));
        return true;
    }

    public bool RaycastAlong(Ray ray, out RaycastHit hit, float distance, bool ignoreTriggers) =>
        PhysicsWorld.Install(Engine).Raycast(ray.Origin, ray.Direction, out hit, distance, triggers: QueryTriggerInteraction.Ignore);

    public PlayerViewCamerasComponent? GetCameras() => null;

    public ParticleEmitter? Tracer { get; set; }

    public ParticleEmitter? GetBulletTracer() => Tracer;

    public UiFireWeaponCrosshairView? GetFireWeaponCrosshair() => null;

    public void SetLookSensitivityFactor(float factor) => LookSensitivityFactor = factor;

    public bool IsUnderwater() => Underwater;
}

/// <summary>
/// A target that records hits without reacting to them. Health does not drop on a hit, so a test
/// that needs a dead target sets Health to 0 or less itself.
/// </summary>
public sealed class FakeHitable : Component, IHitable
{
    public HitableMaterialType Material { get; set; }

    public float Health { get; set; }

    public float MaxHealth { get; set; }

    public bool Show { get; set; }

    public List<HitMessage> Hits { get; } = [];

    bool IHitable.IsAlive => Health > 0;

    public void Hit(HitMessage message) => Hits.Add(message);

    public HitableMaterialType GetMaterialType() => Material;

    public float GetMaxHealth() => MaxHealth;

    public float GetHealth() => Health;

    public bool ShowDamage() => Show;
}
