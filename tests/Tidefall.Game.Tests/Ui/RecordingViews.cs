using Tidefall.Game.Ui.Buttons;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Tests.Ui;

/// <summary>A widget view that writes each hook, with its view's name, into a shared journal.</summary>
public sealed class FakeWidgetView : UiBaseWidgetView
{
    public List<string> Journal { get; set; } = [];

    public Action? OnTick { get; set; }

    /// <summary>The depth of the view's widget when OnCreate ran.</summary>
    public int DepthAtCreate { get; private set; }

    private void Write(string hook) => Journal.Add(SceneObject.Name + "." + hook);

    protected override void OnCreate()
    {
        DepthAtCreate = GetComponent<UiWidget>()?.Depth ?? 0;
        Write("OnCreate");
    }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters) => Write("OnInit");

    protected override void OnInitialized() => Write("OnInitialized");

    protected override void OnShow(IReadOnlyDictionary<string, object?>? parameters) => Write("OnShow");

    protected override void OnShown() => Write("OnShown:" + (Root.ActiveSelf ? "active" : "inactive"));

    protected override void OnHide() => Write("OnHide:" + (Root.ActiveSelf ? "active" : "inactive"));

    protected override void OnUpdate(float dt)
    {
        Write("OnUpdate");
        OnTick?.Invoke();
    }

    protected override void OnDestroyView() => Write("OnDestroyView");
}

/// <summary>A panel that counts its inits and keeps the parameters of its last show.</summary>
public sealed class FakePanelView : UiBasePanelView
{
    public int Inits { get; private set; }

    public IReadOnlyDictionary<string, object?>? LastShown { get; private set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters) => Inits++;

    protected override void OnShow(IReadOnlyDictionary<string, object?>? parameters) => LastShown = parameters;
}

/// <summary>A button view that counts its state changes.</summary>
public sealed class FakeButtonView : UiBaseButtonView
{
    public int StateChanges { get; private set; }

    protected override void OnStateChanged() => StateChanges++;
}
