/*
 * Tags one hair model with a type and a name, by which HumanCharacterHairStyleView decides whether
 * to show it.
 */
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.PlayerUi.Appearance;

/// <summary>One beard or hairstyle model of the figure.</summary>
public sealed class HumanCharacterHairView : Component
{
    [TemplateField]
    public HairType HairType { get; private set; }

    [TemplateField]
    public string HairName { get; private set; } = "";

    public void SetVisible(bool visible) => SceneObject.SetActive(visible);
}
