using System.Diagnostics;
using System.Net.NetworkInformation;
using Rotorstrike.Engine.Diagnostics;

namespace Rotorstrike.Engine.Device;

/// <summary>Links, network reachability, quitting and the cache folder.</summary>
public sealed class DeviceServices
{
    private readonly Log _log;

    internal DeviceServices(Log log, string cacheFolder)
    {
        _log = log;
        CacheFolder = cacheFolder;
    }

    public string CacheFolder { get; }

    /// <summary>When set, replaces the check of the machine's network interfaces (offline runs, tests).</summary>
    public bool? NetworkOverride { get; set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Links handed to the desktop so far, newest last.</summary>
    public List<string> OpenedLinks { get; } = new();

    /// <summary>Set false in tests so no browser starts.</summary>
    public bool LaunchLinks { get; set; } = true;

    public bool IsNetworkReachable => NetworkOverride ?? AnyInterfaceUp();

    public void Quit() => QuitRequested = true;

    /// <summary>Opens http, https and mailto links with the desktop's opener, never through a shell.</summary>
    public bool OpenLink(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            _log.Error($"refused to open link '{url}': only http, https and mailto links are opened");
            return false;
        }
        OpenedLinks.Add(uri.AbsoluteUri);
        _log.Info($"open link {uri.AbsoluteUri}");
        if (!LaunchLinks) return true;
        try
        {
            var psi = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            psi.ArgumentList.Add(uri.AbsoluteUri);
            using var _ = Process.Start(psi);
            return true;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _log.Error($"could not open link {uri.AbsoluteUri}: {ex.Message}");
            return false;
        }
    }

    private static bool AnyInterfaceUp()
    {
        try
        {
            foreach (var ni in NetworkInterface.GetAllNetworkInterfaces())
                if (ni.OperationalStatus == OperationalStatus.Up && ni.NetworkInterfaceType != NetworkInterfaceType.Loopback) return true;
        }
        catch (NetworkInformationException)
        {
        }
        return false;
    }
}
