namespace Tidefall.Game.Core.Tasks;

/// <summary>Work ticked by its owner with the frame's delta time.</summary>
public interface ITask
{
    bool IsRunning();

    void Tick(float delta);

    void Restart();

    void Stop();
}
