/*
 * Instantiates the templates under "placed/" one after another, drops those without an
 * interaction, and casts rays at the solid colliders of the rest. HasInteraction decides which
 * templates take part, and LeadsToInteraction judges the object a ray really hit. The host is
 * stepped after a template is built and again after it is destroyed, so the rays run between two
 * engine steps.
 */
using System.Numerics;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Player.Interaction;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Platform;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Content;

// The use ray hits a collider, which may sit apart from the interaction it stands for: every template that can be used
// is looked at by a standing player from four sides, and what the ray hits of it must lead to its interaction.
public sealed class UseRayContentTests
{
    private const float EyeHeight = 1.6f;
    private const float Distance = 2.5f;

    [Fact]
    public void A_standing_player_who_looks_at_any_usable_template_finds_its_interaction()
    {
        using var host = HeadlessHost.FromFolder(Path.Combine(DataFixture.RepoRoot, "content"));
        var engine = host.Engine;
        engine.ComponentTypes.RegisterAssembly(typeof(EntityController).Assembly);
        HostServices.Install(engine);
        var physics = PhysicsWorld.Install(engine);
        var errors = new List<string>();
        var checkedTemplates = 0;
        foreach (var key in engine.Templates.Keys.Where(k => k.StartsWith("placed/", StringComparison.Ordinal)))
        {
            var root = engine.Templates.Instantiate(key);
            if (!HasInteraction(root))
            {
                root.Destroy();
                continue;
            }
            host.Step();
            checkedTemplates++;
            // Triggers are left out here and ignored by the ray below, so both agree on what can
            // be hit.
            var colliders = root.GetComponentsInChildren<Collider>().Where(c => !c.IsTrigger && c.Enabled).ToList();
            var hits = 0;
            foreach (var side in new[] { Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX })
            {
                foreach (var collider in colliders)
                {
                    var target = collider.Bounds.Center;
                    // The eye stays at standing height while the collider's size pushes it back.
                    // With extents (0.5, 0.5, 0.5), whose length is about 0.87, it stands 3.37
                    // from the centre and looks up or down at it.
                    var eye = new Vector3(target.X, EyeHeight, target.Z) + side * (Distance + collider.Bounds.Extents.Length());
                    // A miss or a hit on something outside this template is no error by itself.
                    // The ray may also stop at another collider of the same template, and then
                    // that one is judged.
                    if (!physics.Raycast(eye, Vector3.Normalize(target - eye), out var hit, 10f, LayerMask.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
                        || hit.Collider == null || !hit.Collider.Transform.IsChildOf(root.Transform)) continue;
                    hits++;
                    if (!LeadsToInteraction(hit.Collider.SceneObject))
                        errors.Add($"{key}: the ray from {side} hits '{hit.Collider.SceneObject.Name}', which leads to no interaction");
                }
            }
            // Also catches a usable template that has no enabled solid collider, since no ray is
            // cast for it.
            if (hits == 0) errors.Add($"{key}: no use ray from any side hits it");
            root.Destroy();
            host.Step();
        }
        // Keeps the test from passing on nothing, for example if the key prefix changed; at least
        // six templates must have been tried.
        Assert.True(checkedTemplates > 5, "too few usable templates found: " + checkedTemplates);
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    /// <summary>
    /// Looks down from the root, whereas LeadsToInteraction starts from the hit object. Both list
    /// the same four interfaces, so a new kind of interaction has to be added to both.
    /// </summary>
    private static bool HasInteraction(SceneObject root) =>
        root.GetComponentInChildren<IEntityInteractable>() != null || root.GetComponentInChildren<ILongTapInteractable>() != null
        || root.GetComponentInChildren<IContinuousInteractable>() != null || root.GetComponentInChildren<ILegacyInteractive>() != null;

    private static bool LeadsToInteraction(SceneObject hit) =>
        UseTarget.Find<IEntityInteractable>(hit) != null || UseTarget.Find<ILongTapInteractable>(hit) != null
        || UseTarget.Find<IContinuousInteractable>(hit) != null || UseTarget.Find<ILegacyInteractive>(hit) != null;
}
