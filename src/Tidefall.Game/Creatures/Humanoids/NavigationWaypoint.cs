using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Creatures.Humanoids;

/// <summary>A named place of a base that one humanoid at a time may hold.</summary>
public sealed class NavigationWaypoint : Component
{
    // Templates name it "waypointType": their "type" key is the component's.
    [TemplateField]
    private string _waypointType = "";

    /// <summary>The group: "SpawnPoint", "ReinforcementPoint", "AlertSpeakerPoint" or "CampfirePoint".</summary>
    public string Type
    {
        get => _waypointType;
        set => _waypointType = value;
    }

    /// <summary>Where a humanoid standing here looks.</summary>
    [TemplateField]
    public SceneObject? TargetTransform { get; set; }

    public bool IsBusy { get; set; }

    public Transform GetTransform() => Transform;
}
