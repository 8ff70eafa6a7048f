namespace Plateful.Platform;

/// <summary>Continuing a service's task on the main thread, through the engine's main-thread queue.</summary>
public static class MainThreadTasks
{
    /// <summary>Runs <paramref name="continuation"/> on the main thread once the task has ended; the result ends after it.</summary>
    public static Task ContinueWithOnMainThread(this Task task, MainThreadQueue queue, Action<Task> continuation)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(queue);
        ArgumentNullException.ThrowIfNull(continuation);
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        task.ContinueWith(t => queue.Post(() =>
        {
            try
            {
                continuation(t);
                done.SetResult();
            }
            catch (Exception ex)
            {
                done.SetException(ex);
                throw;
            }
        }), TaskScheduler.Default);
        return done.Task;
    }

    public static Task ContinueWithOnMainThread<T>(this Task<T> task, MainThreadQueue queue, Action<Task<T>> continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        return ((Task)task).ContinueWithOnMainThread(queue, _ => continuation(task));
    }
}
