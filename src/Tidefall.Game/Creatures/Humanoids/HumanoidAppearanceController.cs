using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Creatures.Humanoids;

/// <summary>A guard's outfit: one of ten sets of pieces drawn each time the guard comes out of the pool.</summary>
public sealed class HumanoidAppearanceController : Component
{
    private static readonly string[][] OutfitPresets =
    [
        ["armored_girder_lvl_1", "barking", "beard", "glasses"],
        ["armored_girder_lvl_2", "beret", "kneeling"],
        ["armored_girder_lvl_3", "front_bandana", "glasses", "iroquois"],
        ["vest", "cowl", "kneeling", "barking", "hockey_mask"],
        ["vest", "cap", "kneeling", "barking", "hockey_mask"],
        ["armored_girder_lvl_2", "hockey_mask", "kneeling"],
        ["ski_goggles", "iroquois", "vest"],
        ["armored_girder_lvl_1", "barking", "beard", "cap"],
        ["barking", "cowl", "glasses", "kneeling"],
        ["armored_girder_lvl_1", "barking", "cowl", "ski_goggles", "kneeling"],
    ];

    private readonly List<AppearancePart> _parts = [];
    private readonly List<string[]> _presets = [];

    public IReadOnlyList<AppearancePart> Parts => _parts;

    public IReadOnlyList<string[]> Presets => _presets;

    /// <summary>Gathers every piece below, hidden ones too, and hides them all until an outfit is drawn.</summary>
    public void Setup()
    {
        _parts.Clear();
        _parts.AddRange(GetComponentsInChildren<AppearancePart>(includeInactive: true));
        foreach (var part in _parts) part.SceneObject.SetActive(false);
        _presets.Clear();
        _presets.AddRange(OutfitPresets);
    }

    /// <summary>Draws an outfit: exactly the pieces it names are shown.</summary>
    public void Randomize()
    {
        if (_presets.Count == 0) return;
        var preset = _presets[GameRandom.Range(0, _presets.Count)];
        foreach (var part in _parts) part.SceneObject.SetActive(Array.IndexOf(preset, part.PartName) >= 0);
    }
}
