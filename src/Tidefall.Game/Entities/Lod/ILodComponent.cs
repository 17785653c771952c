
namespace Tidefall.Game.Entities.Lod;

/// <summary>An entity's level-of-detail state and the key of its pooled view part.</summary>
public interface ILodComponent
{
    string ViewPartPrefabName();

    void SetLodState(EntityLodState state);

    EntityLodState CurrentLodState();
}
