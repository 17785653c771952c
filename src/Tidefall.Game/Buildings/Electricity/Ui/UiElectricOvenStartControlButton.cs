using Tidefall.Game.Buildings.Electricity.Parts;
using Tidefall.Game.Ui.Buttons;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Buildings.Electricity.Ui;

/// <summary>The oven panel's start and stop button, labelled by what a click will do.</summary>
public sealed class UiElectricOvenStartControlButton : Component
{
    public const string PowerOffKey = "ui-power_off";
    public const string PowerOnKey = "ui-power_on";

    private ElectricOvenLogicComponent? _oven;
    private UiBackgroundAndLabelButton? _button;

    public void Bind(ElectricOvenLogicComponent? oven)
    {
        _oven = oven;
        _button = GetComponent<UiBackgroundAndLabelButton>();
        UiEventListener.Get(SceneObject).Clicked += OnClick;
        RefreshLabel();
    }

    public void RefreshLabel()
    {
        if (_button?.MainLabel is { } label) label.Text = Localization.Get(_oven?.IsWorking() == true ? PowerOffKey : PowerOnKey);
    }

    public void OnClick()
    {
        if (_oven == null) return;
        if (_oven.IsWorking()) _oven.TurnOff();
        else _oven.TurnOn();
        // The label follows the click rather than keeping what the panel opened with.
        RefreshLabel();
    }
}
