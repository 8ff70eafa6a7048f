using System.Collections;
using Plateful.Platform;

namespace Plateful.Game.Services;

/// <summary>
/// Asks the app store for its in-app review sheet. The first instance is kept and survives scene loads; a later one
/// removes itself when it starts. The game never learns whether the player rated; errors are only logged.
/// </summary>
public class GoogleInAppReview : Behaviour
{
    public static GoogleInAppReview? Ins { get => Singleton<GoogleInAppReview>.Instance; set => Singleton<GoogleInAppReview>.Instance = value; }

    private IReviewService? reviewManager;

    protected override void Start()
    {
        if (!Singleton<GoogleInAppReview>.Claim(this))
        {
            Destroy(SceneObject);
            return;
        }
        DontDestroyOnLoad(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (Ins == this)
            Ins = null;
    }

    /// <summary>Starts the review request and returns at once.</summary>
    public void AskForReview() => StartRoutine(RequestReviewInfo());

    public IEnumerator RequestReviewInfo()
    {
        Log.Info("--RequestReviewInfo--");
        reviewManager = Engine.Services.Review;
        var request = reviewManager.RequestReviewFlowAsync();
        yield return new WaitUntil(() => request.IsCompleted);
        var answer = request.IsCompletedSuccessfully ? request.Result : null;
        if (answer is null || answer.Error != ReviewError.None || answer.Info is null)
        {
            Log.Warning("Review info error: " + (answer?.Error ?? ReviewError.RequestFailed));
            yield break;
        }
        yield return LaunchAndWait(answer.Info);
    }

    /// <summary>Launches the sheet with review information obtained elsewhere.</summary>
    public IEnumerator LaunchReviewFlow(ReviewInfo reviewInfo)
    {
        Log.Info("--LaunchReviewFlow--");
        reviewManager ??= Engine.Services.Review;
        yield return LaunchAndWait(reviewInfo);
    }

    private IEnumerator LaunchAndWait(ReviewInfo info)
    {
        var launch = reviewManager!.LaunchReviewFlowAsync(info);
        yield return new WaitUntil(() => launch.IsCompleted);
        var error = launch.IsCompletedSuccessfully ? launch.Result : ReviewError.LaunchFailed;
        if (error != ReviewError.None)
        {
            Log.Warning("Review launch error: " + error);
            yield break;
        }
        yield return null;
    }
}
