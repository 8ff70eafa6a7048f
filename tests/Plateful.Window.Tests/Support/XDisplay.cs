using System.Net.Sockets;

namespace Plateful.Window.Tests;

/// <summary>Whether an X server answers at $DISPLAY, found by connecting to its socket.</summary>
public static class XDisplay
{
    /// <summary>Null when a server answers; otherwise why the window tests cannot run.</summary>
    public static string? WhyUnavailable()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return "DISPLAY is not set (run under Xvfb, e.g. .ci/run)";
        }
        var colon = display.LastIndexOf(':');
        if (colon < 0)
        {
            return $"DISPLAY '{display}' is not of the form [host]:number";
        }
        var host = display[..colon];
        var numberPart = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(numberPart, out var number) || number < 0)
        {
            return $"DISPLAY '{display}' has no display number";
        }
        try
        {
            if (host.Length == 0 || host == "unix")
            {
                using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                s.Connect(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{number}"));
            }
            else
            {
                using var tcp = new TcpClient();
                if (!tcp.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(2)))
                {
                    return $"no X server answers at DISPLAY '{display}'";
                }
            }
            return null;
        }
        catch (Exception ex) when (ex is SocketException or AggregateException or IOException)
        {
            return $"no X server answers at DISPLAY '{display}' ({ex.GetBaseException().Message})";
        }
    }
}

/// <summary>A fact that is skipped, with the reason, when there is no X display to open a window on.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> Reason = new(XDisplay.WhyUnavailable);

    public WindowFactAttribute()
    {
        if (Reason.Value is { } why)
        {
            Skip = "No X display: " + why;
        }
    }
}
