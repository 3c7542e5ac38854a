namespace Morvane.Engine.Loading;

/// <summary>Work that waits for a signal to start on its own thread.</summary>
public interface IDeferredLoad
{
    /// <summary>Starts the work; later calls do nothing.</summary>
    void Begin();
}
