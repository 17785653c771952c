using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Context;
using Tidefall.Game.Ui.Views;

namespace Tidefall.Game.Buildings.Electricity.Ui;

/// <summary>
/// A part's panel on the right of the inventory screen: a few figures of the part, read once when it opens, and the
/// drop-down of the hubs it can attach to. The screen makes it anew for every opening, with the part in "model".
/// </summary>
public abstract class HubPartPanel<TModel> : UiBaseWidgetView where TModel : class
{
    protected readonly GameContext Game = GameContext.Current;

    public TModel? Model { get; private set; }

    protected abstract ChooseWidgetController? Chooser { get; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        Chooser?.Initialize();
        if (Chooser != null) Chooser.OnChoose = OnHubChosen;
        InitParts();
        Model = parameters != null && parameters.TryGetValue(ElectricityEvents.ModelParameter, out var model) ? FindModel(model) : null;
        if (Model == null || Game.Electricity is not { } manager) return;
        Chooser?.SetOptions(HubIds(manager));
        Show(Model);
    }

    protected override void OnDestroyView()
    {
        if (Chooser != null) Chooser.OnChoose = null;
    }

    /// <summary>Widgets of the panel to set up before the model is known.</summary>
    protected virtual void InitParts()
    {
    }

    protected virtual TModel? FindModel(object? model) => model as TModel;

    protected abstract List<string> HubIds(ElectricityManager manager);

    /// <summary>Fills the figures and selects the current hub.</summary>
    protected abstract void Show(TModel model);

    protected abstract void OnHubChosen(string id);
}
