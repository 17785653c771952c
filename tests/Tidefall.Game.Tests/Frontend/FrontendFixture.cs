/*
 * Starts the real game, steps the host until the main menu is loaded and its panel ready, and then
 * offers helpers to click, step, find and open views. The helpers all work on the run held in
 * Boot, so they need the constructor's wait to have succeeded. Disposing the fixture disposes that
 * run.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Tests.Scenarios;
using Tidefall.Game.Ui;
using Tidefall.Game.Ui.Views;
using Tidefall.Host;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Tests.Frontend;

/// <summary>The real start-up, waited until the menu stands, with clicks sent straight to the buttons.</summary>
internal sealed class FrontendFixture : IDisposable, IEventBusListener
{
    public FrontendFixture()
    {
        Boot = new GameBoot().Start();
        var menu = GameBoot.Game.MainMenuController!;
        Assert.True(Boot.Host.StepUntil(() => menu is { MainMenuLoaded: true, MenuPanel.IsReady: true }, 1200));
    }

    public GameBoot Boot { get; }

    public Engine Engine => Boot.Host.Engine;

    /// <summary>Names of the bus messages heard on the topics passed to <see cref="Listen"/>, in order.</summary>
    public List<string> Heard { get; } = [];

    public void Listen(params Topic[] topics)
    {
        foreach (var topic in topics) EventBusController.GetInstance().Subscribe(topic, this);
    }

    public void OnEventBusMessage(EventBusMessage message) => Heard.Add(message.Name ?? "");

    /// <summary>
    /// The handler is called directly with a null event, so no pointer position or hit test takes
    /// part.
    /// </summary>
    public static void Click(SceneObject button) => ((IUiPointerHandler)UiEventListener.Get(button)).OnClick(null!);

    public void Step(int frames = 1) => Boot.Host.Step(frames);

    /// <summary>
    /// Counts 60 frames to the second, rounds up and adds one, so 0.5 seconds gives 31 frames.
    /// </summary>
    public void Run(float seconds) => Boot.Host.Step((int)MathF.Ceiling(seconds * 60f) + 1);

    public T? Find<T>() where T : Component => Engine.Objects.FindAll<T>().FirstOrDefault(v => v.IsAlive);

    public T Open<T>(string name, Dictionary<string, object?>? parameters = null) where T : UiBaseRootView
    {
        // The type chooses the call: types derived from UiBasePanelView open as panels, others as
        // dialogs. A view of the wrong type turns into null and fails the assertion.
        var view = typeof(UiBasePanelView).IsAssignableFrom(typeof(T))
            ? DisplayManager.Instance!.OpenPanel(name, parameters) as T
            : DisplayManager.Instance!.OpenDialog(name, parameters) as T;
        Assert.NotNull(view);
        return view;
    }

    public void Dispose() => Boot.Dispose();
}
