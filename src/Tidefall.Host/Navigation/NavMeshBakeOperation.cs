namespace Tidefall.Host.Navigation;

/// <summary>A bake running on a worker; done once its result was offered to the data on the main thread.</summary>
public sealed class NavMeshBakeOperation
{
    internal NavMeshBakeOperation(int generation) => Generation = generation;

    /// <summary>The bake's number; higher numbers are newer bakes of the same data.</summary>
    public int Generation { get; }

    /// <summary>True once the bake ended, installed or not.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>False when a newer bake had already been installed, so this result was dropped.</summary>
    public bool Installed { get; internal set; }

    /// <summary>Set when the bake failed; the data keeps what it had.</summary>
    public Exception? Error { get; internal set; }
}
