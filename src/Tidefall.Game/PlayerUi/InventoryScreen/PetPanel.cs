/*
 * Connects one pet and its feeder slot to the panel's controls. OnInit takes both from the
 * parameters, subscribes the buttons and binds the slot view; afterwards OnUpdate polls the pet
 * for the bars, while clicks go through SetState. Until a valid pet has been given, Pet is null
 * and updates do nothing.
 */
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Creatures.Pets;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.PlayerUi.Slots;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.InventoryScreen;

/// <summary>
/// The pet house's panel: the dog's energy and satiety bars, follow or walk-around, and the feeder slot that food
/// is dragged onto.
/// </summary>
public sealed class PetPanel : UiBaseWidgetView
{
    public const string PetParameter = "pet_data";
    public const string FeederSlotParameter = "feeder_slot";

    private Color _enabledColor;
    private Color _disabledColor;

    public UiSprite? EnergyProgress { get; set; }

    public UiSprite? HungerProgress { get; set; }

    public SceneObject? FollowButton { get; set; }

    public UiSprite? FollowButtonBackground { get; set; }

    public SceneObject? WalkAroundButton { get; set; }

    public UiSprite? WalkAroundButtonBackground { get; set; }

    public ItemHolderSlotViewController? FeederSlotView { get; set; }

    public IPet? Pet { get; private set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        // A missing pet parameter hides the panel quietly, whereas a value of the wrong type below
        // is logged as an error.
        if (parameters == null || !parameters.TryGetValue(PetParameter, out var value))
        {
            Hide();
            return;
        }
        // Both values are checked before a field is set or a handler added, so rejected parameters
        // leave nothing half bound.
        if (value is not IPet pet || parameters.GetValueOrDefault(FeederSlotParameter) is not ItemHolderSlot feeder)
        {
            Log.Error($"{nameof(PetPanel)}: \"{PetParameter}\" is a {value?.GetType().Name ?? "null"} and \"{FeederSlotParameter}\" a "
                + $"{parameters.GetValueOrDefault(FeederSlotParameter)?.GetType().Name ?? "null"}; it needs a pet and a slot, so the panel stays hidden.");
            Hide();
            return;
        }
        // The colours have to be loaded before ColorButtons runs below, or it would paint the
        // buttons with default colour values.
        _disabledColor = UiColorSchemeRegistry.GetColor("button_toggle_disabled_color");
        _enabledColor = UiColorSchemeRegistry.GetColor("button_toggle_enabled_color");
        if (FollowButton != null) UiEventListener.Get(FollowButton).Clicked += OnFollowClicked;
        if (WalkAroundButton != null) UiEventListener.Get(WalkAroundButton).Clicked += OnWalkAroundClicked;
        Pet = pet;
        ColorButtons(Pet.State);
        FeederSlotView?.InitWidget(this, null);
        FeederSlotView?.Bind(feeder);
    }

    protected override void OnUpdate(float dt)
    {
        if (Pet == null) return;
        // Energy counts from 0 to 100 and the fill from 0 to 1, so an energy of 25 fills a quarter
        // of the bar.
        if (EnergyProgress != null) EnergyProgress.FillAmount = Pet.Energy / 100f;
        // The bar shows satiety, the reverse of hunger: a hunger of 30 gives (100 - 30) / 100 =
        // 0.7, and a hunger of 100 empties it.
        if (HungerProgress != null) HungerProgress.FillAmount = (100f - Pet.Hunger) / 100f;
    }

    public void OnFollowClicked() => SetState(PetState.FollowByPlayer);

    public void OnWalkAroundClicked() => SetState(PetState.WalkAround);

    /// <summary>
    /// The buttons are coloured from the requested state, not from one read back from the pet.
    /// </summary>
    private void SetState(PetState state)
    {
        ColorButtons(state);
        Pet?.SetPetState(state);
    }

    /// <summary>
    /// At most one button gets the enabled colour; a state other than these two leaves both in the
    /// disabled colour.
    /// </summary>
    private void ColorButtons(PetState state)
    {
        if (FollowButtonBackground != null) FollowButtonBackground.Color = state == PetState.FollowByPlayer ? _enabledColor : _disabledColor;
        if (WalkAroundButtonBackground != null) WalkAroundButtonBackground.Color = state == PetState.WalkAround ? _enabledColor : _disabledColor;
    }
}
