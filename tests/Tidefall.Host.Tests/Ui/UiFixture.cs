/*
 * Sets up a working UI for tests and wraps common pointer input. Widgets are placed in UI units,
 * with the origin at the screen centre and y pointing up, and the pointer helpers take the same
 * units and convert them to pixels. Each pointer helper sets its input and then runs one frame, so
 * a click is Press followed by Release, two frames in all.
 */
using System.Numerics;
using Tidefall.Host.Input;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;
using Tidefall.Host.Ui;
using Tidefall.Host.Ui.Fonts;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Host.Tests.Ui;

/// <summary>A headless host with a 1920 x 1080 screen (one UI unit per pixel), the shipped font and a UI root.</summary>
internal sealed class UiFixture : IDisposable
{
    /// <summary>
    /// The font, the list that names it and the screen size are in place before the root is
    /// created, so the UI finds them from the start. The closing step gives the root one frame
    /// before a test adds widgets.
    /// </summary>
    public UiFixture()
    {
        Host = HeadlessHost.Create();
        Host.Memory.Add(UiFontLibrary.BaseFontFile, TestContent.FontBytes);
        Host.Memory.Add(UiSystem.FontsFile, $$"""{ "faces": ["{{UiFontLibrary.BaseFontFile}}"] }""");
        Engine.Input.ScreenSize = new Vector2(1920, 1080);
        RootObject = new SceneObject(Engine, "UiRoot");
        Root = RootObject.AddComponent<UiRoot>();
        Step();
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public SceneObject RootObject { get; }

    public UiRoot Root { get; }

    public UiSystem Ui => UiSystem.Get(Engine);

    public T Add<T>(string name, Transform? parent = null, Vector2 position = default, int width = 100, int height = 100, int depth = 0,
        bool collider = false) where T : UiWidget, new()
    {
        var obj = new SceneObject(Engine, name);
        // The parent is set without keeping the world pose and the position is assigned
        // afterwards, so it is relative to the parent. No frame runs here; a test that needs the
        // widget processed must step.
        obj.Transform.SetParent(parent ?? RootObject.Transform, keepWorldPose: false);
        obj.Transform.LocalPosition = new Vector3(position, 0);
        var w = obj.AddComponent<T>();
        w.SetDimensions(width, height);
        w.Depth = depth;
        w.Collider = collider;
        return w;
    }

    public UiWidget Widget(string name, Transform? parent = null, Vector2 position = default, int width = 100, int height = 100, int depth = 0,
        bool collider = false) => Add<UiWidget>(name, parent, position, width, height, depth, collider);

    /// <summary>The screen pixel of a UI position (the root's scale is 1 on this screen).</summary>
    public static Vector2 Screen(Vector2 ui) => new(960 + ui.X, 540 - ui.Y);

    /// <summary>Runs one frame after setting its input.</summary>
    public void Step(Action<InputState>? input = null, float delta = HeadlessHost.DefaultDelta)
    {
        input?.Invoke(Engine.Input);
        Host.Step(1, delta);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Step();
    }

    public void MoveTo(Vector2 ui) => Step(i => i.SetMousePosition(Screen(ui)));

    /// <summary>
    /// The pointer moves and the button goes down in the same frame. The button stays down until
    /// Release, so MoveTo calls in between act as a drag.
    /// </summary>
    public void Press(Vector2 ui) => Step(i =>
    {
        i.SetMousePosition(Screen(ui));
        i.SetMouseButton(MouseButton.Left, true);
    });

    public void Release(Vector2 ui) => Step(i =>
    {
        i.SetMousePosition(Screen(ui));
        i.SetMouseButton(MouseButton.Left, false);
    });

    public void Dispose() => Host.Dispose();
}
