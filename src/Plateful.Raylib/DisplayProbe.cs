using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Plateful.Raylib;

/// <summary>
/// Whether a window can be opened here. On Linux, Raylib crashes when its window system fails to start, so the
/// host asks first: a Wayland session, or an X server that answers at $DISPLAY (found by connecting to its socket).
/// </summary>
public static partial class DisplayProbe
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
            if ((host.Length == 0 || host == "unix") && OperatingSystem.IsLinux())
            {
                // Straight through the C library: the socket classes take longer to load than the window to open.
                var path = $"/tmp/.X11-unix/X{number}";
                return UnixConnects(path, abstractName: false, out var error) || UnixConnects(path, abstractName: true, out _)
                    ? null
                    : $"no X server answers at DISPLAY '{display}' ({error} @{path})";
            }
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

    private const int AfUnix = 1;
    private const int SockStream = 1;
    private const int SockCloexec = 0x80000;
    private const int SunPathLength = 108;

    /// <summary>Whether a Unix socket at this path (or this name in the abstract namespace) takes a connection (Linux).</summary>
    private static unsafe bool UnixConnects(string path, bool abstractName, out string error)
    {
        error = "";
        var name = System.Text.Encoding.UTF8.GetBytes(path);
        var offset = abstractName ? 1 : 0;
        if (name.Length + offset >= SunPathLength)
        {
            error = "the socket path is too long";
            return false;
        }
        // struct sockaddr_un: the family, then the path (an abstract name starts with a zero byte).
        var address = stackalloc byte[2 + SunPathLength];
        new Span<byte>(address, 2 + SunPathLength).Clear();
        *(ushort*)address = AfUnix;
        name.CopyTo(new Span<byte>(address + 2 + offset, name.Length));
        var length = 2 + offset + name.Length + (abstractName ? 0 : 1);
        var fd = socket(AfUnix, SockStream | SockCloexec, 0);
        if (fd < 0)
        {
            error = Marshal.GetLastPInvokeErrorMessage();
            return false;
        }
        try
        {
            if (connect(fd, address, length) == 0)
            {
                return true;
            }
            error = Marshal.GetLastPInvokeErrorMessage();
            return false;
        }
        finally
        {
            _ = close(fd);
        }
    }

    [LibraryImport("libc", EntryPoint = "socket", SetLastError = true)]
    private static partial int socket(int domain, int type, int protocol);

    [LibraryImport("libc", EntryPoint = "connect", SetLastError = true)]
    private static unsafe partial int connect(int fd, byte* address, int length);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int close(int fd);

    private static void Connect(string unixPath)
    {
        using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        s.Connect(new UnixDomainSocketEndPoint(unixPath));
    }
}
