/*
 * Checks push messaging and the in-app review prompt against the local services of a headless
 * engine. The push test runs the whole start-up of ServicesHost, then delivers a message and looks
 * at the log and the service's file. The review tests use the nested ReviewHost, whose two scenes
 * carry the same review component, and step frames by hand because a request runs as an engine
 * routine.
 */
using Plateful.Game.Services;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Services;

public class PushAndReviewTests
{
    [Fact]
    public void Push_subscribes_to_the_game_topic_once_ready_and_logs_tokens_and_messages()
    {
        using var s = new ServicesHost();
        s.RunStartUp();
        // Waits for both conditions, since having the topic does not by itself show that the token
        // has been logged.
        s.Pump(() => s.Push.Topics.Count > 0 && s.Logged("Received Registration Token"), "the subscription and the token");
        Assert.Equal([FCMHandler.SubscribedTopic], s.Push.Topics);

        var delivered = s.Push.DeliverAsync(new PushMessage { MessageId = "1", Body = "Your gift is waiting" });
        s.Pump(() => delivered.IsCompleted, "the message");
        Assert.True(s.Logged("Received a new message"));
        Assert.Contains("Your gift is waiting", File.ReadAllText(s.Push.FilePath));
    }

    private sealed class ReviewHost : IDisposable
    {
        public ReviewHost()
        {
            Game = new GameTestHost(new GameTestOptions { GameScenes = false });
            Host.Engine.Scenes.Register("Splash", scene => scene.CreateObject("Review").AddComponent<GoogleInAppReview>());
            // The hub gets its own copy of the component so that loading it after Splash creates a
            // duplicate.
            Host.Engine.Scenes.Register("ArenaHub", scene => scene.CreateObject("Review").AddComponent<GoogleInAppReview>());
            Host.LoadScene("Splash");
            Host.Step();
        }

        public GameTestHost Game { get; }
        public HeadlessHost Host => Game.Host;
        public LocalReviewService Review => (LocalReviewService)Host.Engine.Services.Review;

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData(ReviewError.None, ReviewError.None, null, 1)]
    [InlineData(ReviewError.StoreNotFound, ReviewError.None, "Review info error: StoreNotFound", 0)]
    [InlineData(ReviewError.None, ReviewError.LaunchFailed, "Review launch error: LaunchFailed", 0)]
    public void A_review_request_shows_the_dialog_or_logs_the_stores_error(ReviewError requestError, ReviewError launchError, string? logged, int dialogs)
    {
        using var r = new ReviewHost();
        int shown = 0;
        r.Review.ShowDialog = () => { shown++; return Task.CompletedTask; };
        r.Review.RequestError = requestError;
        r.Review.LaunchError = launchError;

        GoogleInAppReview.Ins!.AskForReview();
        // Steps until no routine is left, at most 5000 times, sleeping 1 ms per frame to give
        // tasks real time. The assertion after the loop turns a timeout into a failure.
        for (int i = 0; i < 5000 && r.Host.Engine.RunningRoutineCount > 0; i++)
        {
            r.Host.Step();
            Thread.Sleep(1);
        }
        Assert.Equal(0, r.Host.Engine.RunningRoutineCount);
        Assert.Equal(dialogs, shown);
        Assert.Contains(r.Host.Engine.Log.Recent, m => m.Message == "--RequestReviewInfo--");
        if (logged is not null)
            Assert.Contains(r.Host.Engine.Log.Recent, m => m.Message == logged);
    }

    [Fact]
    public void A_second_review_component_in_a_later_scene_removes_itself()
    {
        using var r = new ReviewHost();
        var first = GoogleInAppReview.Ins;
        r.Host.LoadScene("ArenaHub");
        r.Host.Step(2);
        Assert.Same(first, GoogleInAppReview.Ins);
        // Searches active and persistent roots together, because the surviving object may live in
        // either.
        Assert.Single(r.Host.Engine.Scenes.ActiveScene!.Roots.Concat(r.Host.Engine.Scenes.Persistent.Roots), o => o.Name == "Review");
    }
}
