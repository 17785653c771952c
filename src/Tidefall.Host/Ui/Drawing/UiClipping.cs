namespace Tidefall.Host.Ui.Drawing;

/// <summary>How a panel cuts its widgets at its clip region.</summary>
public enum UiClipping
{
    /// <summary>No cutting.</summary>
    None,

    /// <summary>Cut sharply at the edges.</summary>
    HardClip,

    /// <summary>Cut at the edges and faded over the panel's clip softness.</summary>
    SoftClip,
}
