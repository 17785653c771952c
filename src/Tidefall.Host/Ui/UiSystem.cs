using System.Numerics;
using Tidefall.Host.Input;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Atlases;
using Tidefall.Host.Ui.Drawing;
using Tidefall.Host.Ui.Effects;
using Tidefall.Host.Ui.Fonts;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Host.Ui;

/// <summary>
/// The UI toolkit's frame: routes the pointer and the keyboard to widgets and steps scroll views and springs
/// (in the frame, after the routines), then lays out every tree and builds the <see cref="DrawList"/> (at the
/// end of the frame, after destroys). Added to an engine on first use by <see cref="Get"/>.
/// </summary>
public sealed partial class UiSystem : IEngineSystem
{
    private readonly Engine _engine;
    private readonly List<UiRoot> _roots = [];
    private readonly List<IUiAnimated> _animated = [];
    private readonly UiTouch[] _mouse = [new(-1), new(-2), new(-3)];
    private UiFontLibrary? _fonts;

    private UiSystem(Engine engine)
    {
        _engine = engine;
        Atlases = new UiAtlasLibrary(engine);
        _geometry = new UiGeometry(DrawList);
    }

    /// <summary>The engine's UI system, added to its frame on first use.</summary>
    public static UiSystem Get(Engine engine) => engine.GetSystem<UiSystem>() ?? engine.AddSystem(new UiSystem(engine));

    /// <summary>Which fonts are shipped and which leads for each language.</summary>
    public const string FontsFile = "fonts/fonts.json";

    /// <summary>The sprite atlases.</summary>
    public UiAtlasLibrary Atlases { get; }

    /// <summary>The shipped fonts, read on first use; a missing file gives the Latin font alone and an error.</summary>
    public UiFontLibrary Fonts => _fonts ??= UiFontLibrary.Load(_engine.Content, FontsFile);

    /// <summary>The font labels use unless told otherwise: the current language's, falling back per glyph.</summary>
    public UiFont DefaultFont => Fonts.For(Localization.Localization.Language);

    /// <summary>Roots in the order they were enabled; the first is the main one.</summary>
    public IReadOnlyList<UiRoot> Roots => _roots;

    /// <summary>What the last frame drew.</summary>
    public UiDrawList DrawList { get; } = new();

    /// <summary>Screen pixels a pressed pointer must move before a drag starts.</summary>
    public float DragThreshold { get; set; } = 4f;

    /// <summary>Seconds (real time) a still press takes to become a long press.</summary>
    public float LongPressTime { get; set; } = 0.5f;

    /// <summary>Seconds within which a second click on the same object is a double click.</summary>
    public float DoubleClickTime { get; set; } = 0.35f;

    /// <summary>When false the pointer and keyboard reach no widget (input goes to the game alone).</summary>
    public bool InputEnabled { get; set; } = true;

    /// <summary>The object under the mouse as of the last pointer update.</summary>
    public SceneObject? HoveredObject { get; private set; }

    /// <summary>The object keyboard input goes to (a focused text field), or null.</summary>
    public SceneObject? SelectedObject { get; private set; }

    /// <summary>The touch whose notification is being delivered, or null outside of one.</summary>
    public UiTouch? CurrentTouch { get; private set; }

    /// <summary>The mouse button acting as finger <c>-1 - (int)button</c>.</summary>
    public UiTouch GetMouse(MouseButton button) => _mouse[(int)button];

    internal void AddRoot(UiRoot root)
    {
        if (!_roots.Contains(root)) _roots.Add(root);
    }

    internal void RemoveRoot(UiRoot root) => _roots.Remove(root);

    internal void AddAnimated(IUiAnimated animated)
    {
        if (!_animated.Contains(animated)) _animated.Add(animated);
    }

    internal void RemoveAnimated(IUiAnimated animated) => _animated.Remove(animated);

    void IEngineSystem.Frame(float deltaTime)
    {
        var real = _engine.Time.UnscaledDeltaTime;
        if (InputEnabled)
        {
            ProcessPointer(_engine.Input);
            ProcessKeyboard(_engine.Input);
        }
        foreach (var a in _animated.ToArray())
        {
            try
            {
                a.UiUpdate(real);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, a.GetType().Name);
            }
        }
    }

    void IEngineSystem.EndOfFrame()
    {
        Layout();
        BuildDrawList();
    }

    /// <summary>Focuses <paramref name="obj"/> for keyboard input (null clears the focus).</summary>
    public void Select(SceneObject? obj)
    {
        if (obj == SelectedObject) return;
        var old = SelectedObject;
        SelectedObject = obj;
        Notify(old, static (h, _) => h.OnSelect(false), null);
        Notify(obj, static (h, _) => h.OnSelect(true), null);
    }

    /// <summary>Whether a hit area lies under <paramref name="screenPosition"/> (the joystick and touch look ask this).</summary>
    public bool IsPointerOverUi(Vector2 screenPosition) => Raycast(screenPosition) != null;

    /// <summary>
    /// The topmost widget with a hit area under <paramref name="screenPosition"/>: enabled, visible, inside every
    /// clipping panel above it; ties go to the later root, then the higher panel, then the higher widget depth,
    /// then the later one in the tree.
    /// </summary>
    public UiWidget? Raycast(Vector2 screenPosition)
    {
        UiWidget? best = null;
        var bestKey = default(HitKey);
        for (var i = 0; i < _roots.Count; i++)
        {
            var root = _roots[i];
            if (!root.IsActiveAndEnabled) continue;
            root.UpdateScreen(_engine.Input.ScreenSize);
            var world = root.ScreenToWorld(screenPosition);
            var order = 0;
            RaycastWalk(root.Transform, world, i, 0, -1, 1f, ref order, ref best, ref bestKey);
        }
        return best;
    }

    private readonly record struct HitKey(int Root, int PanelDepth, int PanelOrder, int Depth, int Order) : IComparable<HitKey>
    {
        public int CompareTo(HitKey o)
        {
            var c = Root.CompareTo(o.Root);
            if (c == 0) c = PanelDepth.CompareTo(o.PanelDepth);
            if (c == 0) c = PanelOrder.CompareTo(o.PanelOrder);
            if (c == 0) c = Depth.CompareTo(o.Depth);
            if (c == 0) c = Order.CompareTo(o.Order);
            return c;
        }
    }

    private static void RaycastWalk(Transform t, Vector3 world, int rootIndex, int panelDepth, int panelOrder, float alpha, ref int order,
        ref UiWidget? best, ref HitKey bestKey)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy || !obj.IsAlive) return;
        var panel = obj.GetComponent<UiPanel>();
        if (panel != null && panel.Enabled)
        {
            if (!panel.IsInside(world)) return;
            panelDepth = panel.Depth;
            panelOrder = order++;
            alpha *= panel.Alpha;
        }
        var w = obj.GetComponent<UiWidget>();
        if (w != null && w.Enabled)
        {
            var myOrder = order++;
            alpha *= w.Alpha;
            if (w.Collider && alpha > 0.001f && w.Contains(world))
            {
                var key = new HitKey(rootIndex, panelDepth, panelOrder, w.Depth, myOrder);
                if (best == null || key.CompareTo(bestKey) > 0)
                {
                    best = w;
                    bestKey = key;
                }
            }
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            RaycastWalk(children[i], world, rootIndex, panelDepth, panelOrder, alpha, ref order, ref best, ref bestKey);
    }

    private void ProcessPointer(InputState input)
    {
        var position = input.MousePosition;
        var hit = Raycast(position)?.SceneObject;
        var anyDown = false;
        foreach (var touch in _mouse) anyDown |= touch.IsDown;
        if (!anyDown && hit != HoveredObject)
        {
            var old = HoveredObject;
            HoveredObject = hit;
            Notify(old, static (h, t) => h.OnHover(t!, false), _mouse[0]);
            Notify(hit, static (h, t) => h.OnHover(t!, true), _mouse[0]);
        }
        for (var b = 0; b < _mouse.Length; b++)
        {
            var touch = _mouse[b];
            touch.Delta = position - touch.Position;
            touch.Position = position;
            touch.Current = hit;
            var button = (MouseButton)b;
            if (input.WasMousePressed(button)) Press(touch, hit);
            if (touch.IsDown) Hold(touch);
            if (input.WasMouseReleased(button) && touch.IsDown) Release(touch, hit);
        }
        if (input.MouseWheel != 0 && hit != null) Scroll(hit, input.MouseWheel);
    }

    // Its own method, so the wheel's closure is made only when the wheel turns, not on every frame's pointer pass.
    private void Scroll(SceneObject hit, float wheel) => Notify(hit, (h, t) => h.OnScroll(t!, wheel), _mouse[0]);

    private void Press(UiTouch touch, SceneObject? hit)
    {
        touch.IsDown = true;
        touch.Pressed = hit;
        touch.PressPosition = touch.Position;
        touch.PressTime = _engine.Time.UnscaledTime;
        touch.DragStarted = false;
        touch.LongPressed = false;
        touch.Delta = Vector2.Zero;
        if (touch.FingerId == -1) Select(hit);
        Notify(hit, static (h, t) => h.OnPress(t!, true), touch);
    }

    private void Hold(UiTouch touch)
    {
        var pressed = touch.Pressed;
        if (pressed == null) return;
        if (!touch.DragStarted && Vector2.Distance(touch.Position, touch.PressPosition) > DragThreshold)
        {
            touch.DragStarted = true;
            Notify(pressed, static (h, t) => h.OnDragStart(t!), touch);
        }
        if (touch.DragStarted && touch.Delta != Vector2.Zero)
            Notify(pressed, static (h, t) => h.OnDrag(t!, t!.Delta), touch);
        if (!touch.DragStarted && !touch.LongPressed && _engine.Time.UnscaledTime - touch.PressTime >= LongPressTime)
        {
            touch.LongPressed = true;
            Notify(pressed, static (h, t) => h.OnLongPress(t!), touch);
        }
    }

    private void Release(UiTouch touch, SceneObject? hit)
    {
        var pressed = touch.Pressed;
        touch.IsDown = false;
        if (touch.DragStarted) Notify(pressed, static (h, t) => h.OnDragEnd(t!), touch);
        Notify(pressed, static (h, t) => h.OnPress(t!, false), touch);
        if (!touch.DragStarted)
        {
            if (pressed != null && hit == pressed && !touch.LongPressed)
            {
                Notify(pressed, static (h, t) => h.OnClick(t!), touch);
                var now = _engine.Time.UnscaledTime;
                if (touch.LastClicked == pressed && now - touch.LastClickTime <= DoubleClickTime)
                {
                    Notify(pressed, static (h, t) => h.OnDoubleClick(t!), touch);
                    touch.LastClicked = null;
                }
                else
                {
                    touch.LastClicked = pressed;
                    touch.LastClickTime = now;
                }
            }
        }
        else if (hit != null && pressed != null)
        {
            Notify(hit, (h, t) => h.OnDrop(t!, pressed), touch);
        }
        touch.Pressed = null;
        touch.DragStarted = false;
    }

    private void ProcessKeyboard(InputState input)
    {
        var field = SelectedObject?.GetComponent<UiInput>();
        if (field == null || !field.IsActiveAndEnabled || !SelectedObject!.IsAlive) return;
        field.ProcessInput(input);
    }

    private void Notify(SceneObject? obj, Action<IUiPointerHandler, UiTouch?> call, UiTouch? touch)
    {
        if (obj == null || !obj.IsAlive) return;
        var previous = CurrentTouch;
        CurrentTouch = touch;
        try
        {
            foreach (var c in obj.Components.ToArray())
            {
                if (c is not IUiPointerHandler handler || !c.IsActiveAndEnabled) continue;
                try
                {
                    call(handler, touch);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, c.ToString());
                }
            }
        }
        finally
        {
            CurrentTouch = previous;
        }
    }
}
