namespace Plateful.Platform;

public enum ReviewError { None, StoreNotFound, RequestFailed, LaunchFailed, InvalidRequest }

/// <summary>What the store answers to a review request: the information to launch the sheet with, or an error.</summary>
public sealed class ReviewRequestResult
{
    public ReviewRequestResult(ReviewInfo? info, ReviewError error)
    {
        Info = info;
        Error = error;
    }

    public ReviewInfo? Info { get; }
    public ReviewError Error { get; }
}

/// <summary>The store's permission to show its review sheet once.</summary>
public sealed class ReviewInfo
{
}

/// <summary>The app store's in-app review flow: ask for the flow, then launch the sheet with what it gave.</summary>
public interface IReviewService
{
    Task<ReviewRequestResult> RequestReviewFlowAsync();

    /// <summary>Completes when the sheet is done; the app never learns whether the player rated.</summary>
    Task<ReviewError> LaunchReviewFlowAsync(ReviewInfo info);
}
