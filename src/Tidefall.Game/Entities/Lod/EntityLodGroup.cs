/*
 * Switches a set of renderers on and off together. Init has to run before Show or Hide, because it
 * removes the null and dead entries that SetVisible would otherwise dereference unchecked. After
 * that Visible mirrors the last state applied, and a call that would not change it returns at
 * once.
 */
using Tidefall.Host.Logging;
using Tidefall.Host.Rendering.Meshes;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Entities.Lod;

/// <summary>The renderers shown at one level of detail.</summary>
public sealed class EntityLodGroup
{
    public const string MissingRendererMessage = "Need update of MeshRenderers in LodGroup of ";

    [TemplateField]
    public List<MeshRenderer?> MeshRenderers { get; private set; } = [];

    public bool Visible { get; private set; }

    /// <summary>Hides every renderer and drops those that no longer exist.</summary>
    public void Init(string entityName)
    {
        Visible = false;
        // Walks backwards so that RemoveAt shifts only entries already visited.
        for (var i = MeshRenderers.Count - 1; i >= 0; i--)
        {
            var renderer = MeshRenderers[i];
            if (renderer == null || !renderer.IsAlive)
            {
                MeshRenderers.RemoveAt(i);
                Log.Error(MissingRendererMessage + entityName);
            }
            else renderer.Enabled = false;
        }
    }

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    private void SetVisible(bool visible)
    {
        if (Visible == visible) return;
        Visible = visible;
        foreach (var renderer in MeshRenderers) renderer!.Enabled = visible;
    }
}
