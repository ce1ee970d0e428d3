using System.Diagnostics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Opens web pages in the player's browser. Only http and https addresses are opened, and the address goes to the
/// system's opener as one argument, never through a shell, so no text of it can run as a command.
/// </summary>
public sealed class BrowserUrlOpener(ILog log) : IUrlOpener
{
    public bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            log.Warning($"Not a web page, so not opened: '{url}'");
            return false;
        }
        try
        {
            using var opened = Process.Start(Opener(address.AbsoluteUri));
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning($"Could not open {address.AbsoluteUri} in a browser: {e.Message}");
            return false;
        }
    }

    private static ProcessStartInfo Opener(string address)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(address) { UseShellExecute = true };
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address);
        return start;
    }
}
