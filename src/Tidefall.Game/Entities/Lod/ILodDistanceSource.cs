using Tidefall.Host.Objects;

namespace Tidefall.Game.Entities.Lod;

/// <summary>Something the LOD manager evaluates: it updates its state and answers its nearest squared distance.</summary>
public interface ILodDistanceSource
{
    float EvaluateDistance(IReadOnlyList<Transform> trackedTransforms, bool force);
}
