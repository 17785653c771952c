/*
 * Maps a level of detail to the renderer group at the same index. OnBind prepares the groups,
 * subscribes to lod_state_changed on the entity or its parent, and shows the current level; later
 * events go through OnLodStateChanged to ShowState.
 */
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Logging;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Entities.Lod;

/// <summary>Shows the renderer group of the bound entity's level of detail (or of its parent's, for a child without one).</summary>
public sealed class LodViewComponent : EntityViewComponent
{
    public const string MissingLodComponentMessage = "Missing ILodComponent on entity or parent, but has LodViewComponent!";

    [TemplateField]
    public List<EntityLodGroup> LodGroups { get; private set; } = [];

    protected override void OnBind()
    {
        if (LodGroups.Count == 0) return;
        var entity = Entity!;
        // Pooled views are bound again and again, so every group starts hidden here whatever the
        // last entity left shown.
        foreach (var group in LodGroups) group.Init(entity.Name);
        var state = EntityLodState.Disabled;
        var own = entity.GetLogicComponentByInterface<ILodComponent>();
        var parent = entity.GetParent();
        if (own != null)
        {
            Subscribe(LodEvents.LodStateChanged, OnLodStateChanged);
            state = own.CurrentLodState();
        }
        else if (parent != null)
        {
            SubscribeTo(parent, LodEvents.LodStateChanged, OnLodStateChanged);
            var parentLod = parent.GetLogicComponentByInterface<ILodComponent>();
            // The event reports only changes, so the level already in force has to be read
            // directly.
            if (parentLod != null) state = parentLod.CurrentLodState();
            else Log.Error(MissingLodComponentMessage);
        }
        else
        {
            Subscribe(LodEvents.LodStateChanged, OnLodStateChanged);
            Log.Error(MissingLodComponentMessage);
        }
        ShowState(state);
    }

    private void OnLodStateChanged(object? payload)
    {
        if (payload is EntityLodState state) ShowState(state);
    }

    public void ShowState(EntityLodState state)
    {
        if (LodGroups.Count == 0) return;
        // A level without a group shows nothing: with two groups, Lod3 gives index 3 and Disabled
        // gives -1, and both leave all groups hidden.
        var index = (int)state;
        for (var i = 0; i < LodGroups.Count; i++)
        {
            if (i != index) LodGroups[i].Hide();
        }
        if (index >= 0 && index < LodGroups.Count) LodGroups[index].Show();
    }
}
