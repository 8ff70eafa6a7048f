using System.Net.Sockets;

namespace Plateful.Raylib;

/// <summary>
/// Whether a window can be opened here. On Linux, Raylib crashes when its window system fails to start, so the
/// host asks first: a Wayland session, or an X server that answers at $DISPLAY (found by connecting to its socket).
/// </summary>
public static class DisplayProbe
{
    /// <summary>Null when a window can be opened; otherwise why not.</summary>
    public static string? WhyUnavailable()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }
        if (!string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return null;
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return "DISPLAY is not set";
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
                var path = $"/tmp/.X11-unix/X{number}";
                try
                {
                    Connect(path);
                }
                catch (SocketException) when (OperatingSystem.IsLinux())
                {
                    Connect("\0" + path); // the same name in the abstract namespace
                }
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

    private static void Connect(string unixPath)
    {
        using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        s.Connect(new UnixDomainSocketEndPoint(unixPath));
    }
}
