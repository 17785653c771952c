using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Entities.Services;
using Tidefall.Host;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Entities.Targets;

/// <summary>
/// Anything that can be attacked or aimed at. While enabled it stands once in <see cref="ActiveTargets"/>, which
/// creature target finders and the player's auto-aim scan, and the player view's target list hears of it.
/// </summary>
public sealed class ImTarget : Component
{
    public const string HitableIsNullMessage = "Hitable is null on ";

    /// <summary>The enabled targets of the current engine.</summary>
    public static IReadOnlyList<ImTarget> ActiveTargets => Engine.Current.State<ActiveList>().Targets;

    /// <summary>The object that carries the target's hitable.</summary>
    [TemplateField]
    public SceneObject? MainHitableObject { get; private set; }

    /// <summary>Height above the target transform at which attackers aim.</summary>
    [TemplateField]
    public float VerticalOffset { get; private set; }

    [TemplateField]
    public bool Animal { get; private set; }

    [TemplateField]
    public bool PredatorAnimal { get; private set; }

    [TemplateField]
    public bool Humanoid { get; private set; }

    [TemplateField]
    public bool EnemyHumanoid { get; private set; }

    [TemplateField]
    public bool Player { get; private set; }

    public IHitable? Hitable { get; set; }

    public Transform? TargetTransform { get; set; }

    /// <summary>
    /// The target's "is alive" (the host's <see cref="Component.IsAlive"/> already names the component's own life): the
    /// hitable lives and the component is enabled. A missing hitable is an authoring error and answers false.
    /// </summary>
    public bool IsTargetAlive => Hitable != null && Hitable.IsAlive && Enabled;

    public bool IsHostile => IsTargetAlive && (PredatorAnimal || EnemyHumanoid);

    protected override void OnCreated()
    {
        TargetTransform = MainHitableObject?.Transform;
        Hitable = MainHitableObject?.GetComponent<IHitable>();
        if (Hitable == null) Log.Error(HitableIsNullMessage + Name);
    }

    protected override void OnEnabled()
    {
        var active = Engine.State<ActiveList>().Targets;
        if (!active.Contains(this)) active.Add(this);
        EntityGameplayServices.Current.GetPlayerTargets()?.AddTarget(this);
    }

    protected override void OnDisabled()
    {
        if (!Engine.State<ActiveList>().Targets.Remove(this)) return;
        EntityGameplayServices.Current.GetPlayerTargets()?.RemoveTarget(this);
    }

    private sealed class ActiveList
    {
        public List<ImTarget> Targets { get; } = [];
    }
}
