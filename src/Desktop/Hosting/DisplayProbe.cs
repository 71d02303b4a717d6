using System.Globalization;
using System.Net.Sockets;

namespace Vantorel.Desktop.Hosting;

/// <summary>Tells, before the window is opened, whether an X display can be reached.</summary>
/// <remarks>
/// NOTE: raylib crashes the process inside its window set-up when the windowing library cannot start (no display, or
/// one that does not answer), so the display is tried first and a missing one is reported as an error instead.
/// </remarks>
public static class DisplayProbe
{
    /// <summary>What stands in the way of opening a window here, or none when a display answers (or the system is not X11-based).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        return Problem(Environment.GetEnvironmentVariable("DISPLAY"));
    }

    /// <summary>What stands in the way of reaching the X display named <paramref name="display"/> ("[host]:number[.screen]"), or none.</summary>
    public static string? Problem(string? display)
    {
        if (string.IsNullOrWhiteSpace(display))
        {
            return "DISPLAY is not set";
        }

        var colon = display.LastIndexOf(':');
        var dot = colon < 0 ? -1 : display.IndexOf('.', colon);
        var numberText = colon < 0 ? string.Empty : dot < 0 ? display[(colon + 1)..] : display[(colon + 1)..dot];
        if (!int.TryParse(numberText, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number > 60000)
        {
            return $"DISPLAY '{display}' is not a display name";
        }

        var host = display[..colon];
        return host.Length == 0 || host == "unix"
            ? TryLocal(number, display)
            : TryRemote(host, number, display);
    }

    private static string? TryLocal(int number, string display)
    {
        var path = $"/tmp/.X11-unix/X{number}";
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            try
            {
                // An X server may listen on the abstract socket only.
                return Connect(new UnixDomainSocketEndPoint("\0" + path), ProtocolType.Unspecified, AddressFamily.Unix)
                    ? null
                    : $"no X server answers on display {display}";
            }
            catch (PlatformNotSupportedException)
            {
                return $"no X server answers on display {display}";
            }
        }

        return Connect(new UnixDomainSocketEndPoint(path), ProtocolType.Unspecified, AddressFamily.Unix)
            ? null
            : $"no X server answers on display {display}";
    }

    private static string? TryRemote(string host, int number, string display)
    {
        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(2)) && client.Connected
                ? null
                : $"no X server answers on display {display}";
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException)
        {
            return $"no X server answers on display {display}";
        }
    }

    private static bool Connect(System.Net.EndPoint endPoint, ProtocolType protocol, AddressFamily family)
    {
        try
        {
            using var socket = new Socket(family, SocketType.Stream, protocol);
            socket.Connect(endPoint);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
