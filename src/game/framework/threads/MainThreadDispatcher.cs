using System.Collections.Concurrent;

namespace ChalkDays.V_SDK;

/// <summary>A lock-free queue of work for the main thread, emptied every frame.</summary>
public static class MainThreadDispatcher
{
    private static readonly RunLocal<ConcurrentQueue<Action>> executionQueue = new(() => new());

    /// <summary>The start hook: makes the component that empties the queue.</summary>
    public static void InitializeOnLoad()
    {
        if (Scene.Current.Root.GetInChildren<MainThreadDispatcherComponent>() is null)
        {
            new Node(nameof(MainThreadDispatcher)).Add<MainThreadDispatcherComponent>();
        }
    }

    /// <summary>Any thread may call this.</summary>
    public static void Enqueue(Action action) => executionQueue.Value.Enqueue(action);

    /// <summary>
    /// Starts <paramref name="work"/> on the main thread. The result ends as its task does, on that thread too.
    /// </summary>
    public static Task EnqueueAsync(Func<Task> work)
    {
        var source = new TaskCompletionSource();
        Enqueue(() =>
        {
            try
            {
                work().ContinueWith(
                    done => Enqueue(() => source.SetFromTask(done)),
                    CancellationToken.None,
                    TaskContinuationOptions.ExecuteSynchronously,
                    TaskScheduler.Default);
            }
            catch (Exception error)
            {
                source.SetException(error);
            }
        });
        return source.Task;
    }

    private sealed class MainThreadDispatcherComponent : Component
    {
        protected override void OnUpdate()
        {
            while (executionQueue.Value.TryDequeue(out var action))
            {
                try
                {
                    action();
                }
                catch (Exception error)
                {
                    Logger.Error("Error while executing action on main thread: " + error.Message);
                    Logger.Error(error);
                }
            }
        }
    }
}
