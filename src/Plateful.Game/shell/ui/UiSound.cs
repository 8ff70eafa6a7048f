using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>The menu sound controller's interface clips, for the popups' and small behaviours' buttons.</summary>
internal static class UiSound
{
    public static void Click() => Play(UiClip.Click);

    public static void Close() => Play(UiClip.Close);

    public static void Boat() => Play(UiClip.Boat);

    // Through the sounds port, as every other button's clip: the menu sound controller answers it while it lives.
    private static void Play(UiClip clip) => Engine.Current?.Ports.Get<IUiSounds>().Play(clip);

    /// <summary>Opens the app's store page in the browser, saying so (or saying that no browser could).</summary>
    public static void OpenStorePage(PortRegistry ports) => OpenInBrowser(ports, ShellSettings.StorePageUrl, "the store page");

    /// <summary>Opens an address in the browser and tells the player what happened.</summary>
    public static void OpenInBrowser(PortRegistry ports, string url, string what)
    {
        var opened = ports.Get<IUrlOpener>().Open(url);
        ports.Get<INotice>().Show(opened ? "Opening " + what + " in your browser..." : "No browser could open " + what + ": " + url);
    }
}
