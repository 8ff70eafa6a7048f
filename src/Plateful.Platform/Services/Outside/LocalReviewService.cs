namespace Plateful.Platform;

/// <summary>
/// The local stand-in for the store's review flow. Launching shows <see cref="ShowDialog"/> on the main thread (by
/// default a small rating dialog; its task ends when the player closes it); with no dialog set it only logs. Errors
/// can be switched on with <see cref="RequestError"/> and <see cref="LaunchError"/>.
/// </summary>
public sealed class LocalReviewService : IReviewService
{
    private readonly MainThreadQueue _mainThread;
    private readonly Logger _log;
    private int _launches;

    public LocalReviewService(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _mainThread = engine.MainThread;
        _log = engine.Log;
        ShowDialog = () => ReviewDialog.Show(engine);
    }

    /// <summary>Shows the review dialog and ends when it closes; called on the main thread.</summary>
    public Func<Task>? ShowDialog { get; set; }

    public ReviewError RequestError { get; set; }
    public ReviewError LaunchError { get; set; }

    /// <summary>How many times the sheet was launched.</summary>
    public int LaunchCount => _launches;

    public Task<ReviewRequestResult> RequestReviewFlowAsync()
    {
        var error = RequestError;
        return Task.Run(() => error == ReviewError.None ? new ReviewRequestResult(new ReviewInfo(), ReviewError.None) : new ReviewRequestResult(null, error));
    }

    public Task<ReviewError> LaunchReviewFlowAsync(ReviewInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (LaunchError != ReviewError.None)
        {
            var error = LaunchError;
            return Task.Run(() => error);
        }
        Interlocked.Increment(ref _launches);
        var dialog = ShowDialog;
        if (dialog is null)
        {
            _log.Info("Review sheet requested (no review dialog in this build)");
            return Task.Run(() => ReviewError.None);
        }
        var done = new TaskCompletionSource<ReviewError>(TaskCreationOptions.RunContinuationsAsynchronously);
        _mainThread.Post(() =>
        {
            Task shown;
            try
            {
                shown = dialog();
            }
            catch (Exception ex)
            {
                _log.Error("The review dialog failed", ex);
                done.SetResult(ReviewError.LaunchFailed);
                return;
            }
            shown.ContinueWith(t =>
            {
                if (t.IsFaulted)
                {
                    _log.Error("The review dialog failed", t.Exception);
                }
                done.SetResult(t.IsCompletedSuccessfully ? ReviewError.None : ReviewError.LaunchFailed);
            }, TaskScheduler.Default);
        });
        return done.Task;
    }
}
