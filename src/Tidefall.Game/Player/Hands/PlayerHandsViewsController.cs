using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Player.Hands;

/// <summary>Every first-person hands view of the player, found by exact type.</summary>
public sealed class PlayerHandsViewsController : Component
{
    private BaseHandsController? _shown;

    [TemplateField]
    public List<BaseHandsController> HandsViews { get; private set; } = [];

    public void InitAll()
    {
        foreach (var view in HandsViews) view.Init();
    }

    /// <summary>The first listed view of exactly this type; a subclass does not count.</summary>
    public T? GetHandsView<T>() where T : BaseHandsController
    {
        foreach (var view in HandsViews)
        {
            if (view.GetType() == typeof(T)) return (T)view;
        }
        return null;
    }

    public void ShowHandsView<T>() where T : BaseHandsController
    {
        if (GetHandsView<T>() is { } view) Show(view);
    }

    /// <summary>Hides the view shown last and shows this one.</summary>
    public void Show(BaseHandsController view)
    {
        _shown?.SceneObject.SetActive(false);
        _shown = view;
        view.SceneObject.SetActive(true);
    }
}
