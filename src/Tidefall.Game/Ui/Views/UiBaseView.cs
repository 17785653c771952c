using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Views;

/// <summary>
/// The base of every view: a life cycle of hooks (create, init, show, hide, tick, destroy), a list of child views
/// and a per-frame tick handed down from the display manager. Visibility is the active state of <see cref="Root"/>.
/// </summary>
public abstract class UiBaseView : Component
{
    public const string DepthParameter = "depth";

    private readonly List<UiBaseView> _childViews = [];
    private SceneObject? _root;

    /// <summary>The object whose active state is the view's visibility; the view's own object when unset.</summary>
    public SceneObject Root
    {
        get => _root ?? SceneObject;
        set => _root = value;
    }

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<UiBaseView> ChildViews => _childViews;

    public void Init(IReadOnlyDictionary<string, object?>? parameters)
    {
        ApplyDepthParameter(parameters);
        OnCreate();
        OnInit(parameters);
        OnInitialized();
        IsInitialized = true;
    }

    /// <summary>An integer under "depth" raises every widget below the view by that much; anything else is ignored.</summary>
    public void ApplyDepthParameter(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (parameters != null && parameters.TryGetValue(DepthParameter, out var value) && value is int depth)
            UiWidget.AdjustDepth(SceneObject, depth);
    }

    public void Show(IReadOnlyDictionary<string, object?>? parameters)
    {
        OnShow(parameters);
        OnShown();
        Root.SetActive(true);
        IsShownFlag = true;
    }

    public void Hide()
    {
        OnHide();
        Root.SetActive(false);
        IsShownFlag = false;
    }

    public bool IsShown => Root.ActiveSelf;

    /// <summary>Bookkeeping of the screen: set by show and root init, cleared by hide; it does not change <see cref="Root"/>.</summary>
    public bool IsShownFlag { get; private protected set; }

    public void AddChildView(UiBaseView view)
    {
        if (!_childViews.Contains(view)) _childViews.Add(view);
    }

    public void RemoveChildView(UiBaseView view) => _childViews.Remove(view);

    /// <summary>Ties the view's own widget to <paramref name="target"/>, keeping where it is now.</summary>
    public void AnchorTo(Transform? target)
    {
        var widget = GetComponent<UiWidget>();
        if (widget == null || target == null) return;
        widget.SetAnchor(target);
        widget.ResetAnchors();
    }

    public void ManualUpdate(float dt)
    {
        if (!Root.ActiveSelf) return;
        // Last to first, so a child that closes itself during its tick leaves the rest of the walk intact.
        for (var i = _childViews.Count - 1; i >= 0; i--)
        {
            if (i >= _childViews.Count) continue;
            var child = _childViews[i];
            if (child.IsAlive) child.ManualUpdate(dt);
        }
        OnUpdate(dt);
    }

    public void DestroyView()
    {
        for (var i = _childViews.Count - 1; i >= 0; i--)
        {
            var child = _childViews[i];
            if (child.IsAlive) child.DestroyView();
        }
        OnDestroyView();
        SceneObject.Destroy();
    }

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
    }

    protected virtual void OnInitialized()
    {
    }

    protected virtual void OnShow(IReadOnlyDictionary<string, object?>? parameters)
    {
    }

    /// <summary>Runs before <see cref="Root"/> is activated.</summary>
    protected virtual void OnShown()
    {
    }

    /// <summary>Runs before <see cref="Root"/> is deactivated.</summary>
    protected virtual void OnHide()
    {
    }

    /// <summary>Runs after the child views were ticked.</summary>
    protected virtual void OnUpdate(float dt)
    {
    }

    protected virtual void OnDestroyView()
    {
    }
}
