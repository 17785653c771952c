using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Frontend;

/// <summary>Wires one action to the clicks of several buttons or touch areas; missing ones are skipped.</summary>
public static class UiClicks
{
    public static void OnClick(Action act, params SceneObject?[] targets)
    {
        foreach (var target in targets)
        {
            if (target != null) UiEventListener.Get(target).Clicked += act;
        }
    }
}
