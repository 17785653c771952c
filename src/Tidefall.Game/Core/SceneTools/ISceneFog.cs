using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Core.SceneTools;

/// <summary>The scene's linear fog, as a camera fog layer switches it around one camera's rendering.</summary>
public interface ISceneFog
{
    bool Enabled { get; set; }

    float StartDistance { get; set; }

    float EndDistance { get; set; }

    Color Color { get; set; }
}
