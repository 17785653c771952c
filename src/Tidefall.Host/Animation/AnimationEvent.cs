namespace Tidefall.Host.Animation;

/// <summary>A named moment of a clip ("StartShoot"), sent to the animated object's receivers as playback passes it.</summary>
public sealed class AnimationEvent
{
    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    /// <summary>The name of the event the receivers get.</summary>
    public string Name { get; set; } = "";
}
