using System.Collections;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Creatures.WeaponEffects;

/// <summary>A few hit marks shown for a moment where a bullet struck; the first free one is used.</summary>
public sealed class BulletHitController : Component
{
    public const float ShowSeconds = 0.5f;

    [TemplateField]
    public List<SceneObject> BulletHits { get; set; } = [];

    public void ShowHitAt(System.Numerics.Vector3 position)
    {
        var mark = BulletHits.FirstOrDefault(m => !m.ActiveSelf);
        if (mark == null) return;
        mark.Transform.Position = position;
        StartRoutine(Show(mark));
    }

    private static IEnumerator Show(SceneObject mark)
    {
        mark.SetActive(true);
        yield return new WaitForSeconds(ShowSeconds);
        mark.SetActive(false);
    }
}
