using Tidefall.Game.Entities;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Ui;
using Tidefall.Game.Ui.Effects;
using Tidefall.Host.Objects;

namespace Tidefall.Game.PlayerUi;

/// <summary>
/// The player's panels and HUD as the player view reaches them. Least form: there is no HUD yet, so the HUD calls do
/// nothing; dialogs close, the damage flash plays and panels open the way the gameplay services open them today.
/// </summary>
public sealed class PlayerViewUiComponent : Component
{
    private static readonly Dictionary<string, object?> NoParameters = [];

    public string InteractiveHint { get; private set; } = "";

    /// <summary>What the held item asks the HUD to show; kept until there is a HUD.</summary>
    public PlayerHudMode HandsMode { get; private set; }

    public void SetHandsMode(PlayerHudMode mode) => HandsMode = mode;

    public void Init()
    {
    }

    public void ShowHudPanels()
    {
    }

    public void HideHudPanels()
    {
    }

    public void ShowInteractiveHint(string hint) => InteractiveHint = hint;

    public void PlayDamageFlash() => GetComponent<ScreenEffectsController>()?.PlayDamageEffect();

    public void HideDialogs()
    {
        if (DisplayManager.Instance?.GetCurrentScreen() is not { } screen) return;
        foreach (var dialog in screen.DialogViews.ToArray()) dialog.Close();
    }

    /// <summary>No global map view yet: only the dialogs close.</summary>
    public void CloseMapAndDialogs() => HideDialogs();

    public void OpenInventoryInteractionPanel(IReadOnlyDictionary<string, object?>? parameters) =>
        EntityGameplayServices.Current.OpenInventoryInteractionPanel(parameters ?? NoParameters);

    public void OpenCraftPanel()
    {
    }

    public void OpenShopPanel()
    {
    }

    public void Shutdown()
    {
    }
}
