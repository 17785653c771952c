/*
 * Runs the "UiTest" scene in a headless host and checks what the UI system builds from it. Each
 * test loads the scene, then calls Frame, which feeds input and advances the engine, before it
 * reads the roots or the draw list. xUnit creates a new instance per test, so the host and the
 * collected problems are not carried from one test to the next.
 */
using System.Numerics;
using Tidefall.Host.Input;
using Tidefall.Host.Logging;
using Tidefall.Host.Testing;
using Tidefall.Host.Ui;
using Tidefall.Host.Ui.Drawing;
using Tidefall.Host.Ui.Effects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Host.Tests.Ui;

/// <summary>The shipped UI test scene builds, draws and answers the pointer.</summary>
public sealed class UiTestSceneTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.FromFolder(TestContent.Root);
    private readonly List<string> _problems = [];

    public UiTestSceneTests()
    {
        // Attached before a scene is loaded, so warnings and errors raised during loading are
        // collected too; plain log messages are ignored.
        Log.MessageReceived += (m, _, t) => { if (t != LogType.Log) _problems.Add($"{t}: {m}"); };
        _host.Engine.Input.ScreenSize = new Vector2(1280, 720);
    }

    public void Dispose() => _host.Dispose();

    private void Frame(Action<InputState>? input = null)
    {
        // Input goes in before the step, so that same step can react to it.
        input?.Invoke(_host.Engine.Input);
        _host.Step();
    }

    [Fact]
    public void Scene_loads_cleanly_and_draws_clipped_rows_text_sprites_and_effect_veils()
    {
        Assert.True(_host.LoadScene("UiTest").IsDone);
        Frame();
        Assert.Empty(_problems);
        var ui = UiSystem.Get(_host.Engine);
        var list = ui.DrawList;
        Assert.Equal(2, list.Clips.Count);
        Assert.Contains(list.Commands, c => c.Kind == UiDrawKind.Text && c.ClipIndex == 1);
        // Counts whole groups of four vertices; integer division means at least 124 vertices are
        // needed to pass.
        Assert.True(list.Vertices.Length / 4 > 30);
        var rowsDrawn = ui.Roots[0].GetComponentsInChildren<UiLabel>().Count(l => l.Name.StartsWith("Row", StringComparison.Ordinal) && l.IsVisible);
        Assert.InRange(rowsDrawn, 10, 13);
        // The blur and dissolve veils bring their materials, floats and all, from the scene file.
        var effects = list.Commands.Where(c => c.Material != null).Select(c => (c.Material!.Shader, c.Count)).ToList();
        // The comparison is ordered: the blur command must come before the dissolve one.
        Assert.Equal([(UiEffect.Blur, 1), (UiEffect.Dissolve, 1)], effects);
        Assert.Equal(0.45f, list.Commands.Single(c => c.Material?.Shader == UiEffect.Dissolve).Material!.GetFloat(Tidefall.Host.Rendering.Materials.Material.DissolveParameter));
    }

    [Theory]
    [InlineData(800, 600, 1440)]
    [InlineData(720, 1280, 3414)]
    [InlineData(1920, 1080, 1080)]
    public void The_root_keeps_the_layout_sides_when_the_window_is_resized(int width, int height, int rows)
    {
        _host.LoadScene("UiTest");
        Frame();
        _host.Engine.Input.ScreenSize = new Vector2(width, height);
        Frame();
        var root = UiSystem.Get(_host.Engine).Roots[0];
        // Expected rows are 1920 * height / width, rounded up: 800x600 gives 1440, and 720x1280
        // gives 3413.3, so 3414.
        Assert.Equal(rows, root.ManualHeight);
        Assert.True(root.Width >= 1919f, $"{root.Width} units of width");
    }

    [Fact]
    public void Button_tints_on_press_and_reports_the_click()
    {
        _host.LoadScene("UiTest");
        Frame();
        var root = UiSystem.Get(_host.Engine).Roots[0];
        var button = root.Transform.Find("Button")!.SceneObject;
        var clicks = 0;
        button.GetComponent<UiButton>()!.Clicked += () => clicks++;
        var at = root.WorldToScreen(button.Transform.Position);
        Frame(i => { i.SetMousePosition(at); i.SetMouseButton(MouseButton.Left, true); });
        // Ten more steps without an input change leave the tint time to progress before the colour
        // is read.
        _host.Step(10);
        Assert.True(button.GetComponent<UiSprite>()!.Color.R < 0.9f);
        Frame(i => i.SetMouseButton(MouseButton.Left, false));
        Assert.Equal(1, clicks);
    }
}
