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

    /// <summary>Opens the app's store page (the desktop build only logs it).</summary>
    public static void OpenStorePage(PortRegistry ports)
    {
        ports.Get<IUrlOpener>().Open(ShellSettings.StorePageUrl);
    }
}
