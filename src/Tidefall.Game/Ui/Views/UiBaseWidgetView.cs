using Tidefall.Host.Logging;

namespace Tidefall.Game.Ui.Views;

/// <summary>A sub-view inside another view: initialised once through its parent, then ticked and destroyed with it.</summary>
public abstract class UiBaseWidgetView : UiBaseView
{
    public const string AlreadyInitializedMessage = "BaseWidgetView already initialized ";

    public UiBaseView? ParentView { get; private set; }

    public void InitWidget(UiBaseView parent, IReadOnlyDictionary<string, object?>? parameters)
    {
        if (ParentView != null)
        {
            Log.Info(AlreadyInitializedMessage);
            return;
        }
        ParentView = parent;
        parent.AddChildView(this);
        Init(parameters);
    }

    public void CloseWidget()
    {
        ParentView?.RemoveChildView(this);
        DestroyView();
    }
}
