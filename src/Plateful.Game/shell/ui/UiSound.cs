using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>The menu sound controller's interface clips, for the popups' and small behaviours' buttons.</summary>
internal static class UiSound
{
    public static void Click() => Play(static s => s.clickButtonClip);

    public static void Close() => Play(static s => s.closeButtonClip);

    public static void Boat() => Play(static s => s.clickOnBoatButtonClip);

    private static void Play(Func<SoundControllerMenuScript, AudioClip?> pick)
    {
        if (SoundControllerMenuScript.instance is { } controller)
        {
            controller.buttonClick(pick(controller));
        }
    }

    /// <summary>Opens the app's store page in the browser, saying so (or saying that no browser could).</summary>
    public static void OpenStorePage(PortRegistry ports) => OpenInBrowser(ports, ShellSettings.StorePageUrl, "the store page");

    /// <summary>Opens an address in the browser and tells the player what happened.</summary>
    public static void OpenInBrowser(PortRegistry ports, string url, string what)
    {
        var opened = ports.Get<IUrlOpener>().Open(url);
        ports.Get<INotice>().Show(opened ? "Opening " + what + " in your browser..." : "No browser could open " + what + ": " + url);
    }
}
