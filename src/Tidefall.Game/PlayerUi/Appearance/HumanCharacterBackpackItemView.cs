using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.PlayerUi.Appearance;

/// <summary>The model of one backpack item on the figure.</summary>
public sealed class HumanCharacterBackpackItemView : Component
{
    /// <summary>The backpack item's own name.</summary>
    [TemplateField]
    public string ItemViewType { get; private set; } = "";

    [TemplateField]
    public SceneObject? BackpackRenderer { get; private set; }

    public void SetVisible(bool visible) => (BackpackRenderer ?? SceneObject).SetActive(visible);
}
