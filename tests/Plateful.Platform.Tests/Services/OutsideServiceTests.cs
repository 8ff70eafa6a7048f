/*
 * Checks the local analytics, remote config, push and review services held by a HeadlessHost's
 * engine, along with ConfigValue's text conversions and continuations on the main thread.
 * Analytics and push are judged by the JSON lines they write, remote config by a server file
 * placed in the data folder beforehand. Work queued for the main thread runs only when a test
 * calls host.Step, so the thread making that call plays the main thread. Awaited service calls
 * carry a time limit, so a task that never ends fails the test.
 */
using System.Text.Json;

namespace Plateful.Platform.Tests;

/// <summary>The local stand-ins of the outside services, driven through their interfaces.</summary>
public class OutsideServiceTests
{
    /// <summary>
    /// An upper bound, not a delay: WaitAsync returns as soon as the task ends and throws
    /// TimeoutException only past ten seconds.
    /// </summary>
    private static readonly TimeSpan wait = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Every line has to parse by itself, so a raw line break inside a value or two interleaved
    /// writes would throw here. Clone frees the element from the lifetime of its JsonDocument.
    /// </summary>
    private static List<JsonElement> ReadLines(string path) =>
        File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    /// <summary>
    /// Replaces the whole file that a later FetchAsync reads. It creates no folder, so the host's
    /// data folder must already exist.
    /// </summary>
    private static void WriteServer(HeadlessHost host, string json) =>
        File.WriteAllText(Path.Combine(host.Engine.Folders.PersistentDataPath, LocalRemoteConfigService.FileName), json);

    [Fact]
    public void The_engine_holds_one_set_of_stand_ins_that_can_be_replaced()
    {
        using var host = new HeadlessHost();
        var services = host.Engine.Services;
        Assert.Same(services, host.Engine.Services);
        Assert.IsType<LocalAnalyticsService>(services.Analytics);
        Assert.IsType<LocalRemoteConfigService>(services.RemoteConfig);
        Assert.IsType<LocalPushService>(services.Push);
        Assert.IsType<LocalReviewService>(services.Review);
        // Only its identity matters here: the replacement must be seen through a later read of
        // Engine.Services, which proves the property hands out one shared holder and not a copy.
        var other = new LocalAnalyticsService(Path.GetTempPath(), new SystemClock(), host.Engine.Log);
        services.Analytics = other;
        Assert.Same(other, host.Engine.Services.Analytics);
    }

    [Theory]
    [InlineData(DependencyStatus.Available)]
    [InlineData(DependencyStatus.UnavailableOther)]
    public async Task The_dependency_check_reports_the_set_status_off_the_main_thread(DependencyStatus status)
    {
        using var host = new HeadlessHost();
        var analytics = (LocalAnalyticsService)host.Engine.Services.Analytics;
        analytics.DependencyCheckResult = status;
        int caller = Environment.CurrentManagedThreadId;
        int worker = caller;
        // TaskScheduler.Default sends the continuation to the thread pool whatever context the
        // test runs in. It records its thread and passes the status on through t.Result.
        var result = await analytics.CheckAndFixDependenciesAsync()
            .ContinueWith(t => { worker = Environment.CurrentManagedThreadId; return t.Result; }, TaskScheduler.Default)
            .WaitAsync(wait);
        Assert.Equal(status, result);
        Assert.NotEqual(caller, worker);
    }

    [Fact]
    public void Events_are_appended_one_json_object_a_line_with_typed_parameters_and_dropped_while_collection_is_off()
    {
        using var host = new HeadlessHost();
        var analytics = (LocalAnalyticsService)host.Engine.Services.Analytics;
        analytics.LogEvent("level_end", new AnalyticsParameter("arena_2_completed_level_id", "level_7"));
        // The event logged between the two switches must leave no line at all, not even later, so
        // "mixed" comes directly after "level_end" in the file.
        analytics.CollectionEnabled = false;
        analytics.LogEvent("dropped");
        analytics.CollectionEnabled = true;
        // One parameter of each kind: long, double and string. The string holds quotes and a line
        // break, which must be escaped for the event to stay on one line.
        analytics.LogEvent("mixed", new("coins", 1200L), new("ratio", 0.25), new("quote", "a \"b\"\nc"));

        var lines = ReadLines(analytics.FilePath);
        Assert.Equal(["level_end", "mixed"], lines.Select(l => l.GetProperty("event").GetString()));
        Assert.Equal("""{"arena_2_completed_level_id":"level_7"}""", lines[0].GetProperty("params").GetRawText());
        var p = lines[1].GetProperty("params");
        // The kind is checked as well as the value, so that 1200 is written as a JSON number and
        // not as the text "1200".
        Assert.Equal(JsonValueKind.Number, p.GetProperty("coins").ValueKind);
        Assert.Equal(1200, p.GetProperty("coins").GetInt64());
        Assert.Equal(0.25, p.GetProperty("ratio").GetDouble());
        Assert.Equal("a \"b\"\nc", p.GetProperty("quote").GetString());
        Assert.True(lines[0].TryGetProperty("time", out _));
    }

    [Fact]
    public void Events_logged_from_many_threads_each_keep_a_whole_line()
    {
        using var host = new HeadlessHost();
        var analytics = host.Engine.Services.Analytics;
        // Two hundred calls compete for one file. A torn line would fail to parse and a lost or
        // doubled one would break the 0 to 199 sequence; the values are sorted first because
        // threads finish in no fixed order.
        Parallel.For(0, 200, i => analytics.LogEvent("e", new AnalyticsParameter("i", (long)i)));
        var lines = ReadLines(((LocalAnalyticsService)analytics).FilePath);
        Assert.Equal(Enumerable.Range(0, 200), lines.Select(l => (int)l.GetProperty("params").GetProperty("i").GetInt64()).Order());
    }

    [Fact]
    public async Task Without_a_server_file_the_fetch_succeeds_and_the_defaults_answer()
    {
        using var host = new HeadlessHost();
        var config = host.Engine.Services.RemoteConfig;
        _ = config.SetDefaultsAsync(new Dictionary<string, object> { ["n"] = 5L, ["flag"] = true, ["text"] = "hi" });
        // A missing server file counts as a successful fetch that brought no values, so the
        // defaults go on answering after activation.
        await config.FetchAsync().WaitAsync(wait);
        Assert.Equal(FetchStatus.Success, config.Info.LastFetchStatus);
        await config.ActivateAsync().WaitAsync(wait);
        Assert.Equal(5, config.GetValue("n").LongValue);
        Assert.True(config.GetValue("flag").BooleanValue);
        Assert.Equal(ConfigValueSource.Default, config.GetValue("text").Source);
        // An unknown key gives an empty value marked Static instead of throwing. Asking for it
        // does not register it, which is why Keys below still lists just the three defaults.
        var missing = config.GetValue("missing");
        Assert.Equal((ConfigValueSource.Static, "", 0L, false), (missing.Source, missing.StringValue, missing.LongValue, missing.BooleanValue));
        Assert.Equal(["flag", "n", "text"], config.Keys.Order());
    }

    [Fact]
    public async Task Fetched_values_are_read_only_after_activation_and_keep_every_json_kind_as_text()
    {
        using var host = new HeadlessHost();
        // One entry of each JSON kind. The null under "gone" must count as no value, so that its
        // default shows through after activation.
        WriteServer(host, """{ "n": 7, "flag": false, "text": "remote", "data": { "levelList": [1, 2] }, "gone": null }""");
        var config = host.Engine.Services.RemoteConfig;
        _ = config.SetDefaultsAsync(new Dictionary<string, object> { ["n"] = 5L, ["gone"] = "default" });
        await config.FetchAsync().WaitAsync(wait);
        // The fetch has brought 7, but it is held back until ActivateAsync, so callers don't see
        // values change in the middle of their work.
        Assert.Equal(5, config.GetValue("n").LongValue);

        Assert.True(await config.ActivateAsync().WaitAsync(wait));
        Assert.False(await config.ActivateAsync().WaitAsync(wait)); // nothing new the second time
        Assert.Equal((7L, ConfigValueSource.Remote), (config.GetValue("n").LongValue, config.GetValue("n").Source));
        Assert.False(config.GetValue("flag").BooleanValue);
        Assert.Equal("remote", config.GetValue("text").StringValue);
        // The object comes back as its source text, inner spaces included, ready for the caller to
        // parse.
        Assert.Equal("""{ "levelList": [1, 2] }""", config.GetValue("data").StringValue);
        Assert.Equal(("default", ConfigValueSource.Default), (config.GetValue("gone").StringValue, config.GetValue("gone").Source));
    }

    /// <summary>
    /// The cases fail at different points: JSON cut short, a root that is an array and not an
    /// object, no content at all, and a string that can't be decoded.
    /// </summary>
    [Theory]
    [InlineData("{ \"n\": ")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    [InlineData("{ \"text\": \"\\uD800\" }")] // a lone surrogate: valid JSON, but not a string
    public async Task A_malformed_server_file_fails_the_fetch_and_is_logged(string json)
    {
        using var host = new HeadlessHost();
        WriteServer(host, json);
        var config = host.Engine.Services.RemoteConfig;
        // Any exception type passes, even the TimeoutException of WaitAsync, so the status check
        // that follows is what shows that the fetch itself failed.
        await Assert.ThrowsAnyAsync<Exception>(() => config.FetchAsync().WaitAsync(wait));
        Assert.Equal((FetchStatus.Failure, FetchFailureReason.Error), (config.Info.LastFetchStatus, config.Info.LastFetchFailureReason));
        Assert.Contains(host.Engine.Log.Recent, m => m.Level == LogLevel.Error && m.Message.Contains(LocalRemoteConfigService.FileName));
        // A failed fetch leaves nothing to activate, so the result is false and not an error.
        Assert.False(await config.ActivateAsync().WaitAsync(wait));
    }

    /// <summary>
    /// Words and digits both count, "Yes" shows that a capital is accepted, and empty text reads as
    /// false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("1", true)]
    [InlineData("Yes", true)]
    [InlineData("off", false)]
    [InlineData("", false)]
    [InlineData("0", false)]
    public void Boolean_values_read_the_usual_texts(string text, bool expected) =>
        Assert.Equal(expected, new ConfigValue(text, ConfigValueSource.Remote).BooleanValue);

    /// <summary>
    /// None of these is a whole number in range or a known boolean word: "2.5" has a fraction, and
    /// the twenty nines exceed long.MaxValue, 9223372036854775807. The overflow must surface as
    /// FormatException too, so callers have one type to catch.
    /// </summary>
    [Theory]
    [InlineData("often")]
    [InlineData("2.5")]
    [InlineData("99999999999999999999")]
    public void A_text_that_is_not_of_the_kind_asked_for_throws_a_format_error(string text)
    {
        var value = new ConfigValue(text, ConfigValueSource.Remote);
        Assert.Throws<FormatException>(() => value.LongValue);
        Assert.Throws<FormatException>(() => value.BooleanValue);
    }

    [Fact]
    public async Task Push_gives_its_token_to_late_handlers_logs_subscriptions_and_delivers_messages()
    {
        using var host = new HeadlessHost();
        var push = (LocalPushService)host.Engine.Services.Push;
        // Completion sources let the test wait for events that may be raised on another thread.
        // TrySetResult ignores a repeated event, where SetResult would throw.
        var token = new TaskCompletionSource<string>();
        var message = new TaskCompletionSource<PushMessage>();
        push.TokenReceived += (_, e) => token.TrySetResult(e.Token);
        push.MessageReceived += (_, e) => message.TrySetResult(e.Message);

        await push.SubscribeAsync("Solvendra").WaitAsync(wait);
        await push.DeliverAsync(new PushMessage { MessageId = "m1", Title = "Hi", Data = new Dictionary<string, string> { ["k"] = "v" } }).WaitAsync(wait);
        Assert.Equal(push.Token, await token.Task.WaitAsync(wait));
        Assert.Equal("m1", (await message.Task.WaitAsync(wait)).MessageId);

        var lines = ReadLines(push.FilePath);
        // Exactly two lines in call order: handing out the token writes none, and the check below
        // makes sure its text does not reach the file by another way.
        Assert.Equal(["subscribe", "message"], lines.Select(l => l.GetProperty("kind").GetString()));
        Assert.Equal("Solvendra", lines[0].GetProperty("topic").GetString());
        Assert.Equal("v", lines[1].GetProperty("data").GetProperty("k").GetString());
        Assert.DoesNotContain(push.Token, File.ReadAllText(push.FilePath));
        Assert.Equal(["Solvendra"], push.Topics);
    }

    [Fact]
    public async Task The_review_dialog_is_shown_on_the_main_thread_and_the_launch_ends_when_it_closes()
    {
        using var host = new HeadlessHost();
        var review = (LocalReviewService)host.Engine.Services.Review;
        // Stands for the open dialog: the launch has to stay pending until the test completes this
        // task.
        var closed = new TaskCompletionSource();
        // Managed thread ids are positive, so -1 means the dialog has not been shown.
        int shownOn = -1;
        review.ShowDialog = () => { shownOn = Environment.CurrentManagedThreadId; return closed.Task; };

        var request = await review.RequestReviewFlowAsync().WaitAsync(wait);
        var launch = review.LaunchReviewFlowAsync(request.Info!);
        Assert.Equal(-1, shownOn); // waits for the next frame
        // Read after the last await before Step, because an await may resume the test on another
        // thread. What counts as the main thread is the one about to call Step.
        int mainThread = Environment.CurrentManagedThreadId;
        host.Step();
        Assert.Equal(mainThread, shownOn);
        // ShowDialog has returned by now, so the launch must be waiting for the task it gave back
        // and not merely for the call.
        Assert.False(launch.IsCompleted);
        closed.SetResult();
        Assert.Equal(ReviewError.None, await launch.WaitAsync(wait));
        Assert.Equal(1, review.LaunchCount);
    }

    /// <summary>
    /// In the first case the request fails and gives no Info, so the launch is skipped and its
    /// error value plays no part. The other two reach the launch, once failing and once succeeding.
    /// </summary>
    [Theory]
    [InlineData(ReviewError.StoreNotFound, ReviewError.None)]
    [InlineData(ReviewError.None, ReviewError.LaunchFailed)]
    [InlineData(ReviewError.None, ReviewError.None)]
    public async Task Review_errors_can_be_switched_on_and_without_a_dialog_the_launch_just_completes(ReviewError requestError, ReviewError launchError)
    {
        using var host = new HeadlessHost();
        var review = (LocalReviewService)host.Engine.Services.Review;
        // With no dialog nothing waits for a frame: the launch below completes although host.Step
        // is never called.
        review.ShowDialog = null;
        review.RequestError = requestError;
        review.LaunchError = launchError;
        var request = await review.RequestReviewFlowAsync().WaitAsync(wait);
        Assert.Equal(requestError, request.Error);
        Assert.Equal(requestError == ReviewError.None, request.Info is not null);
        if (request.Info is not null)
            Assert.Equal(launchError, await review.LaunchReviewFlowAsync(request.Info).WaitAsync(wait));
    }

    [Fact]
    public async Task A_main_thread_continuation_runs_in_the_next_frame_and_its_task_ends_after_it()
    {
        using var host = new HeadlessHost();
        int mainThread = Environment.CurrentManagedThreadId;
        int ranOn = -1;
        // ranOn tells three outcomes apart: -1 if the continuation has not run, -2 if it saw a
        // wrong result, otherwise the thread it ran on.
        var done = Task.Run(() => 3).ContinueWithOnMainThread(host.Engine.MainThread, t => ranOn = t.Result == 3 ? Environment.CurrentManagedThreadId : -2);
        // Task.Run ends at its own pace, so the test spins until the continuation is queued; a
        // Step before that would find nothing to run. Spinning instead of awaiting also keeps the
        // test on the thread recorded in mainThread.
        Assert.True(SpinWait.SpinUntil(() => host.Engine.MainThread.Pending > 0, wait));
        Assert.False(done.IsCompleted);
        host.Step();
        Assert.Equal(mainThread, ranOn);
        await done.WaitAsync(wait);

        // An exception in a continuation must not escape from Step. It faults the returned task,
        // already visible when Step returns, and is logged as an error.
        var failing = Task.CompletedTask.ContinueWithOnMainThread(host.Engine.MainThread, _ => throw new InvalidOperationException("boom"));
        Assert.True(SpinWait.SpinUntil(() => host.Engine.MainThread.Pending > 0, wait));
        host.Step();
        Assert.True(failing.IsFaulted);
        Assert.Contains(host.Engine.Log.Recent, m => m.Level == LogLevel.Error && m.Message.Contains("boom"));
    }

    /// <summary>
    /// Closing without a rating and choosing stars both end the launch with ReviewError.None; only
    /// the log message tells them apart.
    /// </summary>
    [Theory]
    [InlineData("ReviewDialog/Panel/NotNow", "Review dialog closed without a rating")]
    [InlineData("ReviewDialog/Panel/Star4", "Review dialog closed with 4 stars")]
    public async Task The_built_in_review_dialog_stays_up_until_a_button_closes_it(string button, string logged)
    {
        using var host = new HeadlessHost();
        var review = host.Engine.Services.Review;
        var request = await review.RequestReviewFlowAsync().WaitAsync(wait);
        var launch = review.LaunchReviewFlowAsync(request.Info!);
        // Several frames pass with no button pressed, to show that the dialog does not close by
        // itself.
        host.Step(3);
        Assert.NotNull(host.Engine.Scenes.FindIncludingInactive("ReviewDialog"));
        Assert.False(launch.IsCompleted);

        host.Press(button);
        Assert.Equal(ReviewError.None, await launch.WaitAsync(wait));
        // The dialog is looked for after one more frame, so its removal may take until then, even
        // though the launch has already ended.
        host.Step();
        Assert.Null(host.Engine.Scenes.FindIncludingInactive("ReviewDialog"));
        Assert.Contains(host.Engine.Log.Recent, m => m.Message == logged);
    }

    [Fact]
    public void A_fuzzed_server_file_either_fetches_or_fails_the_fetch_and_never_stays_pending()
    {
        // One host and one config serve every input, so each fetch must set the status anew; a
        // value left from the previous input would fail one of the checks below.
        using var host = new HeadlessHost();
        var config = host.Engine.Services.RemoteConfig;
        const string sample = """{ "ad_frequency": 2, "flag": true, "text": "remote", "data": { "levelList": [1, 2] }, "gone": null }""";
        // The refusal test accepts nothing, so whatever escapes the callback fails the run,
        // assertion failures included. The expected fetch failure is caught inside, where its
        // status can be checked.
        Fuzzing.Mutations.Run(31, [sample], ["null", "[]", "{}", "\"", ",", ":", "{", "}", "\\u", "\\uD800", "1e39"], text =>
        {
            WriteServer(host, text);
            try
            {
                // Wait wraps a failure in AggregateException, hence the filter on the inner type.
                // On a timeout it returns false instead of throwing, but a fetch pending that long
                // breaks the one second limit in Mutations.Run.
                config.FetchAsync().Wait(wait);
            }
            catch (AggregateException ex) when (ex.InnerException is InvalidOperationException)
            {
                // The fetch failed; its status must say so.
                Assert.Equal(FetchStatus.Failure, config.Info.LastFetchStatus);
                return;
            }
            Assert.Equal(FetchStatus.Success, config.Info.LastFetchStatus);
        }, _ => false);
    }
}
