/*
 * Extends the consumer panel with colour buttons for a lamp. HubPartPanel calls FindModel while
 * opening, which finds both the lamp's view and its consumer logic and builds the buttons. A click
 * takes the colour from the button's background and hands it to the lamp.
 */
using Tidefall.Game.Buildings.Electricity.Parts;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Ui.Buttons;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Layout;

namespace Tidefall.Game.Buildings.Electricity.Ui;

/// <summary>"RgbLampConsumerPanel": the consumer panel of an RGB lamp, with a button for each colour it offers.</summary>
public sealed class RgbLampPanel : PowerConsumerPanel
{
    public const string ColorButtonTemplate = "RgbColorButton";

    private RgbLightPowerConsumerViewComponent? _lamp;

    public UiGrid? ColorsGrid { get; set; }

    public List<ButtonController> ColorButtons { get; } = [];

    /// <summary>
    /// The parameter here is the whole entity, not the logic component the base version expects.
    /// _lamp must be set before AddColorButtons, which reads it. Without consumer logic no buttons
    /// are made and the panel has no model.
    /// </summary>
    protected override PowerConsumerLogicComponent? FindModel(object? model)
    {
        var entity = model as EntityController;
        _lamp = entity?.GetViewPart()?.GetComponent<RgbLightPowerConsumerViewComponent>();
        var consumer = entity?.GetLogicComponent<PowerConsumerLogicComponent>();
        if (consumer != null) AddColorButtons();
        return consumer;
    }

    public void OnColorButtonClicked(SceneObject button)
    {
        // The background sprite is the only place a button keeps its colour, so restyling it would
        // change what a click applies.
        if (button.GetComponent<ButtonController>()?.BackgroundSprite is { } background) _lamp?.SetColor(background.Color);
    }

    private void AddColorButtons()
    {
        if (_lamp == null || ColorsGrid == null) return;
        foreach (var color in _lamp.AllColors) AddColorButton(color);
        // Laid out once, after the last button is in the grid.
        ColorsGrid.Reposition();
    }

    private void AddColorButton(Color color)
    {
        var obj = AssetResourcesManager.Instantiate(ColorButtonTemplate, ColorsGrid!.SceneObject, reset: true);
        if (obj == null) return;
        UiEventListener.Get(obj).Clicked += () => OnColorButtonClicked(obj);
        if (obj.GetComponent<ButtonController>() is not { } button) return;
        ColorButtons.Add(button);
        if (button.BackgroundSprite != null) button.BackgroundSprite.Color = color;
    }
}
