using Plateful.Platform;

namespace Plateful.Game.Services;

/// <summary>
/// Push messaging: once the cloud services are ready it subscribes to the game's topic and listens for
/// registration tokens and messages, which it only logs.
/// </summary>
public class FCMHandler : Behaviour
{
    public const string SubscribedTopic = "Solvendra";

    /// <summary>Kept for the scene; the subscription names its topic itself.</summary>
    public string topic = "TestTopic";

    private IPushService? _push;
    private Logger? _log;
    private volatile bool _destroyed;
    private bool _listening;

    private Logger Logs => _log ?? Log;

    protected override void Awake()
    {
        _push = Engine.Services.Push;
        _log = Log;
        FirebaseManager.OnFirebaseInitialized += IntFCM;
    }

    protected override void OnDestroy()
    {
        _destroyed = true;
        FirebaseManager.OnFirebaseInitialized -= IntFCM;
        if (_listening && _push is not null)
        {
            _push.TokenReceived -= OnTokenReceived;
            _push.MessageReceived -= OnMessageReceived;
        }
    }

    /// <summary>Subscribes and registers the handlers; runs on the thread that found the cloud services ready.</summary>
    public void IntFCM()
    {
        if (_destroyed)
            return;
        try
        {
            _ = _push!.SubscribeAsync(SubscribedTopic);
        }
        catch (Exception ex)
        {
            Logs.Warning("Subscribing to the push topic failed: " + ex.Message);
        }
        _push!.TokenReceived += OnTokenReceived;
        _push.MessageReceived += OnMessageReceived;
        _listening = true;
    }

    public void OnTokenReceived(object? sender, PushTokenEventArgs token) => Logs.Info("Received Registration Token");

    public void OnMessageReceived(object? sender, PushMessageEventArgs message) => Logs.Info("Received a new message");

    /// <summary>Logs how one of the service's operations ended; true when it completed.</summary>
    public bool LogTaskCompletion(Task task, string operation)
    {
        if (task.IsCanceled)
        {
            Logs.Info(operation + " canceled.");
            return false;
        }
        if (task.IsFaulted)
        {
            Logs.Info(operation + " encounted an error.");
            foreach (var ex in task.Exception!.Flatten().InnerExceptions)
                Logs.Info(ex.Message);
            return false;
        }
        if (task.IsCompleted)
        {
            Logs.Info(operation + " completed");
            return true;
        }
        return false;
    }
}
