/*
 * Connects the panel's widgets to one turret, which OnInit takes from the entity passed in the
 * opening parameters. Clicks go to the turret's logic, and the toggle colours are then read back
 * from its target finder, so the panel keeps no copy of the switches. The upgrade button works the
 * other way: the turret announces through its event source whether an upgrade is possible, and the
 * panel listens until it is destroyed.
 */
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Creatures.Turrets;

/// <summary>
/// The turret's panel beside the player's inventory: its two ammunition slots, a toggle for each kind of target and
/// the upgrade button, shown while the item in the first slot can raise the turret's grade.
/// </summary>
public sealed class TurretPanel : UiBaseWidgetView, IModelViewListener
{
    public const string SelectedColorName = "item_holder_selected";
    public const string UnselectedColorName = "item_holder_unselected";

    /// <summary>
    /// Both colours are loaded at the start of OnInit, before its closing RefreshKinds paints with
    /// them.
    /// </summary>
    private Color _selected;
    private Color _unselected;

    public InventorySlotsPanel? AmmoInventoryPanel { get; set; }

    public SceneObject? AnimalButton { get; set; }

    public SceneObject? AnimalPredatorButton { get; set; }

    public SceneObject? HumanoidButton { get; set; }

    public SceneObject? EnemyHumanoidButton { get; set; }

    public SceneObject? UpgradeButton { get; set; }

    public UiSprite? AnimalButtonBackground { get; set; }

    public UiSprite? AnimalPredatorButtonBackground { get; set; }

    public UiSprite? HumanoidButtonBackground { get; set; }

    public UiSprite? EnemyHumanoidButtonBackground { get; set; }

    public TurretLogicComponent? Turret { get; private set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        _unselected = UiColorSchemeRegistry.GetColor(UnselectedColorName);
        _selected = UiColorSchemeRegistry.GetColor(SelectedColorName);
        // The numbers are the kinds that ToggleTargetKind switches on, so the two lists must stay
        // in step. The handlers read Turret when clicked, which is why they can be wired before it
        // is resolved.
        Wire(AnimalButton, () => ToggleKind(0));
        Wire(AnimalPredatorButton, () => ToggleKind(1));
        Wire(HumanoidButton, () => ToggleKind(2));
        Wire(EnemyHumanoidButton, () => ToggleKind(3));
        Wire(UpgradeButton, () => Turret?.Upgrade());
        // TurretViewComponent.OpenPanel puts its entity under this key. If it is missing or of
        // another type, Turret stays null and clicks have no effect.
        var entity = parameters?.GetValueOrDefault(TurretViewComponent.ModelParameter) as EntityController;
        Turret = entity?.GetLogicComponent<TurretLogicComponent>();
        AmmoInventoryPanel?.InitWidget(this, null);
        // A turret without an ammunition inventory leaves the slots panel initialised but with no
        // inventory set.
        if (Turret?.AmmoInventory is { } ammo) AmmoInventoryPanel?.SetInventory(ammo);
        Turret?.Events?.AddListener(this);
        RefreshKinds();
    }

    /// <summary>
    /// The turret can outlive its panel, so the listener is taken off to keep its event source from
    /// notifying a destroyed view.
    /// </summary>
    protected override void OnDestroyView() => Turret?.Events?.RemoveListener(this);

    public void ToggleKind(int kind)
    {
        Turret?.ToggleTargetKind(kind);
        RefreshKinds();
    }

    public void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload)
    {
        // Other events, and a payload that is not a bool, leave the button as it is.
        if (eventName == TurretLogicComponent.UPGRADE_STATE_CHANGED && payload is bool possible) UpgradeButton?.SetActive(possible);
    }

    /// <summary>
    /// A button the layout does not provide is skipped, so the panel works with only some of them.
    /// </summary>
    private static void Wire(SceneObject? button, Action click)
    {
        if (button != null) UiEventListener.Get(button).Clicked += click;
    }

    private void RefreshKinds()
    {
        // Without a finder there are no switches to show, and the backgrounds keep their colours.
        if (Turret?.GetTargetFinder() is not { } finder) return;
        Paint(AnimalButtonBackground, finder.FindAnimals);
        Paint(AnimalPredatorButtonBackground, finder.FindPredatorAnimals);
        Paint(HumanoidButtonBackground, finder.FindHumanoids);
        Paint(EnemyHumanoidButtonBackground, finder.FindEnemyHumanoids);
    }

    private void Paint(UiSprite? background, bool on)
    {
        if (background != null) background.Color = on ? _selected : _unselected;
    }
}
