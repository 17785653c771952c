using System.Numerics;

namespace Tidefall.Game.Saving.Migration;

/// <summary>A construction rebuilt by the migration, with its custom-part snap points.</summary>
public interface IMigratedConstruction
{
    /// <summary>True when it rests on no other construction.</summary>
    bool IsRoot { get; }

    int CustomPlacerCount { get; }

    /// <summary>Moves it and everything placed on its snap points onto their snap points.</summary>
    void SnapToParentPlacer();

    /// <summary>False when the snap point is taken or does not accept the item's custom construction type.</summary>
    bool CanPlaceCustomPart(int placerIndex, string itemName);

    /// <summary>Creates the part on the snap point with the local angles and links it; false when none was created.</summary>
    bool PlaceCustomPart(int placerIndex, string itemName, Vector3 localEulerAngles);
}
