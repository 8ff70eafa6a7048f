namespace Plateful.Platform;

/// <summary>
/// The outside services one engine talks to. Each starts as its local stand-in; a host or a test may put another
/// implementation in its place before the game starts using it.
/// </summary>
public sealed class OutsideServices
{
    public OutsideServices(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var data = engine.Folders.PersistentDataPath;
        Analytics = new LocalAnalyticsService(data, engine.Clock, engine.Log);
        RemoteConfig = new LocalRemoteConfigService(data, engine.Files, engine.Clock, engine.Log);
        Push = new LocalPushService(data, engine.Clock, engine.Log);
        Review = new LocalReviewService(engine);
        Ads = new LocalAdService(engine);
        Purchases = new LocalPurchaseService(engine);
        Notifications = new LocalNotificationService(data, engine.Files, engine.Log);
    }

    public IAnalyticsService Analytics { get; set; }
    public IRemoteConfigService RemoteConfig { get; set; }
    public IPushService Push { get; set; }
    public IReviewService Review { get; set; }
    public IAdService Ads { get; set; }
    public IPurchaseService Purchases { get; set; }
    public ILocalNotificationService Notifications { get; set; }
}
