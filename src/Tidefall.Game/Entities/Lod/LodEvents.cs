
/*
 * Names the entity events that LodLogicComponent obeys, plus lod_state_changed, which it raises
 * with the new EntityLodState; set_lod_state is ignored unless its payload is an EntityLodState.
 */
namespace Tidefall.Game.Entities.Lod;

/// <summary>The entity events of levels of detail.</summary>
public static class LodEvents
{
    public const string LodStateChanged = "lod_state_changed";
    public const string ForceUpdateLodState = "force_update_lod_state";
    public const string EnableComponent = "enable_component";
    public const string DisableComponent = "disable_component";
    public const string PauseUpdateLod = "pause_update_lod";
    public const string ResumeUpdateLod = "resume_update_lod";
    public const string SetLodState = "set_lod_state";
}
