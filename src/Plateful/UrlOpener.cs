using System.Diagnostics;
using Plateful.Platform;

namespace Plateful;

/// <summary>Opens a web address in the player's browser. Only absolute http and https addresses are opened, and the
/// address is handed to the opener as one argument, never through a shell.</summary>
public static class UrlOpener
{
    public static bool IsOpenable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    public static void Open(string url, Logger log)
    {
        if (!IsOpenable(url))
        {
            log.Warning($"Not opening '{url}': only http and https addresses are opened");
            return;
        }
        try
        {
            var psi = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            psi.ArgumentList.Add(url);
            using var _ = Process.Start(psi);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"Could not open '{url}' in a browser: {ex.Message}");
        }
    }
}

/// <summary>The window build's way of opening an address: the player's browser.</summary>
public sealed class BrowserUrlOpener(Logger log) : Plateful.Game.Ports.IUrlOpener
{
    public void Open(string url) => UrlOpener.Open(url, log);
}
