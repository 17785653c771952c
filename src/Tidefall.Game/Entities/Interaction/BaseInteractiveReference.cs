/*
 * Forwards a use to the legacy interactive found on another scene object, which is looked up once,
 * on creation.
 */
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Entities.Interaction;

/// <summary>Lets another collider stand for one of the older interactive objects.</summary>
public sealed class BaseInteractiveReference : Component, ILegacyInteractive
{
    private ILegacyInteractive? _target;

    [TemplateField]
    public SceneObject? MainBaseInteractive { get; private set; }

    /// <summary>
    /// The result is also false when no target was found.
    /// </summary>
    public bool Use(Component? playerView) => _target != null && _target.Use(playerView);

    protected override void OnCreated() => _target = MainBaseInteractive?.GetComponent<ILegacyInteractive>();
}
