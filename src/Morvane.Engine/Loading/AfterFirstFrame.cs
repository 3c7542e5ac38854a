namespace Morvane.Engine.Loading;

/// <summary>
/// Begins background work once the window's first picture is shown. Threads started before it slow it down
/// (their allocations stop the main thread for collections, and they take the processor from the window's
/// set-up), and nothing on the first picture waits for them.
/// </summary>
public static class AfterFirstFrame
{
    public static void Begin(GameHost host, params IDeferredLoad[] loads)
    {
        host.FrameShown += BeginAll;

        void BeginAll()
        {
            host.FrameShown -= BeginAll;
            foreach (var load in loads)
            {
                load.Begin();
            }
        }
    }
}
