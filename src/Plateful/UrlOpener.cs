using System.Diagnostics;
using Plateful.Platform;

namespace Plateful;

/// <summary>Opens a web address in the player's browser. Only absolute http and https addresses are opened, and the
/// address is handed to the opener as one argument, never through a shell.</summary>
public static class UrlOpener
{
    public static bool IsOpenable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    /// <summary>True when the browser opener was started with the address.</summary>
    public static bool Open(string url, Logger log)
    {
        if (!IsOpenable(url))
        {
            log.Warning($"Not opening '{url}': only http and https addresses are opened");
            return false;
        }
        try
        {
            var psi = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            psi.ArgumentList.Add(url);
            using var process = Process.Start(psi);
            return process is not null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"Could not open '{url}' in a browser: {ex.Message}");
            return false;
        }
    }
}

/// <summary>The window build's way of opening an address: the player's browser.</summary>
public sealed class BrowserUrlOpener(Logger log) : Plateful.Game.Ports.IUrlOpener
{
    public bool Open(string url) => UrlOpener.Open(url, log);
}
