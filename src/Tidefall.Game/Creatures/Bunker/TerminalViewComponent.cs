/*
 * Sets the shared material of the terminal's display by whether the terminal is activated. It does
 * so once on binding and again at each state message, which covers unlocking as well as relocking
 * by a renewal.
 */
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.SceneTools;
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Creatures.Bunker;

/// <summary>The terminal's screen: red while locked, green once unlocked.</summary>
public sealed class TerminalViewComponent : EntityViewComponent
{
    public const string UnlockedMaterialKey = "terminal_screen_unlocked_material";
    public const string LockedMaterialKey = "terminal_screen_locked_material";

    [TemplateField]
    public MaterialLink? DisplayMaterial { get; private set; }

    private TerminalLogicComponent? _terminal;

    protected override void OnBind()
    {
        _terminal = GetLogicComponent<TerminalLogicComponent>();
        ShowScreen();
        Subscribe(TerminalLogicComponent.TERMINAL_STATE_CHANGED_MESSAGE_NAME, _ => ShowScreen());
    }

    public void ShowScreen()
    {
        if (DisplayMaterial == null) return;
        // A missing terminal component counts as locked.
        var material = AssetResourcesManager.LoadMaterial(_terminal is { IsActivated: true } ? UnlockedMaterialKey : LockedMaterialKey);
        // If the material cannot be loaded, the screen keeps the one it has.
        if (material != null) DisplayMaterial.SetSharedMaterial(material);
    }
}
