namespace Morvane.Engine.Loading;

/// <summary>
/// A value made off the main thread while the window already draws. The main thread asks <see cref="IsDone"/>
/// once a frame instead of waiting, and reads <see cref="Value"/> only after it, so the two threads never share
/// the value while it is being made.
/// </summary>
public sealed class BackgroundLoad<T> : IDeferredLoad
{
    private readonly Lock beginning = new();
    private Func<T>? deferred;
    private volatile Task<T>? task;

    private BackgroundLoad(Task<T>? task, Func<T>? deferred = null)
    {
        this.task = task;
        this.deferred = deferred;
    }

    /// <summary>A value that is there already (tests, and work that needs no thread).</summary>
    public static BackgroundLoad<T> Ready(T value) => new(Task.FromResult(value));

    /// <summary>The value a task of the caller's makes; a test completes it when it wants.</summary>
    public static BackgroundLoad<T> Of(Task<T> task) => new(task);

    /// <summary>Makes the value on a thread of its own, so the thread pool's slow start-up is no part of it.</summary>
    public static BackgroundLoad<T> Start(Func<T> make) => new(OnOwnThread(make));

    /// <summary>
    /// Makes the value on a thread of its own once <see cref="Begin"/> is called (see <see cref="AfterFirstFrame"/>),
    /// or at the latest when <see cref="Value"/> is asked for; until then it is not done.
    /// </summary>
    public static BackgroundLoad<T> Deferred(Func<T> make) => new(null, make);

    public bool IsDone => task?.IsCompleted == true;

    /// <summary>The value, waiting for it when it is not made yet; a failure while making it is thrown here.</summary>
    public T Value
    {
        get
        {
            Begin();
            return task!.GetAwaiter().GetResult();
        }
    }

    public void Begin()
    {
        lock (beginning)
        {
            if (deferred is { } make)
            {
                deferred = null;
                task = OnOwnThread(make);
            }
        }
    }

    private static Task<T> OnOwnThread(Func<T> make) =>
        Task.Factory.StartNew(make, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
}
