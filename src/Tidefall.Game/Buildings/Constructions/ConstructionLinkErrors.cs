namespace Tidefall.Game.Buildings.Constructions;

/// <summary>The tail both kinds of snap point add to the error of an unknown placer type.</summary>
internal static class ConstructionLinkErrors
{
    public static string OnObject(ConstructionObjectLogicComponent? owner) => owner == null ? "" : "on object " + owner.SceneObject.Name;
}
