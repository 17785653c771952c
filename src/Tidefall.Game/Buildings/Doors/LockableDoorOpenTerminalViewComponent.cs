/*
 * Picks the terminal screen's material from the logic component's unlocked state. OnBind draws
 * once and then again on each forwarded hub change, both through ShowState, which ignores the
 * event's payload and asks the logic.
 */
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.SceneTools;
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Rendering.Meshes;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.Doors;

/// <summary>Shows on the terminal's screen whether its hub lets it open the door.</summary>
public sealed class LockableDoorOpenTerminalViewComponent : EntityViewComponent
{
    public const string UnlockedMaterial = "terminal_screen_unlocked_material";
    public const string LockedMaterial = "terminal_screen_locked_material";

    [TemplateField]
    public MeshRenderer? DisplayRenderer { get; private set; }

    [TemplateField]
    public int DisplayMaterialIndex { get; private set; }

    protected override void OnBind()
    {
        Subscribe(DoorEvents.LockableDoorTerminalStateChanged, _ => ShowState());
        // The event reports only later changes, so the state at binding has to be drawn here.
        ShowState();
    }

    private void ShowState()
    {
        if (DisplayRenderer == null) return;
        // A missing logic component is shown as locked.
        var unlocked = GetLogicComponent<LockableDoorOpenTerminalLogicComponent>()?.IsUnlocked() ?? false;
        // If the material does not load, the screen keeps the one it has.
        if (AssetResourcesManager.LoadMaterial(unlocked ? UnlockedMaterial : LockedMaterial) is { } material)
            new MaterialLink { Renderer = DisplayRenderer, MaterialIndex = DisplayMaterialIndex }.SetSharedMaterial(material);
    }
}
