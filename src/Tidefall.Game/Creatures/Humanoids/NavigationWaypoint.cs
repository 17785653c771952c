using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Creatures.Humanoids;

/// <summary>A named place of a base that one humanoid at a time may hold.</summary>
public sealed class NavigationWaypoint : Component
{
    /// <summary>The group: "SpawnPoint", "ReinforcementPoint", "AlertSpeakerPoint" or "CampfirePoint".</summary>
    [TemplateField]
    public string Type { get; set; } = "";

    /// <summary>Where a humanoid standing here looks.</summary>
    [TemplateField]
    public Transform? TargetTransform { get; set; }

    public bool IsBusy { get; set; }

    public Transform GetTransform() => Transform;
}
