/*
 * Follows one garden bed by polling its data and logic rather than listening for events. Bind
 * supplies both parts, OnShown sets the icon and the skip button, and OnUpdate then acts on the
 * bed's current state each frame. The last drawn seconds and price are kept in fields so that
 * unchanged labels are left alone.
 */
using System.Globalization;
using Tidefall.Game.Buildings.Farming;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.InventoryScreen;

/// <summary>
/// A garden bed's growth inside its panel: the plant's icon, the progress bar every frame, and the time left and
/// the skip price redrawn only when their whole values change. A grown plant hides the skip button; an emptied bed
/// hides the widget.
/// </summary>
public sealed class GardenBedProcessingStatusWidget : UiBaseWidgetView
{
    private IGardenBedData? _data;
    private IGardenBedLogic? _logic;
    /// <summary>
    /// -1 means nothing has been drawn yet, so a first value of 0 still counts as a change and
    /// reaches the label.
    /// </summary>
    private int _shownSeconds = -1;
    private int _shownPrice = -1;

    public UiSprite? PlantIcon { get; set; }

    public UiSprite? FullProgressFilledSprite { get; set; }

    public UiLabel? FullProgressTimeInfoLabel { get; set; }

    public SceneObject? SkipButton { get; set; }

    public UiLabel? SkipPriceLabel { get; set; }

    public void Bind(EntityController entity) => Bind(entity.GetComponent<IGardenBedData>(), entity.GetLogicComponentByInterface<IGardenBedLogic>());

    /// <summary>
    /// Either argument may be null, in which case OnUpdate does nothing. Resetting the cached
    /// numbers makes the next planted frame write both labels, even if the new bed happens to share
    /// the old one's values.
    /// </summary>
    public void Bind(IGardenBedData? data, IGardenBedLogic? logic)
    {
        _data = data;
        _logic = logic;
        _shownSeconds = -1;
        _shownPrice = -1;
    }

    protected override void OnInitialized()
    {
        // The handler looks up _logic at the moment of the click, so binding another bed needs no
        // new subscription.
        if (SkipButton != null) UiEventListener.Get(SkipButton).Clicked += OnSkipClicked;
    }

    public void OnSkipClicked() => _logic?.SkipGrowth();

    protected override void OnShown()
    {
        if (_data == null || string.IsNullOrEmpty(_data.CurrentPlantKey)) return;
        if (PlantIcon != null)
        {
            var icon = ItemBaseManager.GetInstance().GetItem(_data.CurrentPlantKey).CommonItemProperties?.Icon;
            if (!string.IsNullOrEmpty(icon)) SpriteDataHelper.SetSprite(PlantIcon, icon);
        }
        if (_data.CurrentState == GardenBedState.Planted) SkipButton?.SetActive(true);
        else HideSkip();
    }

    protected override void OnUpdate(float dt)
    {
        if (_data == null || _logic == null) return;
        switch (_data.CurrentState)
        {
            case GardenBedState.Planted:
                if (FullProgressFilledSprite != null) FullProgressFilledSprite.FillAmount = _logic.GetGrowProgress();
                var seconds = _logic.GetSecondsLeft();
                if (seconds != _shownSeconds)
                {
                    // While GetSecondsLeft keeps returning 90, the text is formatted once; the
                    // first 89 triggers the next write.
                    _shownSeconds = seconds;
                    if (FullProgressTimeInfoLabel != null) FullProgressTimeInfoLabel.Text = CommonHelpers.FormatDuration(seconds);
                }
                var price = _logic.GetSkipPrice();
                if (price != _shownPrice)
                {
                    _shownPrice = price;
                    if (SkipPriceLabel != null) SkipPriceLabel.Text = price.ToString(CultureInfo.InvariantCulture);
                }
                break;
            case GardenBedState.ReadyToHarvest:
                // Testing ActiveSelf limits the hiding to the first frame after growth ends.
                if (SkipButton is { ActiveSelf: true }) HideSkip();
                break;
            default:
                // States other than the two above end here, so a new enum value hides the widget
                // unless it gets its own case.
                Hide();
                break;
        }
    }

    private void HideSkip()
    {
        SkipButton?.SetActive(false);
        if (FullProgressTimeInfoLabel != null) FullProgressTimeInfoLabel.Text = "";
        // The label was just blanked, so the cached seconds no longer describe it. Without this
        // reset, a new countdown starting at the same number would stay invisible. The price label
        // keeps its text, so its cached value stays valid.
        _shownSeconds = -1;
    }
}
