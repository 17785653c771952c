using Tidefall.Game.Ui.Buttons;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Buildings.Stations.Fire;

/// <summary>Lights or puts out a station's fire; the label says which a press will do.</summary>
public abstract class UiFireStartControlButton : Component
{
    public UiBaseButtonController? StartButtonController { get; private set; }

    public IFireStation? ButtonStation { get; private set; }

    /// <summary>The label while the fire is out.</summary>
    protected abstract string StartFireKey { get; }

    /// <summary>The label while the fire burns.</summary>
    protected abstract string StopFireKey { get; }

    public void BindStation(IFireStation? station)
    {
        ButtonStation = station;
        StartButtonController = GetComponent<UiBaseButtonController>();
        UiEventListener.Get(SceneObject).Clicked -= ToggleFire;
        UiEventListener.Get(SceneObject).Clicked += ToggleFire;
        if (station?.IsFireWorking() == true) ShowStopFire();
        else ShowStartFire();
    }

    /// <summary>The label follows through the panel's fire events.</summary>
    public void ToggleFire()
    {
        if (ButtonStation == null) return;
        if (ButtonStation.IsFireWorking()) ButtonStation.TurnOffFire();
        else ButtonStation.TurnOnFire();
    }

    public void ShowStopFire() => SetLabel(StopFireKey);

    public void ShowStartFire() => SetLabel(StartFireKey);

    private void SetLabel(string key)
    {
        if (StartButtonController?.GetMainLabel() is { } label) label.Text = Localization.Get(key);
    }
}
