/*
 * Checks how hands views turn animations into animator triggers, and how
 * PlayerHandsViewsController finds and shows views. View<T> writes a small JSON template for the
 * wanted controller type, instantiates it on a bare host and initialises it. The tests then play
 * animations and read back through SetTriggers which animator parameters are set. No frames are
 * stepped, so what is read is the direct result of the calls.
 */
using Tidefall.Game.Player.Hands;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Player.Hands;

public sealed class HandsViewsTests : IDisposable
{
    /// <summary>
    /// Serves twice: as the parameters of the test animator and as the list SetTriggers scans. A
    /// trigger name missing here could not show up in a result.
    /// </summary>
    private static readonly string[] AllTriggers = ["Idle", "Attack", "ShotSingle", "Shot", "Reload", "Run", "Aim", "Show", "Pull", "FishBite"];

    private readonly HeadlessHost _host = HeadlessHost.Create();

    /// <summary>
    /// The templates below name controllers by type name, so the assembly has to be registered
    /// before the first View call.
    /// </summary>
    public HandsViewsTests() => _host.Engine.ComponentTypes.RegisterAssembly(typeof(BaseHandsController).Assembly);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Registers under the same key on each call and instantiates at once, so each call gets a view
    /// from its own definition and not from an earlier one.
    /// </summary>
    private T View<T>(bool animator = true) where T : BaseHandsController
    {
        var parameters = string.Join(", ", AllTriggers.Select(t => $$"""{ "name": "{{t}}", "type": "Trigger" }"""));
        // The separating comma is part of the optional text, so the components array stays valid
        // JSON when the animator is left out.
        var animatorJson = animator ? $$""", { "type": "Animator", "controller": { "parameters": [ {{parameters}} ] } }""" : "";
        _host.Engine.Templates.Register("test/hands", $$"""{ "name": "hands", "components": [ { "type": "{{typeof(T).Name}}" } {{animatorJson}} ] }""");
        var view = _host.Engine.Templates.Instantiate("test/hands", null)!.GetComponent<T>()!;
        view.Init();
        return view;
    }

    /// <summary>
    /// Triggers are read as booleans. Results follow the order of AllTriggers, not the order in
    /// which they were set, and the view must have an animator.
    /// </summary>
    private static string[] SetTriggers(BaseHandsController view) => [.. AllTriggers.Where(t => view.Animator!.GetBool(t))];

    /// <summary>
    /// Order within each array matters, because the test compares it with TriggerNames as a
    /// sequence.
    /// </summary>
    public static TheoryData<BaseHandsKind, string[]> Registrations => new()
    {
        { BaseHandsKind.Empty, ["Idle", "Attack", "Run"] },
        { BaseHandsKind.Melee, ["Idle", "Attack", "Run"] },
        { BaseHandsKind.Pistol, ["Idle", "ShotSingle", "Reload"] },
        { BaseHandsKind.Rifle, ["Idle", "Attack", "Reload", "Run", "Aim"] },
        { BaseHandsKind.Bazooka, ["Idle", "Attack", "Reload", "Run", "Show"] },
        { BaseHandsKind.Bow, ["Idle", "Shot", "Run", "Show"] },
        { BaseHandsKind.FishingRod, ["Idle", "Pull", "Run", "Show", "FishBite"] },
        { BaseHandsKind.None, [] },
    };

    [Theory]
    [MemberData(nameof(Registrations))]
    public void Each_view_registers_its_named_triggers_in_its_own_order(BaseHandsKind kind, string[] triggers)
    {
        // The generic argument must be known at compile time, so the kind from the theory data is
        // mapped to a type here. None takes the default arm.
        BaseHandsController view = kind switch
        {
            BaseHandsKind.Empty => View<EmptyHandsController>(),
            BaseHandsKind.Melee => View<MeleeHandsController>(),
            BaseHandsKind.Pistol => View<PistolHandsController>(),
            BaseHandsKind.Rifle => View<RifleHandsController>(),
            BaseHandsKind.Bazooka => View<BazookaHandsController>(),
            BaseHandsKind.Bow => View<BowHandsController>(),
            BaseHandsKind.FishingRod => View<FishingRodHandsController>(),
            _ => View<NoHandsController>(),
        };
        Assert.Equal(triggers, view.TriggerNames);
    }

    [Fact]
    public void A_trigger_resets_every_registered_one_first_and_an_unregistered_one_is_dropped()
    {
        // Idle and then Aim are set before Attack, yet only Attack remains, so playing one clears
        // the others first.
        var rifle = View<RifleHandsController>();
        rifle.PlayAnimation(FireWeaponHandsAnimations.Idle);
        rifle.SetTrigger("Aim");
        rifle.PlayAnimation(FireWeaponHandsAnimations.Attack);
        Assert.Equal(["Attack"], SetTriggers(rifle));
        // The rifle registers neither Show nor Pull. Attack is still set afterwards, so an
        // unregistered name is dropped before any reset takes place.
        rifle.PlayAnimation(FireWeaponHandsAnimations.Show);
        rifle.SetTrigger("Pull");
        Assert.Equal(["Attack"], SetTriggers(rifle));
        // The same Attack animation has a different trigger name per weapon: ShotSingle for the
        // pistol, Shot for the bow.
        var pistol = View<PistolHandsController>();
        pistol.PlayAnimation(FireWeaponHandsAnimations.Attack);
        Assert.Equal(["ShotSingle"], SetTriggers(pistol));
        var bow = View<BowHandsController>();
        bow.PlayAnimation(BowHandsAnimations.Attack);
        Assert.Equal(["Shot"], SetTriggers(bow));
    }

    /// <summary>
    /// The cast value 7 covers the fallback: anything that is not Attack or Run maps to Idle
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(EmptyHandsAnimations.Attack, "Attack")]
    [InlineData(EmptyHandsAnimations.Run, "Run")]
    [InlineData(EmptyHandsAnimations.Idle, "Idle")]
    [InlineData((EmptyHandsAnimations)7, "Idle")]
    public void Empty_hands_play_idle_for_everything_but_attack_and_run(EmptyHandsAnimations animation, string trigger) =>
        Assert.Equal(trigger, View<EmptyHandsController>().GetTriggerName(animation));

    [Fact]
    public void A_view_without_an_animator_ignores_triggers()
    {
        // The call must return quietly with no animator to drive. The null check afterwards
        // confirms that the view really had none.
        var melee = View<MeleeHandsController>(animator: false);
        melee.PlayAnimation(MeleeHandsAnimations.Attack);
        Assert.Null(melee.Animator);
    }

    [Fact]
    public void Views_are_found_by_exact_type_first_listed_first_and_show_hides_the_last_one()
    {
        var owner = new SceneObject(_host.Engine, "owner");
        var views = owner.AddComponent<PlayerHandsViewsController>();
        var fire = View<FireWeaponHandsController>();
        var rifle = View<RifleHandsController>();
        var secondRifle = View<RifleHandsController>();
        // The general fire weapon view comes first and a second rifle follows the first, so a
        // lookup that took a different type, or the last match, would return the wrong object.
        views.HandsViews.AddRange([fire, rifle, secondRifle, rifle]);
        Assert.Same(rifle, views.GetHandsView<RifleHandsController>());
        Assert.Same(fire, views.GetHandsView<FireWeaponHandsController>());
        Assert.Null(views.GetHandsView<PistolHandsController>());
        // Showing the rifle and then the fire view leaves just the latter active, whether a view
        // is chosen by type or passed in.
        views.ShowHandsView<RifleHandsController>();
        views.Show(fire);
        Assert.Equal((false, true), (rifle.SceneObject.ActiveSelf, fire.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Lets the theory data name a controller as a plain value. It is public because a public test
    /// method takes it as a parameter.
    /// </summary>
    public enum BaseHandsKind
    {
        Empty,
        Melee,
        Pistol,
        Rifle,
        Bazooka,
        Bow,
        FishingRod,
        None,
    }
}
